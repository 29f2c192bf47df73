using System.Numerics;
using Vantolo.Engine;
using Vantolo.Game;
using Vantolo.Rules;
using static Vantolo.Game.Ui;

namespace Vantolo.Tools;

/// <summary>
/// Plays the real board with a pointing hand, and marks what the viewer should notice. It uses no words, so one clip serves
/// every language. A move that the board judges otherwise than the script says ends the recording.
/// </summary>
internal sealed class BoardActor
{
    private const float LineSecondsPerCell = 0.16f;

    /// <summary>The art numbers of the letters in a board's picture.</summary>
    private static readonly int[] ArtOfLetter = [6, 2, 5, 4, 1];

    private static readonly Vector2 FingerTip = new(0.4f, 0.95f);

    private readonly ClipRecorder recorder;
    private readonly KivoManager_Single manager;
    private readonly Node marks = Layer();
    private readonly Node hand = Picture("ui/tap", 72);

    public BoardActor(ClipRecorder recorder)
    {
        this.recorder = recorder;
        PVPGameManager.gameOptions = new MatchOption { blockDelay = LineSecondsPerCell };
        hand.Rect.Pivot = FingerTip;
        recorder.Screen.Holding(
            KivoManager_Single.View(out manager, new Vector2(ClipRecorder.Side + 2f * BoardView.Rim - 24f), ClipRecorder.Side),
            marks,
            hand.At(0, -ClipRecorder.Side * 0.6f));
    }

    private GameBoard Board => manager.gameBoard;

    /// <summary>Rows from the top; a letter is a block and a dot an empty cell.</summary>
    public void Deal(params string[] rows)
    {
        var (width, height) = (rows[0].Length, rows.Length);
        string? BlockAt(GamePos cell) =>
            rows[^(cell.y + 1)][cell.x] is var mark and not '.' ? $"N:{ArtOfLetter[mark - 'A']}" : null;
        var layout = new GameJsonData
        {
            width = width,
            height = height,
            slotData = GameJsonData.WriteCells(width, height, _ => "N"),
            blockData = GameJsonData.WriteCells(width, height, BlockAt),
            randomBlockData = "",
        };
        manager.InitSingleGame(layout, isAreaMode: false, onGameEnd: null);
        recorder.Roll(0.6f);
    }

    /// <summary>Clears a pair, and counts the turns of its route.</summary>
    public void Join(GamePos first, GamePos second)
    {
        var route = Board.SelectPath(first, second)
            ?? throw new InvalidOperationException($"{first} and {second} cannot be joined.");
        TapBoth(first, second);
        CountTurns(route, LineSecondsPerCell * route.Count / 2f);
        Mark(Picture("ui/check", 34), Theme.Go, second, size: 52f);
        recorder.Roll(LineSecondsPerCell * route.Count / 2f + 0.5f);
        ClearMarks();
    }

    /// <summary>Tries a pair, and shows what is wrong with the way that one would want to take, given by its corners.</summary>
    public void Refuse(GamePos first, GamePos second, List<GamePos> wanted)
    {
        const float drawSeconds = 0.8f;
        if (Board.SelectPath(first, second) is not null)
            throw new InvalidOperationException($"{first} and {second} can be joined.");

        TapBoth(first, second);
        var line = new Node("Line");
        marks.Holding(line);
        foreach (var (width, color) in new[] { (16f, Theme.Ink), (10f, Theme.Other) })
        {
            var stroke = line.Add(new Polyline { Width = width, Color = color, Progress = 0f });
            stroke.SetPoints(wanted.Select(Board.GetObjWorldPosition));
            line.TweenValue(0f, 1f, drawSeconds, progress => stroke.Progress = progress);
        }

        CountTurns(wanted, drawSeconds);
        Mark(Picture("ui/close", 34), Theme.Other, wanted[^1], size: 52f);
        recorder.Roll(1.6f);
        ClearMarks();
    }

    private void TapBoth(GamePos first, GamePos second)
    {
        Tap(first);
        recorder.Roll(0.2f);
        Tap(second);

        // Out of the way of what happens next.
        hand.TweenAnchoredPosition(hand.Rect.AnchoredPosition + new Vector2(14f, -34f), 0.25f).Eased(Ease.OutQuad);
    }

    private void Tap(GamePos cell)
    {
        var point = Board.GetObjWorldPosition(cell).XY();
        hand.TweenAnchoredPosition(point, 0.44f).Eased(Ease.InOutQuad);
        recorder.Roll(0.48f);
        hand.Scaled(0.86f);
        recorder.Host.PointerDown(point);
        recorder.Roll(0.12f);
        hand.Scaled(1f);
        recorder.Host.PointerUp(point);
    }

    /// <summary>Numbers the corners of a way one after another, those beyond the limit in red.</summary>
    private void CountTurns(List<GamePos> way, float seconds)
    {
        var corners = Enumerable.Range(1, way.Count - 2)
            .Where(i => way[i - 1].x != way[i + 1].x && way[i - 1].y != way[i + 1].y)
            .Select(i => way[i])
            .ToList();
        for (var turn = 1; turn <= corners.Count; turn++)
        {
            recorder.Roll(seconds / (corners.Count + 1));
            var color = turn > GamePathFind.MaxCorners ? Theme.Other : Theme.Gold;
            Mark(Text(out _, Theme.Bright with { Size = 28f, Outline = 3f }, turn.Grouped()), color, corners[turn - 1], size: 46f);
        }

        recorder.Roll(seconds / (corners.Count + 1));
    }

    private void Mark(Node content, Color color, GamePos cell, float size)
    {
        var point = Board.GetObjWorldPosition(cell);
        var mark = Pill(content).Tinted(color).Sized(size, size).At(point.X, point.Y).Scaled(0f);
        marks.Holding(mark);
        mark.TweenScale(1f, 0.2f).Eased(Ease.OutBack);
    }

    private void ClearMarks()
    {
        foreach (var mark in marks.Children.ToArray())
            mark.Destroy();
    }
}
