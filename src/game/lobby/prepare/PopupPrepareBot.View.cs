/*
 * Fills the shared preparation frame for a boss match: the boss with its name and level, arrows
 * for browsing, and the reward below. The arrows call OnClickPrev and OnClickNext. Everything that
 * depends on the level is set later by SetBossInfo.
 */
namespace Vantolo.Game;

public sealed partial class PopupPrepareBot
{
    public static Template<PopupPrepareBot> Template { get; } = new(nameof(PopupPrepareBot), () => new PopupPrepareBot().Build());

    /// <summary>
    /// The wide left inset keeps the text clear of the reward in the same well. Both notes use it
    /// and overlap, as SetBossInfo shows just one of them.
    /// </summary>
    private static Node RewardNote(Node term) => term.Wrapped().Aligned(Alignment.Start).Fill(164, 20, 12, 12);

    private Node Build()
    {
        // The rank panel serves as a level display here: autoSync is off and SetBossInfo writes
        // the number.
        var level = RankPanel.View(out opponentRankPanel, RankStyle, autoSync: false);
        // Takes the first image in the panel as its icon, so this depends on the order in which
        // RankPanel.View creates its images.
        level.GetAllInChildren<Image>()[0].Sprite = Art.Sprite("ui/crown");
        var note = Theme.Body with { Size = 28f };
        return Frame("Prepare_Title_Boss",
            Window(
                CharacterUI.WithStage(out opponentCharacter, 330).At(0, 58),
                NamePlate(Tone.Other, 340, Text(out opponentNick, Theme.Bright with { Size = 30f }), level)
                    .At(Anchor.Bottom, 0, 62),
                Picture("ui/lock", 76).At(Anchor.Bottom, 162, 98).Turned(-10).As(out iconLock),
                IconButton(out buttonPrev, "ui/arrow_left", Tone.Quiet).At(Anchor.Left, 60, 10).OnClick(OnClickPrev),
                IconButton(out buttonNext, "ui/arrow_right", Tone.Quiet).At(Anchor.Right, -60, 10).OnClick(OnClickNext)),
            Well(
                    RewardUI.View(out rewardUI, side: 124).At(Anchor.Left, 84, 0),
                    Layer(RewardNote(Term(out textPlay, note))).As(out panelPlay),
                    Layer(
                            Pill(Picture("ui/check", 32)).Tinted(Theme.Go).Sized(48, 48).At(Anchor.Left, 36, 34),
                            RewardNote(Term("Prepare_Boss_Cleared", note)))
                        .As(out panelPlayWithReward))
                .Sized(InnerWidth, 128));
    }
}
