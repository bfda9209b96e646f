using Thimblecup.Art.UI;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Scenes;

namespace Thimblecup.Capture.Session;

/// <summary>The root of a destination's capture scene: its search spots, and the animator that blurs it behind the catch and the reveal.</summary>
public sealed class CaptureScene : Component
{
    public const string ANIMATOR_BOOL_BLUR = "Blur";

    private CaptureSceneParts? _parts;

    public IReadOnlyList<CaptureSpot> CaptureSpots => _parts?.CaptureSpots ?? [];

    public bool IsBlurred => _parts?.Animator.GetBool(ANIMATOR_BOOL_BLUR) ?? false;

    /// <summary>What the builder wired in; throws before <see cref="Wire"/>.</summary>
    internal CaptureSceneParts Parts => _parts ?? throw new InvalidOperationException($"{nameof(CaptureScene)} has not been wired");

    /// <summary>Hands the scene its spots and animator; the scene's builder calls it before the scene is placed.</summary>
    internal void Wire(CaptureSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    public void Initialize()
    {
        foreach (var spot in CaptureSpots)
        {
            spot.Initialize();
        }
    }

    public void ShowCaptureSpots(bool status)
    {
        foreach (var spot in CaptureSpots)
        {
            spot.ShowClickableSpot(status);
        }
    }

    /// <summary>The softened copy when it is fully in (it then hides everything of the scene under it), else null.</summary>
    public SpriteRenderer? FullBlur => _parts is { } parts && parts.Blur.IsActiveAndEnabled && parts.Blur.Color.A >= 1f ? parts.Blur : null;

    public void SetBackgroundBlur(bool status) => _parts?.Animator.SetBool(ANIMATOR_BOOL_BLUR, status);
}
