namespace Vantolo.Game;

/// <summary>The look that the lists of friends and of search results share.</summary>
internal static class PlayerRow
{
    private static readonly string[] Emblems =
    [
        "blocks/cat", "blocks/fish", "blocks/cherries", "blocks/butterfly", "blocks/mushroom", "blocks/flower",
        "blocks/melon", "blocks/umbrella", "blocks/acorn", "blocks/grapes", "blocks/carrot", "blocks/clover",
    ];

    /// <summary>A list does not know its players' mascots, so each has a picture of their own to be told by.</summary>
    public static Sprite EmblemOf(int uid) => Art.Sprite(Emblems[(uint)uid % Emblems.Length]);

    /// <summary>A player's emblem, nickname and rank, with a detail after the rank and buttons at the right.</summary>
    public static Node Card(
        out Image emblem, out Label nick, out RankPanel rank, Node detail, params ReadOnlySpan<Node> buttons) =>
        Row(10,
            [
                Well(Picture(out emblem, 62)).Sized(80, 80),
                Area(0, 84,
                    Text(out nick, Theme.Body).TopStrip(44, side: 4).Aligned(Alignment.Start),
                    Row(14, RankPanel.View(out rank, Theme.Small with { Color = Theme.Ink }, autoSync: false), detail)
                        .BottomStrip(36, above: 2, side: 2).Aligned(Alignment.Start)).Flex(),
                .. buttons,
            ])
            .Sized(640, 124)
            .Set<StackLayout>(row => row.Padding = new Padding(18f, 18f, 0f, 8f))
            .With(new Plate { Tone = Tone.Cream, Radius = 28f });

    public static Node Action(out Button button, string icon, Tone tone) => IconButton(out button, icon, tone, size: 72);

    public static Node ProfileButton(out Button button) => Action(out button, "ui/profile", Tone.Quiet);

    /// <summary>The list over its whole parent.</summary>
    public static Node List<T>(DynamicContentPanel<T> list)
    {
        // Rows that scroll out are cut this far inside the frame, clear of its outline and its rounded corners.
        const float Cut = 12f;
        (list.fillSize, list.spacing, list.padding) = (true, 14f, new Padding(16f, 20f - Cut));
        return Scroller(list).Fill(0, 0, Cut, Cut);
    }

    /// <summary>What a list says while it has no rows.</summary>
    public static Node EmptyNote(string art, string term, TextStyle style) =>
        Column(20,
                Area(150, 160, Picture(art, 150).Bobbing(8f)),
                Term(term, style).Wrapped().Stretch().Set<Label>(label => label.LineSpacing = 1.45f))
            .Fill(36, 36, 0, 30);
}
