namespace Vantolo.Game.Tests;

/// <summary>One player's device and network, and the hand that works them. It starts the game again whenever it quits.</summary>
internal sealed partial class Monkey(string name, StandIn standIn, Random random, Journal journal, BoardLedger ledger)
    : IDisposable
{
    private const string QuitQuestion = "Popup_Ask_Application_Quit";

    private TestGame? game;
    private E_SCENE firstScene;
    private Scene? seenScene;
    private Popup? seenPopup;
    private Action? followMatch;

    public FaultyProxy Proxy { get; } = new(standIn.Server.Address, standIn.World.Time);

    /// <summary>The device that the next start uses.</summary>
    public string Profile
    {
        get => field ?? name;
        set;
    }

    public TestGame Game => game!.Use();

    public int Uid => Game.Use(() => UserDataManager.userInfo.uid);

    /// <summary>After a request without an answer, only a new login tells the game what the server has done.</summary>
    public bool HasMissedReplies => Game.Log.Lines.Any(line => line.StartsWith("Warning", StringComparison.Ordinal));

    public bool IsInBattle => Game.SceneName == nameof(E_SCENE.Game);

    public bool IsMatching => Game.Use(() => PVPGameManager.IsMatching);

    /// <summary>On the lobby, with nothing over it.</summary>
    public bool IsAtHome =>
        !Game.App.QuitRequested
        && Game.SceneName == nameof(E_SCENE.Lobby)
        && Game.TopPopup == E_Popup.Null
        && !SceneControlManager.Instance.IsChanging
        && !Loading.Instance.IsLoading()
        && !IsMatching;

    public string Situation => game is null ? $"{name} is restarting" :
        $"{name} ({Profile}): {Place}, {(Loading.Instance.IsLoading() ? "loading, " : "")}{Proxy.Now}\n"
        + $"  shows: {string.Join(" | ", Game.VisibleTexts())}\n  logged: {string.Join("\n    ", Game.Log.Lines.TakeLast(6))}";

    private string Place => Game.TopPopup == E_Popup.Null ? Game.SceneName : $"{Game.SceneName}/{Game.TopPopup}";

    public void Restart(E_SCENE scene = E_SCENE.FirstLoadScene)
    {
        var language = random.Next(2) == 0 ? Language.English : Language.Korean;
        journal.Write($"{name} starts {Profile} on {scene} in {language}");
        journal.Count("did restart");
        game?.Dispose();
        (game, firstScene, followMatch) = (null, scene, null);
        game = standIn.Launch(Profile, scene, language, via: Proxy.Address);
        game.HoldsClockForWork = false;
    }

    /// <summary>Looks at the frame that has just run.</summary>
    public void Observe()
    {
        if (game is null)
            return;

        game.Use();
        if (seenScene != Scenes.Active)
        {
            (seenScene, followMatch) = (Scenes.Active, null);
            journal.Count($"scene {seenScene.Name}");
        }

        var popup = PopupManager.Instance.GetCurrentPopup();
        if (popup is not null && popup != seenPopup)
            journal.Count($"popup {popup.type}");
        seenPopup = popup;

        // Not before the deal: the battle clears the socket's handlers when it starts.
        if (followMatch is null && IsInBattle && game.FindAll<GameBoard_PVP>() is [{ totalSelecableBlockCount: > 0 } board])
            followMatch = ledger.Follow(name, board);
        followMatch?.Invoke();
    }

    /// <summary>Undoes all that the network and the window system have done to the player.</summary>
    public void Heal()
    {
        Proxy.Now = new();
        Game.IsStalled = false;
        Game.App.SetPaused(false);
    }

    /// <summary>At home, and both the pointer and the keyboard are heard there.</summary>
    public bool HasWorkingLobby()
    {
        if (!IsAtHome || Array.Find(Buttons(), node => node.Name == "HomeTab") is not { } tab || !IsReachable(tab))
            return false;

        Game.Back();
        Oracles.TextsAreFilledIn(Game);
        var isAsked = Game.Shows(QuitQuestion);
        if (isAsked)
        {
            Game.Back();
            Game.Run(0.4f);
        }

        return isAsked && IsAtHome;
    }

    public void Dispose() => Proxy.Dispose();

    private void Note(string kind, object? detail = null)
    {
        journal.Write($"{name} in {Place}: {kind} {detail}");
        journal.Count($"did {kind}");
    }

    private T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    private bool Chance(double share) => random.NextDouble() < share;

    private float Between(float min, float max) => float.Lerp(min, max, random.NextSingle());
}
