/*
 * Moves the wardrobe from one character to another and sells those not yet owned. The arrows go
 * through Step, which saves the outfit and makes an owned character current before it turns the
 * carousel. Drags are noticed in OnUpdate, which follows the focus first and makes the character
 * current after a short rest. Both ways end in Show, which points characterPlace at the focused
 * stage and refreshes whatever depends on it.
 */
namespace Vantolo.Game;

public sealed partial class CostumeControlManager
{
    // Characters that a drag only passes are not reported to the server.
    private const float AdoptAfterSeconds = 0.3f;

    /// <summary>
    /// The id that FollowFocus last handled. OnUpdate takes a different id in focus as a sign that
    /// the carousel has moved.
    /// </summary>
    private int focusedId;
    private Job? adoption;

    public void OnClickNextCharacter() => Step(characterList.NextItem, characterList.MoveToNext);

    public void OnClickPrevCharacter() => Step(characterList.PrevItem, characterList.MoveToPrev);

    public void OnClickCharacterChange() =>
        SaveCostume(() => PopupManager.Instance.Open(E_Popup.PopupCharacterSelect, ShowCurrentCharacter));

    public void OnClickCharacterBuy()
    {
        // Captures the character now, so that the answer buys the one that was asked about, even
        // if another is shown by then.
        if (ShownCharacter is not { } character || ShowsOwnedCharacter)
            return;

        // The purchase waits for the question to close: a notice opened over it would keep it from closing.
        var agreed = false;
        var question = PopupAsk.Open(() =>
        {
            if (agreed)
                Buy(character);
        });
        question.SetAskSetting(
            "Popup_Ask_Desc_Buy",
            titleKey: character.localizeName,
            localParams: new Dictionary<string, string>
            {
                ["PriceType"] = Localization.Translate("Coin"),
                ["Price"] = character.coinPrice.Grouped(),
            },
            yesAction: () => agreed = true);
    }

    // Drags and the wheel turn the carousel without a word to the page.
    protected override void OnUpdate()
    {
        if (characterList.FocusedItem.data == focusedId)
            return;

        SaveCostume();
        FollowFocus();
        // Started after FollowFocus, because Show stops the job held in adoption. A further move
        // within 0.3 seconds therefore cancels this one before it reaches the server.
        adoption = Run(async () =>
        {
            await Wait.Seconds(AdoptAfterSeconds);
            if (ShowsOwnedCharacter)
                UserDataManager.SetCharacter(ShownCharacter!.id);
        });
    }

    private void Step(DynamicContentCircular<int> item, Action turn)
    {
        // Read before the callbacks are set up, as they may run only after the save has been
        // answered.
        var id = item.data;
        SaveCostume(() =>
        {
            if (Characters.IsOwnedCharacter(id))
                UserDataManager.SetCharacter(id, Move);
            else
                Move();
        });

        void Move()
        {
            turn();
            Show(item);
        }
    }

    private void ShowCurrentCharacter()
    {
        // No stage is set until OnStarted first calls FollowFocus, and the page can be enabled
        // before that.
        if (characterPlace is null)
            return;

        SaveCostume(() =>
        {
            characterList.FocusCurrentCharacter();
            // Records the new focus at once, so OnUpdate does not take this jump for a drag.
            FollowFocus();
        });
    }

    private void FollowFocus()
    {
        focusedId = characterList.FocusedItem.data;
        Show(characterList.FocusedItem);
    }

    private void Show(DynamicContentCircular<int> item)
    {
        adoption?.Stop();
        // Must be set before the two calls below: the name, price and ownership come from it, and
        // so do the marks on worn costumes.
        characterPlace = ((CharacterCarouselItem)item).CharacterPlace;
        OnChangePemu();
        costumeListPanel.RefreshAllItem();
    }

    private void Buy(SpecCharacterPlayer character)
    {
        if (!CoinCheck.Covers(character.coinPrice))
            return;

        SoundManager.Instance.PlaySFX(E_SFX.sfx_reward);
        // The new character is made current before Welcome runs, because Welcome moves the
        // carousel to whichever character is current.
        UserDataManager.BuyCharacter(
            character.id,
            onSuccess: () => UserDataManager.SetCharacter(character.id, Welcome),
            onFail: () => PopupNotice.Show("Popup_Notice_Desc_Purchase_Fail"));
    }

    private void Welcome()
    {
        ShowCurrentCharacter();
        PopupNotice.Show("Popup_Notice_Desc_Purchase_Success", () => room.Celebrate(characterPlace?.character));
    }
}
