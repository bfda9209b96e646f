/*
 * Holds one shelf place's widgets and brings them in line with its achievement: Configure hands
 * over the parts, then each Refresh sets the picture, title and colour.
 */
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.UI;

namespace Thimblecup.World.Achievements;

/// <summary>One place on the shelf: the achievement's medallion and title, greyed while it is locked.</summary>
public sealed class AchievementSlot : Component
{
    private Image? _medallion;
    private Label? _title;

    public EAchievementName Achievement { get; private set; }

    public bool IsUnlocked { get; private set; }

    public Button? Button { get; private set; }

    /// <summary>
    /// Only stores the references and draws nothing, so Refresh has to follow before the slot shows
    /// its achievement.
    /// </summary>
    internal void Configure(EAchievementName achievement, Image medallion, Label title, Button button)
    {
        Achievement = achievement;
        _medallion = medallion;
        _title = title;
        Button = button;
    }

    /// <summary>Shows the achievement as locked or unlocked.</summary>
    public void Refresh(bool isUnlocked)
    {
        // Set before the null checks, so the state is recorded even when there are no widgets to
        // update.
        IsUnlocked = isUnlocked;
        if (_medallion != null)
        {
            _medallion.Sprite = AchievementIcons.Get(Achievement, isUnlocked);
        }

        if (_title != null)
        {
            _title.Text = AchievementTexts.Title(Achievement);
            _title.Color = isUnlocked ? GameColors.Ink : new Color(0.29f, 0.2f, 0.15f, 0.55f);
        }
    }
}
