namespace Vantolo.Engine.Tests;

/// <summary>A count that changes every second makes no garbage once under way.</summary>
public sealed class SteadyFrameTests : EngineTest
{
    private const int Frames = 30;

    [Fact]
    public void A_label_that_counts_makes_no_garbage_and_shows_each_count()
    {
        Localization.SetTerm("Test_Count", "{SECONDS}초 남음", "{SECONDS} s left");
        string[] counts = ["9", "10", "11"];
        var node = Box(Root, 300, 60);
        var count = node.Add(new TermParameters());
        node.Add(new Label());
        var text = node.Add(new LocalizedText { Term = "Test_Count" });

        // Each count is shown once before, so that the glyphs of its digits have been looked up.
        for (var frame = 0; frame < counts.Length; frame++)
            Show(frame);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < Frames; frame++)
            Show(frame);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal($"{counts[(Frames - 1) % counts.Length]} s left", text.Label.Text);

        void Show(int frame)
        {
            count.Set("SECONDS", counts[frame % counts.Length]);
            Step();
            Host.Draw();
        }
    }
}
