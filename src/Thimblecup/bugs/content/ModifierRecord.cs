namespace Thimblecup.Bugs.Content;

/// <summary>A fight modifier as written in card content; the effect is written as its name.</summary>
public sealed class ModifierRecord
{
    public string Effect { get; set => field = value ?? ""; } = "";

    public FightStats Stats { get; set; }

    public string Icon { get; set => field = value ?? ""; } = "";

    public bool IsPermanent { get; set; }

    public float Duration { get; set; }
}
