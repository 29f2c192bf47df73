using System.Globalization;
using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace Vantolo.Game;

/// <summary>An SVG drawing of a mascot or a costume, cut into pieces along its top-level groups.</summary>
public sealed class Sheet
{
    /// <summary>The side of every sheet, and of what a stage's camera sees.</summary>
    public const float Side = 512f;

    private readonly XElement root;

    /// <exception cref="InvalidDataException">The file is not well-formed.</exception>
    public Sheet(string name, byte[] svg)
    {
        Name = name;
        try
        {
            root = XElement.Load(new MemoryStream(svg));
        }
        catch (XmlException error)
        {
            throw new InvalidDataException($"\"{name}\" is not a drawing: {error.Message}", error);
        }

        Pieces = [.. root.Elements(root.Name.Namespace + "g").Select(group => new SheetPiece(this, group))];
    }

    public string Name { get; }

    public IReadOnlyList<SheetPiece> Pieces { get; }

    /// <summary>From a sheet's coordinates (from its top left, y down) to a rig's (from its middle, y up).</summary>
    public static Vector2 ToRig(float x, float y) => new(x - Side / 2f, Side / 2f - y);

    /// <summary>The root's <c>data-</c> attribute of that name.</summary>
    public string? Data(string key) => (string?)root.Attribute($"data-{key}");

    public SheetPiece? Find(string name) => Pieces.FirstOrDefault(piece => piece.Name == name);

    internal T Choice<T>(string? text)
        where T : struct, Enum =>
        Enum.TryParse(text, out T value) && Enum.IsDefined(value) ? value : throw Invalid(text, typeof(T).Name);

    internal float Number(string? text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : throw Invalid(text, "number");

    /// <summary>A drawing of one group alone.</summary>
    internal Stream Isolate(XElement group)
    {
        var alone = new XElement(root.Name, root.Attributes(), root.Elements(root.Name.Namespace + "defs"), group);
        return new MemoryStream(Encoding.UTF8.GetBytes(alone.ToString(SaveOptions.DisableFormatting)));
    }

    private InvalidDataException Invalid(string? text, string kind) => new($"\"{Name}\": \"{text}\" is not a valid {kind}.");
}
