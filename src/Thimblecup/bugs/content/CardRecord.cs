namespace Thimblecup.Bugs.Content;

/// <summary>One card as written in content. Kinds, sounds and effects are written as their names.</summary>
public sealed class CardRecord
{
    public string CardID { get; set => field = value ?? ""; } = "";

    public string Title { get; set => field = value ?? ""; } = "";

    public string Description { get; set => field = value ?? ""; } = "";

    /// <summary>Which picture the art code draws for the card.</summary>
    public string Image { get; set => field = value ?? ""; } = "";

    public string Category { get; set => field = value ?? ""; } = "";

    public string AnimationKey { get; set => field = value ?? ""; } = "";

    public float PauseDuration { get; set; } = 1f;

    public float ShakeStrength { get; set; } = 0.3f;

    public float ShakeDuration { get; set; } = 0.3f;

    public List<string> Sounds { get; set => field = value ?? []; } = [];

    public List<CardFXRecord> FXDatas { get; set => field = value ?? []; } = [];

    public bool ShouldOpponentOuch { get; set; }

    public int Cost { get; set; }

    public bool IsQuickCast { get; set; }

    public List<CardEffectRecord> EffectsDatas { get; set => field = value ?? []; } = [];
}
