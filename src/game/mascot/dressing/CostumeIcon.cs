namespace Vantolo.Game;

/// <summary>Shows a costume's icon. Until the costumes have been downloaded, the picture of its slot stands in.</summary>
public sealed class CostumeIcon : Image
{
    private SpecCostume? costume;

    public static Node View(out CostumeIcon icon, float size) => Area(size, size).With(icon = new CostumeIcon());

    public static string SlotArt(CostumeType slot) => $"ui/slot_{slot}".ToLowerInvariant();

    public void Show(SpecCostume? shown)
    {
        costume = shown;
        Redraw();
    }

    protected override void OnEnabled()
    {
        CostumeResourceManager.CostumesArrived += Redraw;
        Redraw();
    }

    protected override void OnDisabled() => CostumeResourceManager.CostumesArrived -= Redraw;

    private void Redraw() => Sprite = costume is null
        ? null
        : CostumeResourceManager.GetCostumeIcon(costume.resourceName) ?? Art.Sprite(SlotArt(costume.position));
}
