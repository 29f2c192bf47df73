/*
 * Gives each test its own headless app, together with helpers that build boxes, advance frames and
 * read pixels. The instance is also the app's logger: entries of level Error and above gather in
 * Errors, and Dispose fails the test if there are any. Tests collect what their callbacks report
 * in Events.
 */
using Microsoft.Extensions.Logging;
using SkiaSharp;

namespace Vantolo.Engine.Tests;

/// <summary>
/// A test on a fresh headless app with one full-screen root. Errors that it logs are kept in <see cref="Errors"/>.
/// </summary>
public abstract class EngineTest : IDisposable, ILogger
{
    protected EngineTest()
    {
        Host = new HeadlessHost(new Platform { DataFolder = Path.GetTempPath(), Logger = this, Random = new Random(1) });
        Root = Scenes.Active.Add(new Node("Root"));
        // Anchored to all four edges with no extra size, the root follows the display when a test
        // changes its size.
        Root.Rect.SetAnchors(Vector2.Zero, Vector2.One);
        Root.Rect.SizeDelta = Vector2.Zero;
    }

    protected HeadlessHost Host { get; }

    protected Node Root { get; }

    protected List<string> Events { get; } = [];

    protected List<Exception?> Errors { get; } = [];

    public void Dispose()
    {
        // Closed before the check, so that errors logged while closing count too.
        Host.Dispose();
        Assert.Empty(Errors);
    }

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel logLevel) => true;

    void ILogger.Log<TState>(LogLevel level, EventId id, TState state, Exception? error, Func<TState, Exception?, string> format)
    {
        // An error logged without an exception adds null, which still fails the test.
        if (level >= LogLevel.Error)
            Errors.Add(error);
    }

    protected static Node Box(Node? parent, float width, float height, float x = 0f, float y = 0f, string name = "")
    {
        var node = new Node(name);
        node.Rect.SizeDelta = new Vector2(width, height);
        node.Rect.AnchoredPosition = new Vector2(x, y);
        node.SetParent(parent);
        return node;
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Host.Step();
    }

    /// <summary>
    /// Rounded, because a quotient just below a whole number would otherwise lose a frame.
    /// </summary>
    protected void Run(float seconds) => Step((int)MathF.Round(seconds / HeadlessHost.FrameSeconds));

    protected SKColor PixelAt(float x, float y)
    {
        using var pixels = Host.Draw().PeekPixels();
        var pixel = Display.ToPixels(new Vector2(x, y));
        return pixels.GetPixelColor((int)pixel.X, (int)pixel.Y);
    }
}
