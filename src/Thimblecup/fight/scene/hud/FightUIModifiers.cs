/*
 * Keeps an icon for each active modifier and lays the icons out in two separate rows, one per
 * team. Configure has to come first, as it supplies the holders and the function that makes an
 * icon. Add and Remove then change the dictionary and one row together and place that row again,
 * while Refresh only updates the icons' fill. Initialize empties everything for a new start.
 */
using Thimblecup.Engine.Core;
using Thimblecup.Fight.Core;

namespace Thimblecup.Fight.Scene.Hud;

/// <summary>
/// The rows of modifier icons beside each side's portrait, one icon per active modifier, in order of addition:
/// the player's grow to the right, the opponent's to the left, wrapping onto a second row.
/// </summary>
public sealed class FightUIModifiers : Component
{
    /// <summary>Distance between icons, and icons to a row.</summary>
    public const float ICON_STEP = 76f;
    public const int ICONS_PER_ROW = 6;

    /// <summary>
    /// Finds an icon by its modifier; the two lists below hold the same icons in display order, so
    /// an icon must enter and leave both structures together.
    /// </summary>
    private readonly Dictionary<FightModifier, FightUIModifierIcon> _modifiers = new(32);
    private readonly List<FightUIModifierIcon> _left = new(32);
    private readonly List<FightUIModifierIcon> _right = new(32);
    private Transform? _leftTeamHolder;
    private Transform? _rightTeamHolder;
    private Func<Transform, FightUIModifierIcon>? _modifierIconTemplate;

    public int Count => _modifiers.Count;

    internal void Configure(Transform leftTeamHolder, Transform rightTeamHolder, Func<Transform, FightUIModifierIcon> modifierIconTemplate)
    {
        _leftTeamHolder = leftTeamHolder;
        _rightTeamHolder = rightTeamHolder;
        _modifierIconTemplate = modifierIconTemplate;
    }

    public FightUIModifierIcon? GetIcon(FightModifier modifier) => _modifiers.GetValueOrDefault(modifier);

    public void Initialize()
    {
        _modifiers.Clear();
        _left.Clear();
        _right.Clear();
        // Destroys whatever the holder contains, so nothing but icons should be parented there.
        _leftTeamHolder?.DestroyChildren();
        _rightTeamHolder?.DestroyChildren();
    }

    public void Add(FightModifier modifier, bool isLeftTeam)
    {
        var holder = isLeftTeam ? _leftTeamHolder : _rightTeamHolder;
        // A modifier already shown is ignored, even if it comes with the other side, and so is one
        // added before Configure.
        if (holder == null || _modifierIconTemplate == null || _modifiers.ContainsKey(modifier))
        {
            return;
        }

        var icon = _modifierIconTemplate(holder);
        icon.Initialize(modifier);
        _modifiers.Add(modifier, icon);
        var row = isLeftTeam ? _left : _right;
        row.Add(icon);
        Place(row, isLeftTeam);
    }

    public void Remove(FightModifier modifier)
    {
        if (_modifiers.Remove(modifier, out var icon))
        {
            SceneObject.Destroy(icon.SceneObject);
            // Remove doesn't receive the side, so it is learnt from which list held the icon.
            var isLeft = _left.Remove(icon);
            if (!isLeft)
            {
                _right.Remove(icon);
            }

            // Later icons move up one place to close the gap.
            Place(isLeft ? _left : _right, isLeft);
        }
    }

    public void Show(FightModifier modifier)
    {
        if (_modifiers.TryGetValue(modifier, out var icon))
        {
            icon.Show();
        }
    }

    public void Refresh()
    {
        foreach (var icon in _modifiers.Values)
        {
            icon.Refresh();
        }
    }

    private static void Place(List<FightUIModifierIcon> row, bool isLeftTeam)
    {
        for (var i = 0; i < row.Count; i++)
        {
            // Icon 7 of the left team gets 7 % 6 = 1, so x = 76 (the right team gets -76); the
            // integer division 7 / 6 = 1 gives y = 76.
            var x = (i % ICONS_PER_ROW) * ICON_STEP * (isLeftTeam ? 1f : -1f);
            var y = (i / ICONS_PER_ROW) * ICON_STEP;
            row[i].RectTransform.AnchoredPosition = new System.Numerics.Vector2(x, y);
        }
    }
}
