namespace Vantolo.Game;

/// <summary>Makes the button on its node open the player's own profile.</summary>
public sealed class ButtonOpenMyInfo : Component
{
    public void OnClick() => PopupManager.Instance.Open<PopupUserInfo>().InitInfo(UserDataManager.userInfo);

    protected override void OnCreated() => Node.Require<Button>().Clicked += OnClick;
}
