namespace Vantolo.Game.Tests;

/// <summary>A test of widgets on the empty screen of a fresh game.</summary>
public abstract class WidgetTest : IDisposable
{
    protected TestGame Game { get; } = new();

    public void Dispose() => Game.Dispose();

    protected static int[] Count(int length) => [.. Enumerable.Range(0, length)];

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.05f, $"Expected {expected}, but it is {actual}.");

    /// <summary>Drags, flings and wheels a view at the screen's middle both ways, and checks it after every frame.</summary>
    protected void Thrash(ScrollView scroll, Action check)
    {
        var forward = scroll.Vertical ? Vector2.UnitY : -Vector2.UnitX;
        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                Game.Step();
                check();
            }
        }

        foreach (var speed in new[] { -20f, 3f, 140f, 140f, -60f, 0.05f, 140f, -140f })
        {
            Game.Host.PointerDown(Vector2.Zero);
            Frames(1);
            for (var i = 1; i <= 8; i++)
            {
                Game.Host.PointerMove(forward * (MathF.CopySign(15f, speed) + speed * i));
                Frames(1);
            }

            Game.Host.PointerUp(forward * (MathF.CopySign(15f, speed) + speed * 8));
            Frames(40);
        }

        Assert.True(scroll.Offset.Length() > 2000f, "The flings have gone nowhere.");
        foreach (var (share, notches) in new[] { (0.5f, -5f), (1f, -3f), (0.2f, 7f), (0f, 3f) })
        {
            scroll.Offset = scroll.Range * share;
            Frames(1);
            Game.Wheel(Vector2.Zero, notches);
            Frames(20);
        }
    }

    /// <summary>Every element whose place, by the caller's own sums, is in the viewport has a view there that drew it.</summary>
    protected static void AssertCovered(
        ScrollView scroll, IEnumerable<(int Drawn, AnchoredRect Rect)> views, IEnumerable<int> candidates, Func<int, Box> placeOf)
    {
        var window = new Box(scroll.Offset, scroll.Offset + scroll.Viewport.Size);
        var shown = views.ToDictionary(view => view.Drawn, view => view.Rect);
        foreach (var element in candidates.Where(element => placeOf(element).Overlaps(window)))
        {
            Assert.True(shown.TryGetValue(element, out var rect), $"Element {element} is missing at {scroll.Offset}.");
            AssertNear(placeOf(element).Center * new Vector2(1f, -1f), rect.AnchoredPosition);
        }
    }
}
