namespace Vantolo.Game;

/// <summary>The base of every dialog. Copies are pooled: whatever a popup shows is set anew each time it is opened.</summary>
public class Popup : Component
{
    public E_Popup type;
    public Action? closeEvent;
    public bool isOpenTweening = true;
    public TweenTimelineSequence? animationOpen;
    public bool isCloseTweening = true;
    public TweenTimelineSequence? animationClose;
    public bool useBackBlockRayCastTarget = true;
    public Color colorBackBlock = new(0f, 0f, 0f, 0.78431f);
    public E_SFX openSound;
    public E_SFX closeSound;
    public bool canBackButtonClose = true;
    public bool useBackBlockClose = true;

    /// <summary>Whether the popup below stays in sight while this one is open.</summary>
    public bool canOverlapPopup;

    /// <summary>Whether this popup stays in sight under whatever opens over it, as the place that the player is in.</summary>
    public bool staysInSightWhenCovered;

    private Canvas canvas = null!;
    private Raycaster raycaster = null!;
    private Tween? sequenceOpen;
    private Tween? sequenceClose;
    private long shownFrame;

    /// <summary>On the stack, whether on top or covered.</summary>
    public bool IsOpen => PopupManager.Instance.IsOpen(this);

    public bool IsOnTop => PopupManager.Instance.GetCurrentPopup() == this;

    internal bool IsCloseRequested { get; set; }

    internal bool TakesInput
    {
        set => raycaster.Enabled = value;
    }

    public virtual void SetUILayer() { }

    public virtual void OnPopupOpen() { }

    /// <summary>It has been opened, or is on top again.</summary>
    public virtual void OnPopupShow() => SetUILayer();

    /// <summary>Closes this popup if it is the top one, then runs the close action that it was opened with.</summary>
    public virtual void OnPopupClose()
    {
        if (!IsOnTop)
            return;

        var popups = PopupManager.Instance;
        var afterClose = closeEvent;
        popups.Close();

        // First, because the close action may cover the waiting popup again.
        popups.CloseRequested();
        afterClose?.Invoke();
    }

    /// <summary>Closes this popup now, or, if another covers it, as soon as it is on top again.</summary>
    public void CloseWhenOnTop()
    {
        IsCloseRequested = IsOpen;
        PopupManager.Instance.CloseRequested();
    }

    public void SetSortingOrder(int order)
    {
        canvas.OverrideSorting = true;
        canvas.SortingOrder = 2 * order + 1;
    }

    public int GetSortingOrder() => canvas.SortingOrder;

    public void PlayOpenAnimation()
    {
        shownFrame = Clock.FrameCount;
        OnOpenAnimationStart();
        sequenceClose?.Rewind();
        if (isOpenTweening && sequenceOpen is not null)
            sequenceOpen.Then(OnOpenAnimationEnd).Restart();
        else
            OnOpenAnimationEnd();
    }

    /// <summary>Afterwards the popup goes back to the pool, or, without <paramref name="isRemove"/>, is only hidden.</summary>
    public void PlayCloseAnimation(bool isRemove)
    {
        OnCloseAnimationStart();
        sequenceOpen?.Stop();

        // A popup that nobody has seen yet would only flash up to animate away.
        if (isCloseTweening && sequenceClose is not null && shownFrame != Clock.FrameCount)
            sequenceClose.Then(End).Restart();
        else
            End();

        void End()
        {
            OnCloseAnimationEnd();
            if (isRemove)
                ObjectGenerator.Instance.UnActiveObject(Node);
            else
                Node.Active = false;
        }
    }

    /// <summary>It has left the stack, by closing or by a scene change: the place to drop handlers and end flows.</summary>
    protected internal virtual void OnPopupRemoved() { }

    protected virtual void OnOpenAnimationStart() { }

    protected virtual void OnOpenAnimationEnd() { }

    protected virtual void OnCloseAnimationStart() { }

    protected virtual void OnCloseAnimationEnd() { }

    protected override void OnCreated()
    {
        canvas = Node.Add(new Canvas { OverrideSorting = true });
        raycaster = Node.Add(new Raycaster());
        if (isOpenTweening)
            sequenceOpen = animationOpen?.GetSequence()?.Unscaled();
        if (isCloseTweening)
            sequenceClose = animationClose?.GetSequence()?.Unscaled();
    }
}
