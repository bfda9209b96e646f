/*
 * Checks how a toggle's state, its checkmark and its listeners stay in step, both when code sets
 * the state and when the pointer clicks it. The tests place toggles at known points on the base
 * class's canvas, run a frame so the UI takes them in, and then act. Two of them add a toggle
 * group, where turning one toggle on affects its neighbours.
 */
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Engine.Tests.UI;

public sealed class ToggleTests : UITestBase
{
    private Toggle MakeToggle(string name, float y, ToggleGroup? group = null) =>
        Placed(UIFactory.Toggle(Root, name, UISkin.Plain, group, name), 100, y, 300, 50);

    [Fact]
    public void SetIsOnWithoutNotifyChangesTheStateSilently()
    {
        var toggle = MakeToggle("Music", 100);
        var heard = new List<bool>();
        toggle.OnValueChanged.AddListener(heard.Add);
        Host.Step();

        toggle.SetIsOnWithoutNotify(true);
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Checkmark!.Enabled);
        Assert.Empty(heard);

        // Only the first assignment changes anything, from true to false, so the list ends with a
        // single false.
        toggle.IsOn = false;
        toggle.IsOn = false;
        Assert.Equal(new[] { false }, heard);
        Assert.False(toggle.Checkmark.Enabled);
    }

    [Fact]
    public void ClickingFlipsItAndTellsTheListeners()
    {
        var toggle = MakeToggle("Music", 100);
        var heard = new List<bool>();
        toggle.OnValueChanged.AddListener(heard.Add);
        Host.Step();

        // Both points lie within the toggle, which spans 100 to 400 across and 100 to 150 down.
        Click(150, 125);
        Click(350, 125);

        Assert.Equal(new[] { true, false }, heard);
    }

    [Fact]
    public void InAGroupTurningOneOnTurnsTheOthersOff()
    {
        var group = SceneObject.CreateUI("Group", Root).AddComponent<ToggleGroup>();
        var a = MakeToggle("A", 100, group);
        var b = MakeToggle("B", 200, group);
        var c = MakeToggle("C", 300, group);
        Host.Step();
        // Nothing here sets A, yet after one frame it is on: the group chose it.
        Assert.True(a.IsOn);

        // Listening starts only now, so A's own turning on is not in the list.
        var heardA = new List<bool>();
        a.OnValueChanged.AddListener(heardA.Add);
        b.IsOn = true;

        Assert.Equal(new[] { false, true, false }, new[] { a.IsOn, b.IsOn, c.IsOn });
        Assert.Equal(new[] { false }, heardA);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheLastToggleOnStaysOnUnlessTheGroupAllowsNone(bool allowSwitchOff, bool expected)
    {
        var group = SceneObject.CreateUI("Group", Root).AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var a = MakeToggle("A", 100, group);
        MakeToggle("B", 200, group);
        a.IsOn = true;
        Host.Step();

        // A is already on, so this click asks to turn off the last one.
        Click(150, 125);

        Assert.Equal(expected, a.IsOn);
    }
}
