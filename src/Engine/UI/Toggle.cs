using Engine.Input;

namespace Engine.UI;

/// <summary>An on/off control. Its <see cref="Graphic"/> (the check mark) is shown while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    /// <summary>Raised with the new state whenever it changes.</summary>
    public UIEvent<bool> OnValueChanged { get; private set; } = new();

    /// <summary>The check mark, enabled while on.</summary>
    public Graphic? Graphic { get; set; }

    /// <summary>The group in which at most one toggle is on.</summary>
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
            _group?.Register(this);
            if (_isOn)
            {
                _group?.NotifyToggleOn(this);
            }
        }
    }

    /// <summary>The state; setting it to a new value raises <see cref="OnValueChanged"/>.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    /// <summary>Sets the state without raising <see cref="OnValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    /// <summary>A click from the event system: flips the toggle when interactable.</summary>
    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable())
        {
            return;
        }

        e.Used = true;
        Flip();
    }

    /// <summary>Acts as a click from code, with the interactable checks.</summary>
    public void Press()
    {
        if (IsInteractable())
        {
            Flip();
        }
    }

    protected internal override void Awake() => UpdateGraphic();

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateGraphic();

        // The toggle that comes on last wins, so copies of an "on" template do not leave several on.
        if (_isOn)
        {
            _group?.NotifyToggleOn(this);
        }
    }

    protected internal override void OnDestroy() => _group?.Unregister(this);

    protected internal override void OnCloned(Component original, CloneMap map)
    {
        OnValueChanged = new UIEvent<bool>();

        // A group outside the copied tree takes the copy in as well; a copied group rebuilds its own list.
        _group?.Register(this);
    }

    internal void SetFromGroup(bool value) => Set(value, true, fromGroup: true);

    private void Flip()
    {
        if (_isOn && _group != null && !_group.AllowSwitchOff)
        {
            return;
        }

        Set(!_isOn, true);
    }

    private void Set(bool value, bool notify, bool fromGroup = false)
    {
        if (_isOn == value)
        {
            return;
        }

        if (!value && !fromGroup && _group != null && !_group.AllowSwitchOff && _group.IsOnlyOn(this))
        {
            // The last toggle on in a group that needs one stays on.
            return;
        }

        _isOn = value;
        UpdateGraphic();
        if (value && !fromGroup)
        {
            _group?.NotifyToggleOn(this);
        }

        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void UpdateGraphic()
    {
        if (Graphic != null)
        {
            Graphic.Enabled = _isOn;
        }
    }
}
