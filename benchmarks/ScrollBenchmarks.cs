/*
 * Measures a fast drag over a virtual list or grid in a headless host, for each pairing of kind
 * and length. Build runs once per pairing and leaves the pointer pressed in the middle of the
 * content. DragThereAndBack is then called many times on that same host, so it has to end where it
 * began.
 */
using BenchmarkDotNet.Attributes;

namespace Vantolo.Benchmarks;

/// <summary>
/// One frame of a list or a grid that the pointer drags fast: its cost must not depend on the length, nor allocate.
/// </summary>
public class ScrollBenchmarks
{
    private const int Frames = 60;
    private const float UnitsPerFrame = 50f;

    private HeadlessHost host = null!;

    [Params(100, 10_000)]
    public int Elements { get; set; }

    [Params("List", "Grid")]
    public string Kind { get; set; } = "";

    [GlobalSetup]
    public void Build()
    {
        host = new HeadlessHost(new Platform { DataFolder = Path.GetTempPath() });
        var (list, grid) = (new NumberList { spacing = 10f }, new NumberGrid { itemSize = new Vector2(200f) });
        var view = Scenes.Active.Add((Kind == "List" ? Ui.Scroller(list) : Ui.Scroller(grid)).Sized(700, 1000));
        int[] data = [.. Enumerable.Range(0, Elements)];
        if (Kind == "List")
            list.SetContent(data, new Template<Row>(nameof(Row), () => Ui.Panel(Tone.White).With(new Row())));
        else
            grid.SetContent(data, new Template<Cell>(nameof(Cell), () => Ui.Panel(Tone.White).With(new Cell())));

        // Starting halfway leaves room to scroll in both directions.
        view.Require<ScrollView>().VerticalNormalizedPosition = 0.5f;
        host.PointerDown(Vector2.Zero);
        host.Step();
    }

    [GlobalCleanup]
    public void Close() => host.Dispose();

    [Benchmark(OperationsPerInvoke = Frames)]
    public void DragThereAndBack()
    {
        for (var frame = 1; frame <= Frames; frame++)
        {
            // The pointer goes out to 1,500 units at frame 30 and is back at 0 at frame 60, so
            // repeated calls do not drift towards an end of the content.
            host.PointerMove(new Vector2(0f, Math.Min(frame, Frames - frame) * UnitsPerFrame));
            host.Step();
        }
    }

    private sealed class NumberList : DynamicContentPanel<int>;

    private sealed class NumberGrid : DynamicContentGridPanel<int>;

    private sealed class Row : DynamicContent<int>
    {
        /// <summary>
        /// The tone follows the number's parity, so a row that takes over a neighbouring number,
        /// say 8 after 7, has to change from cream to white.
        /// </summary>
        public override void Refresh() => Node.Require<Plate>().Tone = data % 2 == 0 ? Tone.White : Tone.Cream;
    }

    private sealed class Cell : DynamicContentGrid<int>
    {
        public override void Refresh() => Node.Require<Plate>().Tone = data % 2 == 0 ? Tone.White : Tone.Cream;
    }
}
