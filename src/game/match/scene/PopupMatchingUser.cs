/*
 * Fills in the names and mascots of both sides, then closes the popup once the animation has
 * played through or as soon as the app is paused. The labels, mascots and animator come from
 * Build, so the popup must be built before any of these calls.
 */
namespace Vantolo.Game;

/// <summary>Presents the two sides before the first turn, and closes itself when its animation has played.</summary>
public sealed partial class PopupMatchingUser : Popup
{
    private Animator anim = null!;
    private Label textUserNameTeam1 = null!;
    private Label textUserNameTeam2 = null!;
    private CharacterUI characterTeam1 = null!;
    private CharacterUI characterTeam2 = null!;

    public void InitUserInfo(string name1, string name2) => (textUserNameTeam1.Text, textUserNameTeam2.Text) = (name1, name2);

    public void ShowMascots(CharacterPlace? stage1, CharacterPlace? stage2)
    {
        characterTeam1.SetCharacterPlace(stage1);
        characterTeam2.SetCharacterPlace(stage2);
    }

    public override void OnPopupOpen() => RunInScene(async () =>
    {
        await Wait.EndOfFrame();
        await anim.PlayedThrough();
        CloseWhenOnTop();
    });

    protected override void OnAppPause(bool paused)
    {
        // Pausing closes the popup without waiting for the animation; resuming changes nothing.
        if (paused)
            CloseWhenOnTop();
    }
}
