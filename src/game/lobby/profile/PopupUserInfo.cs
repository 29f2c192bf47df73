/*
 * Shows a player's profile and, for others, manages the friendship. Both InitInfo overloads pass
 * through ShowPlayer, which sets the hash_id that later clicks and events refer to.
 * RefreshFriendButton derives the buttons from the friend list, and runs again when that list
 * changes or a request succeeds. Buttons that change under the player's finger are briefly
 * disabled through settling, until OnUpdate enables them. Removals carry the relation that the
 * player saw and are dropped if it no longer holds.
 */
using FriendAction = Vantolo.Game.ReqPacketSetFriend.FriendAction;
using FriendStatus = Vantolo.Game.FriendsSummeryInfo.FriendStatus;

namespace Vantolo.Game;

/// <summary>A player's mascot, name, rank and record; for another player, also the buttons that change the relation.</summary>
public sealed partial class PopupUserInfo : Popup
{
    /// <summary>
    /// Bottom inset of the record on the player's own profile, where no relation buttons need the
    /// space.
    /// </summary>
    private const float OwnRecordOffset = 10f;

    /// <summary>
    /// The player on view; clicks, list changes and nick changes are matched against it.
    /// </summary>
    private string hash_id = "";

    // A relation that changes while the popup is open puts another button where the player may be about to tap.
    private FriendStatus? shownStatus;
    /// <summary>
    /// Runs after a change of relation; the buttons take no taps until it is over.
    /// </summary>
    private Settling settling = new();

    // An open question about the relation that the player saw, which a change of that relation makes pointless.
    private PopupAsk? question;
    /// <summary>
    /// The relation that question was asked about; meaningful only while question is set.
    /// </summary>
    private FriendStatus asked;

    /// <summary>
    /// The record's bottom inset as laid out, kept because RefreshFriendButton overwrites it and
    /// must be able to restore it.
    /// </summary>
    private float originRecordOffset;
    private CharacterPlace characterInfo = null!;
    private RankPanel panelRank = null!;
    private Node panelRecord = null!;
    private Node panelButton = null!;
    private Label textName = null!;
    private Label textHashID = null!;
    private Button buttonEdit = null!;
    private Button buttonCopyID = null!;
    private Button buttonFriendRequest = null!;
    private Button buttonFriendAccept = null!;
    private Button buttonFriendDelete = null!;
    private Button buttonFriendRefuse = null!;
    private Button buttonFriendCancel = null!;
    private TermParameters paramManager = null!;

    /// <summary>Fetches another player's profile behind the loading overlay, and opens it if it comes.</summary>
    public static void OpenFor(string hash_id)
    {
        // The overlay is hidden in both callbacks, since either may be the one to end the request.
        Loading.Instance.ShowLoading();
        NetRequest_GetFriend.Request(
            hash_id,
            res =>
            {
                Loading.Instance.HideLoading();
                PopupManager.Instance.Open<PopupUserInfo>().InitInfo(res);
            },
            Loading.Instance.HideLoading);
    }

    public void InitInfo(UserInfo user)
    {
        // The user's own data holds a set of characters, of which the current one is shown.
        ShowPlayer(user.uid, user.hash_id, user.nick, user.star, user.character.GetCurrentCharacter());
        ShowRecord(user.playLog.win, user.playLog.lose, user.playLog.draw);
    }

    public void InitInfo(ResPacketGetFriend res)
    {
        // The friend list is synchronised first, because ShowPlayer reads the relation from it.
        UserDataManager.SyncFriend(res);
        ShowPlayer(res.uid, res.hash_id, res.nick, res.star, res.character_info);
        ShowRecord(res.win, res.lose, res.draw);
        // A player who is not in the list has no entry to update, and an entry with equal star and
        // tier is left alone.
        if (UserDataManager.GetFriendInfo(hash_id) is { } entry && (entry.star, entry.tier) != (res.star, res.tier))
            UserDataManager.ChangeFriendTier(hash_id, res.tier, res.star);
    }

    public void RefreshFriendButton(string hash_id)
    {
        // Null means that the player is not in the friend list, which is the case where a request
        // can be sent.
        var status = UserDataManager.GetFriendInfo(hash_id)?.status;
        var isOwn = hash_id == UserDataManager.userInfo.hash_id;
        panelRecord.Rect.OffsetMin = panelRecord.Rect.OffsetMin with { Y = isOwn ? OwnRecordOffset : originRecordOffset };
        panelButton.Active = !isOwn;
        buttonFriendRequest.Node.Active = status is null;
        buttonFriendAccept.Node.Active = buttonFriendRefuse.Node.Active = status == FriendStatus.Received;
        buttonFriendDelete.Node.Active = status == FriendStatus.Friend;
        buttonFriendCancel.Node.Active = status == FriendStatus.Requested;
        // Only a real change starts the pause; refreshing an unchanged relation leaves the buttons
        // usable.
        if (status != shownStatus)
        {
            shownStatus = status;
            settling.Start();
        }

        TakeTaps(settling.IsOver);
    }

    public void OnClickCopy()
    {
        Device.Clipboard.Text = textHashID.Text;
        PopupNotice.Show("Popup_Notice_Desc_CopyComplete");
    }

    public void OnClickFriendRequest() => Send(FriendAction.Request);

    public void OnClickFriendAccept() => Send(FriendAction.Accept);

    /// <summary>
    /// Refusing needs no confirmation, unlike deleting a friend or withdrawing a request.
    /// </summary>
    public void OnClickFriendRefuse() => Remove(FriendStatus.Received);

    public void OnClickFriendDelete() => RemoveAfterAsking("Popup_Ask_Friend_Delete", FriendStatus.Friend);

    public void OnClickFriendCancel() => RemoveAfterAsking("Popup_Ask_Friend_Cancel", FriendStatus.Requested);

    public void OnNickChanged(UserInfo user)
    {
        // The event concerns the player's own nick, so a profile of someone else keeps its name.
        if (hash_id == user.hash_id)
            textName.Text = user.nick;
    }

    public override void OnPopupOpen()
    {
        // These two must be matched by the removals in OnPopupRemoved; otherwise a closed popup
        // would go on reacting.
        UserDataManager.AddUserInfoChangeEvent(UserDataManager.EventType.NickChanged, OnNickChanged);
        UserDataManager.AddUserInfoChangeEvent(UserDataManager.EventType.FriendChanged, OnFriendChanged);
    }

    protected internal override void OnPopupRemoved()
    {
        // Forgotten so that a question from this showing is not taken for one about the next
        // profile.
        question = null;
        UserDataManager.RemoveUserInfoChangeEvent(UserDataManager.EventType.NickChanged, OnNickChanged);
        UserDataManager.RemoveUserInfoChangeEvent(UserDataManager.EventType.FriendChanged, OnFriendChanged);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Read before any profile is shown, while the inset still has its value from the layout.
        originRecordOffset = panelRecord.Rect.OffsetMin.Y;
        buttonCopyID.Clicked += OnClickCopy;
        buttonFriendRequest.Clicked += OnClickFriendRequest;
        buttonFriendAccept.Clicked += OnClickFriendAccept;
        buttonFriendRefuse.Clicked += OnClickFriendRefuse;
        buttonFriendDelete.Clicked += OnClickFriendDelete;
        buttonFriendCancel.Clicked += OnClickFriendCancel;
    }

    protected override void OnUpdate()
    {
        // The request button stands for all five, since TakeTaps always sets them together.
        // Checking it first avoids setting them again in every update.
        if (!buttonFriendRequest.Interactable && settling.IsOver)
            TakeTaps(true);
    }

    private void ShowPlayer(int uid, string hashId, string nick, int star, Character? character)
    {
        // The relation that a profile opens with is no change.
        shownStatus = UserDataManager.GetFriendInfo(hashId)?.status;
        // Ends a pause left from the previous profile. As shownStatus already matches,
        // RefreshFriendButton starts no new one.
        settling.End();
        hash_id = textHashID.Text = hashId;
        textName.Text = nick;
        panelRank.SetText(star);
        // Only the player's own nick can be edited.
        buttonEdit.Node.Active = uid == UserDataManager.userInfo.uid;
        RefreshFriendButton(hash_id);

        // Without this, a player who has no character would be shown with the last profile's.
        characterInfo.Clear();
        characterInfo.InitCharacterPlace(isLeft: true, character, isBot: false);
    }

    /// <summary>
    /// Covers the hidden buttons too, so that one which appears later is in the same state as the
    /// rest.
    /// </summary>
    private void TakeTaps(bool takes) =>
        buttonFriendRequest.Interactable = buttonFriendAccept.Interactable = buttonFriendRefuse.Interactable =
            buttonFriendDelete.Interactable = buttonFriendCancel.Interactable = takes;

    private void ShowRecord(int win, int lose, int draw)
    {
        var total = win + lose + draw;
        // Without matches the result is 0, which avoids dividing by zero. Halves go to the even
        // number: 1 win in 8 is 12.5 and shows 12, while 3 in 8 is 37.5 and shows 38.
        var percent = total <= 0 ? 0 : (int)MathF.Round((float)win / total * 100f, MidpointRounding.ToEven);
        paramManager.Set("Single_Win", win.Grouped());
        paramManager.Set("Single_Lose", lose.Grouped());
        paramManager.Set("Single_Draw", draw.Grouped());
        paramManager.Set("Single_Percent", percent.Grouped());
    }

    // The socket's requests, acceptances and removals change the list while the popup is open.
    private void OnFriendChanged(UserInfo user)
    {
        // The buttons are brought up to date first, whether or not a question is open.
        RefreshFriendButton(hash_id);
        var status = UserDataManager.GetFriendInfo(hash_id)?.status;
        // A change elsewhere in the list leaves this relation as it was, and the question stays
        // open.
        if (question is not { IsOpen: true } open || status == asked)
            return;

        // Cleared before closing, so that a further change brings no second notice while the
        // question waits to be on top.
        question = null;
        open.CloseWhenOnTop();
        PopupNotice.Show(ChangeNotice(asked, status));
    }

    /// <summary>
    /// Only Friend and Requested are ever asked about. Combinations without a text of their own,
    /// such as a friend who is now a sender of a request, get the general notice.
    /// </summary>
    private static string ChangeNotice(FriendStatus asked, FriendStatus? now) => (asked, now) switch
    {
        (FriendStatus.Friend, null) => "Popup_Notice_Desc_FriendEnded",
        (FriendStatus.Requested, FriendStatus.Friend) => "Popup_Notice_Desc_RequestAccepted",
        (FriendStatus.Requested, null) => "Popup_Notice_Desc_RequestDeclined",
        _ => "Popup_Notice_Desc_RelationChanged",
    };

    private void RemoveAfterAsking(string term, FriendStatus seen)
    {
        // Set before the question opens, so that OnFriendChanged compares with the right relation
        // from the start.
        asked = seen;
        question = PopupAsk.Open(closeEvent: () => question = null);
        question.SetAskSetting(term, yesAction: () =>
        {
            // Answered: the change that the answer makes is the player's own.
            question = null;
            // Remove checks the relation again, since time has passed between the question and the
            // answer.
            Remove(seen);
        });
    }

    // A removal names the relation that the player saw. One that has changed meanwhile, here or only on the server, is
    // kept, and the buttons show it as it now is.
    private void Remove(FriendStatus seen)
    {
        // Stops a removal that is already outdated in the local list, without asking the server.
        if (UserDataManager.GetFriendInfo(hash_id)?.status != seen)
        {
            PopupNotice.Show("Popup_Notice_Desc_FriendChanged");
            return;
        }

        // Copied because the popup may show another profile by the time the answer comes; the
        // recheck must concern the player that the removal was for.
        var shown = hash_id;
        UserDataManager.SetFriend(shown, FriendAction.Delete, () => RefreshFriendButton(shown), () => Recheck(shown, seen), seen);
    }

    private void Recheck(string shown, FriendStatus seen) =>
        NetRequest_GetFriend.Request(shown, res =>
        {
            // Synchronising brings the list in line with the server after a failed removal.
            UserDataManager.SyncFriend(res);
            // The notice appears only if the answer tells the relation and it differs from the one
            // seen. A removal that failed for another reason is not reported as a change here.
            if (res.TellsRelation && res.friend_status != seen)
                PopupNotice.Show("Popup_Notice_Desc_FriendChanged");
        });

    /// <summary>
    /// The callback reads hash_id when it runs, so it refreshes the buttons for the profile on view
    /// at that time.
    /// </summary>
    private void Send(FriendAction action) => UserDataManager.SetFriend(hash_id, action, () => RefreshFriendButton(hash_id));
}
