/*
 * Creates the fight's object tree in code and connects the managers to it. Build makes one root
 * that carries the managers, then adds the arena, the teams, the HUD, the cards and the start and
 * end screens below it. Pieces are made before the manager that needs them, and FightManager is
 * wired last. Card views, wind and added-card effects are not built here but passed on as
 * functions that make one under a given holder. The only state changed outside the tree is the
 * shared list of sorting layers.
 */
using System.Numerics;
using Thimblecup.Art.Bugs;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.UI;
using Thimblecup.Fight.Core;
using Thimblecup.Fight.Scene.Cards;
using Thimblecup.Fight.Scene.FX;
using Thimblecup.Fight.Scene.Hud;
using Thimblecup.World.Tournament;
using Thimblecup.Bugs;

namespace Thimblecup.Fight.Scene;

/// <summary>
/// Assembles the fight screen: the painted arena (and its boss variant) with both teams on the track, the
/// HUD, the hand and the opponent's card place, the start banners and the end screens, and the scene's fight
/// managers, each wired with what it drives.
/// </summary>
public static class FightScreenBuilder
{
    public const int CARDS_CANVAS_SORT_ORDER = 20;

    /// <summary>Where the three hand slots and the opponent's card stand, in reference pixels.</summary>
    public static readonly float[] HAND_X = [-300f, 0f, 300f];
    /// <summary>
    /// Height of the card centres, not their top edges, because the holders are placed by their
    /// middle.
    /// </summary>
    public const float HAND_Y = 905f;
    public static readonly Vector2 OPPONENT_CARD_PLACE = new(1735f, 455f);

    /// <summary>
    /// Serves as the pivot of the card holders and as the anchor of the added card.
    /// </summary>
    private static readonly Vector2 _centre = new(0.5f, 0.5f);

    /// <summary>
    /// Builds the screen over <paramref name="managers"/> (the scene's manager object) and returns its main manager.
    /// Developer scenes pass their own team and opponent.
    /// </summary>
    public static FightManager Build(SceneObject managers, IReadOnlyList<BugData>? playerTeam = null, OpponentDataObject? opponent = null)
    {
        ArgumentNullException.ThrowIfNull(managers);
        // Comes first so that the bug layers exist before any renderer or bug view can name them.
        DefineSortingLayers();
        var root = new SceneObject(FightNames.ROOT);
        var fight = root.AddComponent<FightManager>();
        root.AddComponent<FightModifiersManager>();

        var world = new SceneObject(FightNames.WORLD, root.Transform);
        var normal = Background(world.Transform, FightNames.BACKGROUND, false);
        var boss = Background(world.Transform, FightNames.BOSS_BACKGROUND, true);
        var teams = root.AddComponent<FightTeamsManager>();
        teams.Configure(Team(world.Transform, true), Team(world.Transform, false));
        var windHolder = new SceneObject(FightNames.WIND_HOLDER, world.Transform).Transform;

        var shake = root.AddComponent<ScreenShakeManager>();
        // Falls back to an object named "Main Camera" when no main camera is set. With neither,
        // the shake manager is left without a camera and the build goes on.
        if ((Camera.Main ?? SceneObject.Find("Main Camera")?.GetComponent<Camera>()) is { } camera)
        {
            shake.Configure(camera);
        }

        // The result is kept because its two deck places become the holders of the added-card
        // effects below.
        var hud = FightHudBuilder.Build(root.Transform);
        BuildCards(root);
        FightStartEndBuilder.Build(root.Transform);

        var fx = root.AddComponent<FightFXManager>();
        fx.Wire(new FightFXParts
        {
            WindHolder = windHolder,
            WindTemplate = MakeWind,
            AddCardPlayerHolder = hud.PlayerDeck,
            AddCardPlayerTemplate = MakeAddCard,
            AddCardOpponentHolder = hud.OpponentDeck,
            AddCardOpponentTemplate = MakeAddCard,
        });
        // Wired last, when the backgrounds, teams, HUD and cards it works with all exist. A null
        // team or opponent is passed on as it is and leaves the choice to the manager.
        fight.Wire(new FightManagerParts { BossBackground = boss, NormalBackground = normal, PlayerTeam = playerTeam, Opponent = opponent });
        return fight;
    }

    /// <summary>The fight's three bug layers sit between the ground and the foreground, the front slot nearest.</summary>
    private static void DefineSortingLayers()
    {
        // The layer list is static and outlives a scene, so a second build must not insert the
        // layers again. Testing one name is enough, since the three are added together.
        if (SortingLayers.Layers.Contains(BugView.LAYER_FIGHT_1))
        {
            return;
        }

        var layers = SortingLayers.Layers.ToList();
        // The new layers go right behind "Default": if that is at index 1, they start at 2. If it
        // is missing, IndexOf gives -1 and they start at 0.
        var at = Math.Max(0, layers.IndexOf("Default") + 1);
        // Later layers draw in front, so layer 3 is inserted first and layer 1 last.
        layers.InsertRange(at, [BugView.LAYER_FIGHT_3, BugView.LAYER_FIGHT_2, BugView.LAYER_FIGHT_1]);
        SortingLayers.Define([.. layers]);
    }

    /// <summary>
    /// Stacks sky, far and ground by rising order, 0 to 2. Both variants are built up front, but
    /// only the ordinary one starts active, so showing the boss arena is a matter of switching
    /// objects.
    /// </summary>
    private static SceneObject Background(Transform world, string name, bool isBoss)
    {
        var root = new SceneObject(name, world);
        Layer(root.Transform, "Sky", FightArtCache.Sky(isBoss), Vector2.Zero, 0);
        Layer(root.Transform, "Far", FightArtCache.Far(isBoss), new Vector2(0, FightArenaArt.FAR_TOP), 1);
        Layer(root.Transform, "Ground", FightArtCache.Ground(isBoss), new Vector2(0, FightArenaArt.GROUND_TOP), 2);
        root.SetActive(!isBoss);
        return root;
    }

    private static void Layer(Transform parent, string name, Sprite sprite, Vector2 topLeft, int order)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = topLeft;
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayer = "Background";
        renderer.SortingOrder = order;
        // Y grows downwards, so the height left below the layer's top is the arena height minus
        // that top; the sky, at 0, gets all of it.
        if (sprite.Texture.Width <= 4)
        {
            // Plain art in tests: stretch the blank so the layer still covers its band.
            renderer.Size = new Vector2(FightArenaArt.WIDTH, FightArenaArt.HEIGHT - topLeft.Y);
        }
    }

    /// <summary>
    /// Slot anchors are local to the team object, so moving that object moves the whole team. Both
    /// teams start at the same point and differ only in the sign of the slot offsets. Left slot 1
    /// is at (-190, -16) from the team, which puts it at (770, 674) on screen; right slot 1 is at
    /// (1150, 674).
    /// </summary>
    private static FightTeamView Team(Transform world, bool isLeftTeam)
    {
        var team = new SceneObject(isLeftTeam ? FightNames.LEFT_TEAM : FightNames.RIGHT_TEAM, world);
        var holders = new Transform[FightTeam.SLOTS];
        for (var i = 0; i < holders.Length; i++)
        {
            var anchor = new SceneObject($"Bug Holder {i + 1}", team.Transform);
            anchor.Transform.LocalPosition = FightScreenLayout.SlotAnchor(i, isLeftTeam);
            holders[i] = anchor.Transform;
        }

        var view = team.AddComponent<FightTeamView>();
        view.Configure(isLeftTeam, holders);
        team.Transform.LocalPosition = new Vector2(FightScreenLayout.TRACK_CENTRE_X, FightScreenLayout.GROUND_Y);
        return view;
    }

    /// <summary>
    /// Names, HAND_X, controls and holders are matched by index, and that index is also the hand
    /// position: 0 left, 1 centre, 2 right. Reordering one of them means reordering all.
    /// </summary>
    private static void BuildCards(SceneObject root)
    {
        var canvasObj = SceneObject.CreateUI(FightNames.CARDS_CANVAS, root.Transform);
        canvasObj.RectTransform.Stretch();
        canvasObj.AddComponent<Canvas>().SortOrder = CARDS_CANVAS_SORT_ORDER;
        var canvas = canvasObj.RectTransform;
        var hand = SceneObject.CreateUI(FightNames.HAND, canvas);
        hand.RectTransform.Stretch();
        string[] names = [FightNames.HOLDER_LEFT, FightNames.HOLDER_CENTER, FightNames.HOLDER_RIGHT];
        var holders = new Transform[3];
        for (var i = 0; i < holders.Length; i++)
        {
            var holder = SceneObject.CreateUI(names[i], hand.RectTransform);
            // 960 is the middle of the reference screen, so the card centres fall at x 660, 960
            // and 1260.
            holder.RectTransform.Place(Vector2.Zero, new Vector2(960f + HAND_X[i], HAND_Y), FightCardBuilder.PLAYER_CARD_SIZE, _centre);
            holders[i] = holder.Transform;
        }

        // The key and the pad button that play each slot's card, over its top edge.
        (string Key, GamepadButton Pad)[] controls = [("1", GamepadButton.West), ("2", GamepadButton.North), ("3", GamepadButton.East)];
        // These pairs only label the slots; the keys are read in FightPlayerCardsManager.Update,
        // so a change there must be repeated here.
        for (var i = 0; i < holders.Length; i++)
        {
            // Hints hang on the hand and not on the holders, because
            // FightPlayerCardsManager.Initialize destroys whatever the holders contain. The height
            // is half a card plus 6 pixels above the card's centre.
            InputHint.Add(hand.RectTransform, controls[i].Key, controls[i].Pad, new Vector2(960f + HAND_X[i], HAND_Y - FightCardBuilder.PLAYER_CARD_SIZE.Y / 2f - 6f), 44f, $"Hint {names[i]}");
        }

        var cards = root.AddComponent<FightPlayerCardsManager>();
        // The manager hands out holders only when it has exactly HAND_SIZE of them; otherwise no
        // card would appear.
        cards.Configure(holders[0], holders[1], holders[2], FightCardBuilder.BuildPlayerCard);

        var place = SceneObject.CreateUI(FightNames.OPPONENT_CARD_HOLDER, canvas);
        place.RectTransform.Place(Vector2.Zero, OPPONENT_CARD_PLACE, FightCardBuilder.OPPONENT_CARD_SIZE, _centre);
        var opponentCards = root.AddComponent<FightOpponentCardsManager>();
        opponentCards.Configure(place.Transform, FightCardBuilder.BuildOpponentCard);
    }

    /// <summary>
    /// Makes one wind effect at y 600, 90 pixels above the ground line. Its 1.1 lifetime is longer
    /// than the figures given to both gusts, 0.9 and 0.78, so the root is not removed under a
    /// running gust.
    /// </summary>
    private static WindFX MakeWind(Transform holder)
    {
        var root = new SceneObject("Wind FX", holder);
        root.Transform.LocalPosition = new Vector2(0f, FightScreenLayout.GROUND_Y - 90f);
        var fx = root.AddComponent<WindFX>();
        var first = Gust(root.Transform, "Gust 1", new Vector2(40, -30), 0f);
        var second = Gust(root.Transform, "Gust 2", new Vector2(-30, 40), 0.12f);
        fx.Configure(first, second);
        root.AddComponent<TimedDestroy>().Configure(1.1f);
        return fx;
    }

    /// <summary>
    /// Nests the sprite in an outer object and returns the outer transform. WindFX works on that
    /// one while the pop effect sits on the sprite, so neither overwrites the other's transform.
    /// The delay is only subtracted from the pop's figure: 0.9 - 0.12 = 0.78.
    /// </summary>
    private static Transform Gust(Transform parent, string name, Vector2 offset, float delay)
    {
        var scale = new SceneObject(name, parent);
        scale.Transform.LocalPosition = offset;
        var sprite = new SceneObject("Sprite", scale.Transform);
        var renderer = sprite.AddComponent<SpriteRenderer>();
        renderer.Sprite = FightArtCache.Wind;
        renderer.SortingLayer = "FX";
        sprite.AddComponent<FightEffectPop>().Configure(renderer, 0.9f - delay, new Vector2(520, 0));
        return scale.Transform;
    }

    private static SceneObject MakeAddCard(Transform holder)
    {
        var card = SceneObject.CreateUI("Added Card", holder);
        // Starts 130 pixels below the holder's centre; the pop's offset of -130 leads it back up
        // to the centre, into the deck.
        card.RectTransform.Place(_centre, new Vector2(0, 130), new Vector2(70, 96));
        var image = card.AddComponent<Image>();
        image.Sprite = FightArtCache.CardBack;
        image.Type = ImageType.Sliced;
        // The flying card must not catch clicks meant for what lies under it.
        image.RaycastTarget = false;
        card.AddComponent<FightEffectPop>().Configure(image, 0.8f, new Vector2(0, -130), 360f);
        return card;
    }
}
