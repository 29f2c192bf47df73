/*
 * Builds the node trees that BlockResourceData hands out as block art. Both templates go through
 * Tile, which stacks a picture on a tile, hides a burst beside it and puts the art component and
 * its animator on the root. They differ in the component and in whether it keeps hold of the
 * picture.
 */
namespace Vantolo.Game;

/// <summary>The art templates of the blocks: a cream tile with a picture, which pops into a ring and sparkles.</summary>
public static class BlockArt
{
    /// <summary>By art number. Maps tend to use the low numbers, so neighbours in this list differ the most.</summary>
    private static readonly string[] Pictures =
    [
        "mushroom", "star", "moon", "drop", "leaf", "heart", "fish", "gem", "cherries", "acorn",
        "flower", "cat", "carrot", "grapes", "bolt", "umbrella", "melon", "butterfly", "clover", "key",
    ];

    public static readonly Template<BlockResource_Normal> Normal = new("Block_Normal", () =>
    {
        // The sprites keep the order of Pictures, so moving a name there changes which sprite an
        // index yields.
        var art = new BlockResource_Normal { artImages = [.. Pictures.Select(name => Art.Sprite("blocks/" + name))] };
        return Tile(art, out art.imageArt);
    });

    /// <summary>
    /// The picture is discarded because this art keeps the face that Tile gives it.
    /// </summary>
    public static readonly Template<BlockResource> Random = new("Block_Random", () => Tile(new BlockResource(), out _));

    private static Node Tile(BlockResource art, out Image picture)
    {
        var face = CellGrid.Cell("blocks/random");
        picture = face.Require<Image>();
        picture.SetNativeSize();
        face.LocalPosition = new Vector3(0f, 3f, 0f);

        var tile = CellGrid.Cell("board/tile", face);
        var ring = CellGrid.Cell("fx/ring");
        // Inactive until the clip's key at 0.1 seconds switches it on.
        var burst = new Node("Burst", ring) { Active = false };
        burst.Add(new Particles
        {
            Sprite = Art.Sprite("fx/sparkle"),
            Colors = [Color.White, Theme.Gold, Theme.Cream],
            Burst = 12,
            Capacity = 12,
            Life = (0.3f, 0.42f),
            Speed = (260f, 520f),
            Drag = 5f,
            Size = (24f, 44f),
            Spin = (-240f, 240f),
            EndScale = 0.4f,
        });

        var root = art.pivotObj = CellGrid.Cell(null, tile, burst);
        root.Add(art);
        art.anim = root.Add(new Animator());
        // The tile swells to 1.18 by 0.08 seconds and is gone by 0.2, while the burst starts at
        // 0.1. A sparkle born then lives at most 0.42 seconds, ending by 0.52, within the clip's
        // 0.55.
        art.anim.Layer().State("Idle").State("Destory", new Clip(0.55f)
            .Key(Channel.Scale(tile), (0f, 1f), (0.08f, 1.18f, Ease.OutQuad), (0.2f, 0f, Ease.InQuad))
            .Key(Channel.Active(burst), (0.1f, 0f), (0.1f, 1f))
            .Key(Channel.Scale(ring), (0.1f, 0.7f), (0.42f, 1.7f, Ease.OutCubic))
            .Key(Channel.Alpha(ring.Require<Image>()), (0.18f, 0.95f), (0.42f, 0f)));
        return root;
    }
}
