namespace Vantolo.Game.Tests;

// What to do next.
internal sealed partial class Monkey
{
    private readonly Dictionary<string, int> timesTapped = [];

    /// <summary>Takes one step: mostly what a player with this errand would do, and now and then anything at all.</summary>
    public void Act(Errand errand, double wildness)
    {
        if (Game.App.QuitRequested)
        {
            Restart(firstScene);
            return;
        }

        if (Game.App.IsPaused || Game.IsStalled)
        {
            if (Chance(0.15))
                ComeBack();
            return;
        }

        Oracles.TextsAreFilledIn(Game);
        if (Game.Shows(QuitQuestion) && (wildness == 0 || Chance(0.8)))
            Back();
        else if (Chance(wildness))
            Misbehave();
        else if (!TryPlayBoard() && !(IsMatching && Chance(errand.Patience)))
            Pursue(errand);
    }

    /// <summary>Breaks the network in one of several ways, or mends it.</summary>
    public void Disturb()
    {
        if (Chance(0.3))
        {
            var share = Pick([0.4, 1]);
            Note("cut", share);
            Proxy.Cut(() => Chance(share));
            return;
        }

        Proxy.Now = random.Next(10) switch
        {
            0 => Chance(0.5) ? new(Refuses: true) : new(Resets: true),
            1 or 2 => new(Between(0f, 0.4f), Between(0f, 0.4f)),
            3 => new(ReplyDelay: Between(1f, 14f)),
            4 => new(RequestDelay: Between(1f, 14f)),
            _ => new(),
        };
        Note("network", Proxy.Now);
    }

    private static string LabelOf(Node node) =>
        node.GetAllInChildren<LocalizedText>().FirstOrDefault(text => text.IsLive)?.Term ?? node.Name;

    private static bool IsReachable(Node node) => Input.HitTest(TestGame.CenterOf(node))?.IsWithin(node) == true;

    private void Misbehave()
    {
        (int Weight, Action Do)[] choices =
        [
            (24, () => TapLeastTried()), (10, TapAnywhere), (10, DoubleTap), (10, Drag), (5, Wheel), (8, Back), (6, Type),
            (4, PressKey), (4, TapStrayTile), (4, HoldThroughBack), (3, Pause), (1, Stall), (2, Resize), (2, Draw), (1, Idle),
        ];
        if (Chance(0.004))
        {
            Restart(firstScene);
            return;
        }

        var roll = random.Next(choices.Sum(choice => choice.Weight));
        choices.First(choice => (roll -= choice.Weight) < 0).Do();
    }

    private void Pursue(Errand errand)
    {
        if (Game.TopPopup == E_Popup.Null && IsInBattle)
        {
            // The pause button is left to misbehaviour, or no match would be finished.
            if (Game.Shows("Game_Result_TapToContinue"))
                TapAnywhere();
            return;
        }

        var buttons = Buttons().ToLookup(LabelOf);
        if (Input.Focus is not null && Chance(0.6))
            Type();
        else if (errand.Taps.SelectMany(label => buttons[label]).FirstOrDefault(IsReachable) is { } wanted && Chance(0.9))
            Tap(wanted);
        else if (Game.TopPopup != E_Popup.Null && Chance(errand.Haste))
            Back();
        else if (!TapLeastTried())
            TapAnywhere();
    }

    /// <summary>False when there is no board with a move for this player.</summary>
    private bool TryPlayBoard()
    {
        var board = Game.FindAll<GameBoard>().FirstOrDefault();
        if (board is null or GameBoard_PVP { IsLocalTurn: false } || board.IsLock() || board.selectableBlockCount == 0)
            return false;

        // A practice board is painted whole by its longest routes.
        var routes = board.State.GetAllMatchablePos();
        var route = board is GameBoard_PVP && routes.Count > 0 ? Pick(routes) : routes.MaxBy(route => route.Count);
        if (route is null || !IsReachable(board.blocks[route[0]].Node))
            return false;

        if (board is GameBoard_PVP && Chance(0.1) && Game.FindAll<GameItemButton>() is [_, ..] items)
            Tap(Pick(items).Node);

        Vector2[] ends = [board.GetObjWorldPosition(route[0]).XY(), board.GetObjWorldPosition(route[^1]).XY()];
        Note("pair", $"{route[0]} {route[^1]}");
        Array.ForEach(ends, point => Game.TapAt(point));
        return true;
    }

    /// <summary>Whatever takes a click, tiles and dimming aside, in random order.</summary>
    private Node[] Buttons()
    {
        Node[] nodes =
        [
            .. Game.FindAll<IClickHandler>()
                .Where(handler => handler is not (BlockObject or BackBlocking))
                .Select(handler => ((Component)handler).Node)
                .Distinct(),
        ];
        random.Shuffle(nodes);
        return nodes;
    }

    // Curiosity is what takes a monkey beyond the first few screens.
    private Node? LeastTried()
    {
        var place = Place;
        return Buttons()
            .OrderBy(node => (timesTapped.GetValueOrDefault($"{place} {LabelOf(node)}") + 1) * Math.Pow(random.NextDouble(), 2))
            .FirstOrDefault(IsReachable);
    }
}
