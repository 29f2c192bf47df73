/*
 * Builds the overlay whose CanvasGroup ShowLoading and HideLoading fade, with three tiles hopping
 * above the text. The component sits on the outer layer, so only the inner overlay is switched on
 * and off.
 */
namespace Vantolo.Game;

public sealed partial class Loading
{
    private static readonly string[] HoppingArt = ["blocks/cherries", "blocks/star", "blocks/fish"];

    internal Node Build()
    {
        var tiles = HoppingArt
            .Select((art, i) => Panel(Tone.Cream, Picture(art, 56).At(0, 4)).Sized(84, 90).At((i - 1) * 100, 0))
            .ToArray();
        var overlay = Layer(
                Flat(Theme.Deep.WithAlpha(0.6f)).Fill(),
                // The tiles hop on a plate of their own, so that a dialog beneath does not show through between them.
                Pill(Area(0, 0, tiles).At(0, -25)).Sized(360, 190),
                Text(out loadingText, Theme.Bright).At(0, -140))
            .Named(nameof(loadingUI)).With(loadingUI = new CanvasGroup()).Solid().Hidden();

        // The last tile starts at 2 * 0.16 = 0.32 and settles 0.7 later, at 1.02, within the loop;
        // a fourth would end at 1.18 and need a longer clip.
        var hop = new Clip(1.1f, loop: true);
        for (var i = 0; i < tiles.Length; i++)
        {
            var start = i * 0.16f;
            hop.Key(Channel.Y(tiles[i]), (start, 0f), (start + 0.22f, 46f, Ease.OutQuad), (start + 0.44f, 0f, Ease.InQuad))
                .Key(Channel.ScaleY(tiles[i]), (start + 0.44f, 1f), (start + 0.52f, 0.84f), (start + 0.7f, 1f, Ease.OutBack));
        }

        overlay.Add(new Animator { UnscaledTime = true }).Layer().State("Hop", hop);
        return Layer(overlay).With(this);
    }
}
