/*
 * Starts a match against another player and reveals the opponent once one is found. Each opening
 * resets the right side to an unknown rival. OnMatchSuccess plays the effects, then looks the
 * opponent up in PVPGameManager.players and fills in character, name and rank.
 */
namespace Vantolo.Game;

/// <summary>Prepares a match against whichever player is looking for one too.</summary>
public sealed partial class PopupPrepareMulti : PopupPrepare
{
    private Particles particleMatchSuccess = null!;
    private Node opponentCharacterUI = null!;
    private Node unknownOpponent = null!;
    private CharacterPlace ownCharacter = null!;

    protected override string MatchingTerm => "Prepare_Matching_Multi";

    protected override string MatchingHintTerm => "Prepare_Matching_Multi_Hint";

    public override void OnPopupOpen()
    {
        base.OnPopupOpen();
        ownCharacter.InitCharacterPlace(isLeft: true, UserDataManager.userInfo);
        // The popup can still hold the opponent of an earlier match, so all of that side is reset.
        opponentCharacter.Clear();
        unknownOpponent.Active = true;
        opponentRankPanel.SetText("??");
        opponentNick.Text = "?????";
    }

    protected override void OnMatchStart() => StartMatching(PVPGameMode.VS_Single);

    protected override void OnMatchSuccess()
    {
        base.OnMatchSuccess();
        particleMatchSuccess.Play();
        // Shrinks the stage to half size first, so that it springs up to full size.
        opponentCharacterUI.Scaled(0.5f).TweenScale(1f, 0.2f).Eased(Ease.OutBack);
        SoundManager.Instance.PlaySFX(E_SFX.sfx_match_success);
        // The opponent is the first player with another uid than one's own. If there is none, the
        // effects have run but the placeholder stays.
        if (Array.Find(PVPGameManager.players, player => player.uid != UserDataManager.userInfo.uid) is not { } opponent)
            return;

        unknownOpponent.Active = false;
        opponentCharacter.InitCharacterPlace(isLeft: false, opponent.character, isBot: false);
        opponentNick.Text = opponent.nick;
        opponentRankPanel.SetText(opponent.star);
    }
}
