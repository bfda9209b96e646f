namespace Thimblecup.Engine.Inputs;

/// <summary>Tells the family of a gamepad from the name its driver reports.</summary>
public static class GamepadTypes
{
    // Checked in order; names are matched case-insensitively as substrings.
    private static readonly (string Fragment, GamepadType Type)[] _rules =
    {
        ("xbox", GamepadType.Xbox),
        ("xinput", GamepadType.Xbox),
        ("x-box", GamepadType.Xbox),
        ("microsoft", GamepadType.Xbox),
        ("playstation", GamepadType.PlayStation),
        ("dualshock", GamepadType.PlayStation),
        ("dualsense", GamepadType.PlayStation),
        ("sony", GamepadType.PlayStation),
        ("ps3", GamepadType.PlayStation),
        ("ps4", GamepadType.PlayStation),
        ("ps5", GamepadType.PlayStation),
        // What a DualShock 4 calls itself over Bluetooth on several systems.
        ("wireless controller", GamepadType.PlayStation),
        ("nintendo", GamepadType.Switch),
        ("switch", GamepadType.Switch),
        ("pro controller", GamepadType.Switch),
        ("joy-con", GamepadType.Switch),
    };

    public static GamepadType FromName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            return GamepadType.Generic;
        }

        foreach (var (fragment, type) in _rules)
        {
            if (name.Contains(fragment, StringComparison.OrdinalIgnoreCase))
            {
                return type;
            }
        }

        return GamepadType.Generic;
    }
}
