/*
 * Carries out the gestures that the monkey's choices call for, from taps and typing to pauses and
 * resizes. Points, texts and durations come from the seeded dice, so adding or reordering a draw
 * changes what the same seed does from there on. A gesture is noted in the journal before it
 * drives the game, so the report names it even if the game then throws. Tap also feeds
 * timesTapped, by which LeastTried steers later gestures to neglected nodes.
 */
namespace Vantolo.Game.Tests;

// What a hand and a window system can do.
internal sealed partial class Monkey
{
    private static readonly Vector2[] WindowSizes =
        [new(720, 1280), new(405, 720), new(720, 1600), new(1280, 720), new(300, 1400), new(64, 48), new(1, 1)];

    private static readonly string[] Texts =
        ["Mina", "Joon", "n", "미나", "12", "-1", "99999999999", " ", "<b>x</color>", "{", "🙂", "a\nb", new('w', 300)];

    /// <summary>
    /// The origin is the middle of the screen: a size of 720 by 1280 gives x from -360 to 360 and y
    /// from -640 to 640.
    /// </summary>
    private Vector2 AnyPoint() => Game.Use(() => Display.Size) * new Vector2(Between(-0.5f, 0.5f), Between(-0.5f, 0.5f));

    /// <summary>
    /// Falls back to any point in three cases of ten, and also when no button can be reached.
    /// </summary>
    private Vector2 AnyTarget() => Chance(0.7) && LeastTried() is { } node ? TestGame.CenterOf(node) : AnyPoint();

    private void Tap(Node node)
    {
        // Built before the tap, which may change the place or the label. LeastTried looks counts
        // up by the same format, so the two must change together.
        var key = $"{Place} {LabelOf(node)}";
        timesTapped[key] = timesTapped.GetValueOrDefault(key) + 1;
        Note("tap", LabelOf(node));
        Game.TapAt(TestGame.CenterOf(node));
    }

    private bool TapLeastTried()
    {
        if (LeastTried() is not { } node)
            return false;
        Tap(node);
        return true;
    }

    private void TapAnywhere()
    {
        var (point, button) = (AnyPoint(), Chance(0.1) ? MouseButton.Right : MouseButton.Left);
        Note("poke", $"{point:F0} {button}");
        Game.TapAt(point, button);
    }

    /// <summary>Two clicks between one frame and the next, on one spot or on two.</summary>
    private void DoubleTap()
    {
        var first = AnyTarget();
        // Both points are fixed before the first press, so the second click lands where its target
        // stood even if the first changes the screen.
        Vector2[] points = [first, Chance(0.6) ? first : AnyTarget()];
        Note("double-tap", string.Join(", ", points.Select(point => Input.HitTest(point) is { } hit ? LabelOf(hit) : "nothing")));
        foreach (var point in points)
        {
            Game.Host.PointerDown(point);
            Game.Host.PointerUp(point);
        }

        Game.Step(2);
    }

    /// <summary>
    /// Buttons leaves tiles out, so this is how misbehaviour aims at one. Nothing checks that the
    /// tile is reachable, and without tiles nothing happens.
    /// </summary>
    private void TapStrayTile()
    {
        if (Game.FindAll<BlockObject>() is [_, ..] tiles)
            Tap(Pick(tiles).Node);
    }

    private void Drag()
    {
        var from = AnyTarget();
        // Vector2.One moves both axes by the same amount, and the end may lie off the screen.
        var to = from + Pick([Vector2.UnitX, Vector2.UnitY, Vector2.One]) * Between(-700f, 700f);
        Note("drag", $"{from:F0} to {to:F0}");
        Game.Drag(from, to, frames: random.Next(1, 8), flick: Chance(0.7));
    }

    /// <summary>The screen changes under a finger that is still down.</summary>
    private void HoldThroughBack()
    {
        var (from, to) = (AnyTarget(), AnyPoint());
        Note("hold", $"{from:F0}");
        Game.Host.PointerDown(from);
        Game.Step();
        // Half the time the finger lifts where it went down, so the release could pass for a click
        // on a screen that has since changed.
        var end = Chance(0.5) ? from : to;
        Game.Host.PointerMove(end);
        Back();
        Game.Step(random.Next(10));
        // The release has to come last, or the next gesture would begin with the pointer still
        // down.
        Game.Host.PointerUp(end);
    }

    private void Wheel()
    {
        var (point, notches) = (AnyTarget(), random.Next(-6, 7));
        Note("wheel", $"{point:F0} by {notches}");
        Game.Use().Wheel(point, notches);
    }

    private void Back()
    {
        Note("back");
        Game.Back();
    }

    private void Type()
    {
        var text = Chance(0.4) ? $"Pal{random.Next(10_000)}" : Pick(Texts);
        Note("type", text[..Math.Min(text.Length, 16)]);
        if (Chance(0.7))
            Game.Press(Key.SelectAll);
        Game.Type(text);
        // Enter may follow while this composition is unfinished, in about 14 of 100 calls (0.2
        // times 0.7).
        if (Chance(0.2))
            Input.Queue.Composition("하");
        if (Chance(0.7))
            Game.Press(Key.Enter);
    }

    private void PressKey()
    {
        var key = Pick(Enum.GetValues<Key>());
        Note("key", key);
        Game.Press(key, shift: Chance(0.3));
    }

    /// <summary>
    /// From here Act does nothing but roll a 0.15 chance of ComeBack, so a pause lasts about seven
    /// steps on average unless Heal ends it.
    /// </summary>
    private void Pause()
    {
        Note("pause");
        Game.App.SetPaused(true);
    }

    /// <summary>No frames for a while, and no word of it to the game.</summary>
    private void Stall()
    {
        Note("stall");
        Game.IsStalled = true;
    }

    /// <summary>
    /// Act calls this for a pause and a stall alike, so it clears both.
    /// </summary>
    private void ComeBack()
    {
        Note("resume");
        Game.IsStalled = false;
        Game.App.SetPaused(false);
    }

    private void Resize()
    {
        var size = Pick(WindowSizes);
        Note("resize", size);
        Display.PixelSize = size;
        // Gives the game a frame at the new size before it is drawn. Draw adds its own note, so a
        // resize also counts as a draw.
        Game.Step();
        Draw();
    }

    private void Draw()
    {
        Note("draw");
        Game.Host.Draw();
    }

    /// <summary>Long enough for a turn or a request to time out.</summary>
    private void Idle()
    {
        Note("idle");
        Game.Run(Between(2f, 14f));
    }
}
