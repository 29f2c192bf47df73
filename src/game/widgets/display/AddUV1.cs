namespace Vantolo.Game;

/// <summary>
/// Gives each vertex its place within the mesh's bounds as a second texture coordinate, for effects across all of it.
/// Kept for such effects; no screen uses it yet.
/// </summary>
public sealed class AddUV1 : Component, IMeshEffect
{
    public void ModifyMesh(Span<MeshVertex> vertices)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var vertex in vertices)
            (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));

        foreach (ref var vertex in vertices)
        {
            var (x, y) = (vertex.Position.X, vertex.Position.Y);
            vertex.UV1 = new Vector4(MathEx.InverseLerp(min.X, max.X, x), MathEx.InverseLerp(min.Y, max.Y, y), 0f, 0f);
        }
    }
}
