/*
 * Turns cell coordinates, card keys and values into the taps, strokes and keystrokes that reach
 * the editor controls of one running game. The constructor makes that game current and sizes the
 * window before it looks up the manager and the controller, so the game must have been launched on
 * the map editor scene. Call UntilReady after whatever starts a load or closes a popup, then
 * compare the outcome with AssertLayout or Console.
 */
using Vantolo.Rules.Tests;

namespace Vantolo.Game.Tests;

/// <summary>Works the map editor with the mouse and the keys, as an administrator would.</summary>
public sealed class EditorDriver
{
    public EditorDriver(TestGame game)
    {
        Game = game.Use();
        Display.PixelSize = new Vector2(1440f, 810f);
        Manager = game.Find<MaptoolManager>();
        Controller = game.Find<MaptoolController>();
    }

    public TestGame Game { get; }

    public MaptoolManager Manager { get; }

    public MaptoolController Controller { get; }

    public string Console => Manager.textConsole.Text;

    /// <summary>What the grade, id and tag controls show.</summary>
    public (MapGrade, int, string) Heading =>
        (Controller.InputGrade.GetValue(), Controller.InputID.Value, Controller.inputTag.Text);

    /// <summary>Asserts the whole layout, given as a picture (see <see cref="Boards"/>).</summary>
    public void AssertLayout(string picture, string random = "") =>
        Assert.Equal(WireJson.Encode(Boards.Layout(picture, random)), WireJson.Encode(Manager.GetGameJsonData()));

    public EditorDriver UntilReady()
    {
        Game.Until(() => !Loading.Instance.IsLoading() && Game.FindAll<BackBlocking>().Count == 0);
        return this;
    }

    public Vector2 PointOf(float x, float y)
    {
        var board = Manager.board;
        // The half puts whole numbers at cell centres, with row 0 at the lower edge, the last row
        // of a picture. Thus x = -0.45 lies 0.05 of a cell inside the first column and x = -0.55
        // as far outside the board.
        return board.rt.WorldBounds.Min + new Vector2(x + 0.5f, y + 0.5f) * board.GetSlotSize();
    }

    public MaptoolBlockSelect Card(string key) => Manager.blockPanel.blockSelectButtons[BlockFactory.AllKindBlocks[key]];

    /// <summary>
    /// Aims at the picture, because the card also holds the count field.
    /// </summary>
    public void Pick(string key) => Game.TapAt(TestGame.CenterOf(Card(key).blockResourceParent));

    public void Paint(params (float X, float Y)[] way) => Stroke(MouseButton.Left, way);

    public void Erase(params (float X, float Y)[] way) => Stroke(MouseButton.Right, way);

    public void Enter(InputControl control, int value)
    {
        Game.Tap(control.input);
        // For -2 this types 2, goes Home and puts the minus in front; Enter then commits the
        // value.
        Game.Type($"{Math.Abs(value)}");
        if (value < 0)
        {
            Game.Press(Key.Home);
            Game.Type("-");
        }

        Game.Press(Key.Enter);
    }

    public void Count(string key, int count) => Enter(Card(key).randomTileInput, count);

    public void Resize(int width, int height)
    {
        Enter(Manager.widthControl, width);
        Enter(Manager.HeightControl, height);
    }

    public void PickGrade(MapGrade grade)
    {
        Game.Tap(Controller.InputGrade);
        Game.Tap($"{grade}");
    }

    /// <summary>Reads the notice that is open, and closes it.</summary>
    public void Dismiss(string term)
    {
        Game.UntilPopup<PopupNotice>();
        Assert.True(Game.Shows(term), string.Join(" | ", Game.VisibleTexts()));
        Game.Tap("OK");
        UntilReady();
    }

    // The whole stroke falls between two frames: none is faster.
    private void Stroke(MouseButton button, (float X, float Y)[] way)
    {
        // Needs at least one point; a single one makes a click.
        Game.Host.PointerDown(PointOf(way[0].X, way[0].Y), button);
        foreach (var (x, y) in way)
            Game.Host.PointerMove(PointOf(x, y));
        Game.Host.PointerUp(PointOf(way[^1].X, way[^1].Y), button);
        Game.Step();
    }
}
