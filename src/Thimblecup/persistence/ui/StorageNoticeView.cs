using Thimblecup.Engine.Core;

namespace Thimblecup.Persistence.UI;

/// <summary>
/// Shows what <see cref="StorageNotices"/> holds: the cannot-save strip for as long as the notice lasts, and,
/// where the screen shows them (the main menu), each recovery notice once, on a card the player closes.
/// Notices may be posted from any thread; the view picks them up on its next frame.
/// </summary>
public sealed class StorageNoticeView : Component
{
    private StorageNoticeParts? _parts;
    private volatile bool _isDirty = true;

    internal StorageNoticeParts Parts => _parts ?? throw new InvalidOperationException("StorageNoticeView was not wired");

    /// <summary>Whether a recovery card is up.</summary>
    public bool IsRecoveryShown => _parts?.RecoveryCard is { ActiveSelf: true };

    public string RecoveryText => _parts?.RecoveryText?.Text ?? "";

    public bool IsCannotSaveShown => _parts?.CannotSaveStrip is { ActiveSelf: true };

    internal void Wire(StorageNoticeParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
        parts.CannotSaveStrip.SetActive(false);
        parts.RecoveryCard?.SetActive(false);
    }

    protected override void Awake() => StorageNotices.Changed += MarkDirty;

    protected override void OnDestroy() => StorageNotices.Changed -= MarkDirty;

    protected override void Update()
    {
        if (_isDirty)
        {
            _isDirty = false;
            Refresh();
        }
    }

    /// <summary>Redraws from the notices: the lasting one as it stands, and the recoveries that wait, taken so they show once.</summary>
    public void Refresh()
    {
        var parts = Parts;
        var cannotSave = StorageNotices.CannotSave;
        parts.CannotSaveText.Text = cannotSave ?? "";
        parts.CannotSaveStrip.SetActive(cannotSave != null);

        if (parts.RecoveryCard == null || parts.RecoveryText == null || !StorageNotices.HasRecovery)
        {
            return;
        }

        var lines = new List<string>();
        if (parts.RecoveryCard.ActiveSelf && parts.RecoveryText.Text.Length > 0)
        {
            lines.Add(parts.RecoveryText.Text);
        }

        while (StorageNotices.TakeRecovery() is { } line)
        {
            lines.Add(line);
        }

        parts.RecoveryText.Text = string.Join("\n", lines);
        parts.RecoveryCard.SetActive(true);
    }

    private void MarkDirty() => _isDirty = true;

    /// <summary>The recovery card's OK button.</summary>
    public void OnButtonOkClicked() => _parts?.RecoveryCard?.SetActive(false);
}
