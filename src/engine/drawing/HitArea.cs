namespace Vantolo.Engine;

/// <summary>Catches the pointer in its rectangle and draws nothing.</summary>
public sealed class HitArea : Graphic
{
    public HitArea() => CatchesPointer = true;

    protected internal override Box DrawBounds => default;

    protected internal override void Draw(DrawContext context) { }
}
