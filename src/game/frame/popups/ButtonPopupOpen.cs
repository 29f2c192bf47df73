namespace Vantolo.Game;

/// <summary>Makes the button on its node open a popup.</summary>
public sealed class ButtonPopupOpen : Component
{
    public E_Popup popupType;

    protected override void OnCreated() => Node.Require<Button>().Clicked += () => PopupManager.Instance.Open(popupType);
}
