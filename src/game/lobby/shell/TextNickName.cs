namespace Vantolo.Game;

/// <summary>Keeps the label on its node showing the player's nickname.</summary>
public sealed class TextNickName() : AccountView(UserDataManager.EventType.NickChanged)
{
    private Label textNick = null!;

    public void SyncNick(UserInfo? user) => textNick.Text = user?.nick ?? textNick.Text;

    protected override void OnCreated() => textNick = Node.Require<Label>();

    protected override void Show(UserInfo user) => SyncNick(user);
}
