/*
 * Follows the game from launch to lobby and checks what the player is asked when a step fails: no
 * server, a forced update, maintenance, broken options, a damaged device id, a refused login or a
 * blocked disk. Each test that launches a game makes its own StandIn, because some need altered
 * content, which WithOptions prepares, or a spoilt profile folder. Most then wait for a question,
 * answer it and expect either the lobby or a request to quit. The questions come in a fixed order,
 * so a test aimed at a late step may first have to agree to the download, as UntilAsksPastDownload
 * does.
 */
using System.Security.Cryptography;
using System.Text;

namespace Vantolo.Game.Tests;

public sealed class StartUpTests
{
    private const string RetryQuestion = "Popup_Ask_CheckFail";
    private const string DownloadQuestion = "Popup_Ask_Desc_Download";
    private const string LostIdQuestion = "Popup_Ask_DeviceIdLost";
    private const string StorageQuestion = "Popup_Ask_StorageFail";

    /// <summary>What holds just before each step talks to the server.</summary>
    private static readonly Dictionary<string, Func<bool>> Steps = new()
    {
        ["check"] = () => true,
        ["tables"] = () => SpecDataManager.specData.IsSet("character"),
        ["catalog"] = () => SpecDataManager.isSpecDataReady,
        ["download"] = () => PemuResourceManager.IsCheckedDownloadSize,
        ["login"] = () => PemuResourceManager.IsPemuResourceDownloaded,
        ["realtime"] = () => UserDataManager.isLogined,
    };

    /// <summary>
    /// Taken from the keys of Steps, so a step added there is tested as well.
    /// </summary>
    public static TheoryData<string> StepNames => [.. Steps.Keys];

    [Fact]
    public void The_first_start_asks_for_the_download_the_next_does_not_and_only_a_fresh_tap_leaves_the_title()
    {
        using var server = new StandIn();
        server.CreateAccount();
        var game = server.Launch();
        game.UntilShows(DownloadQuestion);
        // The question names one size for both downloads together, so the two amounts are added
        // before they are formatted.
        var bytes = PemuResourceManager.needDownloadSize + CostumeResourceManager.needDownloadSize;
        var size = SceneFirstLoad.FormatDownloadSize(bytes);
        Assert.Contains(game.VisibleTexts(), text => text.Contains(size, StringComparison.Ordinal));
        AssertCannotBeDismissed(game, DownloadQuestion);
        // The costumes may still be loading when the title is ready. Waiting for them leaves the
        // next launch nothing to ask about.
        game.UntilTitleIsReady().Until(() => CostumeResourceManager.IsResourceDownloaded);

        game = server.Restart(game);
        // The finger goes down before the title can be tapped and comes up after it can. Such a
        // press must not start the game, so the scene is still the first one a second later.
        game.Host.PointerDown(Vector2.Zero);
        game.UntilShows("Title_TapToStart");
        game.Run(1f);
        game.Host.PointerUp(Vector2.Zero);
        game.Run(1f);
        Assert.Equal(nameof(E_SCENE.FirstLoadScene), game.SceneName);
        Assert.Equal("Shuffle", Localization.Translate("Item_Shuffle_Name"));

        game.EnterLobby();
        Assert.Contains("Mina", game.VisibleTexts());
        Assert.True(WebSocketClient.IsOpen(WebSocketClient.ServerType.RealTime));
    }

    [Theory]
    [MemberData(nameof(StepNames))]
    public void A_server_that_dies_leads_to_the_question_and_the_retry_goes_on_once_it_is_back(string step)
    {
        using var server = new StandIn();
        server.CreateAccount();
        var game = server.Launch();

        // As a job that has waited longer than the start-up's own, it runs before that one sends the step's request.
        Job.Run(async () =>
        {
            // Waits for the condition that holds just before the step's request, then takes the
            // server away so that this very request fails.
            await Wait.Until(Steps[step]);
            server.Stop();
        });
        // Whether the download question comes first depends on the step: a server that dies early
        // leads straight to the retry question.
        game.Until(() => game.Shows(RetryQuestion) || game.Shows(DownloadQuestion));
        if (game.Shows(DownloadQuestion))
            game.Tap("Popup_Ask_Button_Download");
        game.UntilShows(RetryQuestion);
        AssertCannotBeDismissed(game, RetryQuestion);
        // Kept to tell later whether the retry has logged in again and put a new object in its
        // place.
        var account = UserDataManager.userInfo;

        game.Tap("Yes");
        // The server is still down, so the first Yes has to end in the same question again.
        game.UntilShows(RetryQuestion);
        game.UntilPopup<PopupAsk>();
        server.Start();
        game.Tap("Yes");
        game.EnterLobby();

        Assert.True(WebSocketClient.IsOpen(WebSocketClient.ServerType.RealTime));
        Assert.NotNull(game.FindAll<CurrentCharacterUI>()[0].characterPlace.character);
        // In the realtime step the login was already done, and the retry must keep its account
        // object. In the other steps the login comes after the retry and brings a new one.
        Assert.Equal(step == "realtime", ReferenceEquals(account, UserDataManager.userInfo));
    }

    [Fact]
    public void A_forced_update_wins_over_maintenance_and_leads_only_to_the_store_or_out()
    {
        // Both conditions are set at once, so the popup that appears shows which of them is looked
        // at first.
        using var content = WithOptions(("minVersion", "99.0"), ("maintenance", "1"));
        using var server = new StandIn(content.Folder);
        var game = server.Launch();
        game.UntilShows("Popup_Ask_ForceUpdate");

        game.Tap("Yes");
        Assert.NotNull(((MemoryUrlOpener)game.App.Platform.UrlOpener).LastOpened);
        // Opening the store does not answer the question: it stays, and the game cannot be played
        // past it.
        AssertCannotBeDismissed(game, "Popup_Ask_ForceUpdate");

        game.Tap("No");
        Assert.True(game.App.QuitRequested);
        // The question came before the option table was taken in, and answering it did not let the
        // loading go on.
        Assert.False(SpecDataManager.specData.IsSet("option"));
    }

    /// <summary>
    /// With the flag at 2 the start-up goes past maintenance to its next question, the download.
    /// Both rows end in a request to quit, after different answers.
    /// </summary>
    [Theory]
    [InlineData("1", "Popup_Notice_Maintenance", "OK")]
    [InlineData("2", DownloadQuestion, "Popup_Ask_Button_Game_Quit")]
    public void Only_a_flag_of_one_is_maintenance_and_declining_quits(string flag, string popup, string answer)
    {
        using var content = WithOptions(("maintenance", flag));
        using var server = new StandIn(content.Folder);
        var game = server.Launch();
        game.UntilShows(popup);
        Assert.False(game.App.QuitRequested);

        game.Tap(answer);
        Assert.True(game.App.QuitRequested);
    }

    [Fact]
    public void A_broken_match_option_ends_in_the_question_and_not_in_an_endless_wait()
    {
        // The value is not a number, so reading the match options fails although the server itself
        // answers.
        using var content = WithOptions(("blockDelay", "soon"));
        using var server = new StandIn(content.Folder);
        var game = server.Launch();
        game.UntilShows(RetryQuestion);

        game.Tap("No");
        Assert.True(game.App.QuitRequested);
    }

    [Fact]
    public void After_a_broken_option_yes_fetches_the_tables_again_and_a_mended_server_lets_the_game_in()
    {
        using var content = WithOptions(("blockDelay", "soon"));
        using var server = new StandIn(content.Folder);
        var game = server.Launch();
        game.UntilShows(RetryQuestion);
        game.Tap("Yes");
        // The question has to disappear first, or the next wait would be met by the one already on
        // the screen.
        game.Until(() => !game.Shows(RetryQuestion));
        game.UntilShows(RetryQuestion);

        // Read from the shipped folder, as the served copy is the one that holds the broken value.
        var shipped = WireJson.Decode<SpecOption[]>(File.ReadAllText(Path.Combine(Content.Folder, "tables", "option.json")))!;
        content.Edit("tables/option.json", text =>
        {
            var options = WireJson.Decode<SpecOption[]>(text)!;
            options.Single(option => option.keyString == "blockDelay").value =
                shipped.Single(option => option.keyString == "blockDelay").value;
            return WireJson.Encode(options);
        });
        // Restarted after the edit while the game is still asking, so the next Yes meets a server
        // with the mended table.
        server.Stop();
        server.Start();
        game.Tap("Yes");
        game.Tap("Popup_Ask_Button_Download");
        game.EnterLobby();
        Assert.True(float.IsFinite(PVPGameManager.gameOptions.blockDelay));
    }

    /// <summary>
    /// Bytes are cut down to whole kilobytes before a unit is chosen. 1,048,575 is one byte short
    /// of 1,024 KB and gives 1,023 KB; 1,049,599 is one byte short of 1,025 KB, counts as 1,024 and
    /// gives 1.00 MB. Megabytes are the largest unit, so 1,536 MB stays as it is.
    /// </summary>
    [Theory]
    [InlineData(524_288, "512 KB")]
    [InlineData(1_048_575, "1,023 KB")]
    [InlineData(1_049_599, "1.00 MB")]
    [InlineData(1_572_864, "1.50 MB")]
    [InlineData(1_610_612_736, "1,536.00 MB")]
    public void The_download_size_counts_whole_kilobytes(long bytes, string text) =>
        Assert.Equal(text, SceneFirstLoad.FormatDownloadSize(bytes));

    /// <summary>Ways in which a file of the device id has been found spoilt.</summary>
    public static TheoryData<string> IdDamages => ["empty", "garbled", "truncated", "folder"];

    /// <summary>
    /// Goes through three launches and a last check. With one file spoilt, the copy restores the
    /// account without a question. With both spoilt, the game asks, and quitting must leave the
    /// files alone. Choosing to be a new player then sets both aside and creates another account,
    /// which the last launch has to find again.
    /// </summary>
    [Theory]
    [MemberData(nameof(IdDamages))]
    public void A_damaged_device_id_keeps_the_account_and_only_the_player_gives_it_up_when_no_copy_is_whole(string damage)
    {
        using var server = new StandIn();
        int uid = server.CreateAccount();
        string id = Path.Combine(server.ProfileFolder(), "device-id");
        string copy = id + ".copy";
        // Only the main file is spoilt here; the copy is still whole and carries the account.
        byte[]? spoilt = Spoil(id, damage);
        var game = server.Launch().EnterLobby();
        Assert.Equal(uid, UserDataManager.userInfo.uid);
        AssertSetAside(id, id + ".broken", spoilt);

        (spoilt, byte[]? spoiltCopy) = (Spoil(id, damage), Spoil(copy, damage));
        game = server.Restart(game);
        game.UntilShows(LostIdQuestion);
        AssertCannotBeDismissed(game, LostIdQuestion);
        Assert.False(UserDataManager.isLogined);
        game.Tap("Popup_Ask_Button_Game_Quit");
        Assert.True(game.App.QuitRequested);
        // Quitting is not giving up the account, so both spoilt files must still be as they were,
        // in their places.
        Assert.Equal(spoilt, Held(id));
        Assert.Equal(spoiltCopy, Held(copy));

        game = server.Restart(game);
        game.UntilShows(LostIdQuestion);
        game.Tap("Popup_Ask_Button_NewPlayer");
        game.EnterLobby();
        int newUid = UserDataManager.userInfo.uid;
        Assert.NotEqual(uid, newUid);
        // The first launch has already used the name .broken for this file, so the second damage
        // gets a number and does not overwrite it. The copy is set aside for the first time and
        // takes the plain name.
        AssertSetAside(id, id + ".broken-2", spoilt);
        AssertSetAside(copy, copy + ".broken", spoiltCopy);

        server.Restart(game).EnterLobby();
        Assert.Equal(newUid, UserDataManager.userInfo.uid);
    }

    [Fact]
    public void A_login_that_the_server_refuses_says_so_rather_than_that_the_server_was_not_reached()
    {
        using var server = new StandIn();

        // A whole id, but longer than the server takes.
        string tooLong = new('7', 129);
        // The checksum is the true SHA-256 of the id in lower-case hex, so the game accepts the
        // record as undamaged and the refusal is left to the server. The doubled dollar sign lets
        // single braces stand for themselves.
        string record = $$"""{"id":"{{tooLong}}","sha256":"{{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(tooLong)))}}"}""";
        // Both files get the record, so the game has no other id to fall back on.
        foreach (var name in (string[])["device-id", "device-id.copy"])
            File.WriteAllText(Path.Combine(server.ProfileFolder(), name), record);
        var game = server.Launch();
        UntilAsksPastDownload(game, "Popup_Ask_Refused");
        Assert.False(game.Shows(RetryQuestion));

        game.Tap("No");
        Assert.True(game.App.QuitRequested);
    }

    [Theory]
    [InlineData("bundles/Pemu.zip.part")]
    [InlineData("device-id.new")]
    public void A_disk_that_will_not_take_the_games_files_is_named_and_a_retry_goes_on_once_it_does(string blocked)
    {
        using var server = new StandIn();

        // A folder in the way of a file that the game writes stands in for a full or read-only disk.
        string blocker = Directory.CreateDirectory(Path.Combine(server.ProfileFolder(), blocked)).FullName;
        var game = server.Launch();
        UntilAsksPastDownload(game, StorageQuestion);
        AssertCannotBeDismissed(game, StorageQuestion);
        Assert.False(game.Shows(RetryQuestion));

        // Without the recursive option this works on an empty folder alone, so it also fails if
        // the game has put something inside.
        Directory.Delete(blocker);
        game.Tap("Yes");
        game.EnterLobby();
        int uid = UserDataManager.userInfo.uid;

        // Finding the same account after a restart shows that the id was really written once the
        // disk allowed it, and not just kept in memory.
        server.Restart(game).EnterLobby();
        Assert.Equal(uid, UserDataManager.userInfo.uid);
    }

    /// <summary>
    /// Builds served content whose option table has the given values replaced. The caller owns the
    /// result and has to keep it until the server that uses it is disposed.
    /// </summary>
    private static ServedContent WithOptions(params (string Key, string Value)[] changes)
    {
        var content = new ServedContent();
        content.Edit("tables/option.json", text =>
        {
            var options = WireJson.Decode<SpecOption[]>(text)!;
            foreach (var (key, value) in changes)
                options.Single(option => option.keyString == key).value = value;
            return WireJson.Encode(options);
        });
        return content;
    }

    /// <summary>Waits for a question of the start-up, agreeing to the download if that comes first.</summary>
    private static void UntilAsksPastDownload(TestGame game, string term)
    {
        game.Until(() => game.Shows(term) || game.Shows(DownloadQuestion));
        if (game.Shows(DownloadQuestion))
            game.Tap("Popup_Ask_Button_Download");
        // This returns at once if the question was already there, and otherwise waits for it after
        // the download.
        game.UntilShows(term);
    }

    /// <returns>What the file held before, or none for a folder.</returns>
    private static byte[]? Spoil(string path, string damage)
    {
        // The path has to be a file at this point. That holds for a second spoiling too, because
        // AssertSetAside has checked that a file is back in place.
        byte[] bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case "empty":
                bytes = [];
                break;
            case "garbled":
                // One bit, in the middle: the file still reads as an id and a checksum.
                bytes[bytes.Length / 2] ^= 1;
                break;
            case "truncated":
                bytes = bytes[..(bytes.Length / 2)];
                break;
            default:
                // A folder cannot take the name while the file is there, so the file goes first.
                File.Delete(path);
                Directory.CreateDirectory(path);
                return null;
        }

        File.WriteAllBytes(path, bytes);
        return bytes;
    }

    /// <summary>The spoilt file or folder is kept beside, and a file is back in its place.</summary>
    private static void AssertSetAside(string path, string aside, byte[]? spoilt)
    {
        // For a folder both sides are null. If nothing was set aside, reading the missing file
        // throws, so null cannot stand for an absent one.
        Assert.Equal(spoilt, Held(aside));
        Assert.True(File.Exists(path));
    }

    /// <returns>None for a folder.</returns>
    private static byte[]? Held(string path) => Directory.Exists(path) ? null : File.ReadAllBytes(path);

    /// <summary>
    /// Tries the two usual ways out of a popup, Back and a tap beside it. The first half second
    /// lets the popup finish opening, and the second gives it time to close if it wrongly took
    /// either.
    /// </summary>
    private static void AssertCannotBeDismissed(TestGame game, string term)
    {
        game.Run(0.5f);
        game.Back();
        game.TapAt(new Vector2(0f, 560f));
        game.Run(0.5f);
        Assert.True(game.Shows(term));
    }
}
