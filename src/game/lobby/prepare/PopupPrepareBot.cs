/*
 * Lets the player browse boss levels and start the one on view. Opening goes to NextLevel, and the
 * arrows step from the level in bossLevel; both go through SetBossInfo, which updates the boss,
 * the reward, the lock and the buttons together. It also leaves the level in PVPGameManager,
 * because StartMatching is given only the mode.
 */
namespace Vantolo.Game;

/// <summary>Prepares a boss match. The player can look through all the levels, and play those reached so far.</summary>
public sealed partial class PopupPrepareBot : PopupPrepare
{
    private RewardUI rewardUI = null!;
    private Button buttonNext = null!;
    private Button buttonPrev = null!;
    private Node panelPlay = null!;
    private Node panelPlayWithReward = null!;
    private LocalizedText textPlay = null!;
    private Node iconLock = null!;
    /// <summary>
    /// The level on view, from which the arrows count; it may lie beyond what the player has
    /// reached.
    /// </summary>
    private int bossLevel;

    /// <summary>The level that the player has reached, or the last one once all are beaten.</summary>
    public static int NextLevel => Math.Min(UserDataManager.userInfo.currBossLevel, SpecDataManager.GetBossMaxLevel());

    protected override string MatchingTerm => "Prepare_Matching_Boss";

    public override void OnPopupOpen()
    {
        base.OnPopupOpen();
        SetBossInfo(NextLevel);
    }

    public void OnClickNext() => SetBossInfo(bossLevel + 1);

    public void OnClickPrev() => SetBossInfo(bossLevel - 1);

    public void SetBossInfo(int bossLevel)
    {
        this.bossLevel = bossLevel;
        if (SpecDataManager.GetSpecBoss(SpecBoss.BossType.Normal, bossLevel) is not { } boss)
            return;

        // Set for locked levels too; it is the disabled play button that keeps them from being
        // started.
        PVPGameManager.bossLevel = bossLevel;
        opponentCharacter.InitCharacterPlace(isLeft: false, boss.MakeCharacter(), isBot: true);
        opponentCharacter.character?.CrossFadeAnimation(Pemu.AnimName_LineMatch, 0f);
        opponentNick.Text = Localization.Translate(boss.localizeName);
        opponentRankPanel.SetText(bossLevel);
        var pack = SpecDataManager.GetRewardPack(boss.rewardGroupId);
        // A boss without a reward pack gets an empty reward, so that the previous boss's does not
        // stay on view.
        rewardUI.SetUI(pack is null ? new RewardInfo() : new RewardInfo(pack.itemType, pack.itemId, pack.itemCount));

        // With 7 reached, level 5 is playable and marked as cleared, 7 is playable for its reward,
        // and 8 is locked. If the value exceeds the last level, that one counts as cleared too.
        var reached = UserDataManager.userInfo.currBossLevel;
        buttonPlay.Interactable = bossLevel <= reached;
        iconLock.Active = bossLevel > reached;
        textPlay.Term = bossLevel > reached ? "Prepare_Boss_Locked" : "Prepare_Boss_Reward";
        panelPlay.Active = bossLevel >= reached;
        panelPlayWithReward.Active = bossLevel < reached;
        // The two limits keep the arrows between level 1 and the last one.
        buttonNext.Interactable = bossLevel < SpecDataManager.GetBossMaxLevel();
        buttonPrev.Interactable = bossLevel > 1;
    }

    protected override void OnMatchStart() => StartMatching(PVPGameMode.VS_Bot);
}
