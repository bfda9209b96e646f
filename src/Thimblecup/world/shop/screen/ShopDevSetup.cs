using Thimblecup.Persistence;
using Thimblecup.World.Table;

namespace Thimblecup.World.Shop.Screen;

/// <summary>Puts the dev shop into its state once the map has loaded the save, then opens the screen and the chosen panels.</summary>
internal sealed class ShopDevSetup : Engine.Core.Component
{
    /// <summary>The player's values, and which offers' panels open (0-3 equipment, 4 candies, 5 honey).</summary>
    internal sealed record State(int Money, int Badge, int Boots, int Book, int Glass, int Net, int Honey, int Candies, int[] OpenPanels);

    /// <summary>Boots at 2 with badge 1: the next boots are refused by the badge though the money is there; the net at its maximum.</summary>
    internal static readonly State MidGame = new(Money: 450, Badge: 1, Boots: 2, Book: 1, Glass: 3, Net: 5, Honey: 2, Candies: 14, OpenPanels: [0, 2]);

    /// <summary>The champion with money for everything and nothing bought yet: every offer upgradable.</summary>
    internal static readonly State Rich = new(Money: 5000, Badge: 4, Boots: 1, Book: 1, Glass: 1, Net: 1, Honey: 0, Candies: 0, OpenPanels: [1, 4]);

    /// <summary>A frame well after the table's cover has switched to the shop.</summary>
    private const int SWITCHED_FRAME = 40;

    private State _state = MidGame;
    private int _frames;

    public void Configure(State state) => _state = state;

    protected override void Update()
    {
        // The map starts first; wait a frame so the save is loaded, then let the table switch before opening panels.
        ++_frames;
        if (_frames == SWITCHED_FRAME && ShopUIManager.Current is { } shop)
        {
            var offers = shop.Offers.ToArray();
            foreach (var index in _state.OpenPanels)
            {
                offers[index].OnItemClicked();
            }
        }

        if (_frames != 2)
        {
            return;
        }

        var s = _state;
        PlayerData.ChangeMoney(s.Money - PlayerData.Money, skipSound: true);
        PlayerData.ChangeCandies(s.Candies - PlayerData.Candies);
        PlayerData.ChangeHoney(s.Honey - PlayerData.Honey);
        PlayerData.ChangeBadgeLevel(s.Badge);
        SetLevel(EPlayerEquipment.Boots, s.Boots);
        SetLevel(EPlayerEquipment.Book, s.Book);
        SetLevel(EPlayerEquipment.Glass, s.Glass);
        SetLevel(EPlayerEquipment.Net, s.Net);

        TableHUDManager.MoveToShop();
    }

    private static void SetLevel(EPlayerEquipment type, int level)
    {
        while (PlayerData.GetEquipmentLevel(type) < level)
        {
            PlayerData.LevelUpEquipment(type);
        }
    }
}
