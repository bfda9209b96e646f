namespace Thimblecup.World.Shop.Screen;

/// <summary>The candy pack: a bag of candies for levelling bugs up.</summary>
public sealed class ShopCandies : ShopConsumable
{
    protected override string DescriptionFormat => "A bag of {0} candies. Candies level up your bugs.";

    protected override ConsumableOffer GetOffer() => ShopStall.GetCandyOffer();

    protected override bool Buy() => ShopStall.TryBuyCandies();
}
