/*
 * Assembles the scene objects of a map destination in code and hands them over through wiring
 * calls. Build lays out the root, the two looks and the banner, then calls BuildCard, because
 * MapDestinationParts requires the card's animator, outline and panel before the destination can
 * be wired. BuildCard in turn uses BuildCount for the rarity cells and CardController for the open
 * and close animation. Positions come from MapLayout and MapPanelArt, so the objects line up with
 * the painted textures. Texts that depend on game state start blank or as placeholders here.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Bugs.UI.Bugpedia;
using Thimblecup.Bugs;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;
using Thimblecup.Scenes;
using Thimblecup.Translation;

namespace Thimblecup.World.Map;

/// <summary>Builds one destination of the map: its painted place (reachable and out-of-reach looks, name banner, moving details) and its information card.</summary>
internal static class MapDestinationBuilder
{
    public const string GO_TEXT = "Go!";

    private static readonly Vector2 _placeSize = new(MapPlaceArt.WIDTH, MapPlaceArt.HEIGHT);

    /// <summary>The place goes under <paramref name="placesLayer"/>, its card under <paramref name="cardsLayer"/> (above every place).</summary>
    public static MapDestination Build(DestinationDataObject data, Transform placesLayer, Transform cardsLayer)
    {
        var kind = data.DestinationName;
        var center = MapLayout.PlaceCenterOnScreen(kind);
        // MapLayout gives a centre, while the group is placed by its top-left corner, so half the
        // size is taken off.
        var root = MapWidgets.Group(placesLayer, $"Destination {kind}", center - _placeSize / 2f, _placeSize, MapWidgets.Center);
        var hit = root.SceneObject.AddComponent<Image>();
        // The image is invisible but covers the whole place, which gives the pointer a surface to
        // hit.
        hit.Color = Color.Clear;
        var motion = root.SceneObject.AddComponent<PlaceMotion>();
        motion.Setup((int)kind * 1.9f);

        var accessible = MapWidgets.Group(root, "Icon Accessible", Vector2.Zero, _placeSize);
        MapWidgets.Picture(accessible, "Painting", MapArtCache.Place(kind), Vector2.Zero, _placeSize);
        // Parented to the accessible look, so the moving details vanish along with it when that
        // look is switched off.
        AddDetails(accessible, kind);

        var notAccessible = MapWidgets.Group(root, "Icon Not Accessible", Vector2.Zero, _placeSize);
        MapWidgets.Picture(notAccessible, "Painting", MapArtCache.PlaceFaded(kind), Vector2.Zero, _placeSize);
        MapWidgets.Picture(notAccessible, "Padlock", MapArtCache.Padlock, new Vector2(_placeSize.X / 2f - 40, 70), new Vector2(80, 80));

        // A child of the root rather than of either look, so the name stays whichever look is
        // shown. 118 is half the banner's 236 width, and starting 58 above the bottom with a
        // height of 66 lets it hang 8 below the place.
        var banner = MapWidgets.Picture(root, "Name Banner", MapArtCache.NameBanner, new Vector2(_placeSize.X / 2f - 118, _placeSize.Y - 58), new Vector2(236, 66));
        var name = MapWidgets.Text(banner.RectTransform, "Name", "", new Vector2(24, 6), new Vector2(188, 48), 30f);
        name.Color = GameColors.Ink;

        var clickable = root.SceneObject.AddComponent<Clickable>();
        clickable.OnHoverInEvent += () => motion.IsHovered = true;
        clickable.OnHoverOutEvent += () => motion.IsHovered = false;

        var place = root.SceneObject.AddComponent<MapPlaceSelectable>();
        place.Configure(motion);
        FocusRing.Add(place, banner.RectTransform, 10f);

        var destination = root.SceneObject.AddComponent<MapDestination>();
        var card = BuildCard(cardsLayer, kind, center);
        destination.Wire(new MapDestinationParts
        {
            DestinationDataObject = data,
            NameText = name,
            IconAccessible = accessible.SceneObject,
            IconNotAccessible = notAccessible.SceneObject,
            Clickable = clickable,
            Place = place,
            Animator = card.Animator,
            InfoTransform = card.InfoTransform,
            InfoPanel = card.Panel,
        });
        return destination;
    }

    /// <summary>The card, wired, with the animator that opens it and the outline a press must fall outside of to close it.</summary>
    private static (MapDestinationInfoPanel Panel, Animator Animator, RectTransform InfoTransform) BuildCard(Transform cardsLayer, EDestinationName kind, Vector2 placeCenter)
    {
        // One flag drives the tail side, the body offset, the card's position and its pivot; they
        // must agree or the tail points away from the place.
        var onRight = MapLayout.CardOnRight(kind);
        var sprite = MapArtCache.InfoCard(tailOnLeft: onRight);
        var textureSize = MapPanelArt.InfoTextureSize;
        var bodyOffset = MapPanelArt.InfoBodyOffset(onRight);
        var halfPlace = MapPlaceArt.WIDTH / 2f - 20f;
        // On the left side the card's full texture width is subtracted, less the 16 of shadow room
        // at its right edge, so that the tail rather than the empty margin sits near the place.
        // The texture is 460 + 26 + 16 = 502 wide, so a place centred at x 1360 gets 1360 -
        // halfPlace - 4 - 502 + 16 = 870 - halfPlace.
        var left = onRight ? placeCenter.X + halfPlace + MapLayout.CARD_GAP : placeCenter.X - halfPlace - MapLayout.CARD_GAP - textureSize.X + 16;
        var topLeft = new Vector2(left, placeCenter.Y - MapPanelArt.InfoSize.Y / 2f);

        // The animator sits on this holder and the card is its child: the Closed clip deactivates
        // the card, and an animator on the card itself would be deactivated with it.
        var holder = MapWidgets.Group(cardsLayer, $"Info {kind}", topLeft, textureSize);
        var card = MapWidgets.Group(holder, MapNames.CARD, Vector2.Zero, textureSize, new Vector2(onRight ? 0f : 1f, 0.55f));
        // The alpha tracks of the Open and Closing clips address this component on the card, so it
        // has to be here.
        card.SceneObject.AddComponent<CanvasGroup>();
        var background = MapWidgets.Picture(card, "Background", sprite, Vector2.Zero, textureSize);
        background.RaycastTarget = true;

        // Matches the paper rectangle painted by MapPanelArt.InfoCard, inset 4 on each side and
        // shifted by the tail, so child positions count from the paper's corner on either side.
        var body = MapWidgets.Group(card, "Body", new Vector2(bodyOffset + 4, 4), MapPanelArt.InfoSize - new Vector2(8));
        var panel = card.SceneObject.AddComponent<MapDestinationInfoPanel>();
        var title = MapWidgets.Text(body, "Title", "", new Vector2(30, 12), new Vector2(392, 62), 44f);
        title.Color = GameColors.Ink;

        var common = BuildCount(body, EBugRarity.Common);
        var uncommon = BuildCount(body, EBugRarity.Uncommon);
        var rare = BuildCount(body, EBugRarity.Rare);

        var boots = MapWidgets.Group(body, "Boots", new Vector2(96, 176), new Vector2(260, 72));
        MapWidgets.Picture(boots, "Boot", MapArtCache.Boot, new Vector2(0, 4), new Vector2(64, 64));
        var bootsLevel = MapWidgets.Text(boots, "Level", "", new Vector2(74, 0), new Vector2(120, 72), 38f);
        // The check and the cross share one spot; the panel's Refresh activates exactly one of
        // them.
        var bootsOk = MapWidgets.Picture(boots, "Boots Ok", MapArtCache.Check, new Vector2(198, 12), new Vector2(48, 48)).SceneObject;
        var bootsNotOk = MapWidgets.Picture(boots, "Boots Not Ok", MapArtCache.Cross, new Vector2(198, 12), new Vector2(48, 48)).SceneObject;

        var pokedex = GameUI.WoodButton(body, "", () => { }, "Button Bugpedia");
        // The handler passed in is empty and the listeners are cleared, so a click does nothing
        // until a listener is added through the panel's button property. The go button is treated
        // the same way.
        pokedex.OnClick.RemoveAllListeners();
        MapWidgets.Place(pokedex.RectTransform, new Vector2(34, 272), new Vector2(112, 96));
        MapWidgets.Picture(pokedex.RectTransform, "Book", MapArtCache.Book, new Vector2(24, 16), new Vector2(64, 64));

        var go = GameUI.WoodButton(body, TranslatorUtils.Translate(GO_TEXT), () => { }, "Button Go");
        go.OnClick.RemoveAllListeners();
        MapWidgets.Place(go.RectTransform, new Vector2(166, 272), new Vector2(252, 96));
        // The two buttons point at each other, so both must exist before either link is set.
        go.Navigation = Navigation.Explicit(left: pokedex);
        pokedex.Navigation = Navigation.Explicit(right: go);

        panel.Wire(new MapDestinationInfoPanelParts
        {
            TitleText = title,
            DiscoveredCountCommon = common,
            DiscoveredCountUncommon = uncommon,
            DiscoveredCountRare = rare,
            BootsLevelText = bootsLevel,
            BootsOk = bootsOk,
            BootsNotOk = bootsNotOk,
            ButtonGo = go,
            ButtonPokedex = pokedex,
        });

        var animator = holder.SceneObject.AddComponent<Animator>();
        // Runs on unscaled time, so the card still opens and closes when the game's time scale is
        // zero.
        animator.UpdateMode = AnimatorUpdateMode.Unscaled;
        animator.Controller = CardController();
        return (panel, animator, background.RectTransform);
    }

    /// <summary>One rarity's gem and discovered count on the card.</summary>
    private static DiscoveredCountDisplay BuildCount(RectTransform body, EBugRarity rarity)
    {
        // The enum's number picks the column: values 0, 1 and 2 give x 26, 162 and 298, with 8
        // between cells of 128. Renumbering EBugRarity would move the cells, and a fourth column
        // would overrun the 452 wide body.
        var cell = MapWidgets.Group(body, $"Count {rarity}", new Vector2(26 + (int)rarity * 136, 92), new Vector2(128, 64));
        MapWidgets.Picture(cell, "Gem", MapArtCache.Gem(rarity), new Vector2(0, 6), new Vector2(52, 52));
        var text = MapWidgets.Text(cell, "Text", "0/0", new Vector2(54, 0), new Vector2(74, 64), 32f, TextAlignment.Left);
        text.Color = GameColors.Ink;
        var display = cell.SceneObject.AddComponent<DiscoveredCountDisplay>();
        display.Wire(new DiscoveredCountDisplayParts { Text = text });
        return display;
    }

    private static AnimatorController CardController()
    {
        var controller = new AnimatorController("Destination card");
        // A single key at time 0 hides the card; as the default state it also keeps a freshly
        // built card hidden.
        controller.AddState("Closed", AnimationClip.Create("Closed", 0.01f).Active(MapNames.CARD, (0f, false)));
        // Activates the card at once, then overshoots to 1.04 at 0.16 s and settles at full size
        // by 0.24 s, while the fade is done by 0.1 s.
        controller.AddState("Open", AnimationClip.Create("Open", 0.24f)
            .Active(MapNames.CARD, (0f, true))
            .Scale(MapNames.CARD, (0f, new Vector2(0.55f)), (0.16f, new Vector2(1.04f)), (0.24f, Vector2.One))
            .Float<CanvasGroup>(MapNames.CARD, (g, v) => g.Alpha = v, (0f, 0f), (0.1f, 1f)));
        controller.AddState("Closing", AnimationClip.Create("Closing", 0.12f)
            .Scale(MapNames.CARD, (0f, Vector2.One), (0.12f, new Vector2(0.7f)))
            .Float<CanvasGroup>(MapNames.CARD, (g, v) => g.Alpha = v, (0f, 1f), (0.12f, 0f)));
        controller.SetDefaultState("Closed");
        controller.AddTransition("Closed", "Open").WhenBool(MapDestination.ANIMATOR_BOOL_OPEN, true);
        controller.AddTransition("Open", "Closing").WhenBool(MapDestination.ANIMATOR_BOOL_OPEN, false);
        // Waits for the whole Closing clip, since only Closed deactivates the card; leaving
        // earlier would cut the fade short.
        controller.AddTransition("Closing", "Closed").WithExitTime(1f);
        // Lets a card be reopened while it is still closing, without passing through Closed.
        controller.AddTransition("Closing", "Open").WhenBool(MapDestination.ANIMATOR_BOOL_OPEN, true);
        return controller;
    }

    /// <summary>The moving bits of a reachable place.</summary>
    private static void AddDetails(RectTransform place, EDestinationName kind)
    {
        switch (kind)
        {
            case EDestinationName.Farm:
                // Half of the 112 size is subtracted so that the picture's centre lies on the
                // windmill's hub.
                var sails = MapWidgets.Picture(place, "Sails", MapArtCache.WindmillSails, MapPlaceArt.WindmillHub - new Vector2(56), new Vector2(112), MapWidgets.Center);
                sails.SceneObject.AddComponent<GustySpin>();
                break;
            case EDestinationName.Lake:
                Vector2[] rings = [new(150, 176), new(196, 190), new(120, 190)];
                for (var i = 0; i < rings.Length; i++)
                {
                    var ring = MapWidgets.Picture(place, $"Ripple {i}", MapArtCache.Ripple, rings[i] - new Vector2(40, 20), new Vector2(80, 40), MapWidgets.Center);
                    // The cast keeps the division fractional, giving 0, 1/3 and 2/3; integer
                    // division would hand all three ripples 0.
                    ring.SceneObject.AddComponent<RippleMotion>().Setup(ring, i / (float)rings.Length);
                }

                break;
            case EDestinationName.Swamp:
                for (var i = 0; i < 6; i++)
                {
                    // Spreads the fireflies 36 apart while the height cycles through 110, 132 and
                    // 154; for i = 4 that is (234, 132).
                    var home = new Vector2(90 + i * 36, 110 + (i % 3) * 22);
                    var fly = MapWidgets.Picture(place, $"Firefly {i}", MapArtCache.Glow, home - new Vector2(12), new Vector2(24), MapWidgets.Center);
                    // The position is read back after placement, so the motion gets the anchored
                    // coordinates rather than the top-left based ones used above. The last
                    // argument runs from 3 to 8 here and from 20 to 22 for the forest's motes, so
                    // no two share a value.
                    fly.SceneObject.AddComponent<FireflyMotion>().Setup(fly, fly.RectTransform.AnchoredPosition, 22f, i + 3);
                }

                break;
            case EDestinationName.Forest:
                // Motes of sunlight drifting between the trees.
                for (var i = 0; i < 3; i++)
                {
                    var mote = MapWidgets.Picture(place, $"Sunlight {i}", MapArtCache.Glow, new Vector2(120 + i * 50, 70 + i * 12), new Vector2(14), MapWidgets.Center);
                    mote.Color = Color.Hex("#fff2a8");
                    mote.SceneObject.AddComponent<FireflyMotion>().Setup(mote, mote.RectTransform.AnchoredPosition, 30f, 20 + i);
                }

                break;
        }
    }
}
