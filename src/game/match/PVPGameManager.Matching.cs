namespace Vantolo.Game;

public static partial class PVPGameManager
{
    private const SocketIOClient.ServerType Battle = SocketIOClient.ServerType.Battle;
    private const float SecondsBeforeGameScene = 1f;

    /// <summary>True from the start of the matching until it succeeds, fails or is stopped, or its scene is left.</summary>
    public static bool IsMatching
    {
        get => S.IsMatching && S.MatchingScene?.IsAlive != false;
        set => (S.IsMatching, S.MatchingScene) = (value, Scenes.Active.Lifetime);
    }

    /// <summary>
    /// Finds a match and, a second after <paramref name="onMatchingComplete"/>, changes to the game scene; no input is
    /// taken in between. There is no time-out: the wait for an opponent ends with <see cref="StopMatching"/>.
    /// </summary>
    /// <param name="onMatchFail">
    /// Called, with the socket closed, when the maps or the connection fail or the match cannot be played.
    /// </param>
    public static void StartMatching(
        PVPGameMode gameMode,
        MapGrade grade,
        Action? onSpecDownload = null,
        Action? onConnectedServer = null,
        Action? onMatchingComplete = null,
        Action? onMatchFail = null)
    {
        var attempt = new Lifetime();
        Begin(attempt);
        Job.RunInScene(() =>
            MatchingProcess(gameMode, grade, onSpecDownload, onConnectedServer, onMatchingComplete, onMatchFail, attempt));
    }

    /// <summary>Ends the matching where it stands: no later step runs and no callback is called.</summary>
    public static void StopMatching()
    {
        S.Attempt?.End();
        SocketIOClient.DisConnectServer(Battle);
        IsMatching = false;
    }

    private static void Begin(Lifetime attempt)
    {
        if (IsMatching)
            StopMatching();
        S.Attempt = attempt;
        IsMatching = true;
    }

    private static async Task MatchingProcess(
        PVPGameMode mode,
        MapGrade grade,
        Action? onSpecDownload,
        Action? onConnectedServer,
        Action? onMatchingComplete,
        Action? onMatchFail,
        Lifetime attempt)
    {
        var reply = await FindMatch(
            grade, attempt, onReply => AskForMatch(mode, grade, onReply), onSpecDownload, onConnectedServer);
        if (!attempt.IsAlive)
            return;

        if (reply == null || !IsPlayableMatch(reply))
        {
            // Stopped first, so that the handler can close its popup or start again.
            StopMatching();
            onMatchFail?.Invoke();
            return;
        }

        SetPVPGameInfo(reply, mode);
        Log.Guard(onMatchingComplete);
        await EnterGameScene(attempt, SecondsBeforeGameScene);
    }

    private static void AskForMatch(PVPGameMode mode, MapGrade grade, Action<SocketResPacket_MatchComplete> onReply)
    {
        if (mode == PVPGameMode.VS_Bot)
        {
            NetRequest_MatchBot.Request(grade, bossLevel);
            NetResponse_MatchComplete_Bot.RegisterEvent(onReply);
        }
        else
        {
            NetRequest_MatchStart.Request(mode, grade);
            NetResponse_MatchComplete_Player.RegisterEvent(onReply);
        }
    }

    private static async Task EnterGameScene(Lifetime attempt, float afterSeconds)
    {
        IsMatching = false;
        var scene = Scenes.Active.Lifetime;
        Input.BlockWhile(() => attempt.IsAlive && scene.IsAlive);
        await Wait.Seconds(afterSeconds);
        await Wait.While(() => SceneControlManager.Instance.IsChanging);
        if (attempt.IsAlive)
            SceneControlManager.Instance.LoadSceneAsync(E_SCENE.Game, LoadingType.Fade_Default);
    }

    /// <summary>The server's reply, or null once a step has failed or the attempt has ended.</summary>
    private static async Task<SocketResPacket_MatchComplete?> FindMatch(
        MapGrade grade,
        Lifetime attempt,
        Action<Action<SocketResPacket_MatchComplete>> ask,
        Action? onSpecDownload = null,
        Action? onConnectedServer = null)
    {
        await Wait.While(UserDataManager.IsRegisteredPacketExist);
        var specDownloaded = await Step((done, failed) => SpecDataManager.DownloadMapData(grade, done, failed));
        if (!specDownloaded)
            return null;

        Log.Guard(onSpecDownload);
        var isConnectedServer = await Step((done, failed) => SocketIOClient.ConnectToServer(Battle, done, failed));
        if (!isConnectedServer)
            return null;

        Log.Guard(onConnectedServer);
        if (!attempt.IsAlive)
            return null;

        var reply = await Callback.Await<SocketResPacket_MatchComplete>(
            (done, _) => ask(done), until: () => SocketIOClient.IsClosed(Battle) || !attempt.IsAlive);
        if (reply == null || SocketIOClient.IsClosed(Battle))
            return null;

        // A board dealt from an older copy of the map than the server's would differ from it in every move.
        if (!HoldsMapOf(reply) && !await Step((done, failed) => SpecDataManager.RefreshMapData(reply.grade, done, failed)))
            return null;
        return reply;

        async Task<bool> Step(Action<Action, Action> start) =>
            attempt.IsAlive && await Callback.Await(start, until: () => !attempt.IsAlive) && attempt.IsAlive;
    }
}
