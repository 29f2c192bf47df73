using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vantolo.Engine;

/// <summary>
/// A run of placed glyphs, held by the drawing library alone. Its own wrapper for one is an object, registered in a table,
/// so a label whose count changes every second would make garbage with each change.
/// </summary>
internal readonly struct GlyphRun
{
    private const string Library = "libSkiaSharp";

    private readonly nint handle;

    private GlyphRun(nint handle) => this.handle = handle;

    /// <summary>Ends the builder's runs in one; none if it has none.</summary>
    public static GlyphRun? Build(SKTextBlobBuilder builder) => Make(builder.Handle) is not 0 and var made ? new GlyphRun(made) : null;

    public void Draw(SKCanvas canvas, float x, float y, SKPaint paint) => DrawBlob(canvas.Handle, handle, x, y, paint.Handle);

    public void Release() => Unref(handle);

    [DllImport(Library, EntryPoint = "sk_textblob_builder_make")]
    private static extern nint Make(nint builder);

    [DllImport(Library, EntryPoint = "sk_canvas_draw_text_blob")]
    private static extern void DrawBlob(nint canvas, nint blob, float x, float y, nint paint);

    [DllImport(Library, EntryPoint = "sk_textblob_unref")]
    private static extern void Unref(nint blob);
}
