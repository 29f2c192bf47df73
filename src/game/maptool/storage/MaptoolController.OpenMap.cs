namespace Vantolo.Game;

// Which map is on the screen and whether it has changed, so that neither a drawing nor a stored map is lost unawares.
public sealed partial class MaptoolController
{
    public SaveStatus status = null!;
    public Node saveButton = null!;
    public Node reconnectButton = null!;

    private (MapGrade Grade, int Id)? opened;
    private string unchangedContent = "";
    private bool hasMapList;
    private bool isWaiting;
    private bool isAskingToClose;

    private string MapContent => WireJson.Encode(maptoolManager.GetGameJsonData()) + inputTag.Text;

    private bool HasChanges => MapContent != unchangedContent;

    /// <summary>The administrator has chosen a grade or an id.</summary>
    private void Pick(MapGrade grade, int id)
    {
        // Without the list there is no telling whether the pair is new.
        if (!hasMapList)
            return;

        if (!HasChanges)
        {
            LoadMapData(grade, id);
            return;
        }

        ShowOpened();
        PopupAsk.Open().SetAskSetting(
            "Maptool_Discard", "Maptool_Discard_Yes", "Maptool_Discard_No", yesAction: () => LoadMapData(grade, id));
    }

    /// <summary>Whether the editor may close at once; if not, it asks, and closes if the administrator agrees.</summary>
    public bool MayClose()
    {
        if (!HasChanges)
            return true;

        AskToClose();
        return false;
    }

    /// <summary>Asks before closing the editor, the more gravely when that would lose changes.</summary>
    public void AskToClose()
    {
        // A second request while the question is open would only stack another.
        if (isAskingToClose)
            return;

        isAskingToClose = true;
        var closing = PopupAsk.Open(() => isAskingToClose = false);
        if (HasChanges)
            closing.SetAskSetting("Maptool_Close_Unsaved", "Maptool_Close_Yes", "Maptool_Discard_No", yesAction: App.Quit);
        else
            closing.SetAskSetting("Maptool_Close", "Maptool_Close_Yes", "No", yesAction: App.Quit);
    }

    /// <summary>Gives what was drawn while the server was away an id that is free.</summary>
    private void KeepAsNewMap()
    {
        var (grade, id) = (InputGrade.GetValue(), Math.Max(1, InputID.Value));
        while (mapList.Contains(grade, id))
            id++;
        Open(grade, id);
    }

    private void Open(MapGrade grade, int id)
    {
        opened = (grade, id);
        ShowOpened();
    }

    private void ShowOpened()
    {
        if (opened is not var (grade, id))
            return;

        InputGrade.SetValue(grade);
        InputID.SetText(id);
    }

    private void MarkUnchanged()
    {
        unchangedContent = MapContent;
        ShowStatus();
    }

    private void ShowStatus()
    {
        reconnectButton.Active = opened is null && !isWaiting;
        saveButton.Active = !reconnectButton.Active;
        if (opened is null && isWaiting)
            status.Show("Maptool_Status_Connecting", Theme.Lilac);
        else if (opened is not var (grade, id))
            status.Show("Maptool_Status_Offline", Theme.Other);
        else if (HasChanges)
            status.Show("Maptool_Status_Changed", Theme.Gold);
        else
            status.Show(mapList.Contains(grade, id) ? "Maptool_Status_Stored" : "Maptool_Status_New", Theme.Lilac);
    }
}
