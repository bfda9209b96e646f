/*
 * Fills a book of pictures with one drawing action for each card key. An action composes motifs
 * from the motif classes by calling Sketch.Place with a centre, a size and sometimes an angle in
 * radians, all in the picture's units. Later calls paint over earlier ones, so backgrounds such as
 * dust or speed lines usually come first.
 */
using Thimblecup.Engine.Mathematics;
using static Thimblecup.Art.Cards.CritterMotifs;
using static Thimblecup.Art.Cards.MarkMotifs;
using static Thimblecup.Art.Cards.NatureMotifs;
using static Thimblecup.Art.Cards.PowerMotifs;
using static Thimblecup.Art.Cards.ThingMotifs;

namespace Thimblecup.Art.Cards;

/// <summary>Pictures of the cards that give the player's team a special edge for a while.</summary>
internal static class SpecialBuffPictures
{
    /// <summary>
    /// Nothing is painted here: the actions run when a caller invokes them with a Sketch. Setting
    /// by key replaces an entry the book already has. Motifs that need a colour or other argument
    /// are wrapped in a lambda, the rest are passed by name.
    /// </summary>
    public static void AddTo(IDictionary<string, Action<Sketch>> book)
    {
        book["zoom"] = s =>
        {
            s.Place(70, 92, 100, sk => SpeedLines(sk, CardPalette.Cream));
            s.Place(150, 92, 96, Ant);
            s.Place(150, 136, 80, Dust);
            s.Place(206, 44, 40, sk => Sparkle(sk, CardPalette.Cream));
        };
        book["hone-horns"] = s =>
        {
            s.Place(104, 90, 120, Horn);
            s.Place(144, 36, 44, sk => Sparkle(sk, CardPalette.Cream));
            s.Place(184, 112, 58, Boot, -0.2f);
            Badges.Up(s, 212, 70, 32);
        };
        book["dig-claws"] = s =>
        {
            s.Place(120, 146, 170, Dust);
            // The two claws are turned about 7 degrees to either side of a quarter turn, so they
            // are not quite parallel.
            s.Place(82, 100, 86, sk => Claw(sk, CardPalette.Crab, 0.2f), 1.7f);
            s.Place(150, 100, 86, sk => Claw(sk, CardPalette.Crab, 0.2f), 1.45f);
            s.Place(200, 52, 52, Boot, -0.2f);
            // Shares the boot's centre and comes after it, so the sign lies across the boot.
            s.Place(200, 52, 64, NoSign);
        };
        book["hold-the-line"] = s =>
        {
            s.Place(110, 86, 128, sk => Flag(sk, CardPalette.Down));
            s.Place(186, 118, 56, Shield);
            s.Place(46, 44, 34, sk => Sparkle(sk, CardPalette.Cream));
        };
        book["thrifty"] = s =>
        {
            s.Place(112, 88, 116, sk => Tag(sk, CardPalette.Paper), -0.25f);
            // Placed beside the tag's call rather than inside it, so the bolt stays upright while
            // the tag tilts.
            s.Place(120, 88, 40, Bolt);
            Badges.Cheaper(s, 182, 52, 46);
            s.Place(56, 128, 44, Coin);
        };
        book["limber-up"] = s =>
        {
            s.Place(98, 92, 104, Boot, -0.35f);
            s.Place(50, 56, 50, sk => Swoosh(sk, CardPalette.Cream), -0.6f);
            s.Place(180, 108, 58, Bolt, 0.15f);
            Badges.Cheaper(s, 198, 52, 42);
        };
        book["following-breeze"] = s =>
        {
            s.Place(82, 104, 104, sk => Gust(sk, 3, CardPalette.Wind));
            s.Place(170, 66, 88, sk => Kite(sk, Color.Hex("#e0583e")), 0.35f);
            s.Place(214, 128, 32, sk => Sparkle(sk, CardPalette.Cream));
        };
        book["lucky-clover"] = s =>
        {
            s.Place(118, 92, 124, Clover, 0.1f);
            s.Place(188, 48, 56, sk => Sparkles(sk, CardPalette.Cream));
            s.Place(48, 128, 36, sk => Sparkle(sk, CardPalette.Cream));
        };
        book["dig-in"] = s =>
        {
            s.Place(74, 148, 120, Dust);
            s.Place(74, 92, 104, Spade, -0.25f);
            s.Place(170, 90, 96, sk => Arrow(sk, true, CardPalette.Strength), MathF.PI / 2f);
        };
    }
}
