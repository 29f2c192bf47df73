namespace Vantolo.Game.Tests;

/// <summary>Plays the battle that a game has entered, with the pointer, as its player would.</summary>
public class BattleDriver<TGame>
    where TGame : GameDriver
{
    /// <summary>Waits for the battle's scene.</summary>
    public BattleDriver(TGame game)
    {
        Game = game;
        game.App.Platform.Audio.Started += (_, clip) => Sounds.Add(clip.Name);
        game.UntilScene(E_SCENE.Game);
        Manager = game.Find<KivoManager_PVP>();
    }

    public TGame Game { get; }

    public KivoManager_PVP Manager { get; }

    public GameBoard_PVP Board => Game.Use(() => Manager.pvpBoard);

    public List<string> Sounds { get; } = [];

    /// <summary>What the count over the finished board said, once the player has tapped past it.</summary>
    public List<string> ScoreTexts { get; private set; } = [];

    public string Team => Game.Use(() => PVPGameManager.GetTeam(UserDataManager.userInfo.uid));

    /// <summary>No popup is over the board, nor the dimming that lingers after one.</summary>
    public bool IsUncovered => Game.FindAll<BackBlocking>().Count == 0;

    public bool CanMove => Board.IsLocalTurn && !Board.IsLock() && IsUncovered;

    /// <summary>Plays every turn of these players until the board is empty, and taps on to their result popups.</summary>
    /// <param name="beforeMove">Runs at the start of each of their turns.</param>
    public static void PlayToEnd(BattleDriver<TGame>[] players, Action<BattleDriver<TGame>>? beforeMove = null)
    {
        var first = players[0];
        while (true)
        {
            first.Game.Until(() => players.Any(player => player.CanMove) || first.Board.selectableBlockCount == 0);
            if (Array.Find(players, player => player.CanMove) is not { } mover)
                break;
            beforeMove?.Invoke(mover);
            mover.Move();
        }

        foreach (var player in players)
            player.TapToResult();
    }

    public PopupIngameResult PlayToEnd()
    {
        PlayToEnd([this]);
        return Game.UntilPopup<PopupIngameResult>();
    }

    public void UntilTurn() => Game.Until(() => CanMove, seconds: 30f);

    /// <summary>Waits for the turn, then taps the pair that gains most.</summary>
    public void Move()
    {
        UntilTurn();
        var route = Board.GetAllMatchablePos().MaxBy(route => Board.GetOccupyScore(route, Team))!;
        Tap(route[0], route[^1]);
        Assert.False(Board.IsLocalTurn, "The pair was not taken.");
    }

    public void Tap(params GamePos[] cells)
    {
        foreach (var cell in cells)
            Game.TapAt(Board.GetObjWorldPosition(cell).XY());
    }

    /// <summary>Taps the player's own item button.</summary>
    public void TapItem(GameItemType item = GameItemType.Shuffle) =>
        Game.Tap(Manager.GetGameItemButton(Game.Use(() => UserDataManager.userInfo.uid), item)!);

    public PopupIngameResult TapToResult()
    {
        Game.UntilShows("Game_Result_TapToContinue");
        ScoreTexts = [.. Game.Find<ScoreBoard>().Node.GetAllInChildren<Label>().Select(label => label.Text)];
        Game.TapAt(Vector2.Zero);
        return Game.UntilPopup<PopupIngameResult>();
    }

    /// <summary>Goes from the result popup, over the rank page if there is one, to the lobby.</summary>
    public void LeaveResult()
    {
        Game.Tap("Popup_Result_Continue");
        if (PVPGameManager.gameMode == PVPGameMode.VS_Single)
            Game.Tap("Popup_Result_ToLobby");
        Game.UntilScene(E_SCENE.Lobby);
    }
}
