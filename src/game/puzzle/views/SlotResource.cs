/*
 * Holds the base for slot art, with hooks for being placed on a cell and for a match passing, and
 * the ordinary art that picks one of two sprites by cell.
 */
namespace Vantolo.Game;

/// <summary>The art of a slot.</summary>
public class SlotResource : Component
{
    public Slot? slotData { get; private set; }

    public GamePos pos { get; private set; }

    public virtual void SetResource(Slot slotData, GamePos pos) => (this.slotData, this.pos) = (slotData, pos);

    public virtual void OnMatchPassed()
    {
    }
}

/// <summary>The art of the ordinary slots, which makes a checkerboard.</summary>
public sealed class SlotResource_Normal : SlotResource
{
    public static readonly Template<SlotResource_Normal> Template = new("Slot_Normal", () =>
    {
        var root = CellGrid.Cell("board/slot_1");
        root.Add(new SlotResource_Normal
        {
            imageSlot = root.Require<Image>(),
            sprite1 = Art.Sprite("board/slot_1"),
            sprite2 = Art.Sprite("board/slot_2"),
        });
        return root;
    });

    public required Image imageSlot;
    public required Sprite sprite1;
    public required Sprite sprite2;

    /// <summary>
    /// Cells (0,0) and (1,1) get sprite1, (0,1) gets sprite2. It is chosen on every call because a
    /// pooled copy may come from a cell of the other shade.
    /// </summary>
    public override void SetResource(Slot slotData, GamePos pos) =>
        imageSlot.Sprite = (pos.x + pos.y) % 2 == 0 ? sprite1 : sprite2;
}
