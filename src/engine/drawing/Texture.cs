using SkiaSharp;

namespace Vantolo.Engine;

/// <summary>Pixels that a <see cref="RawImage"/> can show.</summary>
public abstract class Texture(int width, int height) : IDisposable
{
    public string Name { get; set; } = "";

    public int Width { get; } = width;

    public int Height { get; } = height;

    public abstract void Dispose();

    protected internal abstract void Draw(DrawContext context, SKRect destination, Color tint);
}
