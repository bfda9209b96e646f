using Thimblecup.Audio;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Frame.Inputs;

/// <summary>
/// The click sound of a control: a button's click, a toggle turned on (and off too with
/// <see cref="_clickOnUntoggle"/>), a dropdown's pick while its list is open. Listens only while enabled.
/// </summary>
public sealed class ClickedAudio : Component
{
    internal ESoundName _clickSound = ESoundName.ClicMid;
    internal Button? _button;
    internal Toggle? _toggle;
    internal bool _clickOnUntoggle;
    internal Dropdown? _dropdown;

    private readonly Action _onButtonClicked;
    private readonly Action<bool> _onToggleChanged;
    private readonly Action<int> _onDropdownChanged;

    public ClickedAudio()
    {
        _onButtonClicked = Play;
        _onToggleChanged = isOn =>
        {
            if (isOn || _clickOnUntoggle)
            {
                Play();
            }
        };
        _onDropdownChanged = _ =>
        {
            // Setting the value from code while the list is shut is no click.
            if (_dropdown is { IsExpanded: true })
            {
                Play();
            }
        };
    }

    protected override void OnEnable()
    {
        _button?.OnClick.AddListener(_onButtonClicked);
        _toggle?.OnValueChanged.AddListener(_onToggleChanged);
        _dropdown?.OnValueChanged.AddListener(_onDropdownChanged);
    }

    protected override void OnDisable()
    {
        _button?.OnClick.RemoveListener(_onButtonClicked);
        _toggle?.OnValueChanged.RemoveListener(_onToggleChanged);
        _dropdown?.OnValueChanged.RemoveListener(_onDropdownChanged);
    }

    private void Play() => SoundsManager.PlaySound(_clickSound);
}
