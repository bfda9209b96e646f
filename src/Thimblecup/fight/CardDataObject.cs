using Thimblecup.Audio;
using Thimblecup.Engine.Drawing;

namespace Thimblecup.Fight;

/// <summary>
/// One kind of card, authored in content and read-only once loaded (the art code attaches the picture at
/// start-up). Species list their cards; a fight makes a <see cref="CardData"/> for every copy it deals.
/// </summary>
public sealed class CardDataObject
{
    private readonly string _cardID;
    private string _title;
    private string _description;
    private readonly string _imageName;
    private Sprite? _image;
    private readonly ECardCategory _category;
    private readonly EAttackAnimation _animationKey;
    private readonly float _pauseDuration;
    private readonly float _shakeStrength;
    private readonly float _shakeDuration;
    private readonly ESoundName[] _sounds;
    private readonly CardFXData[] _fxDatas;
    private readonly bool _shouldOpponentOuch;
    private readonly int _cost;
    private readonly bool _isQuickCast;
    private readonly CardEffectData[] _effectsDatas;

    public CardDataObject(
        string cardID,
        string title,
        string description,
        string imageName,
        ECardCategory category,
        EAttackAnimation animationKey,
        int cost,
        IEnumerable<CardEffectData> effectsDatas,
        IEnumerable<CardFXData>? fxDatas = null,
        IEnumerable<ESoundName>? sounds = null,
        float pauseDuration = 1f,
        float shakeStrength = 0.3f,
        float shakeDuration = 0.3f,
        bool shouldOpponentOuch = false,
        bool isQuickCast = false)
    {
        _cardID = cardID;
        _title = title;
        _description = description;
        _imageName = imageName;
        _category = category;
        _animationKey = animationKey;
        _pauseDuration = pauseDuration;
        _shakeStrength = shakeStrength;
        _shakeDuration = shakeDuration;
        _sounds = [.. sounds ?? []];
        _fxDatas = [.. fxDatas ?? []];
        _shouldOpponentOuch = shouldOpponentOuch;
        _cost = cost;
        _isQuickCast = isQuickCast;
        _effectsDatas = [.. effectsDatas];
    }

    /// <summary>The key species and card pools use to name this card.</summary>
    public string CardID => _cardID;

    public string Title => _title;

    /// <summary>Rules text shown on the card.</summary>
    public string Description => _description;

    /// <summary>Which picture the art code draws for this card.</summary>
    public string ImageName => _imageName;

    /// <summary>The card picture; absent until the art code has drawn it.</summary>
    public Sprite? Image => _image;

    public ECardCategory Category => _category;

    public EAttackAnimation AnimationKey => _animationKey;

    /// <summary>Seconds the fight pauses for the attack.</summary>
    public float PauseDuration => _pauseDuration;

    public float ShakeStrength => _shakeStrength;

    public float ShakeDuration => _shakeDuration;

    /// <summary>Played in order when the card takes effect.</summary>
    public IReadOnlyList<ESoundName> Sounds => _sounds;

    public IReadOnlyList<CardFXData> FXDatas => _fxDatas;

    /// <summary>The other side's face winces when this card lands.</summary>
    public bool ShouldOpponentOuch => _shouldOpponentOuch;

    /// <summary>Energy cost before modifiers.</summary>
    public int BaseCost => _cost;

    /// <summary>The opponent shows this card for a shorter time before playing it.</summary>
    public bool IsQuickCast => _isQuickCast;

    /// <summary>Applied in order when the card is played.</summary>
    public IReadOnlyList<CardEffectData> EffectsDatas => _effectsDatas;

    public void SetImage(Sprite image) => _image = image;

    public override string ToString() => _cardID;
}
