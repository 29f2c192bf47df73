namespace Vantolo.Game.Tests;

public sealed partial class StandIn
{
    /// <summary>
    /// A returning player, who has a character and has read the notices, taken from a cold start to the lobby's home page.
    /// </summary>
    /// <param name="via">The address of a proxy that stands before the server.</param>
    public TestGame Lobby(string nick = "Mina", int characterId = 1, Language language = Language.English, string? via = null)
    {
        using (NewPlayer(nick, characterId))
        {
            foreach (int notice in SpecDataManager.specData.notice.Keys)
                LocalUserDataManager.ReadEventNotification(notice);
        }

        return Launch(nick, language: language, via: via).EnterLobby();
    }
}
