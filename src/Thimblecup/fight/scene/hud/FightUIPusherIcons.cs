using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;
using Thimblecup.Fight.Core;

namespace Thimblecup.Fight.Scene.Hud;

/// <summary>
/// Who pushes: the pushing side's medal fills with the time left in its period; the arrow shows while the
/// player pushes, the shield while the player holds. "Change" pops them when the push changes hands.
/// </summary>
public sealed class FightUIPusherIcons : Component
{
    public const string ANIMATOR_TRIGGER_CHANGE = "Change";

    private Animator? _animator;
    private Image? _leftIcon;
    private Image? _rightIcon;
    private SceneObject? _pushImage;
    private SceneObject? _holdImage;

    public float LeftFill => _leftIcon?.FillAmount ?? 0f;

    public float RightFill => _rightIcon?.FillAmount ?? 0f;

    public bool IsPushShown => _pushImage?.ActiveSelf ?? false;

    internal void Configure(Animator animator, Image leftIcon, Image rightIcon, SceneObject pushImage, SceneObject holdImage)
    {
        _animator = animator;
        _leftIcon = leftIcon;
        _rightIcon = rightIcon;
        _pushImage = pushImage;
        _holdImage = holdImage;
    }

    public void Refresh(FightCore? fight)
    {
        if (_leftIcon == null || _rightIcon == null)
        {
            return;
        }

        if (fight is not { IsFightOngoing: true })
        {
            _leftIcon.FillAmount = 0f;
            _rightIcon.FillAmount = 0f;
            return;
        }

        var ratio = Math.Clamp(fight.PusherTimerRatio, 0f, 1f);
        var left = fight.IsPusherLeft;
        _leftIcon.FillAmount = left ? ratio : 0f;
        _rightIcon.FillAmount = left ? 0f : ratio;
        if (_pushImage != null && _pushImage.ActiveSelf != left)
        {
            _pushImage.SetActive(left);
        }

        if (_holdImage != null && _holdImage.ActiveSelf == left)
        {
            _holdImage.SetActive(!left);
        }
    }

    public void PlayChange() => _animator?.SetTrigger(ANIMATOR_TRIGGER_CHANGE);
}
