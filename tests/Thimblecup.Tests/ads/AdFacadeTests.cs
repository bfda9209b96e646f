/*
 * Runs requests made through ADManager, AdTotalManager and AdUtils against the recording bridge
 * and compares the complete list of calls it received. The remaining tests check the colour and
 * size tags that AdUtils puts around log text.
 */
using Thimblecup.Ads;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Tests.Ads;

/// <summary>The two facades and the forwarding layer: which service call each advert becomes, and the log text helpers.</summary>
public sealed class AdFacadeTests : AdTestBase
{
    /// <summary>
    /// Rows given as method groups read Instance when the table is built; the lambda rows read it
    /// when they run. For rewards, the text after the colon is the arguments joined by commas, so
    /// null and an empty array both leave "rewarded:".
    /// </summary>
    public static TheoryData<string, Action, string[]> Requests => new()
    {
        { "ADManager black", ADManager.Instance.ShowBlackAd, ["black"] },
        { "ADManager white", ADManager.Instance.ShowWhiteAd, ["white"] },
        { "ADManager box", ADManager.Instance.ShowBox, ["box"] },
        { "ADManager show addition", () => ADManager.Instance.Show(Addition.宝箱), ["box"] },
        { "AdTotalManager black", AdTotalManager.Instance.ShowBlackAd, ["black"] },
        { "AdTotalManager white", AdTotalManager.Instance.ShowWhiteAd, ["white"] },
        { "AdTotalManager box", AdTotalManager.Instance.ShowBox, ["box"] },
        { "AdTotalManager show any value", () => AdTotalManager.Instance.Show((Addition)7), ["box"] },
        { "empty reward without arguments", () => AdUtils.EmptyReward(null), ["rewarded:"] },
        { "empty reward with arguments", () => AdUtils.EmptyReward(["a", "b"]), ["rewarded:a,b"] },
        { "box reward", () => AdUtils.BaoXiangReward([]), ["rewarded:"] },
        { "open reward", () => AdUtils.ShowOpenReward(null), ["open-reward"] },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void EachRequest_BecomesItsServiceCall(string what, Action request, string[] calls)
    {
        request();
        // Compares every recorded call and not just the adverts, so an extra call fails the row.
        Assert.True(calls.SequenceEqual(Bridge.Calls), what);
    }

    /// <summary>
    /// Each channel is limited to 0..1, multiplied by 255 and cut, not rounded: 0.5 gives 127.5 and
    /// so 7F, 0.999 gives 254.7 and so FE. Rounding would give 80 and FF. The values 2 and -1 end
    /// at FF and 00.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0f, 1f, "<color=#FF7F00FF>event</color>")]
    [InlineData(0f, 1f, 1f, 1f, "<color=#00FFFFFF>event</color>")]
    [InlineData(0.999f, 0.001f, 2f, -1f, "<color=#FE00FF00>event</color>")]
    public void SetColor_WritesTheChannelsTruncatedInCapitals(float r, float g, float b, float a, string expected) =>
        Assert.Equal(expected, AdUtils.SetColor("event", new Color(r, g, b, a)));

    [Fact]
    public void SetSize_WrapsInASizeTag() => Assert.Equal("<size=24>big</size>", AdUtils.SetSize("big", 24));
}
