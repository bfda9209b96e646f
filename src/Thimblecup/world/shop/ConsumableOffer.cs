namespace Thimblecup.World.Shop;

/// <summary>What the shop shows for a consumable: how many one purchase gives, its price and whether it can be bought now.</summary>
public sealed record ConsumableOffer(int Count, int Cost, bool CanAfford, string CostText, string PanelCostText)
{
    public EShopRefusal Refusal => CanAfford ? EShopRefusal.None : EShopRefusal.Money;

    public bool CanBuy => CanAfford;
}
