namespace Vantolo.Game.Tests;

/// <summary>Players in their lobbies on the real server, and the taps that the friends screens have in common.</summary>
public abstract class FriendsTest : IDisposable
{
    protected StandIn StandIn { get; } = new();

    public void Dispose()
    {
        StandIn.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static UserInfo Account(TestGame game) => game.Use(() => UserDataManager.userInfo);

    protected static string[] Texts(Component view) =>
        [.. view.Node.GetAllInChildren<Label>().Where(label => label.IsLive).Select(label => label.Text)];

    /// <summary>The names of the buttons that are to be seen; an icon button's is its art.</summary>
    protected static string[] Buttons(Component view) =>
        [.. view.Node.GetAllInChildren<Button>().Where(button => button.IsLive).Select(button => button.Node.Name)];

    protected static FriendListContent Row(TestGame game, string nick)
    {
        game.Until(() => game.FindAll<FriendListContent>().Exists(row => row.data.nick == nick), what: $"{nick} is listed");
        return game.FindAll<FriendListContent>().Single(row => row.data.nick == nick);
    }

    protected static void TapInRow(TestGame game, string nick, string button)
    {
        Button? found = null;
        game.Until(
            () => (found = Row(game, nick).Node.GetAllInChildren<Button>().SingleOrDefault(b => b.Node.Name == button))
                is { IsLive: true, Interactable: true },
            what: $"the row of {nick} has {button} to tap");
        game.Tap(found!);
    }

    /// <summary>Into the top popup's field: one that is still closing below may have its own.</summary>
    protected static void Write(TestGame game, string text)
    {
        TextField? field = null;
        game.Until(() => (field = TopPopup(game)?.Node.GetAllInChildren<TextField>().SingleOrDefault()) is not null);
        if (!field!.IsFocused)
            game.Tap(field);
        game.Type(text);
    }

    protected static void Say(TestGame game, string text)
    {
        Write(game, text);
        game.Press(Key.Enter);
    }

    /// <summary>Sends a line past the chat popup.</summary>
    protected static void SendLine(TestGame from, TestGame to, string text)
    {
        string target = Account(to).hash_id;
        from.Use();
        WebSocketRequest_SendChatting.Request(target, text);
    }

    protected static string Transcript(TestGame game) =>
        TopPopup(game)!.Node.GetAllInChildren<Label>().Single(label => label.RichText).Text;

    private static Popup? TopPopup(TestGame game) => game.Use(() => PopupManager.Instance.GetCurrentPopup());

    protected static void Dismiss(TestGame game, string notice)
    {
        game.UntilShows(notice);
        game.Tap("OK");
    }

    /// <summary>Lets popups and overlays come to rest first.</summary>
    protected static void Shot(TestGame game, string name)
    {
        game.Run(0.5f);
        game.Shot(name);
    }

    /// <summary>Two friends, each looking at their friends page.</summary>
    protected (TestGame Mina, TestGame Juno) TwoFriends()
    {
        var (mina, juno) = (StandIn.Lobby("Mina"), StandIn.Lobby("Juno", characterId: 2));
        StandIn.MakeFriends(mina, juno);
        mina.GoTo(LobbyPage.Friends);
        juno.GoTo(LobbyPage.Friends);
        return (mina, juno);
    }

    /// <summary>A further friend, who has a socket but no screens.</summary>
    protected TestGame FriendOf(TestGame game, string nick)
    {
        var friend = StandIn.NewPlayer(nick);
        StandIn.MakeFriends(friend, game);
        return friend;
    }
}
