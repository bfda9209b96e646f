using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;
using Thimblecup.Engine.UI;

namespace Thimblecup.Bugs.UI.Terrarium;

/// <summary>A heart that pops out of a patted bug, floats up with a little sway, fades and removes itself.</summary>
public sealed class TerrariumHeartFX : Component
{
    public const float LIFETIME = 1.3f;
    private const float RISE = 110f;
    private static readonly Vector2 _size = new(64f, 60f);

    private Image? _image;
    private float _age;
    private float _drift;

    public float Age => _age;

    /// <summary>The heart's template: a picture under <paramref name="parent"/>, drifting a little to one side.</summary>
    public static SceneObject Create(Transform? parent)
    {
        var obj = SceneObject.CreateUI("Heart FX", parent);
        obj.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, _size);
        var image = obj.AddComponent<Image>();
        image.Sprite = TerrariumArt.Heart;
        image.RaycastTarget = false;
        var fx = obj.AddComponent<TerrariumHeartFX>();
        fx._image = image;

        // Hearts of quick pats fan out instead of stacking.
        fx._drift = (parent?.Children.Count ?? 0) % 3 - 1;
        fx.Pose();
        return obj;
    }

    protected override void Update()
    {
        _age += Time.UnscaledDeltaTime;
        if (_age >= LIFETIME)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }

        Pose();
    }

    private void Pose()
    {
        var t = _age / LIFETIME;
        var pop = _age < 0.18f ? 0.5f + 0.7f * (_age / 0.18f) : 1.2f - 0.2f * MathF.Min(1f, (_age - 0.18f) / 0.2f);
        Transform.LocalScale = new Vector2(pop);
        SceneObject.RectTransform.AnchoredPosition = new Vector2(_drift * 26f * t + MathF.Sin(t * 9f) * 6f, -RISE * (1f - (1f - t) * (1f - t)));
        if (_image != null)
        {
            _image.Color = _image.Color.WithAlpha(t < 0.55f ? 1f : 1f - (t - 0.55f) / 0.45f);
        }
    }
}
