namespace Vantolo.Game;

/// <summary>
/// The board of a battle. It takes taps only from the local mover, and reports a found pair in place of clearing it: pairs
/// are cleared, and their routes painted, when the server says so.
/// </summary>
public sealed class GameBoard_PVP : AreaBoard
{
    /// <summary>The turn owner while no tap may be taken. It is also the computer opponent's uid.</summary>
    public const int NoTapper = -1;

    private readonly Dictionary<string, int> areaCount = [];
    private readonly Dictionary<GamePos, string> areaData = [];
    private readonly Dictionary<string, ITemplate<AreaResource>> areaTemplates = [];

    /// <summary>Hears of a pair: its route and kind, the share of blocks it leaves, and whether it leaves no move.</summary>
    public Action<List<GamePos>, Block, float, bool>? onBlockClearSuccess { get; set; }

    /// <summary>A clear is still painting its route.</summary>
    public bool isOccuping { get; private set; }

    public int currentTurnUID { get; private set; } = NoTapper;

    /// <summary>The team of every painted cell.</summary>
    public IReadOnlyDictionary<GamePos, string> Areas => areaData;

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

    /// <summary>Clears a pair and paints its route cell by cell; ends with the last cell.</summary>
    public async Task BlockClear(GamePos pos1, GamePos pos2, List<GamePos> path, string team, bool isBigMatching)
    {
        isOccuping = true;
        if (!isSkipAnimation)
            SoundManager.Instance.PlaySFX(isBigMatching ? E_SFX.ingame_block_match_long : E_SFX.ingame_block_match_short);

        var step = PVPGameManager.gameOptions.blockDelay;
        ClearMatchResult(pos1, pos2, path, step * path.Count);

        // Timed from the start, so that slow frames do not add up along the route and hold up the next turn.
        var due = Clock.Time;
        foreach (var cell in path)
        {
            due += step;
            await Delay((float)(due - Clock.Time));
            CreateArea(team, cell);
        }

        isOccuping = false;
    }

    public void CreateArea(string team, GamePos pos)
    {
        if (!areaTemplates.TryGetValue(team, out var template) || !PlaceArea(pos, template))
            return;

        if (areaData.TryGetValue(pos, out var owner))
            areaCount[owner]--;
        areaData[pos] = team;
        areaCount[team] = GetAreaCount(team) + 1;
    }

    /// <summary>What taking a cell is worth to a team: a cell taken from the opponent counts twice.</summary>
    public int GetOccupyScore(GamePos pos, string team) =>
        !CanOccupy(pos) ? 0 : !areaData.TryGetValue(pos, out var owner) ? 1 : owner == team ? 0 : 2;

    public int GetOccupyScore(List<GamePos> path, string team) => path.Sum(pos => GetOccupyScore(pos, team));

    public int GetAreaCount(string team) => areaCount.GetValueOrDefault(team);

    public int GetAreaCountInPath(string team, List<GamePos> path) => path.Count(pos => areaData.GetValueOrDefault(pos) == team);

    /// <summary>The cells that nobody owns, holes included.</summary>
    public int GetEmptyAreaCount() => width * height - areaData.Count;

    public int GetEmptyAreaCountInPath(List<GamePos> path) => path.Count(pos => !areaData.ContainsKey(pos));

    public List<List<GamePos>> GetAllMatchablePos() => State.GetAllMatchablePos();

    public override void ClearBoard()
    {
        areaCount.Clear();
        areaData.Clear();
        base.ClearBoard();
    }

    // The computer opponent's routes are chosen for the local team too, which makes it easier to beat.
    protected override int ScoreCell(GamePos pos) => GetOccupyScore(pos, PVPGameManager.GetTeam(UserDataManager.userInfo.uid));

    protected override void OnMatchSuccess(GamePos pos1, GamePos pos2, List<GamePos> path)
    {
        if (!State.Blocks.TryGetValue(pos1, out var kind))
            return;

        var left = selectableBlockCount - 2;
        var needShuffle = left >= 2 && !State.IsMatchExistWithout(pos1, pos2);
        onBlockClearSuccess?.Invoke(path, kind, (float)left / totalSelecableBlockCount, needShuffle);
        currentTurnUID = NoTapper;
    }
}
