namespace Vantolo.Game;

/// <summary>
/// A line under the top bar while the real-time server cannot be reached, and for a moment once it is back: the server
/// may be another window's, which can close at any time. It covers nothing that can be tapped.
/// </summary>
public sealed class ConnectionStrip : Component
{
    private const float BackSeconds = 3f;

    private readonly Subscriptions subscriptions = new();
    private Node strip = null!;
    private LocalizedText text = null!;
    private Job? hiding;

    public static Node View()
    {
        var view = new ConnectionStrip();
        return Area(520, 56,
                Pill(Term(out view.text, Theme.BrightSmall).Fill(24, 24, 4, 4)).Fill().Hidden().As(out view.strip))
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
            strip.Active = false;
        });
    }

    private void Say(string term)
    {
        hiding?.Stop();
        text.Term = term;
        strip.Active = true;
    }
}
