namespace Vantolo.Game.Tests;

public abstract partial class GameDriver
{
    /// <summary>Waits on the title until it can be tapped, agreeing to the download if it asks.</summary>
    public void UntilTitleIsReady()
    {
        Until(() => Shows("Title_TapToStart") || Shows("Popup_Ask_Desc_Download"));
        if (TopPopup == E_Popup.PopupAsk)
            Tap("Popup_Ask_Button_Download");
        UntilShows("Title_TapToStart");
    }

    /// <summary>Goes from the title to the lobby, and leaves open whatever greets the player there.</summary>
    public void EnterLobby()
    {
        UntilTitleIsReady();
        Step();
        TapAt(Vector2.Zero);
        UntilScene(E_SCENE.Lobby);
    }

    /// <summary>Taps the page's tab and waits until the page has come to rest.</summary>
    public void GoTo(LobbyPage page)
    {
        Tap($"{page}Tab");
        UntilPage(page);
    }

    public void UntilPage(LobbyPage page)
    {
        var tabs = Find<LobbyMainPanel>().Node.Parent!.GetAllInChildren<BottomTabManager>()[^1];
        Until(() => tabs.GoalFocus == (int)page && tabs.Progress == (float)page / (tabs.TabCount - 1), what: $"{page} rests");
    }
}
