/*
 * Starts the real game as a child process with something wrong in its options or surroundings, and
 * expects exit code 1 and a single error line that names the trouble. Each test ends in
 * AssertRefusedAsync, which other test classes use too.
 */
namespace Vantolo.Desktop.Tests;

public sealed class LaunchTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so no two cases share a data folder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("vantolo-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("--frobnicate", "--help")]
    [InlineData("--size 5x5", "--size")]
    [InlineData("--language fr", "--language")]
    [InlineData("--profile ../elsewhere", "--profile")]
    [InlineData("--server http://example.com", "--server")]
    [InlineData("--server https://0.0.0.0:7443", "only listens")]
    [InlineData("--server https://example.com --trust abc", "--trust")]
    public async Task A_bad_option_is_one_line(string options, string mentioned)
    {
        // Splitting at spaces turns "--size 5x5" into two arguments, so no value in the rows may
        // hold a space itself.
        using var game = ChildProcess.StartGame(["--data-dir", folder, .. options.Split(' ')]);
        await AssertRefusedAsync(game, mentioned);
    }

    [LinuxFact]
    public async Task No_display_is_one_line()
    {
        using var game = ChildProcess.StartGame(["--data-dir", folder]);
        await AssertRefusedAsync(game, "no display");
    }

    [Fact]
    public async Task An_unwritable_data_folder_is_one_line()
    {
        // A file in the way stops even an administrator, which permissions would not.
        var blocked = Path.Combine(folder, "file");
        File.WriteAllText(blocked, "");
        using var game = ChildProcess.StartGame(["--data-dir", blocked]);
        await AssertRefusedAsync(game, "cannot be written");
    }

    internal static async Task AssertRefusedAsync(ChildProcess game, string mentioned)
    {
        // The exit is awaited first, so the errors are counted only once the game has ended.
        Assert.Equal(1, await game.ExitCodeAsync());
        Assert.Contains(mentioned, Assert.Single(game.Errors));
    }
}
