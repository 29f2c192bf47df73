namespace Vantolo.Game;

/// <summary>The line under the save button, which says how the map on the screen stands to the server's.</summary>
public sealed class SaveStatus : Component
{
    private LocalizedText text = null!;
    private Node check = null!;

    public static Node View(out SaveStatus status)
    {
        status = new SaveStatus();
        return Pill(Row(8, Picture("ui/check", 30).As(out status.check).Hidden(), Term(out status.text, Theme.BrightSmall)))
            .Tinted(Theme.Deep)
            .With(status);
    }

    public void Show(string term, Color color)
    {
        (text.Term, text.Label.Color, check.Active) = (term, color, false);
        Node.Tinted(Theme.Deep);
    }

    /// <summary>Marks the moment at which a save has gone through.</summary>
    public void ShowSaved()
    {
        Show("Maptool_Status_Saved", Color.White);
        check.Active = true;
        Node.StopTweens();
        Node.Tinted(Theme.Go).Scaled(1.25f).TweenScale(1f, 0.5f).Eased(Ease.OutBack);
        SoundManager.Instance.PlaySFX(E_SFX.sfx_tutorial_success);
    }
}
