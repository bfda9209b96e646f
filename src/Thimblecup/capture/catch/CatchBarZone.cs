using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;
using Thimblecup.Engine.UI;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.Scenes;
using Thimblecup.World.Map;

namespace Thimblecup.Capture.Catch;

/// <summary>
/// One zone on the catch bar. Positions and sizes are in bar units (the bar runs from −1 to +1); on
/// screen one unit is half the bar's width. At a destination with gimmicks the zone moves, breathes or
/// fades and jumps each frame until the press stops it.
/// </summary>
public sealed class CatchBarZone : Component
{
    private CatchBarZoneParts? _parts;
    private CatchZoneData? _data;
    private float _barSize;
    private float _defaultSize;
    private float _currentSize;
    private float _defaultPosition;
    private float _currentPosition;
    private float _moveTime;
    private float _shrinkTime;
    private float _fadeTime = 1f;
    private float _randomMoveFade = 1f;
    private bool _isStopped;

    /// <summary>Left end of the hit range, tolerance included.</summary>
    public float MinHit => _currentPosition - (_currentSize / 2f) - CaptureParams.HitExtra;

    /// <summary>Right end of the hit range, tolerance included.</summary>
    public float MaxHit => _currentPosition + (_currentSize / 2f) + CaptureParams.HitExtra;

    public bool IsCatch => _data?.IsCatch ?? false;

    public bool ShouldMove => DestinationChoice.DestinationDataObject?.ShouldMove ?? false;

    public bool ShouldShrink => DestinationChoice.DestinationDataObject?.ShouldShrink ?? false;

    public bool ShouldFade => DestinationChoice.DestinationDataObject?.ShouldFade ?? false;

    public CatchZoneData? Data => _data;

    public float CurrentPosition => _currentPosition;

    public float CurrentSize => _currentSize;

    public float DefaultPosition => _defaultPosition;

    public float DefaultSize => _defaultSize;

    public bool IsStopped => _isStopped;

    /// <summary>Current alpha of a fading zone (1 otherwise).</summary>
    public float FadeTime => _fadeTime;

    /// <summary>What the builder made for the zone; throws before <see cref="Wire"/>.</summary>
    internal CatchBarZoneParts Parts => _parts ?? throw new InvalidOperationException("The catch zone is not wired");

    /// <summary>Takes the zone's rectangle, image and pattern sprites from its builder, once.</summary>
    internal void Wire(CatchBarZoneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    /// <summary>
    /// Sets the zone up from its record on a bar <paramref name="barSize"/> pixels wide. <paramref name="randomValue"/>
    /// is the step's phase in [0, 2π], shared by every zone of the step so they move together.
    /// </summary>
    public void Initialize(CatchZoneData zoneData, float barSize, float randomValue)
    {
        ArgumentNullException.ThrowIfNull(zoneData);
        _moveTime = randomValue;
        _shrinkTime = randomValue;
        _fadeTime = 1f;
        _barSize = barSize;
        _isStopped = false;
        _data = zoneData;
        _randomMoveFade = randomValue >= MathF.PI ? -1f : 1f;

        var image = Parts.Image;
        image.Color = zoneData.IsCatch ? CatchZoneColors.Catch : CatchZoneColors.Approach;
        if (SettingsData.IsCapturePatterns)
        {
            image.Sprite = zoneData.IsCatch ? Parts.PatternSpriteGreen : Parts.PatternSpriteBlue;
            image.Type = ImageType.Sliced;
        }

        _defaultPosition = zoneData.Position;
        _currentPosition = zoneData.Position;

        // Each net level above the first widens the zone, up to the fourth.
        var n = Math.Min(PlayerData.NetLevel - 1, 3);
        _defaultSize = (CaptureParams.NetSizeAdd * n) + (((CaptureParams.NetSizeMult * n) + 1f) * zoneData.DefaultSize);
        _currentSize = _defaultSize;

        Refresh();
        Step();
    }

    /// <summary>Whether <paramref name="cursorValue"/> lies in the zone as it is now, both ends included.</summary>
    public bool IsHit(float cursorValue) => MinHit <= cursorValue && cursorValue <= MaxHit;

    /// <summary>Freezes the zone where it is and shows it fully opaque.</summary>
    public void StopMovement()
    {
        _isStopped = true;
        SetAlpha(1f);
    }

    /// <summary>Writes position and size to the rectangle.</summary>
    public void Refresh()
    {
        var rect = Parts.RectTransform;
        rect.SizeDelta = new Vector2(_barSize * _currentSize * 0.5f, rect.SizeDelta.Y);
        rect.AnchoredPosition = new Vector2(_barSize * _currentPosition * 0.5f, rect.AnchoredPosition.Y);
    }

    public void Move()
    {
        _moveTime = (_moveTime + (CaptureParams.CatchZoneMoveSpeed * Time.DeltaTime)) % MathF.Tau;
        _currentPosition = _defaultPosition + (CaptureParams.CatchZoneMoveRange * MathF.Sin(_moveTime));
        Refresh();
    }

    public void Shrink()
    {
        _shrinkTime = (_shrinkTime + (CaptureParams.CatchZoneShrinkSpeed * Time.DeltaTime)) % MathF.Tau;
        // Alone, breathing gets a shallower dip; with fading on top it may go down to the full minimum.
        var min = ShouldFade ? CaptureParams.CatchZoneShrinkMin : (CaptureParams.CatchZoneShrinkMin + 0.5f) / 1.5f;
        _currentSize = _defaultSize * (min + ((1f - min) * (MathF.Cos(_shrinkTime) + 1f) / 2f));
        Refresh();
    }

    public void Fade()
    {
        _fadeTime -= CaptureParams.CatchZoneFadeSpeed * Time.DeltaTime;
        if (_fadeTime < 0f)
        {
            _fadeTime = 1f;
            var p = _defaultPosition + (_randomMoveFade * CaptureParams.CatchZoneFadeRange);
            if (p < -1f)
            {
                p += 2f;
            }
            else if (p > 1f)
            {
                p -= 2f;
            }

            _currentPosition = p;
            _defaultPosition = p;
            Refresh();
        }

        SetAlpha(_fadeTime);
    }

    protected override void Update() => Step();

    private void Step()
    {
        if (_isStopped || SettingsData.IsNoCaptureGimmicks)
        {
            return;
        }

        if (ShouldMove)
        {
            Move();
        }

        if (ShouldShrink)
        {
            Shrink();
        }

        if (ShouldFade)
        {
            Fade();
        }
    }

    private void SetAlpha(float alpha)
    {
        var image = Parts.Image;
        image.Color = image.Color.WithAlpha(alpha);
    }
}
