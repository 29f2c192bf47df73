/*
 * Builds the nodes of an item's effect and the one clip that times them. Build reads itemIcon,
 * effectWaitTime and despawnDelay, so they must be set before it is called, as the object
 * initializers do. It hands the clip out so that a derived effect can add its own moments, as the
 * shuffle's does.
 */
namespace Vantolo.Game;

public partial class GameItemResource
{
    /// <summary>An effect that is only its icon: thrown, shown off and gone after <paramref name="seconds"/>.</summary>
    public static Template<GameItemResource> Plain(string icon, double seconds) => new(icon, () => new GameItemResource
    {
        itemIcon = Art.Sprite("ui/" + icon),
        effectWaitTime = 1.2f,
        despawnDelay = (float)seconds,
    }.Build(caption: Layer(), out _));

    /// <summary>The icon lands in a burst of light with its caption, and whirls away as the item acts.</summary>
    protected Node Build(Node caption, out Clip clip)
    {
        // The disc and the caption form one medal that scales as a whole, while the icon stays
        // outside it because it spins and shrinks on its own.
        var root = Area(0, 0,
            Picture("fx/rays", 600).As(out Image rays),
            Picture("fx/ring", 300).As(out Image ring),
            Sparks.Burst(30, speed: 1000f).As(out Particles sparks),
            Layer(Panel(Tone.Gold).Sized(290, 300).Set<Plate>(disc => (disc.Radius, disc.Outline) = (150f, 6f)), caption)
                .As(out Node medal),
            Picture(out var icon, 190));
        icon.Sprite = itemIcon;

        // Acting at 1.2 means gone at 1.5. A shorter despawnDelay would return the node to the
        // pool before the clip's last keys.
        var (acts, gone) = (effectWaitTime, effectWaitTime + 0.3f);
        // Landing is 0.95, and the icon's scale has a key 0.12 later, so acts must lie beyond 1.07
        // to keep the keys in order.
        clip = new Clip(despawnDelay)
            .Key(Channel.Angle(icon.Node),
                (ThrowDelay, 0f), (Landing, -360f, Ease.OutQuad), (acts - 0.1f, -345f), (gone, -900f, Ease.InQuad))
            .Key(Channel.Scale(icon.Node), (Landing, 1f), (Landing + 0.12f, 1.25f), (acts, 1.15f), (gone, 0f, Ease.InBack))
            .Key(Channel.Scale(rays.Node),
                (Landing - 0.15f, 0f), (Landing + 0.1f, 1f, Ease.OutCubic), (acts, 1f), (gone, 0f, Ease.InQuad))
            .Key(Channel.Angle(rays.Node), (Landing - 0.15f, 0f), (gone, -70f, Ease.Linear))
            .Key(Channel.Scale(medal), (Landing - 0.15f, 0f), (Landing + 0.1f, 1f, Ease.OutBack), (acts + 0.1f, 1f), (gone, 0f))
            .Key(Channel.Alpha(ring), (acts, 0f), (acts, 0.9f), (gone, 0f))
            .Key(Channel.Scale(ring.Node), (acts, 0.5f), (gone, 2.3f, Ease.OutQuad))
            .At(acts, sparks.Play);
        root.Add(new Animator()).Layer().State("Use", clip);
        return root.With(this);
    }
}
