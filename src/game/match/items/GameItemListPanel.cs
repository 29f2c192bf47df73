namespace Vantolo.Game;

/// <summary>The lobby's list of battle items, from which the player chooses the one to take into a match.</summary>
public sealed class GameItemListPanel : DynamicContentGridPanel<GameItemType>
{
    private const float Margin = 16f;

    private static readonly GameItemType[] Kinds = [.. Enum.GetValues<GameItemType>().Where(type => type != GameItemType.None)];

    /// <summary>A sunken strip for a cream dialog, with all the entries side by side: at least 450 wide.</summary>
    public static Node View(out GameItemListPanel panel, float width)
    {
        var content = Area(0, 0).Pinned(Anchor.TopLeft);
        panel = new GameItemListPanel
        {
            contentPanel = content.Rect,
            itemSize = GameItemListContent.Size,

            // Too much to fit a further cell into the line, so the entries spread over all of it.
            spacing = new Vector2(width / (Kinds.Length + 0.5f) - GameItemListContent.Size.X, 0f),
            padding = new Padding(0f, Margin),
        };
        return Well(content).With(panel).Sized(width, GameItemListContent.Size.Y + 2f * Margin);
    }

    protected override void OnStarted() => SetContent(Kinds, GameItemListContent.Template);
}
