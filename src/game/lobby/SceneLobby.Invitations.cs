/*
 * Answers friends' invitations to a battle while the lobby is shown, and joins the match when one
 * is accepted. OnInvitedBattle asks the player; accepting starts Join beside a time limit, and
 * both compare their attempt with the joining field to learn whether they still matter. An attempt
 * finishes through EndJoin, or through FailJoin, which also stops the matching and tells the
 * player.
 */
namespace Vantolo.Game;

public sealed partial class SceneLobby
{
    private const float JoinSeconds = 15f;

    private readonly Subscriptions invitationHandlers = new();
    private readonly HashSet<string> waitingInviters = [];
    /// <summary>
    /// The attempt under way, or null. It is compared by reference, so a newer attempt makes an
    /// older one's result and time limit void.
    /// </summary>
    private Lifetime? joining;

    public void OnInvitedBattle(SocketResPacket_InviteBattle res)
    {
        var invitation = res.data;
        // While a match is sought or the battle socket is not closed, the friend is refused at
        // once and no question opens.
        if (PVPGameManager.IsMatching || !SocketIOClient.IsClosed(SocketIOClient.ServerType.Battle))
        {
            RejectBattleInvite(invitation.invitor_hash);
            return;
        }

        // Whatever closes the question answers it, so that Back does not leave the friend waiting.
        var isAccepted = false;
        waitingInviters.Add(invitation.invitor_hash);
        PopupAsk.Open(closeEvent: Answer).SetAskSetting(
            "PopupAsk_Invite_Battle", "PopupAsk_Invite_Battle_Yes", "PopupAsk_Invite_Battle_No", "PopupAsk_Invite_Battle_Tittle",
            new Dictionary<string, string> { ["FriendNick"] = invitation.invitor_nick },
            yesAction: () => isAccepted = true);

        void Answer()
        {
            waitingInviters.Remove(invitation.invitor_hash);
            if (isAccepted)
                AcceptBattleInvite(invitation.room_key);
            else
                RejectBattleInvite(invitation.invitor_hash);
        }
    }

    public void AcceptBattleInvite(string roomKey)
    {
        var attempt = joining = new Lifetime();
        Loading.Instance.ShowLoading();
        RunInScene(() => Join(roomKey, attempt));
        RunInScene(async () =>
        {
            // False means that this attempt was still current after 15 seconds. Had it ended or
            // been replaced, the condition would have stopped holding and nothing fails.
            if (!await Wait.While(() => joining == attempt, JoinSeconds))
                FailJoin();
        });
    }

    public void RejectBattleInvite(string target_hash_id) => WebSocketRequest_RejectBattle.Request(target_hash_id);

    public void FriendMatchStartError(SocketResPacket_Error res)
    {
        // The same handler is registered in two places. The first report clears joining, so a
        // second one shows no further notice.
        if (res.statusCode == SocketResPacket_Error.ErrorType.InvalidFriendlyBattle && joining is not null)
            FailJoin();
    }

    private void ListenForInvitations()
    {
        invitationHandlers.Add(WebSocketRegister_InviteBattle.Register(OnInvitedBattle));
        invitationHandlers.Add(WebSocketRegister_Error.Register(FriendMatchStartError));
    }

    /// <summary>The change of scene takes the open questions away unanswered, and their senders would wait for good.</summary>
    private void StopListeningForInvitations()
    {
        invitationHandlers.Clear();
        foreach (var inviter in waitingInviters)
            RejectBattleInvite(inviter);
    }

    private async Task Join(string roomKey, Lifetime attempt)
    {
        var end = await PVPGameManager.MatchWithFriend(
            roomKey, attempt, onRequested: () => NetResponse_Error.RegisterEvent(FriendMatchStartError));
        // A reply that comes after the time limit, an error or a newer attempt must not hide the
        // loading cover or report a failure.
        if (joining != attempt)
            return;

        if (end == FriendMatchEnd.NoReply)
            FailJoin();
        else
            EndJoin();
    }

    private void FailJoin()
    {
        // Clearing joining comes first, so that if stopping the matching lets Join resume, it
        // finds its attempt out of date.
        EndJoin();
        PVPGameManager.StopMatching();
        PopupNotice.Show("Popup_Notice_Desc_FriendlyMatchFail");
    }

    private void EndJoin()
    {
        joining = null;
        Loading.Instance.HideLoading();
    }
}
