namespace Thimblecup.World.Shop;

/// <summary>Why an offer cannot be bought now; the first that applies, in this order after <see cref="None"/>.</summary>
public enum EShopRefusal
{
    /// <summary>It can be bought.</summary>
    None = 0,

    /// <summary>The piece is at or above its highest level.</summary>
    MaxLevel = 1,

    /// <summary>No price exists for the level held (below level 1, as a damaged save can hold).</summary>
    NotOnSale = 2,

    /// <summary>The next level needs a higher badge.</summary>
    Badge = 3,

    /// <summary>The player has less money than the price.</summary>
    Money = 4,
}
