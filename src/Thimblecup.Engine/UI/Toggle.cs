namespace Thimblecup.Engine.UI;

/// <summary>
/// An on/off control. Clicking or submitting flips it; in a <see cref="ToggleGroup"/> turning one on turns the
/// others off. <see cref="Checkmark"/> is drawn only while on.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    private bool _isOn;
    private ToggleGroup? _group;
    private Graphic? _checkmark;

    public UIEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The graphic shown while the toggle is on; given after the toggle is made, it shows the state at once.</summary>
    public Graphic? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            ShowState();
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value)
            {
                return;
            }

            _group?.Unregister(this);
            _group = value;
            if (_group != null && IsActiveAndEnabled)
            {
                _group.Register(this);
            }
        }
    }

    /// <summary>Sets the state without telling the listeners (loading a saved setting).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public virtual void OnPointerClick(PointerEventData eventData) => Flip();

    public virtual void OnSubmit(BaseEventData eventData)
    {
        if (Flip())
        {
            FlashPressed();
            eventData.Use();
        }
    }

    protected internal override void Awake() => ShowState();

    protected internal override void OnEnable()
    {
        base.OnEnable();
        _group?.Register(this);
        ShowState();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        _group?.Unregister(this);
    }

    private bool Flip()
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            return false;
        }

        IsOn = !_isOn;
        return true;
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }

        // In a group that must keep one on, the one that is on cannot be switched off directly.
        if (!value && _group != null && _group.IsActiveAndEnabled && !_group.AllowSwitchOff && _group.IsOnlyOn(this))
        {
            return;
        }

        _isOn = value;
        ShowState();
        if (value)
        {
            _group?.NotifyOn(this, notify);
        }

        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowState()
    {
        if (_checkmark != null)
        {
            _checkmark.Enabled = _isOn;
        }
    }
}
