/*
 * Checks what the chat popup shows when lines fail, pile up or arrive while it is covered, and how
 * it moves for the keyboard. The tests open it from a friend's row; Say types into its field,
 * while SendLine sends past it, so that a line can come from a player who has no chat open.
 * Transcript returns the label's raw text, markup included.
 */
namespace Vantolo.Game.Tests;

/// <summary>The chat popup.</summary>
public sealed class ChatTests : FriendsTest
{
    private const string FailureLine = "<color=#aaaaaa>Your message wasn't delivered.</color>\n";

    [Fact]
    public void An_undelivered_line_is_marked_only_in_its_own_conversation()
    {
        var (mina, juno) = TwoFriends();
        var sora = FriendOf(mina, "Sora");
        TapInRow(mina, "Juno", "ui/chat");
        SendLine(sora, mina, "Bye");
        sora.App.SetPaused(true);
        mina.Step(2);
        // Sora is paused, so this line fails while Juno's chat is on top; the mark must wait in
        // Sora's conversation.
        SendLine(mina, sora, "Wait!");
        // A blank line is not sent but stays in the field. The "Hi" typed later follows its three
        // spaces, hence the four after the colon.
        Say(mina, "   ");
        mina.Step(5);
        Assert.Equal("", Transcript(mina));
        Assert.False(mina.Shows("Popup_Chatting_Offline"));

        juno.App.SetPaused(true);
        Say(mina, "Hi");
        mina.UntilShows("Popup_Chatting_Offline");
        Shot(mina, "chat-offline");
        Assert.Equal($"Mina :    Hi\n{FailureLine}", Transcript(mina));
        Assert.Empty(mina.FindAll<TextField>());

        mina.Tap("ui/close");
        // Sora is offline, so the row has no chat or battle button; the unread mark is the way in.
        Assert.Equal(["ui/profile", "UnreadMark"], Buttons(Row(mina, "Sora")));
        TapInRow(mina, "Sora", "UnreadMark");
        Assert.Equal($"Sora : Bye\n{FailureLine}", Transcript(mina));
        Assert.Empty(Texts(mina.Find<NoticeUI_FriendTotal>()));
    }

    [Fact]
    public void A_line_dropped_on_a_closed_socket_is_marked_too()
    {
        var (mina, _) = TwoFriends();
        TapInRow(mina, "Juno", "ui/chat");
        // With the server gone no answer can come back, so the mark has to come from the client
        // itself.
        StandIn.Stop();
        Say(mina, "Hi");
        Assert.Equal($"Mina : Hi\n{FailureLine}", Transcript(mina));
    }

    [Fact]
    public void A_long_chat_keeps_its_newest_line_in_sight_and_shows_odd_lines_literally()
    {
        var (mina, juno) = TwoFriends();
        string junoId = Account(juno).hash_id;
        // The session data is static, so Mina's game must be the current one before her history is
        // filled.
        mina.Use();
        for (var i = 0; i < 2000; i++)
            SessionDataManager.AddMessageHistory(junoId, new MessageHistory("Juno", $"Line {i}, 그리고 한글", junoId));
        SessionDataManager.AddMessageHistory(junoId, new MessageHistory("<color=#00ff00>", "one\nMina : two", junoId));
        TapInRow(mina, "Juno", "ui/chat");
        var label = mina.FindAll<Label>().Single(label => label.RichText);
        // The "<" is escaped and the line break becomes a space, so one message cannot pass for
        // two lines or colour the text.
        Assert.EndsWith("\n&lt;color=#00ff00> : one Mina : two\n", label.Text);

        foreach (string line in (string[])[new('W', 1000), "<color=#ff0000>red</color> &lt; {FriendNick}"])
        {
            int before = label.LetterCount;
            SendLine(juno, mina, line);
            mina.Run(0.5f);
            // Markup must count as plain letters: the first line adds 7 + 1000 + 1 = 1008.
            Assert.Equal($"Juno : {line}\n".Length, label.LetterCount - before);
            AssertNewestLineInSight();
        }

        Shot(mina, "chat-long");
        TapInRow(juno, "Mina", "ui/swords");
        mina.UntilShows("PopupAsk_Invite_Battle");
        mina.Run(0.5f);
        SendLine(juno, mina, "Under the question");
        mina.Tap("PopupAsk_Invite_Battle_No");
        mina.Run(0.5f);
        Assert.EndsWith("Juno : Under the question\n", label.Text);
        AssertNewestLineInSight();

        void AssertNewestLineInSight()
        {
            // The bottom of the text may lie at most 30 units above the bottom of the view, and
            // the font must not have shrunk to fit.
            var (text, view) = (label.Rect.WorldBounds, label.Node.GetInParents<ScrollView>()!.Viewport.WorldBounds);
            Assert.InRange(text.Min.Y - view.Min.Y, 0f, 30f);
            Assert.Equal(label.FontSize, label.FittedSize);
        }
    }

    [Fact]
    public void The_chat_rises_for_the_keyboard_and_a_slow_click_still_closes_it()
    {
        var (mina, _) = TwoFriends();
        TapInRow(mina, "Juno", "ui/chat");
        mina.Run(0.5f);
        var cross = mina.FindAll<Button>().Single(button => button.Node.Name == "ui/close").Node;
        var rest = TestGame.CenterOf(cross);
        Write(mina, "draft");
        mina.Run(0.5f);
        var lifted = TestGame.CenterOf(cross);
        Assert.Equal(320f, lifted.Y - rest.Y, 0.5f);

        // The press lasts a quarter of a second, in which the popup could sink with the keyboard
        // and carry the cross away from the pointer. The click must count all the same.
        mina.Host.PointerDown(lifted);
        mina.Run(0.25f);
        mina.Host.PointerUp(lifted);
        mina.Step();
        Assert.Equal(E_Popup.Null, mina.TopPopup);
        mina.Until(() => mina.FindAll<PopupChatting>().Count == 0);

        TapInRow(mina, "Juno", "ui/chat");
        mina.Run(0.5f);
        // Neither the lift nor the draft may outlast the closing.
        Assert.Equal(rest.Y, TestGame.CenterOf(cross).Y, 0.5f);
        Assert.Equal("", mina.Find<TextField>().Text);
    }
}
