namespace Vantolo.Game;

/// <summary>Opens a room, invites a friend to it and waits for the answer, for as long as the player cares to.</summary>
public sealed partial class PopupInviteBattleWait : Popup
{
    private const WebSocketClient.ServerType RealTime = WebSocketClient.ServerType.RealTime;
    private const float ReconnectSeconds = 3f;

    private readonly Subscriptions subscriptions = new();
    private string targetHashID = "";
    private bool isPopupClosed;
    private Lifetime matchCancel = new();
    private TermParameters paramManager = null!;
    private CharacterPlace stage = null!;

    public void InitPopup(string targetHashID)
    {
        this.targetHashID = targetHashID;
        paramManager.Set("FriendNick", UserDataManager.GetFriendInfo(targetHashID)?.nick);
        stage.InitCharacterPlace(isLeft: true, UserDataManager.userInfo);
        matchCancel = new Lifetime();
        RunInScene(StartMatching);
    }

    public void OnInivetFail(SocketResPacket_Error res)
    {
        if (res.statusCode == SocketResPacket_Error.ErrorType.InviteBattleFail)
            CloseWithNotice("Popup_Notice_Desc_InviteFail");
    }

    public void OnRejected(SocketResPacket_RejectBattle res) => CloseWithNotice("Popup_Notice_Desc_InviteRejected");

    public override void OnPopupOpen()
    {
        isPopupClosed = false;
        subscriptions.Add(WebSocketRegister_Error.Register(OnInivetFail));
        subscriptions.Add(WebSocketRegister_RejectBattle.Register(OnRejected));
    }

    protected internal override void OnPopupRemoved() => EndFlow(keepConnection: false);

    private async Task StartMatching()
    {
        var attempt = matchCancel;
        var end = await PVPGameManager.MatchWithFriend(roomKey: "", attempt,
            onRequested: () => NetResponse_MatchRoom.RegisterEvent(room => RunInScene(() => Invite(room.roomKey, attempt))));
        if (end == FriendMatchEnd.Matched)
            EndFlow(keepConnection: true);
        else if (end != FriendMatchEnd.Stopped)
            CloseWithNotice("Popup_Notice_Match_Fail");
    }

    private async Task Invite(string roomKey, Lifetime attempt)
    {
        // A pause closes the socket, and it takes a moment to come back. A closed one would lose the invitation unnoticed.
        var isOpen = await Wait.Until(() => WebSocketClient.IsOpen(RealTime), ReconnectSeconds);
        if (!attempt.IsAlive)
            return;

        if (isOpen)
            WebSocketRequest_InviteBattle.Request(targetHashID, roomKey);
        else
            CloseWithNotice("Popup_Notice_Desc_InviteFail");
    }

    private void CloseWithNotice(string term)
    {
        EndFlow(keepConnection: false);
        CloseWhenOnTop();
        PopupNotice.Show(term);
    }

    /// <summary>Only the first call counts: when a covered popup leaves the stack, the socket may serve another match.</summary>
    private void EndFlow(bool keepConnection)
    {
        if (isPopupClosed)
            return;

        isPopupClosed = true;
        subscriptions.Clear();
        if (keepConnection)
            return;
        matchCancel.End();
        PVPGameManager.StopMatching();
    }
}
