using Thimblecup.Engine.Drawing;

namespace Thimblecup.Art.Faces;

/// <summary>A person's three portraits; the sprites are blank until their painting is done.</summary>
public sealed record FacePortraits(Sprite Neutral, Sprite Attack, Sprite Ouch)
{
    public Sprite this[EFaceMood mood] => mood switch
    {
        EFaceMood.Attack => Attack,
        EFaceMood.Ouch => Ouch,
        _ => Neutral,
    };
}
