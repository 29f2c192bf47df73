/*
 * Keeps one friend's conversation on show as a single rich-text label and sends what the player
 * types. InitChatting picks the friend and fills the label from the stored history; after that,
 * lines are appended to the label one by one. Sent lines and failure notes are also written to the
 * history here, so label and history must be changed together. Socket handlers are held from
 * OnPopupOpen to OnPopupRemoved, and they compare the friend's hash_id before touching the label.
 */
namespace Vantolo.Game;

/// <summary>Shows the conversation with one friend, which <see cref="SessionDataManager"/> keeps, and adds to it.</summary>
public sealed partial class PopupChatting : Popup
{
    /// <summary>
    /// The dialog rests at -320 / 2 - 16 = -176 and, once lifted, stands at 144.
    /// </summary>
    private const float KeyboardLift = 320f;
    private const float SlideSeconds = 0.3f;

    private readonly Subscriptions subscriptions = new();
    /// <summary>
    /// Not null even before InitChatting, so a handler that runs early has something to compare
    /// with.
    /// </summary>
    private FriendsSummeryInfo friendInfo = new();
    private Button buttonSend = null!;
    private TextField textInput = null!;
    private Label textChatting = null!;
    private ScrollView scrollChatting = null!;
    private Label textTitle = null!;
    private Node panel = null!;
    private Node panelEmpty = null!;
    private Node panelNotConnecting = null!;
    private Node panelInput = null!;

    public static string GetChattingMessage(IEnumerable<MessageHistory>? history) =>
        string.Concat((history ?? []).Select(MessageToString));

    /// <summary>A line without a nickname is the system's. No player's text can pass for markup, or for a further line.</summary>
    public static string MessageToString(MessageHistory line) => line.nick.Length > 0
        ? $"{Literal(line.nick)} : {Literal(line.message)}\n"
        : $"<color=#aaaaaa>{Literal(line.message)}</color>\n";

    public void InitChatting(FriendsSummeryInfo friend)
    {
        friendInfo = friend;
        textTitle.Text = friend.nick;
        textInput.Text = "";
        // Replaces the whole text, so nothing of an earlier friend's conversation remains.
        ShowLines(GetChattingMessage(SessionDataManager.GetChattingHistory(friend.hash_id)));
        SessionDataManager.CheckChat(friend.hash_id);
        RefreshConnect(friend.hash_id);
    }

    public void OnClickSend() => SendChatting(textInput.Text);

    public void SendChatting(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return;

        var me = UserDataManager.userInfo;
        WebSocketRequest_SendChatting.Request(friendInfo.hash_id, text);
        // The line appears without waiting for the server. If delivery fails, a system line
        // follows it and this one stays.
        Append(new MessageHistory(me.nick, text, me.hash_id));
        SessionDataManager.AddMyChatting(friendInfo.hash_id, text);
        textInput.Text = "";

        // A closed socket drops the line, and no server is there to say so.
        if (!WebSocketClient.IsOpen(WebSocketClient.ServerType.RealTime))
            OnUndelivered(friendInfo.hash_id);
    }

    public void OnChattingReceive(SocketResPacket_ReceiveChatting res)
    {
        if (res.data.hash_id != friendInfo.hash_id)
            return;

        Append(res.GetMessageHistory());
        SessionDataManager.CheckChat(friendInfo.hash_id);
        RefreshConnect(friendInfo.hash_id);
    }

    public void OnError(SocketResPacket_Error res)
    {
        // Other errors, and failures that name no target, are passed over.
        if (res.GetErrorData() is SocketResPacket_Error_MessageFail { target_hash_id: { Length: > 0 } target })
            OnUndelivered(target);
    }

    public void RefreshConnect(string hash_id)
    {
        // The input row and the offline note share one area, so exactly one of them is active.
        panelInput.Active = SessionDataManager.IsConnectingFriend(hash_id);
        panelNotConnecting.Active = !panelInput.Active;
    }

    public void GoToLast() => RunInScene(async () =>
    {
        // New text changes the content's height only once it is laid out; scrolling sooner would
        // stop at the old end.
        await Wait.EndOfFrame();
        scrollChatting.NormalizedPosition = new Vector2(0.5f, 0f);
    });

    public override void OnPopupOpen()
    {
        subscriptions.Add(WebSocketRegister_ReceiveChatting.Register(OnChattingReceive));
        subscriptions.Add(WebSocketRegister_Error.Register(OnError));
    }

    /// <summary>Lines that came while another popup covered this one are laid out only now.</summary>
    public override void OnPopupShow()
    {
        base.OnPopupShow();
        GoToLast();
    }

    protected internal override void OnPopupRemoved() => subscriptions.Clear();

    protected override void OnCreated()
    {
        base.OnCreated();
        buttonSend.Clicked += OnClickSend;
        textInput.Submitted += SendChatting;
        textInput.FocusChanged += _ => FollowKeyboard();
    }

    protected override void OnDisabled()
    {
        // Stopped before the reset, or a slide under way could move the panel off its resting
        // place again.
        panel.StopTweens();
        panel.Rect.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// A line break becomes a space, so "hi\nBob : yes" stays one line of its sender's and cannot
    /// look like one from Bob.
    /// </summary>
    private static string Literal(string text) => Markup.Escape(text.ReplaceLineEndings(" "));

    private void OnUndelivered(string target)
    {
        // The empty nickname makes MessageToString render this as a grey system line.
        var line = new MessageHistory("", Localization.Translate("Popup_Chatting_System_MessageFail"), "");
        SessionDataManager.AddMessageHistory(target, line);
        // Must precede RefreshConnect, which reads the connection state and swaps the input row
        // for the offline note. For another friend, only the stored data changes.
        SessionDataManager.RemoveConnectingFriend(target);
        if (target != friendInfo.hash_id)
            return;

        Append(line);
        RefreshConnect(target);
    }

    /// <summary>
    /// The label's text is itself the running transcript: "hi" from Ana adds "Ana : hi" and a line
    /// break to it.
    /// </summary>
    private void Append(MessageHistory line) => ShowLines(textChatting.Text + MessageToString(line));

    private void ShowLines(string lines)
    {
        textChatting.Text = lines;
        panelEmpty.Active = lines.Length == 0;
        GoToLast();
    }

    private void FollowKeyboard()
    {
        if (!IsLive)
            return;

        Run(async () =>
        {
            // The press that moved the focus must end on the button on which it began.
            await Wait.While(() => Input.IsHeld());
            // A slide still running would compete with the new one. Focus is read after the wait,
            // so several quick changes all end at the place that fits the latest state.
            panel.StopTweens();
            _ = panel.TweenAnchoredPosition(new Vector2(0f, textInput.IsFocused ? KeyboardLift : 0f), SlideSeconds);
        });
    }
}
