/*
 * Shows one relation as a row and carries out what its buttons ask. Refresh sets the whole look
 * from the relation and the session data, and the list calls it again when presence or chats
 * change. Whether a request may be answered depends on time as well, so that is checked at each
 * update.
 */
using FriendAction = Vantolo.Game.ReqPacketSetFriend.FriendAction;
using FriendStatus = Vantolo.Game.FriendsSummeryInfo.FriendStatus;

namespace Vantolo.Game;

/// <summary>One relation in a list, with the buttons that fit it.</summary>
public sealed partial class FriendListContent : DynamicContent<FriendsSummeryInfo>
{
    private Image emblem = null!;
    private RankPanel rankPanel = null!;
    private Label textNick = null!;
    private Node connectingPanel = null!;
    private Node offlinePanel = null!;
    private Button chattingExistPanel = null!;
    private Button buttonShowInfo = null!;
    private Button buttonAccept = null!;
    private Button buttonRefuse = null!;
    private Button buttonChatting = null!;
    private Button buttonBattle = null!;

    public override void Refresh()
    {
        // Only friends see each other's presence; a request is neither online nor offline.
        var isOnline = data.status == FriendStatus.Friend && SessionDataManager.IsConnectingFriend(data.hash_id);
        emblem.Sprite = PlayerRow.EmblemOf(data.uid);
        rankPanel.SetText(data.star);
        textNick.Text = data.nick;
        connectingPanel.Active = isOnline;
        offlinePanel.Active = !isOnline && data.status == FriendStatus.Friend;
        chattingExistPanel.Node.Active = SessionDataManager.ExistNoCheckChat(data.hash_id);
        buttonAccept.Node.Active = buttonRefuse.Node.Active = data.status == FriendStatus.Received;
        buttonChatting.Node.Active = buttonBattle.Node.Active = isOnline;
        // The list starts its settling time before it sets new content, so a row refreshed by that
        // is locked here at once and not only at its next update.
        TakeAnswers();
    }

    public void OnClickAccept() => Answer(FriendAction.Accept);

    /// <summary>
    /// A refusal is sent as the deletion of the relation.
    /// </summary>
    public void OnClickRefuse() => Answer(FriendAction.Delete);

    public void OnClickChatting() => PopupManager.Instance.Open<PopupChatting>().InitChatting(data);

    public void OnClickGetFriendInfo() => PopupUserInfo.OpenFor(data.hash_id);

    public void OnClickInviteBattle() =>
        PopupManager.Instance.Open<PopupInviteBattleWait>().InitPopup(data.hash_id);

    /// <summary>
    /// The settling time runs out without a call to the rows, so they have to ask.
    /// </summary>
    protected override void OnUpdate() => TakeAnswers();

    protected override void OnCreated()
    {
        buttonShowInfo.Clicked += OnClickGetFriendInfo;
        buttonAccept.Clicked += OnClickAccept;
        buttonRefuse.Clicked += OnClickRefuse;
        buttonChatting.Clicked += OnClickChatting;
        buttonBattle.Clicked += OnClickInviteBattle;

        // The chat button leaves with the friend, but the lines that they wrote must still be readable.
        chattingExistPanel.Clicked += OnClickChatting;
    }

    /// <summary>
    /// The pattern fails just for a friend list that takes no answers at the moment. Under another
    /// kind of parent, or none, the buttons stay usable.
    /// </summary>
    private void TakeAnswers() =>
        buttonAccept.Interactable = buttonRefuse.Interactable = parent is not FriendListPanel { TakesAnswers: false };

    private void Answer(FriendAction action)
    {
        // The status is read again at the press, so a relation that is no longer a received
        // request sends nothing. Refusing passes Received as the ending, accepting passes null.
        if (data.status == FriendStatus.Received)
            UserDataManager.SetFriend(data.hash_id, action, ending: action == FriendAction.Delete ? FriendStatus.Received : null);
    }
}
