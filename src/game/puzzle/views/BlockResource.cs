namespace Vantolo.Game;

/// <summary>The art of a block.</summary>
public class BlockResource : Component
{
    public Animator? anim;

    /// <summary>Where markers and match lines attach.</summary>
    public Node pivotObj = null!;

    public Vector3 GetPivotPos() => pivotObj.Position;

    public virtual void SetResource(Block block)
    {
    }

    public virtual async Task DestoryBlockCoroutine()
    {
        if (anim is null)
            return;

        anim.Play("Destory");
        await anim.PlayedThrough();
    }
}

/// <summary>The art of the ordinary blocks: one picture for each art number.</summary>
public sealed class BlockResource_Normal : BlockResource
{
    public Image imageArt = null!;
    public List<Sprite> artImages = [];

    public override void SetResource(Block block)
    {
        if (block is not Block_Normal { artNum: > 0 and var number } || number > artImages.Count)
            return;

        imageArt.Sprite = artImages[number - 1];
        imageArt.SetNativeSize();
    }
}
