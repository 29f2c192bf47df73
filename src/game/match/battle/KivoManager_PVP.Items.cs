namespace Vantolo.Game;

// Battle items. A pick goes through the server to both sides; the use is one of the turn's events.
public sealed partial class KivoManager_PVP
{
    private readonly List<GameItemButton> gameItems = [];

    /// <summary>The item picked for the current turn.</summary>
    public GameItemType registeredItemType { get; private set; }

    public GameItemButton? GetGameItemButton(int uid, GameItemType type) =>
        gameItems.Find(button => button.uid == uid && button.gameItem.itemType == type);

    /// <summary>Asks the server to pick the button's item, if it may be used now.</summary>
    public void RegisterItem(GameItemButton button)
    {
        var item = button.gameItem;
        if (pvpBoard.IsLocalTurn && button.uid == LocalUid && item.CanUseItem(pvpBoard)
            && item.activeType is GameItem.ActiveType.BlockMatch or GameItem.ActiveType.Immediate)
        {
            NetRequest_PickItem.Request(item.itemType);
        }
    }

    /// <summary>Asks the server to withdraw the pick. Outside the player's own turn the pick is the opponent's.</summary>
    public void SendUnRegister()
    {
        if (pvpBoard.IsLocalTurn)
            NetRequest_PickItem.Request(GameItemType.None);
    }

    /// <summary>The event that uses an item; none for an item without an effect to show.</summary>
    public SocketPacket_Event? GetUseItemEvent(GameItemType type)
    {
        if (GameItemFactory.GetItem(type) is not { } item || gameItemResource.GetItemResource(type) is null)
            return null;

        return new SocketPacket_Event
        {
            eventType = GameEventType.Use_Item,
            delay = item.GetItemDelay(gameItemResource),
            extra = new SocketPacket_Event_UseItem { uid = LocalUid, itemId = type, extraInfo = item.GetDefaultExtraData() },
        };
    }

    private void CreateItemButtons()
    {
        foreach (var player in PVPGameManager.players)
        {
            var parent = player.team == LeftTeam ? itemButtonParent_Me : itemButtonParent_Enemy;
            foreach (var entry in player.items)
            {
                var item = GameItemFactory.GetItem(entry.itemId);
                if (item is null || gameItemResource.GetItemResource(entry.itemId) is null)
                    continue;

                var button = ObjectGenerator.Instance.GenerateObject(GameItemButton.Template, parent);
                button.InitGameItem(player.uid, this, item, entry.itemCount, gameItemResource);
                gameItems.Add(button);
            }
        }

        UnRegisterItem();
    }

    private void OnPickItem(SocketResPacket_PickItem res)
    {
        // A pick that crossed its turn's time-out on the wire would put the item into the next mover's move.
        if (res.uid != moverUid)
            return;
        if (registeredItemType != GameItemType.None && res.itemId != GameItemType.None)
            return;

        UnRegisterItem();
        registeredItemType = res.itemId;
        if (GetGameItemButton(res.uid, res.itemId) is not { } button)
            return;

        PickItem(button);
        button.SetActiveImage(true);
        characters.GetValueOrDefault(res.uid)?.RegisterItem(gameItemResource.GetItemResource(res.itemId));
    }

    private void PickItem(GameItemButton button)
    {
        if (button.uid != LocalUid || !pvpBoard.IsLocalTurn)
            return;

        if (button.gameItem.activeType == GameItem.ActiveType.BlockMatch)
        {
            SetBoardFocus(true, "Ingame_Item_Desc_BlockMatch");
            button.IsRaised = true;
        }

        button.gameItem.OnPick(this, pvpBoard);
    }

    private void UnRegisterItem()
    {
        registeredItemType = GameItemType.None;
        SetBoardFocus(false);
        foreach (var button in gameItems)
        {
            button.IsRaised = false;
            button.SetActiveImage(false);
        }

        foreach (var badge in characters.Values)
            badge.UnRegisterItem();
    }

    /// <summary>Ends once the item has acted on the board; its effect may still be showing, and puts itself away.</summary>
    private async Task UseItem(GameItem item, SocketPacket_Event_UseItem use)
    {
        GetGameItemButton(use.uid, item.itemType)?.RemoveItemCount();
        UnRegisterItem();
        if (!isAppHided && PlayGameItemEffect(item.GetType()) is { } effect)
        {
            effect.Init(this, pvpBoard, item, use.uid, use.extraInfo);
            if (characters.TryGetValue(use.uid, out var badge))
            {
                badge.Mascot?.CrossFadeAnimation(Pemu.AnimName_ItemThrow, 0f);
                effect.ThrowFrom(badge.itemImage.Node.Position);
            }

            await WaitTime(effect.effectWaitTime);
        }

        item.UseItem(this, pvpBoard, use.extraInfo);
    }

    private GameItemResource? PlayGameItemEffect(Type itemClass) => gameItemResource.resources.GetValue(itemClass) is { } template
        ? ObjectGenerator.Instance.GenerateObject(template, itemEffectParent)
        : null;
}
