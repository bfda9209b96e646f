/*
 * Fills a dictionary with painting delegates, one for each image name. AddTo paints nothing
 * itself: a picture is drawn when its delegate is later called with a sketch. The delegate then
 * places motifs from the imported motif classes by centre, size and, where given, tilt in radians.
 * The order of the Place calls is the stacking order, since later motifs cover earlier ones, so
 * swapping two lines can hide part of a picture.
 */
using Thimblecup.Engine.Mathematics;
using Thimblecup.Fight;
using static Thimblecup.Art.Cards.CritterMotifs;
using static Thimblecup.Art.Cards.MarkMotifs;
using static Thimblecup.Art.Cards.NatureMotifs;
using static Thimblecup.Art.Cards.PowerMotifs;
using static Thimblecup.Art.Cards.ThingMotifs;

namespace Thimblecup.Art.Cards;

/// <summary>Pictures of the cards that bend the rules: decks, energy, copies and timers.</summary>
internal static class SpecialPictures
{
    /// <summary>
    /// Entries are set through the indexer, so a name already in the book is replaced and does not
    /// throw.
    /// </summary>
    public static void AddTo(IDictionary<string, Action<Sketch>> book)
    {
        book["call-the-gale"] = s =>
        {
            s.Place(76, 100, 100, BlowingHorn, -0.2f);
            // Motifs that need more than the sketch are wrapped in a lambda that fixes their other
            // arguments; BlowingHorn takes the sketch alone and is passed by name.
            s.Place(166, 82, 100, sk => Gust(sk, 3, CardPalette.Wind), -0.2f);
            Badges.NewCard(s, 206, 126, 50);
        };
        book["flutter-call"] = s =>
        {
            s.Place(84, 78, 92, sk => Butterfly(sk, Color.Hex("#f5a3c7")), -0.3f);
            s.Place(150, 112, 80, sk => Gust(sk, 2, CardPalette.Wind));
            Badges.NewCard(s, 206, 56, 50);
        };
        book["roll-a-boulder"] = s =>
        {
            // The dust comes first so that the boulder sits in front of it.
            s.Place(96, 146, 120, Dust);
            s.Place(96, 100, 104, Boulder, -0.4f);
            s.Place(30, 96, 40, sk => SpeedLines(sk, CardPalette.Cream));
            Badges.NewCard(s, 190, 80, 60);
        };
        book["grab-bag"] = s =>
        {
            // The tilted card is drawn before the sack, which covers its lower corner and makes it
            // seem to stick out.
            s.Place(150, 78, 58, sk => Card(sk, CardPalette.Category(ECardCategory.Buff)), 0.5f);
            s.Place(100, 104, 112, Sack);
            s.Place(178, 124, 50, Die, 0.3f);
            s.Place(54, 48, 50, sk => Question(sk, CardPalette.Cream), -0.2f);
        };
        book["mimic-buzz"] = s =>
        {
            s.Place(120, 86, 118, Mirror);
            s.Place(50, 88, 60, Bolt);
            // The two bolts stand 70 units either side of the mirror's centre at x = 120, and the
            // second is flipped to read as the reflection.
            s.Place(190, 88, 60, Bolt, 0f, mirror: true);
            s.Place(120, 24, 30, sk => Sparkle(sk, CardPalette.Cream));
        };
        book["copy-bug"] = s =>
        {
            s.Place(80, 90, 104, sk => Card(sk, CardPalette.Category(ECardCategory.Knockback)), -0.22f);
            // Both cards share a tint and size and lean by opposite angles, so they read as one
            // card and its copy.
            s.Place(160, 86, 104, sk => Card(sk, CardPalette.Category(ECardCategory.Knockback)), 0.22f);
            s.Place(120, 38, 70, sk => Swoosh(sk, CardPalette.Cream), -0.2f);
            s.Place(120, 130, 46, Ant);
        };
        book["mirror-wings"] = s =>
        {
            s.Place(78, 92, 104, Mirror, -0.15f);
            s.Place(168, 82, 92, sk => Butterfly(sk, Color.Hex("#8fd0f0")), 0.2f);
            s.Place(200, 140, 36, sk => Sparkles(sk, CardPalette.Cream));
        };
        book["nectar-heist"] = s =>
        {
            s.Place(74, 100, 90, HoneyPot);
            s.Place(166, 96, 92, Sack, 0.15f);
            s.Place(122, 40, 44, sk => Sparkles(sk, CardPalette.Gold));
            // The eyes share the sack's x of 166 and must follow it, or the sack would cover them.
            s.Place(166, 66, 34, Eyes);
            Badges.Up(s, 214, 132, 30);
        };
        book["wind-back"] = s =>
        {
            s.Place(120, 86, 150, sk => Rewind(sk, CardPalette.Cream));
            // A share of 0.8 leaves the upper sand 24 units deep and the lower pile 6.8 high.
            s.Place(120, 86, 84, sk => Hourglass(sk, 0.8f));
        };
        book["still-air"] = s =>
        {
            s.Place(90, 88, 112, sk => Hourglass(sk, 0f));
            s.Place(176, 90, 60, sk => Gust(sk, 1, CardPalette.Wind));
            // The sign shares the gust's centre and comes last, so it crosses the wind out.
            s.Place(176, 90, 80, NoSign);
        };
        book["shrug-it-off"] = s =>
        {
            s.Place(118, 104, 96, Ant);
            s.Place(44, 62, 40, sk => Arrow(sk, false), -0.6f);
            s.Place(196, 52, 38, sk => Arrow(sk, false), 0.6f);
            s.Place(202, 124, 30, sk => Arrow(sk, false), 1.2f);
            s.Place(118, 38, 46, sk => Sparkles(sk, CardPalette.Cream));
        };
        book["wet-blanket"] = s =>
        {
            // Rain goes under the cloud, which hides where the drops begin.
            s.Place(120, 126, 90, sk => Rain(sk, CardPalette.Water));
            s.Place(120, 58, 128, sk => Cloud(sk, Color.Hex("#9aa7c0")));
            s.Place(40, 140, 32, sk => Sparkle(sk, CardPalette.Cream.WithAlpha(0.6f)));
        };
        book["fresh-hand"] = s =>
        {
            // The colours run left, middle, right; the middle one, Special, ends up on top.
            s.Place(120, 96, 136, sk => CardFan(sk, CardPalette.Category(ECardCategory.Buff), CardPalette.Category(ECardCategory.Special), CardPalette.Category(ECardCategory.Knockback)));
            s.Place(204, 42, 48, sk => Sparkles(sk, CardPalette.Cream));
            s.Place(36, 42, 40, sk => Rewind(sk, CardPalette.Cream));
        };
        book["sugar-rush"] = s =>
        {
            s.Place(70, 106, 84, sk => Candy(sk, CardPalette.Pink), -0.4f);
            s.Place(134, 70, 62, Bolt, -0.15f);
            s.Place(170, 96, 62, Bolt, 0.1f);
            s.Place(206, 66, 62, Bolt, 0.3f);
        };
        book["hive-hum"] = s =>
        {
            s.Place(92, 98, 116, Hive);
            s.Place(176, 58, 56, sk => Notes(sk, CardPalette.Cream));
            s.Place(184, 126, 48, Bolt);
            s.Place(40, 48, 44, Bee, -0.2f);
        };
    }
}
