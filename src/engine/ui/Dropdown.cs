namespace Vantolo.Engine;

/// <summary>
/// A button that shows one of several options and unfolds the list of them. Escape or a click elsewhere folds it.
/// </summary>
public sealed class Dropdown : Button, IKeyboardTarget
{
    private const int ListSortingOrder = 30_000;
    private const float Gap = 8f;

    private int index;
    private Node? unfolded;

    /// <summary>Raised with the option's index for every change, whether by the player or by code.</summary>
    public event Action<int>? ValueChanged;

    public Label Caption { get; set; } = null!;

    /// <summary>Builds the row of an option from its text and whether it is the chosen one. Its root carries a button.</summary>
    public Func<string, bool, Node> BuildRow { get; set; } = null!;

    /// <summary>Builds the list around its rows; it must take their height.</summary>
    public Func<Node[], Node> BuildList { get; set; } = null!;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            SetValueWithoutNotify(index);
        }
    } = [];

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => index;
        set
        {
            var previous = index;
            SetValueWithoutNotify(value);
            if (index != previous)
                ValueChanged?.Invoke(index);
        }
    }

    public bool IsOpen => unfolded is not null;

    Box IKeyboardTarget.CaretArea => Rect.WorldBounds;

    public void SetValueWithoutNotify(int value)
    {
        index = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
        Caption.Text = Options.Count > 0 ? Options[index] : "";
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable && Options.Count > 0)
            Input.Focus = this;
        base.OnPointerClick(pointer);
    }

    void IKeyboardTarget.OnFocusChanged(bool focused)
    {
        unfolded?.Destroy();
        unfolded = focused ? Unfold() : null;
    }

    void IKeyboardTarget.OnText(string text) { }

    void IKeyboardTarget.OnComposition(string text) { }

    bool IKeyboardTarget.OnKey(Key key, bool shift)
    {
        if (key is Key.Escape or Key.Enter)
            Fold();
        return true;
    }

    private static void Fold() => Input.Focus = null;

    private Node Unfold()
    {
        var blocker = new Node("Blocker");
        blocker.Rect.SizeDelta = Display.Size * 4f;
        blocker.Add(new HitArea());
        blocker.Add(new Button()).Clicked += Fold;

        var list = BuildList([.. Options.Select(MakeRow)]);
        list.Rect.Width = Rect.Width;
        var layer = new Node("Options", blocker, list);
        layer.Rect.SizeDelta = Rect.Size;
        layer.Add(new Canvas { OverrideSorting = true, SortingOrder = ListSortingOrder });
        layer.SetParent(Node);

        var fitsBelow = Rect.WorldBounds.Min.Y - Gap - list.Rect.WorldBounds.Height >= Display.Bounds.Min.Y;
        list.Rect.AnchoredPosition = new Vector2(0f, (fitsBelow ? -1f : 1f) * ((Rect.Height + list.Rect.Height) / 2f + Gap));
        return layer;
    }

    private Node MakeRow(string text, int option)
    {
        var row = BuildRow(text, option == index);
        row.Require<Button>().Clicked += () =>
        {
            Fold();
            Value = option;
        };
        return row;
    }
}
