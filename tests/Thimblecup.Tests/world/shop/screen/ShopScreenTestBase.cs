using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Storage;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.Scenes;
using Thimblecup.World.Shop.Screen;

namespace Thimblecup.Tests.World.Shop.Screen;

/// <summary>The shop screen as the table builds it, on a scene of its own over the game's own equipment, with the player loaded from a save.</summary>
public abstract class ShopScreenTestBase : GameTestBase
{
    private const string SCENE = "Test - Shop";

    protected ShopScreenTestBase()
    {
        // The scene kit brings the persistent managers with their own parameter holders.
        SceneObject.Destroy(SceneObject.Find("Parameter holders"));
        Host.Step();
        ShopArtCache.PlainArt = true;
        SceneManager.Register(SCENE, _ =>
        {
            SceneKit.Begin(SceneLooks.Map, isGameScene: true);
            Manager = ShopScreenBuilder.Build(SceneKit.Canvas().Transform);
        });
    }

    protected ShopUIManager Manager { get; private set; } = null!;

    protected ShopParts Parts => Manager.Parts;

    private protected TestPointer Pointer => new(Host, Platform);

    protected ShopItem Item(EPlayerEquipment type) => Parts.Equipments.Single(i => i.EquipmentDataObject.Type == type);

    /// <summary>Loads the player from a save with these values, builds the scene and opens the shop.</summary>
    protected void OpenShop(int money, int badge = 0, int boots = 1, int book = 1, int glass = 1, int net = 1, int honey = 0, int candies = 0)
    {
        var player = new PlayerSaveData
        {
            Money = money, Candies = candies, Honey = honey, BadgeLevel = badge,
            BootsLevel = boots, BookLevel = book, GlassLevel = glass, NetLevel = net,
        };
        SceneManager.LoadSceneAsync(SCENE);
        Host.StepFrames(2);
        FileWebGL.WriteAllText(SaveManager.MainSavePath, JsonRecord.Serialize(new MainSaveData { PlayerSaveData = player }));
        LoadSequence.Run();
        ShopUIManager.Open();
        Host.StepFrames(2);
    }

    protected static Vector2 CenterOf(SceneObject obj) => obj.RectTransform.WorldRect.Center;
}
