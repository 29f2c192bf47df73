/*
 * Translates between boards and short pictures, and supplies the brute-force answers that the
 * rules are tested against. Layout turns a picture into level data, Parse deals a board from it,
 * and Picture draws a board back, so a parsed picture can be compared as plain text. BlockPairs
 * and BruteForceRoutes together list what can be joined without using the board's own search.
 */
using CsCheck;

namespace Vantolo.Rules.Tests;

/// <summary>Boards drawn as text, top row first: a letter is a block, "?" a random one, "." a bare slot, "#" a hole.</summary>
internal static class Boards
{
    /// <summary>Pictures of up to seven by seven cells, from nearly empty to nearly full.</summary>
    public static Gen<string> AnyPicture { get; } =
        from width in Gen.Int[1, 7]
        from height in Gen.Int[1, 7]
        from cells in Gen.OneOf("AB#..........", "ABC#....", "ABCDEF##.")
        from rows in Gen.String[Gen.Char[cells], width, width].Array[height]
        select string.Join(' ', rows);

    public static GameJsonData Layout(string picture, string random = "")
    {
        string[] rows = picture.Split(' ');
        return new GameJsonData
        {
            width = rows[0].Length,
            height = rows.Length,
            slotData = Cells(mark => mark == '#' ? null : "N"),
            blockData = Cells(mark => char.IsLetter(mark) ? $"N:{mark - 'A' + 1}" : mark == '?' ? "?" : null),
            randomBlockData = random,
        };

        // Row 0 of the board is the bottom one, so y counts from the end of the text: y = 0 reads
        // rows[^1].
        string Cells(Func<char, string?> key) =>
            GameJsonData.WriteCells(rows[0].Length, rows.Length, cell => key(rows[^(cell.y + 1)][cell.x]));
    }

    /// <summary>
    /// The fixed seed gives the same board for the same picture, which tests that parse twice rely
    /// on.
    /// </summary>
    public static BoardState Parse(string picture) => BoardState.Deal(Layout(picture), 1);

    public static string Picture(this BoardState board)
    {
        var rows = Enumerable.Range(0, board.Height).Reverse();
        return string.Join(' ', rows.Select(y => string.Concat(Enumerable.Range(0, board.Width).Select(x => Mark(new(x, y))))));

        // The letter reverses Layout's numbering: artNum 1 is A. A block is drawn before its slot
        // is considered, and a cell with neither is a hole.
        char Mark(GamePos cell) => board.Blocks.GetValueOrDefault(cell) is Block_Normal block
            ? (char)('A' + block.artNum - 1)
            : board.Slots.ContainsKey(cell) ? '.' : '#';
    }

    /// <summary>
    /// Pairs are ordered, so three blocks give six. A cell is never paired with itself, which
    /// BruteForceRoutes needs.
    /// </summary>
    public static IEnumerable<(GamePos From, GamePos To)> BlockPairs(this BoardState board) =>
        from first in board.Blocks.Keys from second in board.Blocks.Keys where first != second select (first, second);

    /// <summary>
    /// Every route between two cells, found without searching: three straight legs through each column and row.
    /// </summary>
    public static IEnumerable<List<GamePos>> BruteForceRoutes(this BoardState board, GamePos from, GamePos to)
    {
        var corners = Enumerable.Range(0, board.Width).Select(x => new[] { new GamePos(x, from.y), new GamePos(x, to.y), to })
            .Concat(Enumerable.Range(0, board.Height).Select(y => new[] { new GamePos(from.x, y), new GamePos(to.x, y), to }));
        // A route may not cross itself, and only its inner cells must be passable, since the ends
        // hold the blocks. The two cells must differ, because a route of one cell has no inner
        // part to slice. A straight route can appear several times.
        return corners.Select(Walk)
            .Where(route => route.Distinct().Count() == route.Count && route[1..^1].All(board.Passable.Contains));

        List<GamePos> Walk(GamePos[] stops)
        {
            List<GamePos> route = [from];
            foreach (var stop in stops)
            {
                // Neighbouring stops share a row or column, so each step changes one coordinate.
                // From (0,1) by row 2 to (2,1) the walk gives (0,1), (0,2), (1,2), (2,2), (2,1); a
                // stop already reached adds nothing.
                while (route[^1] is var at && at != stop)
                    route.Add(new GamePos(at.x + Math.Sign(stop.x - at.x), at.y + Math.Sign(stop.y - at.y)));
            }

            return route;
        }
    }
}
