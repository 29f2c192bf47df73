namespace Vantolo.Game;

public sealed partial class CharacterUI
{
    private const float ShadowFlatness = 0.14f;

    // Flattened about the face and laid under the soles, the round head makes a round pool of shade.
    private static readonly Vector2 ShadowPivot = new(0.5f, CharacterPlace.FaceHeight);
    private static readonly Color ShadowTint = Color.Black.WithAlpha(0.22f);

    /// <summary>A square of that side with a stage of its own: all that most screens need.</summary>
    public static Node WithStage(out CharacterPlace stage, float size) => WithStage(out stage, out _, size);

    public static Node WithStage(out CharacterPlace stage, out CharacterUI view, float size)
    {
        var node = View(out view, size);
        CharacterPlace.Stage(out stage).SetParent(node);
        view.SetCharacterPlace(stage);
        return node;
    }

    /// <summary>A square of that side that shows the stage given to <see cref="SetCharacterPlace"/>.</summary>
    public static Node View(out CharacterUI view, float size)
    {
        var node = Picture(out var character, out var shadow, size);
        view = node.Add(new CharacterUI { character = character, shadow = shadow });
        return node;
    }

    /// <summary>Only the two images, for a component that binds a stage's texture to them itself.</summary>
    public static Node Picture(out RawImage character, out RawImage shadow, float size)
    {
        character = new Node("Mascot").Add(new RawImage());
        character.Rect.SetAnchors(Vector2.Zero, Vector2.One);
        character.Rect.SizeDelta = Vector2.Zero;

        var drop = new Vector2(0f, CharacterPlace.FeetHeight - ShadowPivot.Y);
        shadow = new Node("Shadow") { LocalScale = new Vector3(0.86f, ShadowFlatness, 1f) }.Add(new RawImage { Color = ShadowTint });
        shadow.Rect.SetAnchors(drop, Vector2.One + drop);
        shadow.Rect.SizeDelta = Vector2.Zero;
        shadow.Rect.Pivot = ShadowPivot;

        var node = new Node(nameof(CharacterUI), shadow.Node, character.Node);
        node.Rect.SizeDelta = new Vector2(size);
        return node;
    }
}
