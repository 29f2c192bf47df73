namespace Vantolo.Game;

public sealed partial class CharacterUI
{
    // The pool of shade on the ground is part of the texture; this one lifts the mascot off what is behind it.
    private static readonly Vector2 ShadowOffset = new(0.01f, -0.008f);
    private static readonly Color ShadowTint = Color.Black.WithAlpha(0.16f);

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
        shadow = Layer("Shadow", ShadowOffset, ShadowTint);
        character = Layer("Mascot", Vector2.Zero, Color.White);
        var node = new Node(nameof(CharacterUI), shadow.Node, character.Node);
        node.Rect.SizeDelta = new Vector2(size);
        return node;
    }

    private static RawImage Layer(string name, Vector2 offset, Color tint)
    {
        var image = new Node(name).Add(new RawImage { Color = tint });
        image.Rect.SetAnchors(offset, Vector2.One + offset);
        image.Rect.SizeDelta = Vector2.Zero;
        return image;
    }
}
