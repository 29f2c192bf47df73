/*
 * Shows the character grid in a scrolling dialog, made by a template whose factory creates a popup
 * and runs Build on it. The grid does the choosing and reports back through its event, which this
 * popup answers by closing.
 */
namespace Vantolo.Game;

/// <summary>Every character at a glance. Choosing an owned one closes it.</summary>
public sealed class PopupCharacterSelect : Popup
{
    public static Template<PopupCharacterSelect> Template { get; } =
        new(nameof(PopupCharacterSelect), () => new PopupCharacterSelect().Build());

    private Node Build()
    {
        var grid = new CharacterSelectListPanel
        {
            itemSize = new Vector2(182f, 244f),
            keepsSpareCell = false,
            spacing = new Vector2(10f, 14f),
            padding = new Padding(2f, 8f),
        };
        // Each Build makes its own grid, so the handler is added once per grid.
        grid.onSelectComplete += CloseWhenOnTop;
        return PopupRoot(this,
            Dialog(Theme.WideDialog,
                Title("Popup_CharacterSelect_Title"),
                Scroller(grid).Sized(584, 520),
                Term("Popup_CharacterSelect_Hint", Theme.Small).Sized(576, 32),
                CloseButton(this)));
    }
}
