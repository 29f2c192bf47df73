namespace Vantolo.Game;

/// <summary>A character of the wardrobe's carousel, in the outfit that the player saved for it.</summary>
public sealed class ScrollContentCostumizeList : CharacterCarouselItem
{
    public static Template<ScrollContentCostumizeList> Template { get; } = TemplateOf<ScrollContentCostumizeList>(size: 470);

    public override void Refresh()
    {
        base.Refresh();
        CharacterPlace.character?.ClearCostume();
        CharacterPlace.InitCharacterPlace(isLeft: true, UserDataManager.userInfo.character.GetCharacter(data), isBot: false);
    }
}
