namespace Vantolo.Game;

/// <summary>A player character in a carousel, by id: on a stage of its own, and darker towards the back of the ring.</summary>
public abstract class CharacterCarouselItem : DynamicContentCircular<int>
{
    private readonly Color fadeColor = new(0.3f, 0.3f, 0.3f, 1f);
    private int cachedData = -1;
    private CharacterPlace characterPlace = null!;
    private RawImage characterResult = null!;

    public CharacterPlace CharacterPlace => characterPlace;

    public override void Refresh()
    {
        // A scene change takes the mascot back, while a pooled view still remembers its id.
        if (data != cachedData || characterPlace.character is null)
            characterPlace.InitCharacterPlace(isLeft: true, data, isBot: false);
        cachedData = data;
    }

    public override void OnPositionChange(float x, float y) => characterResult.Color = Color.Lerp(Color.White, fadeColor, y);

    /// <summary>A subclass's template. Feet are on the ring, so the focused mascot stands on the carousel's middle.</summary>
    protected static Template<TItem> TemplateOf<TItem>(float size)
        where TItem : CharacterCarouselItem, new() => new(typeof(TItem).Name, () => new TItem().Build(size));

    private Node Build(float size)
    {
        var picture = CharacterUI.WithStage(out characterPlace, out var view, size)
            .At(0, size * (0.5f - CharacterPlace.FeetHeight));
        characterResult = view.character;
        return Area(0, 0, picture).With(new CanvasGroup()).With(this);
    }
}
