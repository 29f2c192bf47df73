namespace Vantolo.Game;

/// <summary>
/// A line under the top bar while the real-time server cannot be reached, and for a moment once it is back: the server
/// may be another window's, which can close at any time. It lies where the pages have only scenery, and a page whose own
/// controls begin under the top bar moves them down while it shows (see <see cref="ShownChanged"/>).
/// </summary>
public sealed class ConnectionStrip : Component
{
    /// <summary>How much of the top of a page the line takes, from the top bar's lower edge, a gap below it included.</summary>
    public const float Room = Gap + Height + Gap;

    private const float Height = 56f;
    private const float Gap = 6f;
    private const float BackSeconds = 3f;

    private readonly Subscriptions subscriptions = new();
    private Node strip = null!;
    private LocalizedText text = null!;
    private Job? hiding;

    /// <summary>Raised when the line shows or goes, with whether it shows.</summary>
    public event Action<bool>? ShownChanged;

    public bool IsShown => strip.Active;

    /// <summary>Right of the screen's middle, which keeps it clear of the home page's sound toggles on the left.</summary>
    public static Node View(out ConnectionStrip view)
    {
        view = new ConnectionStrip();
        return Area(520, Height,
                Pill(Term(out view.text, Theme.BrightSmall).Fill(24, 24, 4, 4)).Fill().Hidden().As(out view.strip))
            .At(Anchor.Top, 80f, -SceneLobby.TopBarHeight - Gap - Height / 2f)
            .Named(nameof(ConnectionStrip))
            .With(view);
    }

    protected override void OnEnabled()
    {
        subscriptions.Add(WebSocketClient.FollowConnection(OnLost, OnBack));

        // The drop may have come while another scene was up, a battle that it ended for one.
        if (WebSocketClient.IsLost)
            OnLost();
    }

    protected override void OnDisabled() => subscriptions.Clear();

    private void OnLost() => Say("Lobby_Connection_Lost");

    private void OnBack()
    {
        Say("Lobby_Connection_Back");
        hiding = Run(async () =>
        {
            await Wait.RealSeconds(BackSeconds);
            Show(false);
        });
    }

    private void Say(string term)
    {
        hiding?.Stop();
        text.Term = term;
        Show(true);
    }

    private void Show(bool shown)
    {
        if (strip.Active == shown)
            return;
        strip.Active = shown;
        ShownChanged?.Invoke(shown);
    }
}
