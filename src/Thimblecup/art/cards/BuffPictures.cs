/*
 * Registers one drawing routine for each card that raises the player's stats, keyed by picture
 * name. AddTo only stores the delegates; nothing is drawn until someone looks a name up and
 * invokes its entry with a Sketch. Each routine combines shared motifs with Badges marks, and call
 * order is stacking order, so later motifs cover earlier ones.
 */
using static Thimblecup.Art.Cards.CritterMotifs;
using static Thimblecup.Art.Cards.MarkMotifs;
using static Thimblecup.Art.Cards.NatureMotifs;
using static Thimblecup.Art.Cards.PowerMotifs;
using static Thimblecup.Art.Cards.ThingMotifs;

namespace Thimblecup.Art.Cards;

/// <summary>Pictures of the cards that raise the player's own stats.</summary>
internal static class BuffPictures
{
    /// <summary>
    /// Entries are set through the indexer, so a name already in the book is replaced without an
    /// error.
    /// </summary>
    public static void AddTo(IDictionary<string, Action<Sketch>> book)
    {
        book["pep-talk"] = s =>
        {
            s.Place(66, 96, 96, Megaphone, -0.15f);
            // Motifs that take a colour are wrapped in a lambda to fit the single-argument
            // delegate; the others are passed directly.
            s.Place(114, 58, 34, sk => Wavy(sk, CardPalette.Cream), 1.2f);
            s.Place(160, 92, 104, Arm);
            Badges.Up(s, 210, 42);
        };
        book["shell-up"] = s =>
        {
            s.Place(84, 100, 92, Beetle, -0.25f);
            s.Place(152, 90, 96, Shield);
            Badges.Up(s, 208, 44);
        };
        book["sugar-snack"] = s =>
        {
            s.Place(84, 104, 96, sk => Candy(sk, CardPalette.Pink), -0.35f);
            s.Place(160, 80, 100, Bolt, 0.1f);
            Badges.Up(s, 212, 44);
        };
        book["big-flex"] = s =>
        {
            // The same arm is mirrored here, so the two flex as a pair around x = 120.
            s.Place(74, 94, 112, Arm, 0f, mirror: true);
            s.Place(166, 94, 112, Arm);
            Badges.Up(s, 106, 34, 36);
            Badges.Up(s, 134, 34, 36);
        };
        book["hunker-down"] = s =>
        {
            s.Place(74, 108, 60, Eyes);
            s.Place(140, 88, 128, Shield);
            Badges.Up(s, 206, 36, 36);
            Badges.Up(s, 222, 66, 32);
            // Placed last so that the dust lies over the foot of the shield.
            s.Place(140, 150, 120, Dust);
        };
        book["sunny-mood"] = s =>
        {
            s.Place(120, 70, 112, Sun);
            s.Place(56, 124, 62, Arm);
            s.Place(186, 122, 58, Shield);
            Badges.Up(s, 86, 148, 30);
            Badges.Up(s, 212, 148, 30);
        };
        book["deep-breath"] = s =>
        {
            s.Place(58, 84, 72, sk => Gust(sk, 3, CardPalette.Wind));
            s.Place(136, 88, 112, Arm);
            Badges.Lasting(s, 200, 136);
            Badges.Up(s, 206, 42);
        };
        book["hard-shell"] = s =>
        {
            s.Place(110, 86, 120, sk => Shield(sk, CardPalette.Shell));
            Badges.Lasting(s, 190, 134);
            Badges.Up(s, 200, 44);
        };
        book["power-trade"] = s =>
        {
            s.Place(120, 100, 124, Scales);
            s.Place(70, 70, 56, Arm);
            s.Place(170, 52, 46, Shield);
            Badges.Up(s, 40, 44, 30);
            Badges.Down(s, 204, 36, 28);
        };
        book["tiny-might"] = s =>
        {
            // Two separate strokes in one path join the ant to the dumbbell. They come first so
            // that both motifs cover the line ends.
            s.Line(new Engine.Drawing.Painting.PathBuilder().MoveTo(124, 104).LineTo(106, 72).MoveTo(128, 104).LineTo(140, 72), CardPalette.Ink, 1.6f);
            s.Place(122, 70, 100, Dumbbell, -0.06f);
            s.Place(114, 116, 78, Ant);
            s.Place(114, 146, 90, Dust);
            Badges.Up(s, 206, 44);
        };
        book["beetle-brigade"] = s =>
        {
            s.Place(58, 100, 64, Beetle, -0.2f);
            s.Place(182, 100, 64, Beetle, 0.2f);
            // The middle beetle follows its neighbours so that it stands in front of them.
            s.Place(120, 92, 72, Beetle);
            s.Place(120, 142, 44, Shield);
            Badges.Up(s, 210, 36, 36);
        };
        book["pollen-burst"] = s =>
        {
            s.Place(92, 90, 150, sk => Sparkles(sk, CardPalette.Gold), 0.3f);
            s.Place(92, 96, 84, sk => Flower(sk, CardPalette.Pink));
            s.Place(176, 70, 70, Bolt);
            // StatDown adds its own arrow below and to the right: at size 40 it lands at (206.8,
            // 144) with size 24.
            Badges.StatDown(s, 190, 132, Arm, 40);
        };
    }
}
