using Thimblecup.Audio;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Frame.Inputs;

/// <summary>
/// The click sound of a control: a button's click, a toggle turned on (and off too with
/// <see cref="ForToggle"/>'s option), a dropdown's pick while its list is open. Listens only while enabled.
/// </summary>
public sealed class ClickedAudio : Component
{
    private ESoundName _clickSound = ESoundName.ClicMid;
    private Button? _button;
    private Toggle? _toggle;
    private bool _clickOnUntoggle;
    private Dropdown? _dropdown;

    private readonly Action _onButtonClicked;
    private readonly Action<bool> _onToggleChanged;
    private readonly Action<int> _onDropdownChanged;
    private Button? _boundButton;
    private Toggle? _boundToggle;
    private Dropdown? _boundDropdown;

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

    /// <summary>Clicks when <paramref name="button"/> is clicked.</summary>
    internal ClickedAudio ForButton(Button button, ESoundName sound = ESoundName.ClicMid)
    {
        ArgumentNullException.ThrowIfNull(button);
        (_button, _clickSound) = (button, sound);
        return this;
    }

    /// <summary>Clicks when <paramref name="toggle"/> turns on, and when it turns off with <paramref name="clickOnUntoggle"/>.</summary>
    internal ClickedAudio ForToggle(Toggle toggle, bool clickOnUntoggle = false, ESoundName sound = ESoundName.ClicMid)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        (_toggle, _clickOnUntoggle, _clickSound) = (toggle, clickOnUntoggle, sound);
        return this;
    }

    /// <summary>Clicks when a pick is made in <paramref name="dropdown"/>'s open list.</summary>
    internal ClickedAudio ForDropdown(Dropdown dropdown, ESoundName sound = ESoundName.ClicMid)
    {
        ArgumentNullException.ThrowIfNull(dropdown);
        (_dropdown, _clickSound) = (dropdown, sound);
        return this;
    }

    protected override void OnEnable() => Bind();

    // Controls given after the component was added (built in code, not loaded) are listened to from its start.
    protected override void Start() => Bind();

    protected override void OnDisable()
    {
        _boundButton?.OnClick.RemoveListener(_onButtonClicked);
        _boundToggle?.OnValueChanged.RemoveListener(_onToggleChanged);
        _boundDropdown?.OnValueChanged.RemoveListener(_onDropdownChanged);
        (_boundButton, _boundToggle, _boundDropdown) = (null, null, null);
    }

    private void Bind()
    {

        if (_boundButton != _button)
        {
            _boundButton?.OnClick.RemoveListener(_onButtonClicked);
            _boundButton = _button;
            _boundButton?.OnClick.AddListener(_onButtonClicked);
        }

        if (_boundToggle != _toggle)
        {
            _boundToggle?.OnValueChanged.RemoveListener(_onToggleChanged);
            _boundToggle = _toggle;
            _boundToggle?.OnValueChanged.AddListener(_onToggleChanged);
        }

        if (_boundDropdown != _dropdown)
        {
            _boundDropdown?.OnValueChanged.RemoveListener(_onDropdownChanged);
            _boundDropdown = _dropdown;
            _boundDropdown?.OnValueChanged.AddListener(_onDropdownChanged);
        }
    }

    private void Play() => SoundsManager.PlaySound(_clickSound);
}
