/*
 * Builds a small board and writes its whole performance into one looping clip before anything
 * plays. Build walks the moves in order, and for each cell of a route it adds the cell's pictures,
 * the moment it is painted and the new counts; AddPair then adds the two blocks and the line
 * between them. The running totals depend on that walk, so the moves have to stand in order of
 * time.
 */
namespace Vantolo.Game;

/// <summary>
/// A little board that plays itself in a loop: the outer pair goes the long way round and takes the rival's cells, the inner
/// pairs paint the rest, and the two sides' counts follow.
/// </summary>
internal sealed class AreaIllustration
{
    private const int Columns = 5;
    private const int Rows = 3;
    private const float CellSize = 112f;
    private const float SecondsPerCell = 0.14f;

    private static readonly Vector2 BoardSize = new Vector2(Columns, Rows) * CellSize;
    private static readonly GamePos[] RivalCells = [new(1, 2), new(2, 2), new(3, 2)];

    /// <summary>
    /// Together the routes visit each of the 15 cells once. A cell left out would have no slot
    /// picture, since AddCell draws it, and a repeated one would be counted twice.
    /// </summary>
    private static readonly (string Art, float Start, GamePos[] Route)[] Moves =
    [
        ("star", 1.2f, [new(0, 0), new(0, 1), new(0, 2), new(1, 2), new(2, 2), new(3, 2), new(4, 2), new(4, 1), new(4, 0)]),
        ("heart", 4.0f, [new(1, 1), new(2, 1), new(3, 1)]),
        ("leaf", 5.4f, [new(1, 0), new(2, 0), new(3, 0)]),
    ];

    /// <summary>
    /// The last pair is gone at 5.4 + 3 * 0.14 + 0.55 = 6.37 seconds, so a longer route or a later
    /// start has to stay within these 8.
    /// </summary>
    private readonly Clip loop = new(8f, loop: true);
    private readonly Node cells = new("Cells");
    private readonly Node blocks = new("Blocks");
    private Label ownCount = null!;
    private Label rivalCount = null!;

    public Node Build()
    {
        var root = Column(spacing: 40,
            Row(spacing: 40, Count(out ownCount, "board/area_blue"), Count(out rivalCount, "board/area_red")),
            Area(BoardSize.X, BoardSize.Y, BoardView.Frame(), cells, blocks));

        var (own, rival) = (0, RivalCells.Length);
        // The entry at time 0 puts the counts back to 0 and 3 when the loop begins again.
        ShowCounts(0f, own, rival);
        foreach (var (art, start, route) in Moves)
        {
            for (var i = 0; i < route.Length; i++)
            {
                // Counting from i + 1 paints the last cell just as the line is complete: the
                // star's nine cells run from 1.34 to 2.46.
                var time = start + (i + 1) * SecondsPerCell;
                AddCell(route[i], paintedAt: time);
                ShowCounts(time, ++own, RivalCells.Contains(route[i]) ? --rival : rival);
            }

            AddPair(art, route, start, end: start + route.Length * SecondsPerCell);
        }

        return root.Looping(loop);
    }

    private static Node Count(out Label label, string tile) =>
        Pill(Picture(tile, 52).At(Anchor.Left, 50, 0), Text(out label, Theme.Headline).Fill(84, 24, 6, 6)).Sized(190, 80);

    private static Vector3 CentreOf(GamePos cell) => CellGrid.Centre(BoardSize, CellSize, cell);

    private static Node Put(Node view, Node layer, GamePos cell)
    {
        var holder = CellGrid.Cell(null, view);
        layer.Holding(holder);
        CellGrid.Place(holder.Rect, BoardSize, CellSize, cell);
        // Callers get the view, not its holder, so they can scale it while the holder keeps the
        // position.
        return view;
    }

    private void ShowCounts(float time, int own, int rival)
    {
        var texts = (own.Grouped(), rival.Grouped());
        loop.At(time, () => (ownCount.Text, rivalCount.Text) = texts);
    }

    private void AddCell(GamePos cell, float paintedAt)
    {
        Put(CellGrid.Cell($"board/slot_{(cell.x + cell.y) % 2 + 1}"), cells, cell);
        if (RivalCells.Contains(cell))
            Put(CellGrid.Cell("board/area_red"), cells, cell);
        var paint = Put(CellGrid.Cell("board/area_blue"), cells, cell);
        loop.Key(Channel.Scale(paint), (paintedAt, 0f), (paintedAt + 0.25f, 1f, Ease.OutBack));
    }

    private void AddPair(string art, GamePos[] route, float start, float end)
    {
        var line = new Node("Line");
        // The wide dark stroke goes in first and the narrower white one over it, which leaves a
        // rim of 5 on either side.
        foreach (var (width, color) in new[] { (26f, Theme.Ink), (16f, Color.White) })
        {
            var stroke = line.Add(new Polyline { Width = width, Color = color });
            stroke.SetPoints(route.Select(CentreOf));
            var drawn = new Channel(stroke, "drawn", () => stroke.Progress, value => stroke.Progress = value);
            // Two keys at the same time make the line vanish at once instead of running backwards.
            loop.Key(drawn, (start, 0f), (end, 1f, Ease.Linear), (end + 0.5f, 1f), (end + 0.5f, 0f));
        }

        blocks.Holding(line);
        foreach (var cell in new[] { route[0], route[^1] })
        {
            var tile = Put(CellGrid.Cell("board/tile", Picture("blocks/" + art).At(0, 3)), blocks, cell);
            // The blocks outlast the line's arrival: the star pair swells from 2.76 and has shrunk
            // to nothing at 3.01.
            loop.Key(
                Channel.Scale(tile),
                (0f, 0f), (0.3f, 1f, Ease.OutBack), (end + 0.3f, 1f), (end + 0.4f, 1.18f), (end + 0.55f, 0f));
        }
    }
}
