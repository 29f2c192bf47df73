/*
 * Lays out a tappable pill in which the nickname and the rank points keep 100 clear on the left
 * for the round portrait.
 */
namespace Vantolo.Game;

/// <summary>The player's corner of the top bar: a live portrait, the nickname and the rank points.</summary>
public static class ProfilePill
{
    public const float Width = 350f;

    private const float PortraitSide = 76f;

    public static Node View() =>
        Pill(
                Portrait().At(Anchor.Left, 47, 0),
                Text(out _, Theme.Bright with { Size = 30f }).Aligned(Alignment.Start).Fill(100, 26, 8, 44)
                    .With(new TextNickName()),
                RankPanel.View(out _, Theme.Golden with { Size = 26f, Outline = 0f }).Pinned(Anchor.BottomLeft, 100, 12))
            .Sized(Width, 94)
            .Named(nameof(ProfilePill))
            .Tappable(out _, squash: 0.96f)
            .With(new ButtonOpenMyInfo());

    private static Node Portrait()
    {
        // Larger than the frame, 76 * 1.7 = 129.2, so that the mask crops the character to its
        // face; the offset then brings the face's height near the middle.
        const float TextureSide = PortraitSide * 1.7f;
        var face = CurrentCharacterUI.View(out _, TextureSide).At(0, TextureSide * (0.5f - CharacterPlace.FaceHeight) - 6f);
        // The inset of 3 leaves a square of 70, which the mask's radius of 35 turns into a circle.
        return Flat(Theme.Cream, PortraitSide, Flat(Theme.Own, PortraitSide, face).Fill(3).Masked(PortraitSide / 2f - 3f))
            .Sized(PortraitSide, PortraitSide);
    }
}
