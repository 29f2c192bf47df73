using System.Globalization;

namespace Vantolo.Game;

/// <summary>A series of practice boards. In area mode a board is played again until every cell of it has been painted.</summary>
public sealed partial class PopupGameTutorial : Popup
{
    private const int BoardsPerSeries = 3;
    private const string IsSuccess = "IsSuccess";
    private const string IsFail = "IsFail";
    private const string IsComplete = "IsComplete";

    private SpecMap[] mapDataList = [];
    private int mapIndex;
    private bool isAreaGame;
    private LocalizedText textTutorialDesc = null!;
    private LocalizedText textTip = null!;
    private TermParameters paramManager = null!;
    private KivoManager_Single kivoManager = null!;
    private Animator boardAnim = null!;
    private Button buttonComplete = null!;

    private GameBoard_Single Board => kivoManager.gameBoardSingle;

    /// <summary>Plays the first three maps that can be played; without any the popup closes at once.</summary>
    /// <param name="descKey">The term of the task. The guide's tip for board n is that term with "_Tip_n" after it.</param>
    public void InitGameTutorial(IEnumerable<SpecMap>? maps, string descKey, bool isAreaGame)
    {
        var playable = (maps ?? []).Where(map => LayoutCheck.FindPlayProblem(map.GetGameMapData()) is null);
        mapDataList = [.. playable.Take(BoardsPerSeries)];
        if (mapDataList.Length == 0)
        {
            OnPopupClose();
            return;
        }

        this.isAreaGame = isAreaGame;
        textTutorialDesc.Term = descKey;
        paramManager.Set("TotalCount", mapDataList.Length.Grouped());
        StartBoard(0);
    }

    /// <summary>Being hidden under another popup ends whatever the board had under way, so it is dealt again.</summary>
    public override void OnPopupShow()
    {
        base.OnPopupShow();
        if (mapDataList.Length > 0 && !buttonComplete.Node.Active)
            StartGame();
    }

    protected internal override void OnPopupRemoved() => mapDataList = [];

    private void StartBoard(int index)
    {
        mapIndex = index;
        paramManager.Set("CurrentCount", (index + 1).Grouped());
        textTip.Term = $"{textTutorialDesc.Term}_Tip_{(index + 1).ToString(CultureInfo.InvariantCulture)}";
        StartGame();
    }

    private void StartGame()
    {
        kivoManager.InitSingleGame(mapDataList[mapIndex].GetGameMapData(), isAreaGame, () => Run(ShowResult));
        SetResult(isSuccess: false, isFail: false, isComplete: false);
        SetComplete(false);
        guide.Rest();
    }

    private async Task ShowResult()
    {
        var isClear = !isAreaGame || Board.GetOccupyPercent() >= 1f;
        var isComplete = isClear && mapIndex == mapDataList.Length - 1;
        SoundManager.Instance.PlaySFX(isClear ? E_SFX.sfx_tutorial_success : E_SFX.sfx_tutorial_fail);
        SetResult(isSuccess: isClear, isFail: !isClear, isComplete);
        if (isClear)
            guide.Cheer();
        else
            ExplainFailure();

        await Wait.EndOfFrame();
        await boardAnim.PlayedThrough();
        if (isComplete)
        {
            textTip.Term = "Popup_Tutorial_Complete_Tip";
            SetComplete(true);
        }
        else if (isClear)
        {
            StartBoard(mapIndex + 1);
        }
        else
        {
            StartGame();
        }
    }

    /// <summary>The marks go with the board; the tip stays for the next try.</summary>
    private void ExplainFailure()
    {
        guide.Worry();
        textTip.Term = "Popup_Tutorial_Retry_Tip";
        foreach (var cell in Board.UnpaintedCells)
        {
            var mark = ObjectGenerator.Instance.GenerateObject(MissedCellMark, Board.effectParent);
            CellGrid.Place(mark.Rect, Board.rt.Size, Board.GetSlotSize(), cell);
        }
    }

    private void SetResult(bool isSuccess, bool isFail, bool isComplete)
    {
        boardAnim.SetBool(IsSuccess, isSuccess);
        boardAnim.SetBool(IsFail, isFail);
        boardAnim.SetBool(IsComplete, isComplete);
    }

    private void SetComplete(bool isComplete)
    {
        panelDesc.Active = !isComplete;
        buttonComplete.Node.Active = isComplete;
    }
}
