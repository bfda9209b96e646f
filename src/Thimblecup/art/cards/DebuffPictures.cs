/*
 * Adds the scenes of the weakening cards to the book it is given, one lambda per image name. AddTo
 * only stores them; a scene runs when CardPicturePainter paints that card, and it may run many
 * times, so it draws from constants and its Sketch alone. Positions are in the 240 x 170 design
 * space, and later calls cover earlier ones, which is why badges close nearly all the scenes.
 */
using Thimblecup.Engine.Mathematics;
using static Thimblecup.Art.Cards.CritterMotifs;
using static Thimblecup.Art.Cards.MarkMotifs;
using static Thimblecup.Art.Cards.NatureMotifs;
using static Thimblecup.Art.Cards.PowerMotifs;
using static Thimblecup.Art.Cards.ThingMotifs;

namespace Thimblecup.Art.Cards;

/// <summary>Pictures of the cards that weaken the other team.</summary>
internal static class DebuffPictures
{
    private static readonly Color _stinkCloud = Color.Hex("#b7d36a");

    public static void AddTo(IDictionary<string, Action<Sketch>> book)
    {
        book["stink-cloud"] = s =>
        {
            s.Place(112, 42, 60, sk => Wavy(sk, CardPalette.Stink));
            s.Place(112, 96, 132, sk => Cloud(sk, _stinkCloud));
            // Eye wants a centre and a radius, so it is drawn at the origin with radius 40, about
            // as large as other motifs, and Place does the moving and shrinking.
            s.Place(92, 98, 22, sk => Eye(sk, System.Numerics.Vector2.Zero, 40));
            s.Place(130, 98, 22, sk => Eye(sk, System.Numerics.Vector2.Zero, 40));
            Badges.StatDown(s, 196, 126, Arm, 44);
        };
        book["buzz-off"] = s =>
        {
            s.Place(82, 84, 104, Bee, -0.15f);
            s.Place(170, 100, 76, Shield);
            // Shares the shield's centre and is a little smaller, 66 against 76, so the crack
            // stays on the shield; it must come after it to be seen.
            s.Place(170, 100, 66, Crack);
            s.Place(34, 130, 40, sk => SpeedLines(sk, CardPalette.Cream));
            Badges.Down(s, 214, 44, 40);
        };
        book["sleepy-sigh"] = s =>
        {
            s.Place(90, 90, 108, Moon, -0.2f);
            s.Place(168, 58, 70, sk => Zzz(sk, CardPalette.Cream));
            Badges.StatDown(s, 184, 128, Bolt, 44);
        };
        book["muck-fling"] = s =>
        {
            s.Place(108, 88, 128, sk => Splat(sk, CardPalette.Mud));
            s.Place(186, 108, 46, Arm);
            s.Place(186, 52, 40, Shield);
            // Each stat icon has its own badge to its lower right: this one belongs to the arm at
            // (186, 108), the next to the shield at (186, 52). Move icon and badge together.
            Badges.Down(s, 216, 132, 30);
            Badges.Down(s, 214, 74, 30);
        };
        book["moon-dust"] = s =>
        {
            s.Place(76, 66, 88, Moon, -0.3f);
            s.Place(142, 112, 96, sk => Sparkles(sk, CardPalette.Moon), 0.2f);
            s.Place(200, 52, 40, Shield);
            s.Place(200, 108, 38, Bolt);
            Badges.Down(s, 222, 78, 28);
            Badges.Down(s, 220, 138, 28);
        };
        book["dazzle"] = s =>
        {
            s.Place(92, 88, 104, sk => Swirl(sk, Color.Hex("#f7d76a")));
            s.Place(164, 56, 72, sk => Sparkles(sk, CardPalette.Cream));
            s.Place(176, 128, 56, sk => SpeedLines(sk, CardPalette.Cream));
            Badges.StatDown(s, 40, 40, Arm, 36);
        };
        book["sticky-sap"] = s =>
        {
            // The puddle comes first so that the snail sits in it and not under it.
            s.Place(118, 154, 150, sk => Puddle(sk, CardPalette.Sap));
            s.Place(124, 104, 116, Snail);
            s.Place(56, 56, 40, sk => Drop(sk, CardPalette.Sap));
            s.Place(86, 40, 28, sk => Drop(sk, CardPalette.Sap));
            s.Place(192, 48, 34, sk => Drop(sk, CardPalette.Sap));
        };
        book["tangled-up"] = s =>
        {
            s.Place(92, 96, 106, sk => Yarn(sk, CardPalette.Pink));
            s.Place(178, 70, 76, sk => Tag(sk, CardPalette.Paper), -0.35f);
            // Placed after the tag and near its centre, so the badge reads as a mark on the tag.
            Badges.Dearer(s, 190, 76, 34);
        };
        book["nectar-drain"] = s =>
        {
            s.Place(74, 80, 84, Bolt, -0.2f);
            s.Place(122, 92, 72, Bolt, 0.2f);
            s.Place(100, 142, 100, sk => Swirl(sk, CardPalette.Honey));
            Badges.Down(s, 190, 88, 64);
        };
    }
}
