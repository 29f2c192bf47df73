namespace Vantolo.Game;

/// <summary>The wardrobe's carousel of every player character.</summary>
public sealed class ScrollCostumizeList : DynamicContentCircularPanel<int>
{
    private readonly Template<ScrollContentCostumizeList> itemPrefab = ScrollContentCostumizeList.Template;
    private int[] characterIds = [];

    /// <summary>The node's middle is where the focused character stands; drags are taken above it.</summary>
    public static Node View(out ScrollCostumizeList list)
    {
        list = new ScrollCostumizeList { unitAngle = 90f, circlesize = new Vector2(480f, 150f), minItemSize = 0.05f };
        return Area(0, 0, Area(720, 460).Solid().At(0, 180)).With(list);
    }

    public void Init()
    {
        characterIds = [.. SpecDataManager.specData.character.Keys];
        SetContent(characterIds, itemPrefab);
        FocusCurrentCharacter();
    }

    public void FocusCurrentCharacter() =>
        ForceFocus(Array.IndexOf(characterIds, UserDataManager.userInfo.character.currentCharacter));
}
