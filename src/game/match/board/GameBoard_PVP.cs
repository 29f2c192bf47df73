namespace Vantolo.Game;

/// <summary>
/// The board of a battle. It takes taps only from the local mover, and reports a found pair in place of clearing it: pairs
/// are cleared, and their routes painted, when the server says so. Who holds which cell is the <see cref="Match"/>'s to
/// say; the board draws it.
/// </summary>
public sealed class GameBoard_PVP : AreaBoard
{
    /// <summary>The turn owner while no tap may be taken. It is also the computer opponent's uid.</summary>
    public const int NoTapper = -1;

    private readonly Dictionary<string, ITemplate<AreaResource>> areaTemplates = [];

    /// <summary>The marks on a pair whose move waits for its turn to begin on the server.</summary>
    private readonly List<Node> waitingMarks = [];

    /// <summary>Hears of a pair: its route and kind, the share of blocks it leaves, and whether it leaves no move.</summary>
    public Action<List<GamePos>, Block, float, bool>? onBlockClearSuccess { get; set; }

    /// <summary>A clear is still painting its route.</summary>
    public bool isOccuping { get; private set; }

    public int currentTurnUID { get; private set; } = NoTapper;

    /// <summary>The match that this board shows, over the board's own blocks.</summary>
    public MatchState Match { get; set; } = new(new BoardState());

    /// <summary>The team of every claimed cell.</summary>
    public IReadOnlyDictionary<GamePos, string> Areas => Match.Owners;

    public bool IsLocalTurn => currentTurnUID == UserDataManager.userInfo.uid;

    protected override bool InvitesTaps => IsLocalTurn && base.InvitesTaps;

    public void SetAreaTemplate(string team, ITemplate<AreaResource> template) => areaTemplates[team] = template;

    public void SetCurrentTurn(int uid)
    {
        OnStartTurn();
        currentTurnUID = uid;
    }

    public void OnStartTurn()
    {
        ClearSelectPos();
        ClearPreview();
        waitingMarks.ForEach(Pool.UnActiveObject);
        waitingMarks.Clear();
    }

    /// <summary>Marks both blocks of a pair while its move waits to be sent, so that the tap is seen to have been taken.</summary>
    public void ShowWaiting(GamePos pos1, GamePos pos2)
    {
        foreach (var pos in (GamePos[])[pos1, pos2])
        {
            if (blocks.ContainsKey(pos))
                waitingMarks.Add(CreateMarker(pos));
        }
    }

    public void OnGameEnd() => SetCurrentTurn(NoTapper);

    public override void OnTouchBlock(GamePos pos)
    {
        if (IsLocalTurn)
            base.OnTouchBlock(pos);
    }

    public override void OnClickBlock(GamePos pos)
    {
        if (!InvitesTaps)
            return;

        base.OnClickBlock(pos);
        NetRequest_BlockTouch.Request(pos);
    }

    /// <summary>Plays a pair for whoever has the turn, as two taps would.</summary>
    public void PlayPair(GamePos pos1, GamePos pos2)
    {
        if (SelectPath(pos1, pos2) is { } path)
            OnMatchSuccess(pos1, pos2, path);
    }

    /// <summary>Shows a tap of the opponent's.</summary>
    public void OnBlockTouch(SocketResPacket_BlockTouch res)
    {
        var pos = new GamePos(res.x, res.y);
        if (IsLocalTurn || !blocks.ContainsKey(pos))
            return;

        if (State.IsPair(prevSelectPos, pos))
        {
            if (!GamePathFind.IsPathExist(passableList, prevSelectPos, pos, GamePathFind.MaxCorners))
                RefusePair(prevSelectPos, pos);
            ClearSelectPos();
            return;
        }

        ToggleSelection(pos);
    }

    /// <summary>
    /// Clears a pair and paints its route, which the match has already claimed for the team, cell by cell; ends with the
    /// last cell.
    /// </summary>
    public async Task BlockClear(GamePos pos1, GamePos pos2, List<GamePos> path, string team, bool isBigMatching)
    {
        isOccuping = true;
        if (!isSkipAnimation)
            SoundManager.Instance.PlaySFX(isBigMatching ? E_SFX.ingame_block_match_long : E_SFX.ingame_block_match_short);

        var options = PVPGameManager.matchOptions;
        var step = (float)options.BlockDelay;
        ClearMatchResult(pos1, pos2, path, (float)options.ClearDelay(path.Count));

        // Timed from the start, so that slow frames do not add up along the route and hold up the next turn.
        var due = Clock.Time;
        foreach (var cell in path)
        {
            due += step;
            await Delay((float)(due - Clock.Time));
            DrawArea(team, cell);
        }

        isOccuping = false;
    }

    /// <summary>Claims a cell for a team outside any clear, and shows it at once.</summary>
    public void CreateArea(string team, GamePos pos)
    {
        Match.Claim(team, [pos]);
        DrawArea(team, pos);
    }

    public int GetOccupyScore(GamePos pos, string team) => Match.ClaimValue(pos, team);

    public int GetOccupyScore(List<GamePos> path, string team) => Match.ClaimValue(path, team);

    public int GetAreaCount(string team) => Match.AreaOf(team);

    public int GetAreaCountInPath(string team, List<GamePos> path) => Match.AreaOf(team, path);

    /// <summary>The cells that nobody holds, holes included.</summary>
    public int GetEmptyAreaCount() => Match.UnownedCount;

    public int GetEmptyAreaCountInPath(List<GamePos> path) => Match.UnownedIn(path);

    public List<List<GamePos>> GetAllMatchablePos() => State.GetAllMatchablePos();

    // The computer opponent's routes are chosen for the local team too, which makes it easier to beat.
    protected override int ScoreCell(GamePos pos) => GetOccupyScore(pos, PVPGameManager.GetTeam(UserDataManager.userInfo.uid));

    private void DrawArea(string team, GamePos pos)
    {
        if (areaTemplates.TryGetValue(team, out var template))
            PlaceArea(pos, template);
    }

    protected override void OnMatchSuccess(GamePos pos1, GamePos pos2, List<GamePos> path)
    {
        if (!State.Blocks.TryGetValue(pos1, out var kind))
            return;

        var after = State.Clone();
        after.RemovePair(pos1, pos2);
        onBlockClearSuccess?.Invoke(path, kind, (float)after.ShareLeft, after.NeedsReshuffle());
        currentTurnUID = NoTapper;
    }
}
