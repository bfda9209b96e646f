namespace Thimblecup.World.Shop.Screen;

/// <summary>One jar of honey, which slows the catch cursor for one bug.</summary>
public sealed class ShopHoney : ShopConsumable
{
    protected override string DescriptionFormat => "Honey slows the catch cursor down for one bug. Each purchase: {0} jar.";

    protected override ConsumableOffer GetOffer() => ShopStall.GetHoneyOffer();

    protected override bool Buy() => ShopStall.TryBuyHoney();
}
