namespace Vantolo.Game;

/// <summary>The core of the map editor: it paints with the chosen mode and kind, and starts test play.</summary>
public sealed partial class MaptoolManager : Component
{
    public readonly SerializableDictionary<ControlMode, Toggle> modeControlToggles = [];
    public readonly MaptoolBoard board = new();
    public readonly MaptoolBlockSelectPanel blockPanel = new();
    public readonly MaptoolSlotSelectPanel slotPanel = new();
    public BlockResourceData blockResource = BlockResourceData.Default;
    public SlotResourceData slotResource = SlotResourceData.Default;
    public MatchResourceData matchResource = MatchResourceData.Left;
    public InputControl widthControl = null!;
    public InputControl HeightControl = null!;
    public KivoManager testGameManager = null!;

    private readonly Action<Vector2> paint;
    private readonly Action<Vector2> erase;
    private MaptoolBrush brush = null!;
    private Node pickFirstHint = null!;
    private Node mouseHint = null!;
    private bool isUpright;

    public MaptoolManager() => (paint, erase) = (Paint, Erase);

    public ControlMode controlMode { get; private set; }

    /// <exception cref="LayoutException">The layout is malformed; the editor stays as it was.</exception>
    public void LoadMapData(GameJsonData mapData)
    {
        // Everything is read once before anything is changed.
        _ = (mapData.GetSlotArrayData(), mapData.GetBlockArrayData(), mapData.GetRandomBlockTotalList());
        widthControl.SetText(mapData.width);
        HeightControl.SetText(mapData.height);
        blockPanel.SetRandomTileData(mapData);
        board.SetBoard(mapData);
    }

    /// <summary>The size is the board's and not the fields', which may hold one that was refused.</summary>
    public GameJsonData GetGameJsonData() => new()
    {
        width = board.width,
        height = board.height,
        slotData = board.GetSlotData(),
        blockData = board.GetBlockData(),
        randomBlockData = blockPanel.GetRandomTileData(),
    };

    public void StopTestPlay() => testPanel.Close();

    public void PlayGame()
    {
        if (IsErrorExist())
            return;

        var layout = GetGameJsonData();
        testGameManager.Node.Active = true;
        testGameManager.InitGame(layout, blockResource, slotResource, matchResource, 0);
        LoadMapData(layout);
    }

    protected override void OnCreated()
    {
        widthControl.onEndEdit += side => Resize(widthControl, board.ChangeWidth, (side, board.height));
        HeightControl.onEndEdit += side => Resize(HeightControl, board.ChangeHeight, (board.width, side));
        board.InitBoard(blockResource, slotResource, ShowErrorMessage);
        blockPanel.Init(blockResource, ShowErrorMessage);
        slotPanel.Init(slotResource);
        foreach (var (mode, toggle) in modeControlToggles)
        {
            toggle.ValueChanged += Apply;
            Apply(toggle.IsOn);

            void Apply(bool isOn) => controlMode = isOn ? mode : controlMode;
        }
    }

    protected override void OnStarted() => LoadMapData(GameJsonData.GetDefaultMapData());

    protected override void OnUpdate()
    {
        if (SceneMaptool.IsUpright != isUpright)
            Rearrange();
        if (testGameManager.Node.Active || controlMode == ControlMode.None)
            return;

        var isBlockMode = controlMode == ControlMode.BlockControl;
        blockPanel.Node.Active = isBlockMode;
        slotPanel.Node.Active = !isBlockMode;
        mouseHint.Active = isBlockMode ? blockPanel.selectedBlock is not null : slotPanel.selectedSlot is not null;
        pickFirstHint.Active = !mouseHint.Active;
        brush.Follow(paint, erase);
    }

    // A window turned on its side keeps everything that is in the editor, and only moves the panels.
    private void Rearrange()
    {
        isUpright = SceneMaptool.IsUpright;
        Display.Reference = isUpright ? SceneMaptool.UprightReference : SceneMaptool.Reference;
        Arrange(isUpright);
    }

    // A refused size never reaches the board, so a slip of the keys costs no cells; nor does a shrink that cuts off blocks,
    // which are placed one by one, before the administrator agrees to it. Slots are the ground, which a new map has
    // everywhere, and cutting that is what shrinking is for.
    private void Resize(InputControl field, Action<int> change, (int Width, int Height) size)
    {
        var side = field.Value;
        if (!IsAllowedSide(side))
        {
            ShowErrorMessage();
            return;
        }

        var cut = board.CountBlocksOutside(size.Width, size.Height);
        if (cut == 0)
        {
            change(side);
            return;
        }

        var parameters = new Dictionary<string, string>
        {
            ["WIDTH"] = size.Width.Grouped(),
            ["HEIGHT"] = size.Height.Grouped(),
            ["COUNT"] = cut.Grouped(),
        };

        // Whatever the answer, the field then shows the board's size.
        var isWidth = field == widthControl;
        PopupAsk.Open(() => field.SetText(isWidth ? board.width : board.height)).SetAskSetting(
            "Maptool_Shrink", "Maptool_Shrink_Yes", "Cancel", localParams: parameters, yesAction: () => change(side));
    }

    private void Paint(Vector2 screenPos)
    {
        if (controlMode == ControlMode.BlockControl)
            board.CreateBlock(screenPos, blockPanel.selectedBlock);
        else
            board.CreateSlot(screenPos, slotPanel.selectedSlot);
    }

    private void Erase(Vector2 screenPos)
    {
        if (controlMode == ControlMode.BlockControl)
            board.DeleteBlock(screenPos);
        else
            board.DeleteSlot(screenPos);
    }
}
