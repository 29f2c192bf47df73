/*
 * Turns a costume's sheet into a template that can be instantiated repeatedly. Load reads the slot
 * and prepares a template for each piece through Part, whose nodes get the kind of picture that
 * Picture chooses. The sheet is read once, while nodes and pictures are made anew for each
 * instance.
 */
namespace Vantolo.Game;

/// <summary>Makes a costume model out of a costume's sheet.</summary>
public static class CostumeLoader
{
    private static readonly Vector2 RightPaw = Sheet.ToRig(340f, 415f);

    /// <exception cref="InvalidDataException">The sheet is broken.</exception>
    public static Template Load(string name, byte[] svg)
    {
        var sheet = new Sheet(name, svg);
        var slot = sheet.Choice<CostumeType>(sheet.Data("slot"));
        // ToList runs Part for each piece at once, so a missing draw order throws from Load and
        // not when the costume is first put on.
        var parts = sheet.Pieces.Select(piece => Part(sheet, piece, slot)).ToList();
        var hidesTail = sheet.Data("hides-tail") == "true";
        return new Template(name, () =>
        {
            var model = new Node(name, [.. parts.Select(part => part.Instantiate())]);
            return hidesTail ? model.With(new CostumeTail()) : model;
        });
    }

    private static Template Part(Sheet sheet, SheetPiece piece, CostumeType slot)
    {
        var order = piece.Order ?? throw new InvalidDataException($"\"{sheet.Name}\": \"{piece.Name}\" has no draw order.");
        AdditionalClothType? hand = piece.Data("hand") is { } side ? sheet.Choice<AdditionalClothType>(side) : null;
        // Declared ahead of its value because the lambda passes the template itself to
        // CostumeCloth; it is assigned by the time a part is instantiated.
        Template part = null!;
        return part = new Template(piece.Name, () =>
        {
            var node = new Node();
            node.Add(Picture(piece, slot, hand)).SortingOrder = order;
            if (hand is not null)
                node.Add(new CostumeCloth(hand.Value, part));
            return node;
        });
    }

    /// <summary>
    /// The side counts here only in the hand slot, where the left paw is the right one mirrored
    /// across x = 0. Elsewhere a sided piece still gets its CostumeCloth, but its picture follows
    /// the named bone or is a plain RigPiece.
    /// </summary>
    private static RigPiece Picture(SheetPiece piece, CostumeType slot, AdditionalClothType? hand) => (slot, hand) switch
    {
        (CostumeType.Hand, AdditionalClothType.RHand) => new HeldPiece(piece, RightPaw),
        (CostumeType.Hand, AdditionalClothType.LHand) => new HeldPiece(piece, RightPaw with { X = -RightPaw.X }),
        _ => piece.Data("follow") is { } bone ? new FollowingPiece(piece, bone) : new RigPiece(piece),
    };
}
