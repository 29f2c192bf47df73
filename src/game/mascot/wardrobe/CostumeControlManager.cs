namespace Vantolo.Game;

/// <summary>The wardrobe page: dresses the character in front of the carousel, and saves the outfit on moving on.</summary>
public sealed partial class CostumeControlManager : Component
{
    private readonly Dictionary<CostumeType, CostumeTab> tabs = [];
    private readonly Subscriptions subscriptions = new();

    // Kept apart from the stage, which a fast drag may give to another character before the outfit is saved.
    private (int CharacterId, Dictionary<CostumeType, SpecCostume> Costumes)? unsavedOutfit;
    private CostumeType recentCostumeTab = CostumeType.OnePiece;
    private CharacterPlace? characterPlace;
    private Button buttonBuy = null!;
    private Label textCoinPrice = null!;
    private LocalizedText characterName = null!;
    private CostumeEquipListPanel costumeListPanel = null!;
    private ScrollCostumizeList characterList = null!;
    private DressingRoom room = null!;
    private Node panelNotOwned = null!;
    private CanvasGroup costumeGroup = null!;

    /// <summary>The shown outfit has been changed and not yet saved.</summary>
    public bool isChanged => unsavedOutfit is not null;

    /// <summary>The character being dressed or offered; none before the page is first seen.</summary>
    public SpecCharacterPlayer? ShownCharacter => characterPlace?.specCharacter as SpecCharacterPlayer;

    private static CharacterInfo Characters => UserDataManager.userInfo.character;

    private CostumeType FirstStockedTab => tabs.Keys.FirstOrDefault(UserDataManager.IsAnyCostumeOwn, CostumeType.OnePiece);

    private bool ShowsCurrentCharacter => ShownCharacter?.id == Characters.currentCharacter && ShowsOwnedCharacter;

    private bool ShowsOwnedCharacter => ShownCharacter is { } shown && Characters.IsOwnedCharacter(shown.id);

    public void OnScreenChanged(int index)
    {
        if (index == LobbyMainPanel.PositionOf(Node))
            ShowCurrentCharacter();
        else
            SaveCostume();
    }

    public void OnSelectTab(CostumeType costumeType)
    {
        recentCostumeTab = costumeType;
        costumeListPanel.InitList(costumeType, onlyOwnedCostume: true);
        foreach (var (type, tab) in tabs)
            tab.SetSelect(type == costumeType);
    }

    /// <summary>Puts the costume on, or takes it off if it is worn. Only the current character can be dressed.</summary>
    public void SelectCostume(SpecCostume costume)
    {
        if (!ShowsCurrentCharacter || characterPlace?.character is not { } mascot)
            return;

        if (mascot.IsEquipedCostume(costume))
        {
            mascot.TakeOffCostume(costume.position);
        }
        else
        {
            mascot.EquipCostume(costume);
            room.Admire(mascot);
        }

        unsavedOutfit = (Characters.currentCharacter, mascot.GetCurrentCostumes());
        costumeListPanel.RefreshAllItem();
    }

    public bool IsEquipedCostume(SpecCostume costume) => characterPlace?.character?.IsEquipedCostume(costume) == true;

    public void SaveCostume(Action? onSuccess = null)
    {
        if (unsavedOutfit is not var (characterId, costumes))
        {
            onSuccess?.Invoke();
            return;
        }

        unsavedOutfit = null;
        UserDataManager.SetCostume(characterId, costumes, onSuccess);
    }

    /// <summary>Goes back to the current character's saved outfit.</summary>
    public void ResetCostume()
    {
        if (!ShowsCurrentCharacter)
            return;

        unsavedOutfit = null;
        characterPlace!.InitCharacterPlace(isLeft: true, UserDataManager.userInfo);
        costumeListPanel.RefreshAllItem();
    }

    protected override void OnStarted()
    {
        characterList.Init();
        FollowFocus();
        buttonBuy.Clicked += OnClickCharacterBuy;
        foreach (var (type, tab) in tabs)
            tab.InitTab(type, OnSelectTab);
        OnSelectTab(FirstStockedTab);

        subscriptions.Add(UserDataManager.AddUserInfoChangeEvent(UserDataManager.EventType.CharacterChanged, OnAccountChanged));
        subscriptions.Add(UserDataManager.AddUserInfoChangeEvent(UserDataManager.EventType.GainCharacter, OnAccountChanged));
        subscriptions.Add(UserDataManager.AddUserInfoChangeEvent(UserDataManager.EventType.GainCostume, OnCostumeGained));
    }

    // A swipe shows the page before the tab bar announces it.
    protected override void OnEnabled() => ShowCurrentCharacter();

    protected override void OnDestroyed() => subscriptions.Clear();

    private void OnAccountChanged(UserInfo user)
    {
        OnSelectTab(recentCostumeTab);
        OnChangePemu();
    }

    // Whoever has just bought something wants to see it, not the empty tab that they left.
    private void OnCostumeGained(UserInfo user) =>
        OnSelectTab(UserDataManager.IsAnyCostumeOwn(recentCostumeTab) ? recentCostumeTab : FirstStockedTab);

    private void OnChangePemu()
    {
        characterName.Term = ShownCharacter?.localizeName;
        textCoinPrice.Text = ShownCharacter?.coinPrice.Grouped() ?? "";
        buttonBuy.Node.Active = panelNotOwned.Active = !ShowsOwnedCharacter;
        costumeGroup.Alpha = ShowsOwnedCharacter ? 1f : 0f;
    }
}
