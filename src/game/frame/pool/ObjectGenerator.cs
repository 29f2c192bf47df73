using System.Diagnostics.CodeAnalysis;

namespace Vantolo.Game;

/// <summary>The pool that every view object is taken from and given back to. Its own node holds the inactive copies.</summary>
public sealed class ObjectGenerator : MonoSingleton<ObjectGenerator>
{
    /// <summary>The copies that are handed out, each with the number of its lease.</summary>
    private readonly Dictionary<Node, long> currentActivatedObjects = [];
    private readonly Dictionary<Node, Origin> activedObjectList = [];
    private readonly Dictionary<Template, Stack<Node>> unActiveObjectList = [];
    private long leaseCount;

    public static int GetParentCount(Node? obj) => obj?.Parent is { } parent ? GetParentCount(parent) + 1 : 0;

    /// <summary>Takes a copy and puts it at its parent's origin, scaled and turned as the template built it.</summary>
    [return: NotNullIfNotNull(nameof(template))]
    public Node? GenerateObject(Template? template, Node? parent)
    {
        if (template is null)
            return null;

        var reused = TakeInactive(template);
        var copy = reused ?? Instantiate(template);
        var activate = reused is not null || copy.Active;
        copy.Active = false;
        if (parent is null)
            Scenes.Active.Add(copy);
        else
            copy.SetParent(parent);

        var origin = activedObjectList[copy];
        copy.LocalScale = origin.Scale;
        copy.LocalPosition = Vector3.Zero;
        copy.Rotation = origin.Rotation;
        currentActivatedObjects[copy] = ++leaseCount;
        copy.Active = activate;
        return copy;
    }

    [return: NotNullIfNotNull(nameof(template))]
    public T? GenerateObject<T>(ITemplate<T>? template, Node? parent)
        where T : Component => GenerateObject(template?.Untyped, parent)?.Require<T>();

    // A typed template fits both overloads above; this one settles that it gives the component.
    [return: NotNullIfNotNull(nameof(template))]
    public T? GenerateObject<T>(Template<T>? template, Node? parent)
        where T : Component => GenerateObject((ITemplate<T>?)template, parent);

    /// <summary>Gives a copy back. An object that the pool did not make is destroyed.</summary>
    public void UnActiveObject(Node? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.Parent == Node)
            return;
        if (!activedObjectList.TryGetValue(obj, out var origin) || Node.IsDestroyed)
        {
            obj.Destroy();
            return;
        }

        currentActivatedObjects.Remove(obj);
        obj.Active = false;

        // Being disabled may already have made the copy give itself back.
        if (obj.Parent == Node)
            return;
        obj.SetParent(Node);
        InactiveCopies(origin.Template).Push(obj);
        obj.Get<IPooled>()?.OnReturnedToPool();
    }

    /// <summary>Gives a copy back, unless it has been back since the lease was taken.</summary>
    public void UnActiveObject(Lease lease)
    {
        if (IsCurrent(lease))
            UnActiveObject(lease.Copy);
    }

    public void UnActiveChildren(Node parent)
    {
        foreach (var child in parent.Children.ToArray())
            UnActiveObject(child);
    }

    public Lease GetLease(Node copy) => new(copy, currentActivatedObjects.GetValueOrDefault(copy));

    public bool IsCurrent(Lease lease) =>
        currentActivatedObjects.TryGetValue(lease.Copy, out var number) && number == lease.Number && !lease.Copy.IsDestroyed;

    /// <summary>
    /// Makes copies until the template has so many inactive ones. Kept for filling a pool before a busy moment; no screen
    /// uses it yet.
    /// </summary>
    public void GenerateInAdvance(Template template, int count)
    {
        for (var missing = count - InactiveCopies(template).Count(copy => !copy.IsDestroyed); missing > 0; missing--)
            UnActiveObject(Instantiate(template));
    }

    /// <summary>Takes back what is handed out, parents first. What has thereby left the scene stays where it hangs.</summary>
    public void ReturnActivatingObjects()
    {
        foreach (var copy in currentActivatedObjects.Keys.OrderBy(GetParentCount).ToArray())
        {
            if (copy.Scene != Scenes.Persistent)
                UnActiveObject(copy);
        }

        foreach (var gone in activedObjectList.Keys.Where(copy => copy.IsDestroyed).ToArray())
        {
            activedObjectList.Remove(gone);
            currentActivatedObjects.Remove(gone);
        }
    }

    public Template? GetOriginObject(Node obj) => activedObjectList.GetValueOrDefault(obj)?.Template;

    /// <summary>The size that the template gave a copy's rectangle.</summary>
    public Vector2 GetOriginSizeDelta(Node copy) => activedObjectList[copy].SizeDelta;

    private Node Instantiate(Template template)
    {
        var copy = template.Instantiate();
        var sizeDelta = copy.HasRect ? copy.Rect.SizeDelta : default;
        activedObjectList[copy] = new Origin(template, copy.LocalScale, copy.LocalRotation, sizeDelta);
        return copy;
    }

    private Node? TakeInactive(Template template)
    {
        var copies = InactiveCopies(template);
        while (copies.TryPop(out var copy))
        {
            if (!copy.IsDestroyed)
                return copy;
        }

        return null;
    }

    private Stack<Node> InactiveCopies(Template template)
    {
        if (!unActiveObjectList.TryGetValue(template, out var copies))
            unActiveObjectList[template] = copies = [];
        return copies;
    }

    private sealed record Origin(Template Template, Vector3 Scale, Quaternion Rotation, Vector2 SizeDelta);
}
