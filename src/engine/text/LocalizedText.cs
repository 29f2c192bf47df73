namespace Vantolo.Engine;

/// <summary>Keeps its node's <see cref="Label"/> showing a term, filled from the nearest <see cref="TermParameters"/>.</summary>
public sealed class LocalizedText : Component
{
    public string? Term
    {
        get;
        set
        {
            field = value;
            if (IsLive)
                Refresh();
        }
    }

    public Label Label => Node.Require<Label>();

    public void Refresh()
    {
        var label = Label;
        label.SetText(Localization.TranslateInPlace(Term, Node.GetInParents<TermParameters>()?.Values, label.RichText));
    }

    protected override void OnEnabled() => Refresh();
}
