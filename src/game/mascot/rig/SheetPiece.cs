using System.Xml.Linq;

namespace Vantolo.Game;

/// <summary>One cut-out of a <see cref="Sheet"/>. Its picture is prepared in the background, or when it is first drawn.</summary>
public sealed class SheetPiece
{
    /// <summary>Small to keep for every piece, and enough to show until the scale of its screen is ready.</summary>
    private const float PreviewScale = 0.5f;

    private readonly Sheet sheet;
    private readonly XElement group;
    private readonly Lazy<(Sprite Sprite, Box Place)> art;

    internal SheetPiece(Sheet sheet, XElement group)
    {
        this.sheet = sheet;
        this.group = group;
        Name = (string?)group.Attribute("id") ?? "";
        art = new(() => new Sprite($"{sheet.Name}/{Name}", () => sheet.Isolate(group)).Trim());
        App.Current.Platform.WarmUp?.Invoke(() => Sprite.Rasterize(PreviewScale));
    }

    public string Name { get; }

    public Sprite Sprite => art.Value.Sprite;

    /// <summary>Where the sprite lies on the rig at rest.</summary>
    public Box Place => art.Value.Place;

    public int? Order => Data("order") is { } order ? (int)sheet.Number(order) : null;

    /// <summary>The share of the clips' turns that the piece's bone makes.</summary>
    public float Swing => sheet.Number(Data("swing") ?? "1");

    public Vector2? Pivot => Data("pivot")?.Split(' ') is [var x, var y] ? Sheet.ToRig(sheet.Number(x), sheet.Number(y)) : null;

    /// <summary>The group's <c>data-</c> attribute of that name.</summary>
    public string? Data(string key) => (string?)group.Attribute($"data-{key}");
}
