namespace Vantolo.Game;

/// <summary>A star and a number of rank points.</summary>
public sealed class RankPanel : Component
{
    /// <summary>
    /// Shows the player's own points each time it is enabled, whatever it was given before, and follows them while it is.
    /// </summary>
    public bool autoSync = true;

    public Label textRank = null!;

    private readonly Subscriptions subscriptions = new();

    /// <summary>A row as large as its content; the star takes its size from the text's, which is golden unless given.</summary>
    public static Node View(out RankPanel panel, TextStyle? style = null, bool autoSync = true)
    {
        var text = style ?? Theme.Golden;
        panel = new RankPanel { autoSync = autoSync };
        return Row(text.Size * 0.2f, Picture("ui/star", text.Size * 1.2f), Text(out panel.textRank, text)).With(panel);
    }

    public void SetText(int points) => SetText(points.Grouped());

    public void SetText(string text) => textRank.Text = text;

    public void AutoSync() => SyncRankUI(UserDataManager.userInfo);

    public void SyncRankUI(UserInfo user) => SetText(user.star);

    protected override void OnEnabled()
    {
        if (!autoSync)
            return;

        AutoSync();

        // Points change with a result, and with an account fetched anew after a match that this game did not see end.
        subscriptions.Add(UserDataManager.AddUserInfoChangeEvent(UserDataManager.EventType.Any, SyncRankUI));
    }

    protected override void OnDisabled() => subscriptions.Clear();
}
