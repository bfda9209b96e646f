using Thimblecup.Art.Faces;
using Thimblecup.World.Tournament.Content;

namespace Thimblecup.World.Tournament;

/// <summary>Gives every opponent and the kid their three portraits, painted on workers from their face recipes.</summary>
public static class OpponentPortraits
{
    /// <summary>Hands each person blank portraits at once; the workers fill them in between frames.</summary>
    public static void Attach(OpponentsContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        foreach (var person in content.Opponents.Concat(content.PostGameOpponents).Append(content.Kid).Append(content.KidBoss))
        {
            var portraits = FaceArt.Attach(person.Face);
            person.SetFaces(portraits.Neutral, portraits.Attack, portraits.Ouch);
        }
    }
}
