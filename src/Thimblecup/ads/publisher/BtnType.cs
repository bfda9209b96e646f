namespace Thimblecup.Ads.Publisher;

/// <summary>The publisher's button kinds, as flags so a platform can show several.</summary>
[Flags]
public enum BtnType
{
    注销账号 = 1,
    更多精彩 = 2,
    联系客服 = 4,
    隐私政策 = 8,
}
