namespace Thimblecup.Ads;

/// <summary>What <see cref="ADManager.Instance.Show"/> adds to play; every value shows a box advert.</summary>
public enum Addition
{
    宝箱 = 0,
}
