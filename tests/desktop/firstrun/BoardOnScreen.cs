using System.Numerics;
using SkiaSharp;
using Svg.Skia;
using Vantolo.Engine;
using Vantolo.Game;
using Vantolo.Rules;

namespace Vantolo.Desktop.Tests;

/// <summary>Where a board's cells are in the window, and which tile lies on each, told by comparing it with the art.</summary>
internal sealed class BoardOnScreen(Vector2 centre, float side, float largestCell, int width, int height)
{
    private const int Patches = 4;
    private const int SamplesPerPatch = 4;

    /// <summary>A tile lies up to 25 colour steps from its own art, and 50 or more from any other.</summary>
    private const float Tolerance = 38f;

    // Equal pictures get equal kinds, though not under the game's own numbers.
    private static readonly (Block Kind, Vector3[] Patches)[] Tiles =
    [
        .. Directory.GetFiles(Content.PathOf("art/blocks"), "*.svg")
            .Select((file, index) => (new Block_Normal { artNum = index + 1 }, Paint(file))),
    ];

    private readonly float cellSize = CellGrid.SlotSize(new Vector2(side - 2 * BoardView.Rim), width, height, largestCell);

    public static BoardOnScreen Practice(GameJsonData map) => new(new Vector2(0, -151), 676, 128, map.width, map.height);

    public static BoardOnScreen Battle(GameJsonData map) => new(new Vector2(0, -148), 684, 80, map.width, map.height);

    public Vector2 CentreOf(GamePos cell) => centre + CellGrid.Centre(new Vector2(width, height) * cellSize, cellSize, cell).XY();

    /// <summary>The tiles that lie still and uncovered.</summary>
    public Dictionary<GamePos, Block> Read(Sight sight)
    {
        var blocks = new Dictionary<GamePos, Block>();
        foreach (var cell in Enumerable.Range(0, width * height).Select(i => new GamePos(i % width, i / width)))
        {
            var middle = CentreOf(cell);
            var seen = Summarize(offset => sight[middle + offset * cellSize]);
            var (kind, distance) = Tiles
                .Select(tile => (tile.Kind, Distance: tile.Patches.Zip(seen, Vector3.Distance).Average()))
                .MinBy(match => match.Distance);
            if (distance < Tolerance)
                blocks[cell] = kind;
        }

        return blocks;
    }

    private static Vector3[] Paint(string pictureFile)
    {
        const int size = (int)CellGrid.ArtSize;
        using var bitmap = new SKBitmap(size, size);
        using var canvas = new SKCanvas(bitmap);
        Draw(Content.PathOf("art/board/tile.svg"), lift: 0);
        Draw(pictureFile, lift: 3);
        return Summarize(offset => bitmap.GetPixel((int)(size * (0.5f + offset.X)), (int)(size * (0.5f - offset.Y))));

        void Draw(string file, int lift)
        {
            using var svg = SKSvg.CreateFromFile(file);
            var bounds = svg.Picture!.CullRect;
            canvas.DrawPicture(svg.Picture, (size - bounds.Width) / 2, (size - bounds.Height) / 2 - lift);
        }
    }

    /// <summary>The mean colours of a grid of patches over a cell's middle. Offsets are in cells, from its centre.</summary>
    private static Vector3[] Summarize(Func<Vector2, SKColor> colourAt)
    {
        const int samples = Patches * SamplesPerPatch;
        var patches = new Vector3[Patches * Patches];
        for (var i = 0; i < samples * samples; i++)
        {
            var (y, x) = Math.DivRem(i, samples);
            var colour = colourAt((new Vector2(x + 0.5f, y + 0.5f) / samples - new Vector2(0.5f)) * 0.7f);
            patches[y / SamplesPerPatch * Patches + x / SamplesPerPatch] +=
                new Vector3(colour.Red, colour.Green, colour.Blue) / (SamplesPerPatch * SamplesPerPatch);
        }

        return patches;
    }
}
