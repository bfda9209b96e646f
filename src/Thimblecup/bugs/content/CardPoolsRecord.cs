namespace Thimblecup.Bugs.Content;

/// <summary>The cards and modifiers that card effects draw from or add to a deck, by card identifier.</summary>
public sealed class CardPoolsRecord
{
    public List<string> RandomCards { get; set => field = value ?? []; } = [];

    public List<ModifierRecord> RandomModifiers { get; set => field = value ?? []; } = [];

    public string CardWindBig { get; set => field = value ?? ""; } = "";

    public string CardWindSmall { get; set => field = value ?? ""; } = "";

    public string CardKnockbackBig { get; set => field = value ?? ""; } = "";
}
