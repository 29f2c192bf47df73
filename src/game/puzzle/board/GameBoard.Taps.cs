namespace Vantolo.Game;

// The selection and the tap rule.
public partial class GameBoard
{
    private BlockObject? selectedBlock;

    public Node? prevSelectObj { get; private set; }

    public GamePos prevSelectPos { get; private set; } = GamePos.None;

    /// <summary>Whether the blocks should answer the pointer by swelling and sinking.</summary>
    protected virtual bool InvitesTaps => !IsLock();

    public virtual List<GamePos>? SelectPath(GamePos startPos, GamePos arrivePos) =>
        GamePathFind.GetPath(passableList, startPos, arrivePos, GamePathFind.MaxCorners);

    public virtual void OnTouchBlock(GamePos pos)
    {
    }

    public virtual void OnTouchExitBlock(GamePos pos)
    {
    }

    public virtual void OnClickBlock(GamePos pos)
    {
        if (IsLock() || !blocks.ContainsKey(pos))
            return;

        if (State.IsPair(prevSelectPos, pos))
        {
            TryPair(prevSelectPos, pos);
            ClearSelectPos();
            return;
        }

        ToggleSelection(pos);
    }

    public void ClearSelectPos()
    {
        Pool.UnActiveObject(prevSelectObj);
        selectedBlock?.SetSelected(false);
        (prevSelectObj, selectedBlock, prevSelectPos) = (null, null, GamePos.None);
    }

    protected virtual void OnMatchFail()
    {
    }

    protected void SetSelectPos(GamePos pos)
    {
        if (!blocks.TryGetValue(pos, out var block))
            return;

        ClearSelectPos();
        (prevSelectObj, selectedBlock, prevSelectPos) = (CreateMarker(pos), block, pos);
        block.SetSelected(true);
    }

    /// <summary>Selects a block, or lets go of it if it is the selected one.</summary>
    protected void ToggleSelection(GamePos pos)
    {
        if (pos == prevSelectPos)
            ClearSelectPos();
        else
            SetSelectPos(pos);
        SoundManager.Instance.PlaySFX(E_SFX.ingame_block_select);
    }

    /// <summary>Shakes two blocks that cannot be joined and reports the failure.</summary>
    protected void RefusePair(GamePos pos1, GamePos pos2)
    {
        blocks[pos1].ShakeBlock();
        blocks[pos2].ShakeBlock();
        OnMatchFail();
    }

    private void TryPair(GamePos pos1, GamePos pos2)
    {
        if (SelectPath(pos1, pos2) is { } path)
            OnMatchSuccess(pos1, pos2, path);
        else
            RefusePair(pos1, pos2);
    }

    /// <summary>Puts the mark of a chosen block on a cell.</summary>
    protected Node CreateMarker(GamePos pos)
    {
        var marker = Pool.GenerateObject(matchResource.SelectObj, effectParent);
        SetObjTransform(marker.Rect, pos);
        if (blocks.TryGetValue(pos, out var block))
            marker.Position = block.blockResource!.GetPivotPos();
        return marker;
    }

    /// <summary>Records a view on a cell and binds its pointer events to that cell.</summary>
    private void Seat(BlockObject view, GamePos pos)
    {
        blocks[pos] = view;
        view.SetOnClickCallback(() => OnClickBlock(pos));
        view.SetOnTouchCallback(() => OnTouchBlock(pos));
        view.SetOnTouchExitCallback(() => OnTouchExitBlock(pos));
        view.invitesTaps = () => InvitesTaps;
    }
}
