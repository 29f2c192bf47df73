using SkiaSharp;

namespace Vantolo.Engine;

/// <summary>Pixels that a <see cref="RawImage"/> can show.</summary>
public abstract class Texture(int width, int height) : IDisposable
{
    public string Name { get; set; } = "";

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <inheritdoc cref="Graphic.Look"/>
    protected internal virtual int? Look => null;

    public abstract void Dispose();

    /// <summary>The part of a box that is not left clear when the texture is stretched over it.</summary>
    protected internal virtual Box FindContent(Box place) => place;

    protected internal abstract void Draw(DrawContext context, SKRect destination, Color tint);
}
