namespace Vantolo.Game;

/// <summary>The carousel of the three characters that a new player chooses from.</summary>
public sealed class ScrollSetFirstCharacter : DynamicContentCircularPanel<int>
{
    public Template<ScrollContentSetFirstCharacter> characterPrefab = ScrollContentSetFirstCharacter.Template;

    private static readonly int[] StartingCharacters = [1, 2, 3];

    /// <summary>The id in front; before the carousel has started, the one that will be.</summary>
    public int SelectedData => itemList.Count > 0 ? FocusedItem.data : StartingCharacters[0];

    protected override void OnStarted()
    {
        SetContent(StartingCharacters, characterPrefab);
        ForceFocus(0);
    }
}

/// <summary>One character of the <see cref="ScrollSetFirstCharacter"/>.</summary>
public sealed class ScrollContentSetFirstCharacter : CharacterCarouselItem
{
    public static Template<ScrollContentSetFirstCharacter> Template { get; } =
        TemplateOf<ScrollContentSetFirstCharacter>(size: 540f);
}
