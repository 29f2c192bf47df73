namespace Vantolo.Game;

/// <summary>Chained calls that give a node its components and hand it to fields while a view is built.</summary>
public static class NodeWiring
{
    public static Node With(this Node node, Component component) => node.Add(component).Node;

    /// <summary>Adds children to a node that is already made.</summary>
    public static Node Holding(this Node node, params ReadOnlySpan<Node> children)
    {
        foreach (var child in children)
            child.SetParent(node);
        return node;
    }

    /// <summary>Hands the node to a field.</summary>
    public static Node As(this Node node, out Node field) => field = node;

    /// <summary>Hands one of the node's components to a field.</summary>
    public static Node As<T>(this Node node, out T field)
        where T : Component => (field = node.Require<T>()).Node;

    /// <summary>Changes one of the node's components.</summary>
    public static Node Set<T>(this Node node, Action<T> change)
        where T : Component
    {
        change(node.Require<T>());
        return node;
    }

    public static Node Named(this Node node, string name)
    {
        node.Name = name;
        return node;
    }

    public static Node Hidden(this Node node)
    {
        node.Active = false;
        return node;
    }

    public static Node Tinted(this Node node, Color color) => node.Set<Graphic>(graphic => graphic.Color = color);

    /// <summary>Stops the pointer in the node's rectangle.</summary>
    public static Node Solid(this Node node) => node.Get<HitArea>() is null ? node.With(new HitArea()) : node;

    public static Node Masked(this Node node, float radius = 0f) => node.With(new Mask { Radius = radius });

    /// <summary>Makes any node a button that squashes and clicks.</summary>
    public static Node Tappable(this Node node, out Button button, float squash = 0.92f)
    {
        // The sound comes first: the button's action may hide the node.
        node.Solid().With(new ButtonSFXPlay { sfxType = E_SFX.sfx_button }).With(new ButtonTween { scale = squash });
        button = node.Add(new Button());
        node.Get<Plate>()?.Button = button;
        return node;
    }

    public static Node OnClick(this Node node, Action action) => node.Set<Button>(button => button.Clicked += action);

    /// <summary>Swells and shrinks for ever, to draw the eye.</summary>
    public static Node Pulsing(this Node node, float scale = 1.06f, float seconds = 1.2f) =>
        node.Looping(new Clip(seconds, loop: true).Key(Channel.Scale(node), (0f, 1f), (seconds / 2f, scale), (seconds, 1f)));

    /// <summary>Floats up and down for ever, from where it has been placed.</summary>
    public static Node Bobbing(this Node node, float height = 10f, float seconds = 2.4f) =>
        node.Looping(new Clip(seconds, loop: true).Offset(Channel.Y(node), (0f, 0f), (seconds / 2f, height), (seconds, 0f)));

    public static Node Spinning(this Node node, float seconds = 12f) =>
        node.Looping(new Clip(seconds, loop: true).Key(Channel.Angle(node), (0f, 0f), (seconds, -360f, Ease.Linear)));

    public static Node Looping(this Node node, Clip clip)
    {
        node.Add(new Animator { UnscaledTime = true }).Layer().State("Loop", clip);
        return node;
    }
}
