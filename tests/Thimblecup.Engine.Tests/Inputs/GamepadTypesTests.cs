/*
 * Pins how a device's reported name is sorted into a pad family. Several spellings lead to one
 * family, as with Xbox, X-Box and XInput, and a name that fits none gives Generic, as do an empty
 * string and null.
 */
using Thimblecup.Engine.Inputs;

namespace Thimblecup.Engine.Tests.Inputs;

public sealed class GamepadTypesTests
{
    /// <summary>
    /// Overlapping names matter here: a bare "Wireless Controller" is PlayStation, but with Xbox in
    /// front it must be Xbox. "Pro Controller" is Switch, while "Pro" at the end of another maker's
    /// name is not enough.
    /// </summary>
    [Theory]
    [InlineData("Xbox Wireless Controller", GamepadType.Xbox)]
    [InlineData("Microsoft X-Box 360 pad", GamepadType.Xbox)]
    [InlineData("XInput Controller #1", GamepadType.Xbox)]
    [InlineData("Sony Interactive Entertainment Wireless Controller", GamepadType.PlayStation)]
    [InlineData("PS4 Controller", GamepadType.PlayStation)]
    [InlineData("DualSense Wireless Controller", GamepadType.PlayStation)]
    [InlineData("DUALSHOCK 3", GamepadType.PlayStation)]
    [InlineData("Wireless Controller", GamepadType.PlayStation)]
    [InlineData("Nintendo Switch Pro Controller", GamepadType.Switch)]
    [InlineData("Pro Controller", GamepadType.Switch)]
    [InlineData("Joy-Con (L/R)", GamepadType.Switch)]
    [InlineData("Logitech Dual Action", GamepadType.Generic)]
    [InlineData("8BitDo SN30 Pro", GamepadType.Generic)]
    [InlineData("", GamepadType.Generic)]
    [InlineData(null, GamepadType.Generic)]
    public void TheTypeComesFromThePadsName(string? name, GamepadType expected) =>
        Assert.Equal(expected, GamepadTypes.FromName(name));
}
