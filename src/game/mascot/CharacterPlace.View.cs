namespace Vantolo.Game;

public sealed partial class CharacterPlace
{
    /// <summary>Where the soles are in the texture, as a share of its height from the bottom.</summary>
    public const float FeetHeight = 0.047f;

    /// <summary>The middle of the face, likewise. The head is about half as wide as the texture.</summary>
    public const float FaceHeight = 0.46f;

    /// <summary>The top of the head, likewise; ears and hats rise above it.</summary>
    public const float HeadTopHeight = 0.67f;

    /// <summary>A stage for the pool. It is empty whenever it is taken out.</summary>
    public static readonly Template<CharacterPlace> Template = new(nameof(CharacterPlace), () => Stage(out _));

    /// <summary>A stage to put anywhere in a view's tree. It draws nothing on the screen by itself.</summary>
    public static Node Stage(out CharacterPlace stage)
    {
        var parent = new Node("Character") { Offscreen = true };
        var node = new Node(nameof(CharacterPlace), parent);
        var camera = node.Add(new Camera { Subject = parent, ViewHeight = Sheet.Side });
        stage = node.Add(new CharacterPlace { characterCamera = camera, characterParent = parent });
        return node;
    }
}
