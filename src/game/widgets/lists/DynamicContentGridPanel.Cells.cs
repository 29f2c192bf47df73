/*
 * Works out the cells per line, the cell size and the pitch from the viewport's size, then turns
 * cell numbers into places and the scroll position into a range of elements. Arrange calls
 * MeasureCells first, because Place and ElementsInSight only read the results it stored. A header
 * shifts the elements by one cell.
 */
namespace Vantolo.Game;

// Cells are numbered in reading order, and measured rightwards and downwards from the content's top-left corner.
public abstract partial class DynamicContentGridPanel<T>
{
    private Vector2 resultItemSize;
    private Vector2 firstCorner;
    private Vector2 pitch;
    private int cellsPerLine = 1;

    private int Along => IsVertical ? 1 : 0;

    private int Across => 1 - Along;

    private int HeaderCells => firstItem is null ? 0 : 1;

    private float LinePitch => MathF.Max(1f, pitch[Along]);

    private void MeasureCells()
    {
        var lineLength = RT.Size[Across] - padding.Total[Across];
        cellsPerLine = Math.Max(1, (int)(lineLength / MathF.Max(1f, itemSize[Across] + spacing[Across])));
        resultItemSize = stretchItem ? itemSize.WithElement(Across, RT.Size[Across] / cellsPerLine) : itemSize;

        var spare = lineLength - resultItemSize[Across] * cellsPerLine;
        // Even spreading puts a gap at both ends too: in a line of 350, cells of 100 with a
        // spacing of 10 fit three times, and the spare 50 becomes four gaps of 12.5.
        var gap = fixedSpacing ? spacing[Across] : spare / (cellsPerLine + 1);
        firstCorner = new Vector2(padding.Left, padding.Top);
        firstCorner[Across] += gap + (fixedSpacing ? MathF.Truncate((spare - gap * (cellsPerLine - 1)) / 2f) : 0f);
        pitch = resultItemSize + spacing.WithElement(Across, gap);

        // The spare cell holds a header or a footer; there is a second when both need one.
        var hasSpareCell = keepsSpareCell || firstItem is not null || lastItem is not null;
        var lastCell = hasSpareCell ? data.Length + (lastItem is null ? 0 : HeaderCells) : Math.Max(data.Length - 1, 0);
        var length = lastCell / cellsPerLine * pitch[Along] + itemSize[Along] + padding.Total[Along];
        PooledViews.AnchorContent(contentPanel, RT.Size.WithElement(Along, length));
    }

    private void Place(AnchoredRect view, int cell)
    {
        var (line, inLine) = Math.DivRem(cell, cellsPerLine);
        var steps = IsVertical ? new Vector2(inLine, line) : new Vector2(line, inLine);
        var center = firstCorner + resultItemSize / 2f + pitch * steps;
        PooledViews.Place(view, center with { Y = -center.Y }, resultItemSize);
    }

    /// <summary>The elements whose cells reach into the viewport or touch it.</summary>
    private (int First, int Last) ElementsInSight()
    {
        var start = (IsVertical ? contentPanel.AnchoredPosition.Y : -contentPanel.AnchoredPosition.X) - firstCorner[Along];
        var firstLine = (int)MathF.Ceiling((start - resultItemSize[Along]) / LinePitch);
        var lastLine = (int)MathF.Floor((start + RT.Size[Along]) / LinePitch);
        return (firstLine * cellsPerLine - HeaderCells, (lastLine + 1) * cellsPerLine - 1 - HeaderCells);
    }
}
