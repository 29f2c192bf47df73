namespace Vantolo.Engine;

/// <summary>
/// A named recipe for a node tree. It holds no state of a running game, so it can be a static field; the pool files its
/// copies under the template object, so make each template once.
/// </summary>
public class Template(string name, Func<Node> build)
{
    public string Name { get; } = name;

    /// <summary>A copy that never comes to life, from which sizes and settings can be read.</summary>
    public Node Sample
    {
        get
        {
            var samples = App.State<Dictionary<Template, Node>>();
            if (!samples.TryGetValue(this, out var sample))
                samples[this] = sample = Instantiate();
            return sample;
        }
    }

    /// <summary>Builds a copy outside any scene; its components are told "created" once it is put into one.</summary>
    public Node Instantiate()
    {
        var node = build();
        node.Name = Name;
        return node;
    }
}

/// <summary>A template whose root carries a <typeparamref name="T"/>.</summary>
public sealed class Template<T>(string name, Func<Node> build) : Template(name, build), ITemplate<T>
    where T : Component
{
    public Template Untyped => this;

    public T Prototype => Sample.Require<T>();
}

/// <summary>Lets a template of a derived component stand where one of its base is asked for.</summary>
public interface ITemplate<out T>
    where T : Component
{
    Template Untyped { get; }

    /// <summary>The component on the template's <see cref="Template.Sample"/>.</summary>
    T Prototype { get; }
}
