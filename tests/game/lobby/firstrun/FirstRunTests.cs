/*
 * Plays the first run of the game through its screens: the whole path in two languages, then
 * single steps with interruptions, a stopped server and refused nicknames. Beginner does the
 * tapping and checks the screens it looks at, while the tests hold the order of steps and the
 * terms expected. Managers such as UserDataManager and PopupManager are reached through static
 * members, so a game has to be launched before they are read. Steps begin where the one before
 * ended, so a tap added or dropped shifts what follows.
 */
namespace Vantolo.Game.Tests;

public sealed class FirstRunTests : IDisposable
{
    private readonly StandIn standIn = new();

    public void Dispose() => standIn.Dispose();

    [Theory]
    [InlineData(Language.English, 1280)]
    [InlineData(Language.Korean, 1600)]
    public void A_new_player_gets_from_an_empty_folder_to_the_end_of_the_first_boss_match(Language language, int height)
    {
        var game = standIn.Launch(language: language);
        Display.PixelSize = new Vector2(720, height);
        var player = new Beginner(game.EnterLobby());

        player.Read(new Tutorial_First());
        player.TryToLeave<PopupGameTutorial>();
        for (int i = 0; i < 3; i++)
            player.Clear();
        game.UntilShows("Popup_Tutorial_Next");
        player.Look("complete");
        game.Tap("Popup_Tutorial_Next");

        // The practice popup is now used for the second time.
        player.Read(new Tutorial_Second());
        player.Clear();
        game.UntilShows("Popup_Tutorial_Success");
        game.Run(0.4f);
        player.Look("success");
        Assert.Contains(game.VisibleTexts(), text => text.EndsWith("1/3", StringComparison.Ordinal));
        // The shortest routes leave cells unpainted, so this board is cleared and yet failed. It
        // must not count: the next clear brings the counter to 2/3, and the set of three takes
        // four clears.
        player.Clear(longestFirst: false);
        game.UntilShows("Popup_Tutorial_Fail");
        game.Run(0.6f);
        player.Look("fail");
        Assert.Equal(5, player.Board.effectParent.Children.Count(mark => mark is { Name: "MissedCell", Active: true }));
        player.Clear();
        Assert.True(game.Shows("Popup_Tutorial_Retry_Tip"));
        Assert.Contains(game.VisibleTexts(), text => text.EndsWith("2/3", StringComparison.Ordinal));
        player.Clear();
        game.Tap("Popup_Tutorial_Next");

        player.Read(new Tutorial_Third());
        player.TryToLeave<PopupSetFirstCharacter>();
        player.Look("character");
        game.Tap("ui/arrow_right");
        game.UntilShows("Character_Cat_Name");
        game.Tap("Popup_SetFirstCharacter_Select");

        game.UntilPopup<PopupSetNick>();
        // Korean as an input method sends it: 민 is still being composed when the next vowel takes
        // its ㄴ away, so 미 is committed and 나 begins. 나 is never committed, yet OK must take it
        // in, for the nickname checked below is 미나.
        Compose(game, "ㅁ", "미", "민");
        Input.Queue.Composition("");
        game.Type("미");
        Compose(game, "나");
        game.Run(0.4f);
        player.Look("nick");
        game.Tap("OK");
        player.Dismiss("Popup_Notice_Desc_SetNickSuccess");
        game.UntilShows("Tutorial_Forth_01");
        Assert.Contains("미나", game.Find<Typewriter>().Node.Require<Label>().Text);
        player.Read(new Tutorial_Forth());

        var battle = new BattleDriver(game);
        Assert.Equal(PVPGameMode.VS_Bot, PVPGameManager.gameMode);
        battle.PlayToEnd();
        battle.LeaveResult();

        game = standIn.Restart(game).EnterLobby();
        Assert.Equal(("미나", 2), (UserDataManager.userInfo.nick, UserDataManager.userInfo.character.currentCharacter));
        Assert.Empty(game.FindAll<PopupTutorial>());
    }

    [Fact]
    public void Pages_type_at_their_pace_keep_their_illustration_and_outlast_a_notice()
    {
        var game = standIn.Launch().EnterLobby();
        new Beginner(game).TryToLeave<PopupTutorial>();
        NextPage("Tutorial_First_02");

        // "Here we clear blocks in pairs.\nLet me show you how!" is 51 letters; its markup takes no time.
        game.Run(2.4f);
        // No cue at 2.4 seconds but one by 2.65 puts the pace between about 0.047 and 0.052
        // seconds a letter.
        Assert.False(game.Shows(Beginner.TapCue));
        game.UntilShows(Beginner.TapCue, seconds: 0.25f);

        NextPage("Tutorial_First_Rule_01");
        var clip = game.Find<VideoPlayer>();
        NextPage("Tutorial_First_Rule_02");
        // The same player must serve both pages, so the clip goes on; Rule_03 must bring another
        // one, and the end page none.
        Assert.Same(clip, game.Find<VideoPlayer>());
        Assert.True(clip.IsPrepared);

        PopupNotice.Show("OK");
        game.Tap("OK");
        game.UntilShows("Tutorial_First_Rule_02");
        NextPage("Tutorial_First_Rule_03");
        game.Until(() => game.Find<VideoPlayer>() is { IsPrepared: true } other && other != clip);
        NextPage("Tutorial_First_Rule_04");
        NextPage("Tutorial_First_End");
        Assert.Empty(game.FindAll<VideoPlayer>());

        // Waits for the cue first, because a tap before it only completes the text; after it, one
        // tap must show the next term at once.
        void NextPage(string term)
        {
            game.UntilShows(Beginner.TapCue);
            game.Step();
            game.TapAt(Vector2.Zero);
            Assert.True(game.Shows(term), term);
        }
    }

    /// <summary>
    /// "AB" holds no pair and is skipped, so the second case has 2 boards from 3 pictures. The
    /// third has 4 playable pictures, of which the fourst is left out.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2, "A.A", "AB", "BB")]
    [InlineData(3, "AA", "BB", "CC", "DD")]
    public void A_series_is_the_first_three_playable_maps_or_as_many_as_there_are(int boards, params string[] pictures)
    {
        var game = standIn.Lobby();
        var player = new Beginner(game);
        int closed = 0;
        PopupManager.Instance.Open<PopupGameTutorial>(() => closed++).InitGameTutorial(
            pictures.Select(picture => new SpecMap(Rules.Tests.Boards.Layout(picture), MapGrade.TutorialGame, 1, "")),
            "Popup_Tutorial_Match",
            isAreaGame: false);

        for (int i = 1; i <= boards; i++)
        {
            player.Clear();
            Assert.Contains($"Clear every pair  {i}/{boards}", game.VisibleTexts());
        }

        // With no playable board there is no button to tap: the popup must have closed by itself,
        // and its callback must have run once.
        if (boards > 0)
            game.Tap("Popup_Tutorial_Next");
        Assert.Equal((1, E_Popup.Null), (closed, game.TopPopup));
    }

    [Fact]
    public void A_practice_board_that_a_notice_interrupts_is_dealt_again()
    {
        var game = standIn.Lobby();
        var player = new Beginner(game);
        new Tutorial_Second().OnTutorialEnd();
        player.Clear();

        PopupNotice.Show("OK");
        game.Tap("OK");

        // Clear waits for selectable blocks, so it gets through only if a board is dealt once the
        // notice is gone.
        player.Clear();
        game.UntilShows("Popup_Tutorial_Area_Tip_2");
    }

    [Fact]
    public void Every_step_that_needs_the_server_says_when_it_is_gone_and_goes_on_when_it_is_back()
    {
        var game = standIn.Launch().EnterLobby();
        var player = new Beginner(game);

        // The server stops before the pages are read, so that the request made at their end is the
        // one to fail.
        standIn.Stop();
        player.Read(new Tutorial_First());
        game.Run(1.5f);
        Assert.True(Loading.Instance.IsLoading(), "The tries must have pauses between them.");
        Recover("Popup_Notice_Desc_TutorialMapFail");
        game.UntilPopup<PopupGameTutorial>();

        // Jumps straight to the choice of character, without playing the practice boards.
        PopupManager.Instance.DeleteAllPopup();
        new Tutorial_Third().OnTutorialEnd();
        standIn.Stop();
        game.Tap("Popup_SetFirstCharacter_Select");
        Recover("Popup_Notice_GetCharacter_Fail");
        // The choice must not be kept on the client when the server did not take it; the popup
        // stays open for a second tap.
        Assert.Null(UserDataManager.userInfo.character.GetCurrentCharacter());
        game.Tap("Popup_SetFirstCharacter_Select");

        game.UntilPopup<PopupSetNick>();
        game.Type("Mina");
        standIn.Stop();
        game.Press(Key.Enter);
        Recover("Popup_Notice_Desc_SetNickFail");
        // Nothing is typed again, so the field must have kept "Mina" through the failure.
        game.Press(Key.Enter);
        player.Dismiss("Popup_Notice_Desc_SetNickSuccess");
        Assert.Equal("Mina", UserDataManager.userInfo.nick);

        // Starts the server before the notice is dismissed, because dismissing it may lead
        // straight to the next try. The long wait leaves time for the client's own tries to run
        // out.
        void Recover(string notice)
        {
            game.UntilPopup<PopupNotice>(seconds: 60f);
            standIn.Start();
            player.Dismiss(notice);
        }
    }

    [Fact]
    public void After_quitting_with_a_character_the_lobby_asks_until_the_server_takes_a_nickname()
    {
        standIn.CreateAccount("Taken");
        var game = standIn.LogIn();
        // Sets the character without a nickname, which leaves the account as if the player had
        // quit between the two steps.
        game.Await((ok, fail) => UserDataManager.SetFirstCharacter(3, ok, fail));
        game = standIn.Restart(game).EnterLobby();
        var player = new Beginner(game);

        game.UntilPopup<PopupSetNick>();
        game.Tap("OK");
        // No loading right after the tap means that the refusal does not wait for the server.
        Assert.False(Loading.Instance.IsLoading());
        player.Dismiss("Popup_Notice_Desc_NickUntyped");

        // The field has the keyboard again, and the first Escape takes it away.
        game.UntilPopup<PopupSetNick>();
        game.Back();
        game.Back();
        player.Dismiss("Popup_Notice_Desc_EmptyNick");

        // A name of emoji alone is told the field's own rule, not that it is taken.
        game.Type("😀🎉 ");
        game.Tap("OK");
        Assert.False(Loading.Instance.IsLoading());
        player.Dismiss("Popup_Notice_Desc_NickNeedsLetter");
        // Two emoji and a space are five UTF-16 units but three characters to the player, so three
        // presses must empty the field.
        for (int i = 0; i < 3; i++)
            game.Press(Key.Backspace);

        // Differs from the account "Taken" only in case and must still be refused. The field keeps
        // it, so typing "2" makes "taken2".
        game.Type("taken");
        game.Tap("OK");
        player.Dismiss("Popup_Notice_Desc_BadNick");
        game.Type("2");
        game.Tap("OK");
        player.Dismiss("Popup_Notice_Desc_SetNickSuccess");
        Assert.Equal("taken2", UserDataManager.userInfo.nick);
        game.UntilShows("Tutorial_Forth_01");
    }

    /// <summary>
    /// Shows each stage for one frame and leaves the last one uncommitted.
    /// </summary>
    private static void Compose(TestGame game, params string[] stages)
    {
        foreach (string stage in stages)
        {
            Input.Queue.Composition(stage);
            game.Step();
        }
    }
}
