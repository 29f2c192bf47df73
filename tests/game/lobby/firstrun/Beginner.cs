namespace Vantolo.Game.Tests;

/// <summary>Takes the steps of the first run with the pointer, as a new player would.</summary>
internal sealed class Beginner(TestGame game)
{
    public const string TapCue = "Tutorial_TapToGoOn";

    public GameBoard_Single Board => game.Find<GameBoard_Single>();

    /// <summary>Taps through a set of rule pages, each of which must fit its bubble.</summary>
    public void Read(ITutorial tutorial)
    {
        game.UntilPopup<PopupTutorial>();
        foreach (var page in tutorial.GetTutorialData())
        {
            game.UntilShows(page.descKey);
            game.Run(0.4f);
            game.TapAt(Vector2.Zero);
            game.UntilShows(TapCue, seconds: 0.1f);
            Look(page.descKey);
            game.TapAt(Vector2.Zero);
        }
    }

    /// <summary>Clears the next board: the longest route first, which paints it whole, or the shortest, which may not.</summary>
    public void Clear(bool longestFirst = true)
    {
        game.UntilPopup<PopupGameTutorial>();
        game.Until(() => Board.selectableBlockCount > 0);
        game.Run(0.8f);
        Look(game.FindAll<LocalizedText>().First(text => text.Term!.Contains("_Tip", StringComparison.Ordinal)).Term!);
        while (Board.State.GetAllMatchablePos().MaxBy(route => longestFirst ? route.Count : -route.Count) is { } route)
        {
            int before = Board.selectableBlockCount;
            game.TapAt(Board.GetObjWorldPosition(route[0]).XY());
            game.TapAt(Board.GetObjWorldPosition(route[^1]).XY());
            Assert.Equal(before - 2, Board.selectableBlockCount);
        }
    }

    /// <summary>Neither Back nor a click beside it may close the step, which would break the chain.</summary>
    public void TryToLeave<T>()
        where T : Popup
    {
        var popup = game.UntilPopup<T>();
        game.Run(0.5f);
        game.Back();
        game.TapAt(Display.Bounds.Max - new Vector2(4f));
        Assert.Same(popup, PopupManager.Instance.GetCurrentPopup());
    }

    /// <summary>Draws the screen, on which no term may be missing and no text cut off.</summary>
    public void Look(string name)
    {
        game.Shot($"{Localization.Language}-{name}");
        Assert.DoesNotContain(game.FindAll<LocalizedText>().Select(text => text.Term).OfType<string>(), IsMissing);
        Assert.DoesNotContain(game.FindAll<Label>(), label => label.IsTruncated);
    }

    public void Dismiss(string notice)
    {
        game.UntilPopup<PopupNotice>();
        game.Run(0.4f);
        Assert.True(game.Shows(notice), notice);
        Look(notice);
        game.Tap("OK");
    }

    private static bool IsMissing(string term) => !Localization.HasTerm(term);
}
