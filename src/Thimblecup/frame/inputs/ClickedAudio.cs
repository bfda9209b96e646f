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
