namespace Vantolo.Game;

/// <summary>A question with two answers. The answer's action runs before the question closes.</summary>
public sealed partial class PopupAsk : Popup
{
    private Action? yesAction;
    private Action? noAction;
    private bool closePopupWhenYes = true;
    private bool closePopupWhenNo = true;
    private LocalizedText textTitle = null!;
    private LocalizedText textDesc = null!;
    private LocalizedText textYes = null!;
    private LocalizedText textNo = null!;
    private TermParameters paramManager = null!;
    private Button buttonYes = null!;
    private Button buttonNo = null!;
    private Settling settling = new();

    /// <summary>Opens a question, to be filled with <see cref="SetAskSetting"/>.</summary>
    public static PopupAsk Open(Action? closeEvent = null) => PopupManager.Instance.Open<PopupAsk>(closeEvent);

    public void SetAskSetting(
        string descKey,
        string yesKey = "Yes",
        string noKey = "No",
        string titleKey = "Popup_Ask_Title",
        IReadOnlyDictionary<string, string>? localParams = null,
        bool closePopupWhenYes = true,
        bool closePopupWhenNo = true,
        Action? yesAction = null,
        Action? noAction = null)
    {
        this.yesAction = yesAction;
        this.noAction = noAction;
        this.closePopupWhenYes = closePopupWhenYes;
        this.closePopupWhenNo = closePopupWhenNo;
        textTitle.Term = titleKey;
        textDesc.Term = descKey;
        textYes.Term = yesKey;
        textNo.Term = noKey;
        foreach (var (name, value) in localParams ?? Enumerable.Empty<KeyValuePair<string, string>>())
            paramManager.Set(name, value);
    }

    /// <summary>For a question that a flow waits on: neither Back nor a click beside it dismisses it, this time.</summary>
    public PopupAsk RequireAnswer()
    {
        canBackButtonClose = useBackBlockClose = false;
        return this;
    }

    /// <summary>For a question whose words have just changed under the player: for a moment, its answers take no tap.</summary>
    public void Settle()
    {
        settling.Start();
        TakeTaps(false);
    }

    public void SelectYes() => Answer(yesAction, closePopupWhenYes);

    public void SelectNo() => Answer(noAction, closePopupWhenNo);

    public override void OnPopupOpen()
    {
        canBackButtonClose = useBackBlockClose = true;
        settling.End();
        TakeTaps(true);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        buttonYes.Clicked += SelectYes;
        buttonNo.Clicked += SelectNo;
    }

    protected override void OnUpdate()
    {
        if (!buttonYes.Interactable && settling.IsOver)
            TakeTaps(true);
    }

    private void TakeTaps(bool takes) => buttonYes.Interactable = buttonNo.Interactable = takes;

    // An answer that opens another popup, such as a notice, covers the question: it then closes as soon as it is
    // uncovered, rather than coming back as if unanswered.
    private void Answer(Action? action, bool close)
    {
        action?.Invoke();
        if (close)
            CloseWhenOnTop();
    }
}
