using Thimblecup.Art.UI;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Scenes;

namespace Thimblecup.Capture.Session;

/// <summary>The root of a destination's capture scene: its search spots, and the animator that blurs it behind the catch and the reveal.</summary>
public sealed class CaptureScene : Component
{
    public const string ANIMATOR_BOOL_BLUR = "Blur";

    internal CaptureSpot[] _captureSpots = [];
    internal Animator? _animator;

    public IReadOnlyList<CaptureSpot> CaptureSpots => _captureSpots;

    public bool IsBlurred => _animator?.GetBool(ANIMATOR_BOOL_BLUR) ?? false;

    public void Initialize()
    {
        foreach (var spot in _captureSpots)
        {
            spot.Initialize();
        }
    }

    public void ShowCaptureSpots(bool status)
    {
        foreach (var spot in _captureSpots)
        {
            spot.ShowClickableSpot(status);
        }
    }

    public void SetBackgroundBlur(bool status) => _animator?.SetBool(ANIMATOR_BOOL_BLUR, status);
}
