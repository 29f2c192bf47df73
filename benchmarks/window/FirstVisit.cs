/*
 * Plays a new player's first session and reports the process's memory after each of 20 matches.
 * The first-run steps come before the lobby, and hurrying begins only once the lobby is open.
 */
namespace Vantolo.Benchmarks;

/// <summary>Makes the player's account, then hurries through many matches to see whether memory grows.</summary>
internal static class FirstVisit
{
    private const int Matches = 20;

    public static void Play(WindowGame game)
    {
        Report.Heading($"Memory over {Matches} boss matches, embedded server included");
        game.UntilTitleIsReady();
        SkipFirstRun(game);
        game.EnterLobby();

        game.IsHurried = true;
        List<long> resident = [];
        for (var match = 0; match < Matches; match++)
        {
            var battle = game.ChallengeBoss();
            battle.PlayToEnd();
            game.GoHome(battle);
            // Read at the same point of each round, back home, so that a steady rise means memory
            // is being kept. The division drops the fraction.
            resident.Add(Environment.WorkingSet / Report.Megabyte);
        }

        Report.Line("Resident after each, in MB", string.Join(' ', resident));
        // Collects first, so that only objects still in use are counted.
        Report.Line("Managed heap at the end", $"{GC.GetTotalMemory(forceFullCollection: true) / Report.Megabyte} MB");
    }

    private static void SkipFirstRun(WindowGame game)
    {
        const string nick = "Mina";
        game.Await((ok, fail) => UserDataManager.SetFirstCharacter(1, ok, fail));
        game.Await<ResPacketSetNick>((ok, fail) => NetRequest_SetNick.Request(nick, ok, fail));
        UserDataManager.SetNickName(nick);
        foreach (var notice in SpecDataManager.specData.notice.Keys)
            LocalUserDataManager.ReadEventNotification(notice);
    }
}
