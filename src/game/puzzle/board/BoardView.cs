namespace Vantolo.Game;

/// <summary>Builds the tree of a board of any class.</summary>
public static class BoardView
{
    /// <summary>The width of the frame around the cells.</summary>
    public const float Rim = 18f;

    /// <summary>A node of the given size with the board in its middle. The frame hugs the cells.</summary>
    public static Node Framed(GameBoard board, Vector2 size, float maxSlotSize = 64f)
    {
        board.maxSlotSize = maxSlotSize;
        var areas = new Node("Areas");
        (board as AreaBoard)?.areaParent = areas;
        return Area(size.X, size.Y,
            Area(size.X - 2f * Rim, size.Y - 2f * Rim,
                Frame(),
                new Node("Slots").As(out board.slotParent),
                areas,
                new Node("Blocks").As(out board.blockParent),
                new Node("Effects").As(out board.effectParent),
                DeadEndNotice().As(out board.deadEndNotice)).With(board)).Named("Board");
    }

    /// <summary>The frame alone, which stretches around its parent's rectangle.</summary>
    public static Node Frame() =>
        new Node("Frame").Fill(-Rim)
            .With(new Image { Sprite = Art.Sprite("board/frame"), Fit = ImageFit.Sliced, Border = new(36f), IsOpaque = true });

    private static Node DeadEndNotice()
    {
        var notice = Panel(Tone.Cream, Term("Board_DeadEnd", Theme.Body).Wrapped().Fill(20)).Sized(520, 140).Hidden();
        notice.Add(new Animator()).Layer()
            .State("Appear", new Clip(0.7f).Key(Channel.Scale(notice), (0.4f, 0f), (0.7f, 1f, Ease.OutBack)));
        return notice;
    }
}
