/*
 * Paints the route of each cleared pair when area mode is on, and measures how much of the board
 * is painted. SetSingleGame picks the tile and the mode; each clear then goes through
 * ClearMatchResult, which hands the pair to the base class and lays tiles along the route with
 * CreateArea. occupyingCount covers that whole time, and KivoManager_Single waits for it to reach
 * zero before it reports the end.
 */
namespace Vantolo.Game;

/// <summary>The board of the practice games. In area mode every clearing route is painted.</summary>
public sealed class GameBoard_Single : AreaBoard
{
    private const int LongRouteCells = 13;
    private const float PaintStepSeconds = 0.05f;
    private const float RestSeconds = 0.5f;

    private ITemplate<AreaResource> areaPrefab = AreaResourceData.Default.area_blue;

    public bool isAreaMode { get; private set; }

    /// <summary>How many clears are still being shown.</summary>
    public int occupyingCount { get; private set; }

    public IEnumerable<GamePos> UnpaintedCells => slots.Keys.Where(cell => CanOccupy(cell) && !areaObjects.ContainsKey(cell));

    public void SetSingleGame(ITemplate<AreaResource> areaPrefab, bool isAreaMode) =>
        (this.areaPrefab, this.isAreaMode) = (areaPrefab, isAreaMode);

    /// <summary>The share of the paintable cells that is painted; 1 when there is nothing to paint.</summary>
    public float GetOccupyPercent()
    {
        var paintable = slots.Keys.Count(CanOccupy);
        // Repainting a cell replaces its entry in areaObjects, so it counts once: 5 painted cells
        // of 20 give 0.25.
        return paintable == 0 ? 1f : (float)areaObjects.Count / paintable;
    }

    public int GetOccupyScore(GamePos pos) => CanOccupy(pos) && areaObjects.ContainsKey(pos) ? 1 : 0;

    public void CreateArea(GamePos pos) => PlaceArea(pos, areaPrefab);

    public override void ClearBoard()
    {
        occupyingCount = 0;
        base.ClearBoard();
    }

    protected override int ScoreCell(GamePos pos) => GetOccupyScore(pos);

    /// <summary>
    /// The showResultTime passed in is not used; the delay is worked out from the route's length
    /// instead.
    /// </summary>
    protected override void ClearMatchResult(GamePos pos1, GamePos pos2, List<GamePos> path, float showResultTime) =>
        RunInGame(async () =>
        {
            occupyingCount++;
            SoundManager.Instance.PlaySFX(
                path.Count < LongRouteCells ? E_SFX.ingame_block_match_short : E_SFX.ingame_block_match_long);
            base.ClearMatchResult(pos1, pos2, path, (float)PVPGameManager.matchOptions.ClearDelay(path.Count));
            foreach (var cell in isAreaMode ? path : [])
            {
                await Wait.Seconds(PaintStepSeconds);
                CreateArea(cell);
            }

            // The clear counts as showing until this rest ends: a 6-cell route in area mode takes
            // about 6 × 0.05 + 0.5 = 0.8 seconds.
            await Wait.Seconds(RestSeconds);
            occupyingCount--;
        });
}
