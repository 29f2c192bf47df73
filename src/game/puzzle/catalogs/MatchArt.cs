/*
 * Builds two templates whose nodes carry their own animation states. Line stacks four strokes and
 * a head on one root and hands them to MatchLine_LineRenderer, which draws them in and later plays
 * "Disappear" by name. Marker hangs its picture under a plain root and runs from "Appear" into
 * "Breathe" by itself.
 */
namespace Vantolo.Game;

/// <summary>Makes the match line and the selection marker in a side's colour.</summary>
public static class MatchArt
{
    /// <summary>A white core in a coloured sleeve and halo, led by a spark.</summary>
    public static Template<MatchLine_LineRenderer> Line(string name, Color color) => new(name, () =>
    {
        var root = new Node();
        // Keep the widest first: strokes[^1] is passed on below as the line whose tip the head
        // follows.
        Polyline[] strokes =
        [
            root.Add(new Polyline { Width = 34f, Color = color.WithAlpha(0.35f) }),
            root.Add(new Polyline { Width = 21f, Color = Theme.Ink }),
            root.Add(new Polyline { Width = 16f, Color = color }),
            root.Add(new Polyline { Width = 7f }),
        ];

        var sparkle = CellGrid.Cell("fx/sparkle");
        var glow = CellGrid.Cell("fx/glow");
        glow.Rect.SizeDelta = new Vector2(72f);
        glow.Require<Image>().Color = Color.Lerp(color, Color.White, 0.5f);
        var head = new Node("Head", glow, sparkle);
        head.SetParent(root);

        var disappear = new Clip(0.22f).Key(Channel.Scale(head), (0f, 1f), (0.16f, 0f));
        foreach (var stroke in strokes)
        {
            var width = new Channel(stroke, "width", () => stroke.Width, value => stroke.Width = value);
            // Each stroke swells before it collapses: the one 34 wide reaches 44.2 at 0.06 s and 0
            // at 0.22 s, where the clip ends.
            disappear.Key(width, (0f, stroke.Width), (0.06f, stroke.Width * 1.3f), (0.22f, 0f));
        }

        var anim = root.Add(new Animator());
        anim.Layer().State("Show").State("Disappear", disappear);
        // The twinkle turns the sparkle while "Disappear" scales its parent, so the two never
        // drive the same value.
        anim.Layer(1)
            .State("Twinkle", new Clip(0.4f, loop: true).Key(Channel.Angle(sparkle), (0f, 0f), (0.4f, -90f, Ease.Linear)));
        root.Add(new MatchLine_LineRenderer { anim = anim, line = strokes[^1], strokes = strokes, head = head });
        return root;
    });

    /// <summary>Corner brackets that snap onto the block and then breathe.</summary>
    public static Template Marker(string name, Color color) => new(name, () =>
    {
        var brackets = CellGrid.Cell("board/marker");
        var image = brackets.Require<Image>();
        image.Color = color;
        image.SetNativeSize(1.1f);

        var root = CellGrid.Cell(null, brackets);
        var scale = Channel.Scale(brackets);
        // "Appear" ends at scale 1, where "Breathe" starts and ends, so neither the handover nor
        // the loop jumps.
        root.Add(new Animator()).Layer()
            .State("Appear", new Clip(0.16f).Key(scale, (0f, 1.45f), (0.16f, 1f, Ease.OutBack)))
            .State("Breathe", new Clip(0.8f, loop: true).Key(scale, (0f, 1f), (0.4f, 1.08f), (0.8f, 1f)))
            .Then("Appear", "Breathe");
        return root;
    });
}
