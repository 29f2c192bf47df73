/*
 * Drives one animator layer with a state for nobody and one for each side. AddTo builds the clips
 * once, with the two name plates swapped between them, so that each side's state raises one name
 * and dims the other. Show then picks the state, and compares with Side first, so that repeating
 * the same side does not restart its clip.
 */
namespace Vantolo.Game;

/// <summary>Shows whose turn it is: the board's frame lights up in the mover's colour, and the other's name dims.</summary>
public sealed class TurnIndicator : Component
{
    private const string NobodyState = "Nobody";
    /// <summary>
    /// Indexed by side, as SideColors is, so both must keep the local side at 0 and the other at 1.
    /// </summary>
    private static readonly string[] SideStates = ["Own", "Other"];
    private static readonly Color[] SideColors = [Theme.Own, Theme.Other];

    private FrameGlow glow = null!;
    private Animator anim = null!;

    /// <summary>0 for the local side and 1 for the other; none between turns.</summary>
    public int? Side { get; private set; }

    public static TurnIndicator AddTo(Node node, FrameGlow glow, Plate ownName, Plate otherName)
    {
        glow.Alpha = 0f;
        var anim = node.Add(new Animator());
        anim.Layer()
            .State(NobodyState, new Clip(0.2f))
            .State(SideStates[0], Turn(glow, ownName, otherName))
            .State(SideStates[1], Turn(glow, otherName, ownName));
        return node.Add(new TurnIndicator { glow = glow, anim = anim });
    }

    public void Show(int? side)
    {
        if (side == Side)
            return;

        Side = side;
        if (side is not (0 or 1))
        {
            anim.CrossFade(NobodyState, 1f);
            return;
        }

        // The clips animate the glow's alpha and wave but not its colour, so the colour is set
        // here, before the clip plays.
        glow.Color = SideColors[side.Value];
        anim.Play(SideStates[side.Value]);
    }

    private static Clip Turn(FrameGlow glow, Plate mover, Plate waiter) => new Clip(0.5f)
        .Key(Channel.Alpha(glow), (0f, 0f), (0.1f, 1f))
        .Key(new Channel(glow, "wave", () => glow.Wave, v => glow.Wave = v), (0f, 0f), (0.5f, 1f, Ease.OutCubic))
        .Key(Channel.Scale(mover.Node), (0f, 1f), (0.12f, 1.14f), (0.35f, 1.06f))
        .Key(Channel.Scale(waiter.Node), (0f, 1f), (0.2f, 0.9f))
        .Key(Shade(waiter), (0f, 0f), (0.2f, 0.8f));

    /// <summary>
    /// The plate's shade is not read back, so the getter gives a plain 0. The setter turns a share
    /// into a colour: 0.8 is four fifths of the way from white to dusk.
    /// </summary>
    private static Channel Shade(Plate plate) =>
        new(plate, "shade", () => 0f, share => plate.Color = Color.Lerp(Color.White, Theme.Dusk, share));
}
