namespace Vantolo.Game;

/// <summary>Marks a costume model that takes the place of its wearer's tail, with one of its own or by shutting it in.</summary>
public sealed class CostumeTail : Component;
