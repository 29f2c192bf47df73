namespace Vantolo.Engine;

/// <summary>A button that a click turns on and off. In a <see cref="ToggleGroup"/> a click only turns it on.</summary>
public sealed class Toggle : Button
{
    private bool isOn;

    /// <summary>Raised for every change, whether by a click, by code or by the group.</summary>
    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            value?.Members.Add(this);
            if (isOn)
                value?.TurnOffOthers(this);
        }
    }

    /// <summary>A node that is active only while the toggle is on.</summary>
    public Node? OnLook { get; set; }

    /// <summary>A node that is active only while the toggle is off.</summary>
    public Node? OffLook { get; set; }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable)
            IsOn = Group is not null || !isOn;
        base.OnPointerClick(pointer);
    }

    protected override void OnCreated() => Show();

    protected override void OnDestroyed() => Group = null;

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
            return;

        isOn = value;
        Show();
        if (value)
            Group?.TurnOffOthers(this);
        if (notify)
            ValueChanged?.Invoke(value);
    }

    private void Show()
    {
        OnLook?.Active = isOn;
        OffLook?.Active = !isOn;
    }
}
