/*
 * Keeps the texts in step with the character in front and sends the choice when the select button
 * is pressed. Success closes the popup, which lets the chain go on, while a failure shows a notice
 * and leaves it open for another try.
 */
namespace Vantolo.Game;

/// <summary>Lets a new player pick one of the starting characters. It closes once the server has the choice.</summary>
public sealed partial class PopupSetFirstCharacter : Popup
{
    private Button buttonSelect = null!;
    private ScrollSetFirstCharacter scrollCharacter = null!;
    private LocalizedText textName = null!;
    private LocalizedText textDesc = null!;
    /// <summary>
    /// Starts at 0, which is none of the starting ids 1 to 3, so the first update fills the texts.
    /// </summary>
    private int describedId;

    public void OnClickSelect() => UserDataManager.SetFirstCharacter(
        scrollCharacter.SelectedData, CloseWhenOnTop, () => PopupNotice.Show("Popup_Notice_GetCharacter_Fail"));

    protected override void OnStarted() => buttonSelect.Clicked += OnClickSelect;

    protected override void OnUpdate()
    {
        if (describedId == scrollCharacter.SelectedData)
            return;

        describedId = scrollCharacter.SelectedData;
        var character = SpecDataManager.GetCharacterPlayer(describedId);
        (textName.Term, textDesc.Term) = (character?.localizeName, character?.localizeDesc);
    }
}
