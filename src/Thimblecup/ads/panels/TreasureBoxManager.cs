using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;
using Thimblecup.Engine.UI;

namespace Thimblecup.Ads.Panels;

/// <summary>
/// The box gauge on the box panel: taps fill it, it drains by itself, and the box opens (a rewarded video that
/// grants nothing, then the panel hides) once the gauge reaches half of <see cref="MaxValue"/>.
/// </summary>
public sealed class TreasureBoxManager : Component
{
    public Slider? BoxSlider;
    public float MaxValue = 10f;
    public float LostSpeed = 2.0f;
    public float Increment = 1.0f;
    public bool IsFinish;

    public float Value => BoxSlider?.Value ?? 0f;

    /// <summary>The box is tapped.</summary>
    public void OnClickOpenBox()
    {
        if (BoxSlider is { } slider && !IsFinish)
        {
            slider.Value += Increment;
        }
    }

    protected override void OnEnable()
    {
        IsFinish = false;
        if (BoxSlider is { } slider)
        {
            slider.MaxValue = MaxValue;
            slider.SetValueWithoutNotify(0f);
        }
    }

    protected override void Update()
    {
        if (IsFinish || BoxSlider is not { } slider)
        {
            return;
        }

        slider.Value = MathF.Max(slider.MinValue, slider.Value - Time.DeltaTime * LostSpeed);
        if (MaxValue - slider.Value <= slider.MaxValue / 2f)
        {
            IsFinish = true;
            AdUtils.BaoXiangReward([]);
            SceneObject.SetActive(false);
        }
    }
}
