/*
 * Builds the home page's two cards, one for multiplayer and one for the boss, with an icon that
 * wiggles on each. Card fills the button fields through its out parameter. Build then attaches the
 * parameters and the component itself to the row, so OnStarted finds both buttons set.
 */
namespace Vantolo.Game;

public sealed partial class GameStartPanel
{
    public static Node View() => new GameStartPanel().Build();

    private static Node Card(out Button button, Tone tone, string art, string title, string caption, float wiggleAt)
    {
        var icon = Picture(art, 112);
        // Each card moves for 0.6 seconds of a 4-second loop: from 1 to 1.6 and from 3 to 3.6, so
        // they take turns. A wiggleAt above 3.4 would put keys past the clip's end.
        icon.Looping(new Clip(4f, loop: true)
            .Key(Channel.Angle(icon), (wiggleAt, 0f), (wiggleAt + 0.12f, 10f), (wiggleAt + 0.32f, -8f), (wiggleAt + 0.6f, 0f))
            .Key(Channel.Scale(icon), (wiggleAt, 1f), (wiggleAt + 0.2f, 1.1f), (wiggleAt + 0.6f, 1f)));
        return Button(out button, tone,
                icon.At(Anchor.Top, 0, -4),
                Term(title, Theme.Hero with { Size = 54f, Outline = 6f }).BottomStrip(68, above: 54, side: 20),
                Flat(tone.Lip, 18f, Term(caption, Theme.BrightSmall with { Outline = 0f }).Fill(12, 12, 0, 0))
                    .BottomStrip(38, above: 14, side: 44))
            .Sized(324, 186)
            .Set<Plate>(plate => (plate.Radius, plate.Outline) = (38f, 5f));
    }

    private Node Build() => Row(spacing: 24,
            Card(out buttonPlay_Multi, Tone.Own, "ui/swords", "Lobby_Play_Multi", "Lobby_Play_Multi_Caption", wiggleAt: 1f),
            Card(out buttonPlay_Bot, Tone.Other, "ui/crown", "Lobby_Play_Boss", "Lobby_Play_Boss_Level", wiggleAt: 3f))
        .With(parameters = new TermParameters())
        .With(this);
}
