namespace Vantolo.Engine;

/// <summary>A corner of a triangle, in its node's space, with two texture coordinates.</summary>
public record struct MeshVertex(Vector2 Position, Vector2 UV0, Vector4 UV1 = default);

/// <summary>A component that edits the <see cref="Mesh"/> of its node whenever that is built.</summary>
public interface IMeshEffect
{
    void ModifyMesh(Span<MeshVertex> vertices);
}

/// <summary>A node's rectangle as triangles, for a <see cref="Graphic"/> that draws vertices with a shader of its own.</summary>
public static class Mesh
{
    public const int VertexCount = 6;

    private static readonly Vector2[] Corners = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 1f), new(1f, 0f), new(0f, 0f)];

    /// <summary>
    /// Writes <see cref="VertexCount"/> vertices and lets the node's enabled effects edit them, in their order.
    /// </summary>
    public static void Build(Node node, Span<MeshVertex> vertices)
    {
        var bounds = node.Rect.Bounds;
        for (var i = 0; i < VertexCount; i++)
            vertices[i] = new MeshVertex(bounds.Min + bounds.Size * Corners[i], Corners[i]);

        foreach (var component in node.ComponentList)
        {
            if (component is IMeshEffect effect && component.Enabled)
                effect.ModifyMesh(vertices[..VertexCount]);
        }
    }
}
