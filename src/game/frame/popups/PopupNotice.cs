namespace Vantolo.Game;

/// <summary>One text and a button. The close action that it is opened with continues the caller's flow.</summary>
public sealed partial class PopupNotice : Popup
{
    private LocalizedText localizedText = null!;

    /// <summary>Opens a notice with the term's text.</summary>
    public static PopupNotice Show(string key, Action? closeEvent = null)
    {
        var notice = PopupManager.Instance.Open<PopupNotice>(closeEvent);
        notice.SetNoticeDesc(key);
        return notice;
    }

    public void SetNoticeDesc(string key) => localizedText.Term = key;
}
