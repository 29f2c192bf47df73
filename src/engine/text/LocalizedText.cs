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
        var parameters = Node.GetInParents<TermParameters>()?.Values;
        if (Label.RichText)
            parameters = parameters?.ToDictionary(pair => pair.Key, pair => Markup.Escape(pair.Value));
        Label.Text = Localization.Translate(Term, parameters);
    }

    protected override void OnEnabled() => Refresh();
}
