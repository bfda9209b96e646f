/*
 * Checks where TooltipManager places the tooltip and when TooltipOnHover shows it. The constructor
 * wires the manager to a small set of interface parts on a canvas and steps one frame. The
 * placement tests call Place directly with a pointer and a screen size, while the hover test moves
 * a scripted pointer and reads the manager's static state.
 */
using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;
using Thimblecup.Persistence;

namespace Thimblecup.Tests.Frame.Inputs;

public sealed class TooltipTests : GameTestBase
{
    private readonly TooltipManager _manager;
    private readonly Canvas _canvas;

    public TooltipTests()
    {
        UIFactory.EventSystem();
        var canvas = _canvas = UIFactory.Canvas();
        var tooltip = SceneObject.CreateUI("Tooltip", canvas.SceneObject.RectTransform);
        _manager = new SceneObject("Tooltips").AddComponent<TooltipManager>();
        // FitToText does nothing here, so the tests do not depend on the size of the text.
        _manager.Wire(new TooltipParts
        {
            TooltipObject = tooltip,
            TooltipTransform = tooltip.RectTransform,
            TooltipText = SceneObject.CreateUI("Text", tooltip.RectTransform).AddComponent<Label>(),
            FitToText = () => { },
        });
        Host.Step();
    }

    /// <summary>
    /// Place remembers its side. After 0.7 the x pivot is 1, and a move to 0.5 leaves it there;
    /// after 0.2 it is 0, and 0.6 is far enough to turn it to 1. The vertical axis does the same,
    /// with 0.55 keeping the 0 set by 0.2. The offset of 5 appears in the rows that end with pivot
    /// (0, 0).
    /// </summary>
    public static TheoryData<float[], Vector2, float> Placements => new()
    {
        // Pointer fractions of the screen, one pair per frame; the pivot and the offset after the last (y down).
        { [0.2f, 0.2f], new Vector2(0, 0), 5f },
        { [0.7f, 0.2f], new Vector2(1, 0), 0f },
        { [0.2f, 0.8f], new Vector2(0, 1), 0f },
        { [0.7f, 0.7f], new Vector2(1, 1), 0f },
        { [0.7f, 0.2f, 0.5f, 0.2f], new Vector2(1, 0), 0f },
        { [0.2f, 0.2f, 0.5f, 0.55f], new Vector2(0, 0), 5f },
        { [0.2f, 0.2f, 0.6f, 0.4f], new Vector2(1, 0), 0f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void TheTooltipHangsOnTheSideWithRoom_AndKeepsItsSideInTheMiddleBand(float[] fractions, Vector2 pivot, float offset)
    {
        // Steps through the pairs on one manager, so the side taken in one call carries into the
        // next.
        for (var i = 0; i < fractions.Length; i += 2)
        {
            _manager.Place(new Vector2(fractions[i] * 1920f, fractions[i + 1] * 1080f), 1920f, 1080f);
        }

        Assert.Equal((pivot, new Vector2(offset, 0f)), (_manager.CurrentPivot, _manager.CurrentOffset));
        Assert.Equal(pivot, _manager.Parts.TooltipTransform.Pivot);
        // The last pair is the final pointer position, and the tooltip must sit there plus the
        // offset.
        var pointer = new Vector2(fractions[^2] * 1920f, fractions[^1] * 1080f);
        Assert.Equal(pointer + new Vector2(offset, 0f), _manager.Parts.TooltipTransform.AnchoredPosition);
    }

    /// <summary>
    /// 1920 / 1280 is 1.5, but the offset grows by half of that extra: 5 x 1.25 = 6.25. With the
    /// big hand it is three times as large, 18.75.
    /// </summary>
    [Theory]
    [InlineData(false, 6.25f)]
    [InlineData(true, 18.75f)]
    public void OnASmallerScreen_TheOffsetGrowsBackPartly(bool bigHand, float expected)
    {
        SettingsData.SetIsBigHand(bigHand);

        // A pointer near the top left gives pivot (0, 0), the case that has an offset.
        _manager.Place(new Vector2(100f, 100f), 1280f, 720f);

        Assert.Equal(new Vector2(expected, 0f), _manager.CurrentOffset);
    }

    /// <summary>
    /// Both null and an empty text fall back to the default.
    /// </summary>
    [Theory]
    [InlineData(null, TooltipOnHover.MISSING_TEXT)]
    [InlineData("", TooltipOnHover.MISSING_TEXT)]
    [InlineData("Net, level 2", "Net, level 2")]
    public void HoveringShowsTheCurrentTextOrElseTheDefault_AndLeavingHidesIt(string? current, string shown)
    {
        var target = UIFactory.Image(_canvas.SceneObject.RectTransform);
        target.RectTransform.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(200, 200), Vector2.Zero);
        var hover = target.SceneObject.AddComponent<TooltipOnHover>();
        hover.SetCurrentText(current);
        Host.Step();
        Assert.False(TooltipManager.IsShown);

        // The target spans 100 to 300 on both axes, so this point is inside and (1000, 900) is
        // outside.
        Platform.Script.MovePointer(new Vector2(150, 150));
        Host.Step();
        Assert.Equal((true, shown), (TooltipManager.IsShown, TooltipManager.Text));

        Platform.Script.MovePointer(new Vector2(1000, 900));
        Host.Step();
        Assert.False(TooltipManager.IsShown);
    }
}
