namespace Vantolo.Game;

// What greets the player: the first run until it has given the account a character and a nickname, and then the notices.
public sealed partial class SceneLobby
{
    public void OpenGameTutorial() => FirstRun.Teach(new Tutorial_First());

    /// <summary>Stacks one popup for each notice that has not been read on this device, the last one on top.</summary>
    public void OpenGameNotice()
    {
        var unread = SpecDataManager.specData.notice.Values
            .Where(notice => !LocalUserDataManager.IsReadEventNotification(notice.id))
            .ToList();
        foreach (var notice in unread)
            ImageLoader.LoadImage(notice.banner_link, saveImage: false);
        foreach (var notice in unread)
            PopupManager.Instance.Open<PopupEventNotification>().InitPopup(notice);
    }

    private void Greet()
    {
        var account = UserDataManager.userInfo;
        if (account.character.GetCurrentCharacter() is null)
            OpenGameTutorial();
        else if (string.IsNullOrEmpty(account.nick))
            FirstRun.AskForNick();
        else
            OpenGameNotice();
    }
}
