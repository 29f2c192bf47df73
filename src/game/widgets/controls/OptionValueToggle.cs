namespace Vantolo.Game;

/// <summary>Ties the toggle on its node to a stored setting, and tells the node's animator, if any, through "IsOn".</summary>
public abstract class OptionValueToggle : Component
{
    private Toggle toggle = null!;
    private Animator? anim;

    protected abstract void OnValueChange(bool isOn);

    protected abstract bool GetValue();

    protected override void OnCreated()
    {
        toggle = Node.Require<Toggle>();
        anim = Node.Get<Animator>();
        toggle.ValueChanged += Apply;
    }

    protected override void OnEnabled()
    {
        toggle.SetIsOnWithoutNotify(GetValue());
        Apply(toggle.IsOn);
    }

    private void Apply(bool isOn)
    {
        OnValueChange(isOn);
        anim?.SetBool("IsOn", GetValue());
    }
}
