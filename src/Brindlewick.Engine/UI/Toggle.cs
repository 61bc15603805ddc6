/*
 * Flips a stored value by click or from code, shows it on the check graphic and keeps grouped
 * toggles exclusive. Every change goes through Set, which stores the value before asking the group
 * to turn the others off; each of those re-enters Set with false, which does not call the group
 * again.
 */
namespace Brindlewick.Engine.UI;

/// <summary>An on/off control; its check graphic shows while on. Toggles of one group are exclusive.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;

    public Graphic? Checkmark { get; set; }

    public ToggleGroup? Group { get; set; }

    public UIEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    private void Set(bool value, bool notify)
    {
        // An unchanged value raises no event but still brings the check graphic in line.
        if (isOn == value) { ShowCheck(); return; }
        isOn = value;
        if (value) Group?.TurnOthersOff(this);
        ShowCheck();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowCheck()
    {
        if (Checkmark != null) Checkmark.Enabled = isOn;
    }

    protected internal override void Awake()
    {
        base.Awake();
        ShowCheck();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        // Stops a click from leaving the group with none on; setting IsOn from code is not held
        // back.
        if (isOn && Group != null && !Group.AllowSwitchOff) return;
        IsOn = !isOn;
    }
}

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = [];

    public bool AllowSwitchOff { get; set; }

    public void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
        toggle.Group = this;
    }

    internal void TurnOthersOff(Toggle on)
    {
        foreach (Toggle t in toggles)
            if (t != on && t.IsOn) t.IsOn = false;
    }
}
