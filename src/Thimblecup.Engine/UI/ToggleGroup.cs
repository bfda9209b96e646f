/*
 * Tracks the toggles that are enabled and switches the others off when one comes on. Toggles
 * register when enabled and unregister when disabled, and they call NotifyOn after storing their
 * new state but before raising their own event, so listeners hear the others go off first. Toggle
 * asks IsOnlyOn before it lets itself be switched off.
 */
using Thimblecup.Engine.Core;

namespace Thimblecup.Engine.UI;

/// <summary>Keeps at most one of its toggles on (exactly one unless <see cref="AllowSwitchOff"/>).</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = new();

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    public bool AnyTogglesOn()
    {
        foreach (var t in _toggles)
        {
            if (t.IsOn)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Evaluated lazily over the live list, so copy the result before doing anything that registers
    /// or unregisters toggles.
    /// </summary>
    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t.IsOn);

    /// <summary>Turns every toggle off, even without <see cref="AllowSwitchOff"/>.</summary>
    public void SetAllTogglesOff(bool notify = true)
    {
        var allow = AllowSwitchOff;
        AllowSwitchOff = true;
        try
        {
            foreach (var t in _toggles.ToArray())
            {
                if (notify)
                {
                    t.IsOn = false;
                }
                else
                {
                    t.SetIsOnWithoutNotify(false);
                }
            }
        }
        finally
        {
            AllowSwitchOff = allow;
        }
    }

    protected internal override void Start()
    {
        // A group that must keep one on starts with its first toggle on if none is.
        if (!AllowSwitchOff && _toggles.Count > 0 && !AnyTogglesOn())
        {
            // The first toggle is the one registered earliest, and its listeners are told.
            _toggles[0].IsOn = true;
        }
    }

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
        {
            _toggles.Add(toggle);
        }

        // A toggle that arrives already on wins: the others go off silently.
        if (toggle.IsOn)
        {
            NotifyOn(toggle, false);
        }
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    internal bool IsOnlyOn(Toggle toggle)
    {
        foreach (var t in _toggles)
        {
            if (t != toggle && t.IsOn)
            {
                return false;
            }
        }

        return toggle.IsOn;
    }

    internal void NotifyOn(Toggle toggle, bool notify)
    {
        // Toggle refuses to switch off the only one on, which would block this when the new toggle
        // is not registered, so the rule is lifted for the loop and restored even after an
        // exception. The loop runs over a copy because listeners may enable or disable toggles.
        var allow = AllowSwitchOff;
        AllowSwitchOff = true;
        try
        {
            foreach (var t in _toggles.ToArray())
            {
                if (t == toggle || !t.IsOn)
                {
                    continue;
                }

                if (notify)
                {
                    t.IsOn = false;
                }
                else
                {
                    t.SetIsOnWithoutNotify(false);
                }
            }
        }
        finally
        {
            AllowSwitchOff = allow;
        }
    }
}
