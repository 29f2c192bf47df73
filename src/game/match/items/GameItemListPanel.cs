namespace Vantolo.Game;

/// <summary>The lobby's list of battle items, from which the player chooses the one to take into a match.</summary>
public sealed class GameItemListPanel : DynamicContentGridPanel<GameItemType>
{
    private const float Margin = 16f;

    /// <summary>A sunken strip for a cream dialog, one entry high. Three entries need a width of 480.</summary>
    public static Node View(out GameItemListPanel panel, float width)
    {
        panel = new GameItemListPanel
        {
            itemSize = GameItemListContent.Size,
            fixedSpacing = true,
            spacing = new Vector2(Margin, 0f),
            padding = new Padding(0f, Margin),
        };
        return Well(Scroller(panel).Fill()).Sized(width, GameItemListContent.Size.Y + 2f * Margin);
    }

    protected override void OnStarted() =>
        SetContent([.. Enum.GetValues<GameItemType>().Where(type => type != GameItemType.None)], GameItemListContent.Template);
}
