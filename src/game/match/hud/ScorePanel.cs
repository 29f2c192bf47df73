namespace Vantolo.Game;

/// <summary>A read-out with one number for each team. Kept for a score board by team; no screen uses it yet.</summary>
public sealed class ScorePanel(Node panelParent, Template<NumberPanel> numberPanelPrefab) : Component
{
    private readonly Dictionary<string, NumberPanel> numPanels = [];

    /// <summary>Adds a team at 0. All panels look alike.</summary>
    public void AddTeam(string team)
    {
        if (!numPanels.ContainsKey(team))
            numPanels[team] = ObjectGenerator.Instance.GenerateObject(numberPanelPrefab, panelParent);
        SetNumber(team, 0);
    }

    public void SetNumber(string team, int number) => numPanels.GetValueOrDefault(team)?.SetNumber(number);

    public void SetNumberAll(int number)
    {
        foreach (var panel in numPanels.Values)
            panel.SetNumber(number);
    }

    public void Clear()
    {
        foreach (var panel in numPanels.Values)
            ObjectGenerator.Instance.UnActiveObject(panel.Node);
        numPanels.Clear();
    }
}
