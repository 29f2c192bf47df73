namespace Vantolo.Game;

/// <summary>Connects the map editor to the server: it lists, loads and saves maps by grade and id.</summary>
public sealed partial class MaptoolController : Component
{
    public readonly HashSet<MapGrade, int> mapList = [];
    public readonly EnumControl_Grade InputGrade = new();
    public InputControl InputID = null!;
    public TextField inputTag = null!;

    private MaptoolManager maptoolManager = null!;

    public void InitMapList() =>
        Send("Maptool_Failed_List", onFail => NetRequestAdmin_GetAllMap.Request(GetMapListCallback, onFail));

    /// <summary>Opens the stored map, or a new one if the pair is not stored.</summary>
    public void LoadMapData(MapGrade grade, int id)
    {
        id = Math.Max(1, id);
        if (mapList.Contains(grade, id))
            Send("Maptool_Failed_Load", onFail => NetRequestAdmin_GetMap.Request(grade, id, LoadCallBack, onFail));
        else
            SetMapData(new SpecMap(GameJsonData.GetDefaultMapData(), grade, id, ""));
    }

    /// <exception cref="LayoutException">The record's layout is malformed; the editor stays as it was.</exception>
    public void SetMapData(SpecMap specMap)
    {
        maptoolManager.LoadMapData(specMap.GetGameMapData());
        inputTag.Text = specMap.tag ?? "";
        Open(specMap.grade, specMap.id);
        MarkUnchanged();
    }

    /// <summary>Does nothing until a map has been opened: the grade and id may name a stored one that nobody has seen.</summary>
    public void SaveMap()
    {
        if (opened is not null && !maptoolManager.IsErrorExist())
            Send("Maptool_Failed_Save", onFail => NetRequestAdmin_SaveMap.Request(GetSpecMapData(), SaveCallback, onFail));
    }

    public SpecMap GetSpecMapData() =>
        new(maptoolManager.GetGameJsonData(), InputGrade.GetValue(), InputID.Value, inputTag.Text);

    protected override void OnCreated() => maptoolManager = Node.Require<MaptoolManager>();

    protected override void OnStarted()
    {
        InputID.SetText(1);
        MarkUnchanged();
        InitMapList();
        InputGrade.onValueChanged += _ => Pick(InputGrade.GetValue(), 1);
        InputID.onEndEdit += id => Pick(InputGrade.GetValue(), id);
        inputTag.TextChanged += _ => ShowStatus();
        maptoolManager.Edited += ShowStatus;
    }

    private void GetMapListCallback(PacketAdmin_MapSummery[] res)
    {
        mapList.Clear();
        foreach (var map in res)
            mapList.Add(map.grade, map.id);
        (hasMapList, isWaiting) = (true, false);

        var (grade, id) = mapList.FirstOrDefault((MapGrade.Easy, 1));
        if (HasChanges)
            KeepAsNewMap();
        else
            LoadMapData(grade, id);

        // Hiding it first would let the overlay fade away under the wait for the first map.
        if (!isWaiting)
            EndWait();
    }

    private void LoadCallBack(SpecMap specMap)
    {
        try
        {
            SetMapData(specMap);
            EndWait();
        }
        catch (LayoutException error)
        {
            Log.Warning($"The map {specMap.grade} {specMap.id} is malformed: {error.Message}");
            Fail("Maptool_Failed_Broken");
        }
    }

    private void SaveCallback(Empty res)
    {
        EndWait();
        mapList.Add(InputGrade.GetValue(), InputID.Value);
        MarkUnchanged();
        status.ShowSaved();
    }

    private void Send(string failureTerm, Func<Action, WebCommandBase> request)
    {
        isWaiting = true;
        Loading.Instance.ShowLoading();
        ShowStatus();
        WebCommandBase command = null!;
        command = request(() => Fail(command.IsUnauthorized ? "Maptool_Failed_Key" : failureTerm));
    }

    private void Fail(string term)
    {
        EndWait();
        ShowOpened();
        PopupNotice.Show(term);
    }

    private void EndWait()
    {
        isWaiting = false;
        Loading.Instance.HideLoading();
        ShowStatus();
    }
}
