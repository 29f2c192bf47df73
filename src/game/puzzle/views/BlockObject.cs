/*
 * Shows one block as a fixed root with a holder inside it that carries the art. InitBlock fills
 * the holder and must come before blockData is read. Pointer events and selection only set flags;
 * Answer turns the flags into one target scale, and Resize moves the holder there. A block leaves
 * through DestoryBlock or DestroyImmediate, which hand the art and then the node back to
 * ObjectGenerator, and OnDisabled clears the flags for the next use.
 */
namespace Vantolo.Game;

/// <summary>The view of one block: it carries the kind's art, reports the pointer and answers it.</summary>
public sealed class BlockObject : Component, IClickHandler, IPressHandler, IHoverHandler
{
    public static readonly Template<BlockObject> Template = new("Block", () =>
    {
        var holder = CellGrid.Cell();
        var root = CellGrid.Cell(null, holder);
        // The hit area sits on the root, which neither the shake nor the scaling moves; only the
        // holder turns and resizes.
        root.Add(new HitArea());
        root.Add(new BlockObject { resourceParent = holder });

        // It turns about its middle, so the point where markers and lines attach stays put.
        root.Add(new Animator()).Layer()
            .State("Idle")
            .State("Shake", new Clip(0.45f).Key(
                Channel.Angle(holder),
                (0f, 0f), (0.05f, 16f), (0.14f, -14f), (0.23f, 11f), (0.31f, -7f), (0.38f, 3f), (0.45f, 0f)))
            .Then("Shake", "Idle");
        return root;
    });

    public Node resourceParent = null!;

    /// <summary>Asked before the block swells under the pointer or sinks under a press.</summary>
    public Func<bool>? invitesTaps;

    private const float WaveSeconds = 0.35f;

    private Animator anim = null!;
    private Action? onClick;
    private Action? onTouch;
    private Action? onTouchExit;
    private Tween? resize;
    private bool hovered;
    private bool pressed;
    private bool selected;
    private bool leaving;

    public Block blockData { get; private set; } = null!;

    public BlockResource? blockResource { get; private set; }

    public AnchoredRect rt => Rect;

    public void InitBlock(Block blockData, BlockResourceData resourceData)
    {
        blockResource = resourceData.Show(blockData, resourceParent);
        this.blockData = blockData;
    }

    public void SetOnClickCallback(Action? callback) => onClick = callback;

    public void SetOnTouchCallback(Action? callback) => onTouch = callback;

    public void SetOnTouchExitCallback(Action? callback) => onTouchExit = callback;

    /// <summary>Springs in as part of a wave across the board: 0 is its front, 1 its tail.</summary>
    public void Appear(float wave)
    {
        if (!IsLive)
            return;

        // Hidden at once, because the spring may start later: a wave of 0.5 waits 0.175 s, and the
        // tail at 1 waits the full 0.35 s.
        resourceParent.LocalScale = new Vector3(0f, 0f, 1f);
        Resize(1f, 0.28f).After(wave * WaveSeconds);
    }

    public void SetSelected(bool isSelected)
    {
        selected = isSelected;
        Answer();
    }

    public void ShakeBlock() => anim.CrossFade("Shake", 0.05f);

    public void DestoryBlock(float delay)
    {
        // Set before Answer, where it outranks a press, so the block holds its swollen size until
        // it goes, whatever the pointer does.
        leaving = true;
        Node.MoveToFront();
        Answer();
        Run(async () =>
        {
            await Wait.Seconds(delay);
            // The art may already have been handed back during the delay; then there is no ending
            // to wait for.
            if (blockResource is not null)
                await blockResource.DestoryBlockCoroutine();
            DestroyImmediate();
        });
    }

    public void DestroyImmediate()
    {
        ReturnArt();
        ObjectGenerator.Instance.UnActiveObject(Node);
    }

    public void OnPointerClick(PointerEvent pointer) => onClick?.Invoke();

    public void OnPointerDown(PointerEvent pointer)
    {
        // Feel consults invitesTaps for the look alone; the touch callback below runs whatever the
        // answer.
        Feel(isHovered: true, isPressed: true);
        onTouch?.Invoke();
    }

    public void OnPointerUp(PointerEvent pointer) => Feel(hovered, isPressed: false);

    public void OnPointerEnter(PointerEvent pointer) => Feel(isHovered: true, isPressed: false);

    public void OnPointerExit(PointerEvent pointer)
    {
        Feel(isHovered: false, isPressed: false);
        onTouchExit?.Invoke();
    }

    protected override void OnCreated() => anim = Node.Require<Animator>();

    protected override void OnDisabled()
    {
        // The node is reused, so a flag left set here would make the next block start out swollen
        // or pressed.
        hovered = pressed = selected = leaving = false;
        resourceParent.LocalScale = Vector3.One;
    }

    private void Feel(bool isHovered, bool isPressed)
    {
        // With no delegate set the result is null, which counts as invited; only an explicit false
        // drops both flags.
        var invited = invitesTaps?.Invoke() != false;
        (hovered, pressed) = (isHovered && invited, isPressed && invited);
        Answer();
    }

    private void Answer()
    {
        // The first match wins: leaving 1.08, pressed 0.88, selected or hovered 1.08, otherwise 1.
        // A selected block therefore still sinks under a press, in 0.08 s instead of 0.18 s.
        if (IsLive)
            Resize(leaving ? 1.08f : pressed ? 0.88f : selected || hovered ? 1.08f : 1f, pressed ? 0.08f : 0.18f);
    }

    private Tween Resize(float scale, float seconds)
    {
        // Two tweens would fight over the same scale, so the newest replaces the one before, even
        // an Appear still waiting for its turn.
        resize?.Stop();
        return resize = resourceParent.TweenScale(new Vector3(scale, scale, 1f), seconds).Eased(Ease.OutBack);
    }

    private void ReturnArt()
    {
        ObjectGenerator.Instance.UnActiveChildren(resourceParent);
        blockResource = null;
    }
}
