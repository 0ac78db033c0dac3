namespace Sudoku.Engine;

/// <summary>
/// An on/off switch: a left click while interactable flips <see cref="isOn"/>. Its <see cref="graphic"/> (the check
/// mark) is shown only while on. In a <see cref="ToggleGroup"/> turning one on turns the others off, and the last one
/// on cannot be turned off unless the group allows it.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    /// <summary>Shown while on, hidden (alpha 0) while off.</summary>
    public Graphic? graphic;

    /// <summary>Runs with the new state whenever <see cref="isOn"/> changes (by a click, by code, or because another
    /// toggle of the group came on), right after the change.</summary>
    public UIEvent<bool> onValueChanged = new();

    /// <summary>The state. Setting it notifies <see cref="onValueChanged"/> when it changes and keeps the group exclusive.</summary>
    public bool isOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    /// <summary>The group this toggle belongs to; it joins the group while enabled.</summary>
    public ToggleGroup? group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.UnregisterToggle(this);
            _group = value;
            if (isActiveAndEnabled) JoinGroup();
        }
    }

    /// <summary>Sets the state without calling this toggle's listeners (the group still turns the others off, with theirs).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    private bool InLiveGroup => _group != null && _group.isActiveAndEnabled && isActiveAndEnabled;

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        if (!value && InLiveGroup && !_group!.allowSwitchOff && !_group.AnyOtherOn(this)) return;
        _isOn = value;
        if (value && InLiveGroup) _group!.NotifyToggleOn(this);
        ShowGraphic();
        if (notify) onValueChanged.Invoke(value);
    }

    private void JoinGroup()
    {
        if (_group == null) return;
        _group.RegisterToggle(this);
        if (_isOn && _group.isActiveAndEnabled) _group.NotifyToggleOn(this);
    }

    private void ShowGraphic()
    {
        if (graphic != null) graphic.rendererAlpha = _isOn ? 1f : 0f;
    }

    /// <summary>Joins its group and shows the check mark for its state (when enabled).</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        JoinGroup();
        ShowGraphic();
    }

    /// <summary>Leaves its group (when disabled, deactivated or destroyed).</summary>
    protected override void OnDisable()
    {
        _group?.UnregisterToggle(this);
        base.OnDisable();
    }

    /// <summary>A click reached the toggle (input step): flips the state.</summary>
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        if (!isActiveAndEnabled || !IsInteractable()) return;
        isOn = !isOn;
    }

    internal override void RefreshVisuals()
    {
        base.RefreshVisuals();
        ShowGraphic();
    }
}
