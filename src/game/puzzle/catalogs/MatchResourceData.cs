namespace Vantolo.Game;

/// <summary>The match line and the selection marker of one side.</summary>
public sealed class MatchResourceData(ITemplate<MatchLine> matchLine, Template selectObj)
{
    /// <summary>The local side's, and that of a game played alone.</summary>
    public static readonly MatchResourceData Left =
        new(MatchArt.Line("MatchLine_Left", Theme.Own), MatchArt.Marker("Marker_Left", Theme.Gold));

    public static readonly MatchResourceData Right =
        new(MatchArt.Line("MatchLine_Right", Theme.Other), MatchArt.Marker("Marker_Right", Theme.Other));

    public ITemplate<MatchLine> MatchLine => matchLine;

    public Template SelectObj => selectObj;
}
