/*
 * Fills the shared preparation frame for a match between two players, with the player on the left
 * and the opponent on the right. The opponent's side holds both a stage and a placeholder picture,
 * which OnPopupOpen and OnMatchSuccess switch. The name and rank on the left look after
 * themselves, while those on the right are written by the popup.
 */
namespace Vantolo.Game;

public sealed partial class PopupPrepareMulti
{
    /// <summary>
    /// Distance of each mascot from the middle, to the left for the player and to the right for the
    /// opponent.
    /// </summary>
    private const float SideX = 146f;
    private const float MascotSide = 320f;

    public static Template<PopupPrepareMulti> Template { get; } =
        new(nameof(PopupPrepareMulti), () => new PopupPrepareMulti().Build());

    private Node Build() => Frame("Prepare_Title_Multi",
        Window(
            CharacterUI.WithStage(out ownCharacter, MascotSide).At(-SideX, 54),
            CharacterUI.WithStage(out opponentCharacter, MascotSide).At(SideX, 54).As(out opponentCharacterUI),
            Picture("lobby/unknown_rival").At(SideX, 30).Bobbing(8f).As(out unknownOpponent),
            Picture("match/versus", 108).At(0, -40).Pulsing(),
            NamePlate(
                    Tone.Own, 256,
                    Text(out _, Theme.Bright with { Size = 28f }).With(new TextNickName()),
                    RankPanel.View(out _, RankStyle))
                .At(Anchor.Bottom, -138, 62),
            NamePlate(
                    Tone.Other, 256,
                    Text(out opponentNick, Theme.Bright with { Size = 28f }),
                    RankPanel.View(out opponentRankPanel, RankStyle, autoSync: false))
                .At(Anchor.Bottom, 138, 62),
            Sparks.Burst(count: 22, speed: 620f).At(SideX, 30).As(out particleMatchSuccess)));
}
