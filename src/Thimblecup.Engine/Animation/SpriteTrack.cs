using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;

namespace Thimblecup.Engine.Animation;

/// <summary>Swaps the sprite of a sprite renderer or an <see cref="ISpriteTarget"/> (always stepped: frame animation).</summary>
public sealed class SpriteTrack : KeyedTrack<Sprite?>
{
    public SpriteTrack(string path, IEnumerable<TrackKey<Sprite?>> keys)
        : base(path, TrackInterpolation.Step, keys)
    {
    }

    public override string TargetKind => "sprite target (sprite renderer, image)";

    protected internal override object? Bind(SceneObject obj) => AnimationTargets.SpriteTarget(obj);

    protected internal override void Apply(object target, float time) => ((ISpriteTarget)target).Sprite = Sample(time);
}
