/*
 * Adds the scenes of the knockback cards to the book, including three for cards that effects put
 * into a deck. Many scenes read from left to right: speed lines, then whatever strikes, then a
 * burst where it lands. The order of the calls decides what covers what, so a burst placed before
 * the striker shows behind it and one placed after lies on top. Backdrop and shadow are not drawn
 * here; CardPicturePainter puts them beneath the finished layer.
 */
using Thimblecup.Engine.Mathematics;
using static Thimblecup.Art.Cards.CritterMotifs;
using static Thimblecup.Art.Cards.MarkMotifs;
using static Thimblecup.Art.Cards.NatureMotifs;
using static Thimblecup.Art.Cards.PowerMotifs;

namespace Thimblecup.Art.Cards;

/// <summary>Pictures of the cards that knock the other team back, the three that effects add among them.</summary>
internal static class KnockbackPictures
{
    /// <summary>
    /// Shared by the bursts of all these scenes, so a change here recolours every impact.
    /// </summary>
    private static readonly Color _burst = Color.Hex("#ffd34d");
    private static readonly Color _storm = Color.Hex("#8d8aa6");

    public static void AddTo(IDictionary<string, Action<Sketch>> book)
    {
        book["nudge"] = s =>
        {
            s.Place(104, 96, 92, Boot, -0.1f);
            s.Place(174, 92, 38, sk => Burst(sk, _burst, 8));
            s.Place(40, 96, 40, sk => SpeedLines(sk, CardPalette.Cream));
        };
        book["noggin-knock"] = s =>
        {
            // Leaves out the point count and gets Burst's default of 11; the smaller bursts ask
            // for fewer points, such as 8 at size 36.
            s.Place(156, 80, 96, sk => Burst(sk, _burst));
            s.Place(84, 102, 96, Boot, -0.25f);
            s.Place(196, 36, 28, sk => Sparkle(sk, CardPalette.Cream));
            s.Place(212, 124, 22, sk => Sparkle(sk, CardPalette.Cream));
        };
        book["big-bonk"] = s =>
        {
            s.Place(170, 62, 100, sk => Burst(sk, _burst, 12));
            s.Place(112, 96, 128, Mallet, 0.1f, mirror: true);
        };
        book["snowball-shove"] = s =>
        {
            // The balls grow from 28 to 48 to 104 towards the right, so they read as one snowball
            // gathering size as it rolls.
            s.Place(40, 128, 28, Snowball);
            s.Place(84, 116, 48, Snowball);
            s.Place(160, 94, 104, Snowball);
            s.Place(84, 64, 60, sk => SpeedLines(sk, CardPalette.Cream));
        };
        book["underdog-bash"] = s =>
        {
            s.Place(146, 80, 112, sk => Burst(sk, _burst, 10));
            // Fist and burst share the centre (146, 80), and the burst is larger, 112 against 96,
            // so its points stick out around the fist. Moving one means moving the other.
            s.Place(146, 80, 96, Fist);
            s.Place(60, 122, 64, Ant);
            // Points up but takes the colour of a down arrow; the overload without a colour would
            // make it green.
            s.Place(58, 52, 34, sk => Arrow(sk, true, CardPalette.Down));
        };
        book["grudge-butt"] = s =>
        {
            s.Place(84, 44, 84, sk => Cloud(sk, _storm));
            s.Place(84, 74, 34, Bolt, 0.3f);
            s.Place(146, 104, 104, Horn);
            s.Place(204, 72, 40, sk => Burst(sk, _burst, 8));
            // Two badges of different size, 30 and 26, overlap in the corner to show a stack of
            // losses and not a single one.
            Badges.Down(s, 34, 120, 30);
            Badges.Down(s, 58, 140, 26);
        };
        book["swarm-shove"] = s =>
        {
            // The ants grow from 50 to 60 towards the burst, which makes the front one look
            // nearest.
            s.Place(44, 102, 50, Ant);
            s.Place(88, 118, 56, Ant);
            s.Place(136, 100, 60, Ant);
            s.Place(200, 100, 60, sk => Burst(sk, _burst, 9));
            s.Place(40, 56, 50, sk => SpeedLines(sk, CardPalette.Cream));
        };
        book["horn-charge"] = s =>
        {
            s.Place(56, 92, 72, sk => SpeedLines(sk, CardPalette.Cream));
            s.Place(130, 90, 120, Horn, 0.35f);
            s.Place(200, 52, 48, sk => Burst(sk, _burst, 9));
        };
        book["all-in-slam"] = s =>
        {
            s.Place(132, 80, 128, sk => Burst(sk, _burst, 12));
            s.Place(132, 80, 104, Fist);
            s.Place(44, 120, 48, Bolt, -0.3f);
            s.Place(50, 52, 36, Bolt, 0.3f);
            s.Place(212, 130, 40, Bolt, 0.2f);
        };
        book["pinch"] = s =>
        {
            // An open of 0.9 turns the upper finger by 0.45 radians, nearly its full reach;
            // claw-clamp uses 0.2, a turn of only 0.1, and looks almost shut.
            s.Place(106, 88, 104, sk => Claw(sk, CardPalette.Crab, 0.9f));
            s.Place(180, 64, 36, sk => Burst(sk, _burst, 8));
            Badges.StatDown(s, 190, 124, Shield, 44);
        };
        book["tail-flick"] = s =>
        {
            s.Place(96, 88, 118, Tail);
            s.Place(176, 100, 64, sk => Swoosh(sk, CardPalette.Cream), 0.5f);
            s.Place(196, 50, 48, Bolt, 0.2f);
        };
        book["dive-bomb"] = s =>
        {
            s.Place(70, 54, 70, sk => SpeedLines(sk, CardPalette.Cream), 0.6f);
            // Bee and speed lines share the turn of 0.6, so the lines trail along the dive. The
            // burst lies 68 across and 52 down from the bee, an angle of about 0.65, so it sits
            // close to the flight path; keep these in step.
            s.Place(112, 76, 88, Bee, 0.6f);
            s.Place(180, 128, 64, sk => Burst(sk, _burst, 10));
            s.Place(180, 150, 80, Dust);
        };
        book["claw-clamp"] = s =>
        {
            s.Place(112, 88, 136, sk => Claw(sk, CardPalette.Crab, 0.2f));
            s.Place(192, 40, 36, sk => Burst(sk, _burst, 8));
            Badges.StatDown(s, 196, 126, Shield, 44);
        };
        book["sting"] = s =>
        {
            s.Place(108, 88, 128, Stinger);
            Badges.StatDown(s, 196, 128, Arm, 44);
        };
        book["snap-strike"] = s =>
        {
            s.Place(58, 86, 80, sk => SpeedLines(sk, CardPalette.Cream));
            s.Place(184, 96, 70, sk => Burst(sk, _burst, 10));
            s.Place(128, 82, 124, Bolt, 0.9f);
        };
        book["ambush"] = s =>
        {
            s.Place(58, 112, 70, Leaf, -0.5f);
            s.Place(96, 118, 74, Leaf, 0.4f);
            s.Place(74, 84, 80, Leaf, -0.1f);
            // The eyes come after the three leaves, or the leaves would cover them, and before the
            // boot that springs out.
            s.Place(76, 100, 46, Eyes);
            s.Place(170, 88, 82, Boot, -0.2f);
            Badges.Up(s, 214, 40, 34);
        };
        book["windpuff"] = s =>
        {
            s.Place(72, 78, 96, Cloud);
            // The two eyes are placed one by one, at slightly different heights, on top of the
            // cloud.
            s.Place(60, 78, 22, sk => Eye(sk, System.Numerics.Vector2.Zero, 40));
            s.Place(84, 76, 22, sk => Eye(sk, System.Numerics.Vector2.Zero, 40));
            s.Place(160, 96, 96, sk => Gust(sk, 2, CardPalette.Wind));
            s.Place(210, 56, 28, sk => Question(sk, CardPalette.Cream));
        };
        book["leaf-twister"] = s =>
        {
            s.Place(120, 86, 120, sk => Swirl(sk, CardPalette.Wind));
            s.Place(56, 56, 36, Leaf, -0.6f);
            // The lambda picks the Leaf overload with a colour; passing Leaf bare, as in the call
            // above, uses the one without.
            s.Place(186, 48, 30, sk => Leaf(sk, Color.Hex("#e0a03a")), 0.8f);
            s.Place(194, 124, 36, Leaf, 2.2f);
            s.Place(54, 130, 30, sk => Leaf(sk, Color.Hex("#d9603b")), -2f);
        };

        // The cards that effects add to a deck.
        book["big-gale"] = s =>
        {
            s.Place(116, 86, 168, sk => Gust(sk, 4, CardPalette.Wind));
            s.Place(206, 48, 30, Leaf, 0.8f);
            s.Place(214, 118, 26, sk => Leaf(sk, Color.Hex("#e0a03a")), 2f);
        };
        book["little-breeze"] = s =>
        {
            s.Place(106, 96, 104, sk => Gust(sk, 2, CardPalette.Wind));
            s.Place(186, 58, 48, sk => Butterfly(sk, Color.Hex("#f5a3c7")), 0.4f);
        };
        book["boulder-bump"] = s =>
        {
            s.Place(46, 96, 64, sk => SpeedLines(sk, CardPalette.Cream));
            s.Place(192, 92, 62, sk => Burst(sk, _burst, 10));
            s.Place(120, 92, 112, Boulder, 0.3f);
            // The dust comes last so that it covers the foot of the boulder and sets it on the
            // ground.
            s.Place(112, 150, 110, Dust);
        };
    }
}
