/*
 * Walks one new player through the whole opening of the game: download, two lessons, rules,
 * character, nickname, and a boss match up to its result. SightedPlayer acts on what it sees in
 * the window, so each step waits for its screen and the order must follow the game's own. At the
 * end the server's database is opened to confirm what was saved.
 */
using Vantolo.Server;

namespace Vantolo.Desktop.Tests;

public sealed class FirstRunTests
{
    [LinuxFact]
    public async Task A_new_player_gets_from_an_empty_folder_to_the_result_of_the_first_boss_match()
    {
        using var desktop = await VirtualDesktop.StartAsync();
        var window = await desktop.OpenGameAsync(["--size", $"{Sight.Width}x{Sight.Height}", "--language", "en"]);
        var player = new SightedPlayer(window);

        await player.PressAsync(sight => sight.FindGoButton(), "the question about the download");
        await player.TapWhenAsync(sight => sight.IsTitleReady, "the title is ready");
        await player.TakeLessonAsync("TutorialGame");
        await player.TakeLessonAsync("TutorialArea");
        await player.UntilAsync(sight => sight.RulePage is not null, "the end of the lessons");
        await player.ReadRulesAsync(sight => sight.FindGoButton(top: -400) is not null, "the last rules");
        await player.PressAsync(sight => sight.FindGoButton(top: -400), "the choice of a character");
        await player.UntilAsync(sight => sight.HasTextField, "the question for a nickname");
        await window.TypeAsync("Mina");
        await window.PressAsync("Return");
        // The selector yields no button while the text field is still shown, so the press cannot
        // land on the nickname dialog.
        await player.PressAsync(sight => sight.HasTextField ? null : sight.FindGoButton(), "the nickname is saved");
        await player.ReadRulesAsync(sight => sight.IsOwnTurn, "the battle rules");
        // These are counts of tiles left, compared in neighbouring pairs below: 20 followed by 16
        // is a drop of 4, two pairs in one round, which needs the player's pair as well as the
        // boss's.
        var tilesLeft = await player.PlayMatchAsync("Hard");
        await player.TapWhenAsync(sight => sight.IsScoreCounted, "the score");
        await player.UntilAsync(sight => sight.FindGoButton(top: -400) is not null, "the result");
        await window.CloseAsync();

        // The boss alone would also empty the board, but only by one pair a round.
        Assert.Contains(4, tilesLeft.Zip(tilesLeft.Skip(1), (before, after) => before - after));
        Assert.Equal(0, await window.Game.ExitCodeAsync());
        Assert.Empty(window.Game.Errors);
        // Opened only after the game has exited. The match may end either way: a win leaves boss
        // level 2 with no failures, a loss level 1 with one.
        using var database = Database.Open(Path.Combine(desktop.DataDir, "server", "vantolo.db"));
        var account = database.Transact(tx => tx.FindAccount(uid: 1))!;
        Assert.Equal(("Mina", 1), (account.Nick, account.CurrentCharacter));
        Assert.Contains((account.BossLevel, account.BossFailCount), new[] { (2, 0), (1, 1) });
    }
}
