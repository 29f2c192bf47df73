namespace Vantolo.Game;

/// <summary>A few words that spring up on the board's edge and go again. A new banner replaces the one showing.</summary>
public sealed class BattleBanner : Component
{
    private const string HiddenState = "Hidden";
    private const string ShowState = "Show";

    private Animator anim = null!;
    private Node slab = null!;
    private Plate plate = null!;
    private LocalizedText text = null!;

    public static Node View(out BattleBanner banner)
    {
        banner = new BattleBanner();
        var slab = banner.slab = Row(0, Term(out banner.text, Theme.Headline with { Size = 50f, Outline = 6f }))
            .Set<StackLayout>(row => row.Padding = new Padding(52f, 52f, 12f, 22f))
            .With(banner.plate = new Plate { Radius = 40f, Lip = 10f, Outline = 5f, Glossy = true })
            .Hidden();
        var root = Area(0, 0, slab).With(banner);
        banner.anim = root.Add(new Animator());
        banner.anim.Layer().State(HiddenState).State(ShowState, new Clip(1.3f)
            .Key(Channel.Active(slab), (1.29f, 1f), (1.3f, 0f))
            .Key(Channel.Scale(slab), (0f, 0.2f), (0.25f, 1f, Ease.OutBack), (1.1f, 1.04f), (1.3f, 0f, Ease.InBack))
            .Key(Channel.Angle(slab), (0f, 12f), (0.2f, -4f), (0.4f, 2f)));
        return root;
    }

    public void Show(string term, Tone tone)
    {
        text.Term = term;
        plate.Tone = tone;
        anim.Play(ShowState);
    }

    /// <summary>Takes the banner away at once, for words that answer the player and would lie under it.</summary>
    public void Hide()
    {
        anim.Play(HiddenState);
        slab.Active = false;
    }
}
