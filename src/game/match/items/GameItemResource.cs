namespace Vantolo.Game;

/// <summary>An item's icon, and the effect that shows its use. The effect goes back to the pool by itself.</summary>
public partial class GameItemResource : Component
{
    private const float ThrowDelay = 0.35f;
    private const float ThrowSeconds = 0.6f;

    /// <summary>When a thrown item has reached the middle of the board.</summary>
    protected const float Landing = ThrowDelay + ThrowSeconds;

    public required Sprite itemIcon { get; init; }

    /// <summary>The seconds from the start of the effect until the item acts.</summary>
    public float effectWaitTime { get; init; }

    /// <summary>The seconds that the effect stays. For an item used in matches, the rules hold up the turn as long.</summary>
    public float despawnDelay { get; init; }

    protected int useUID { get; private set; }

    protected object? param { get; private set; }

    protected GameItem? item { get; private set; }

    protected KivoManager_PVP? gameManager { get; private set; }

    protected GameBoard_PVP? gameBoard { get; private set; }

    public void Init(KivoManager_PVP gameManager, GameBoard_PVP gameBoard, GameItem item, int useUID, object? param)
    {
        this.gameManager = gameManager;
        this.gameBoard = gameBoard;
        this.item = item;
        this.useUID = useUID;
        this.param = param;
        OnActiveItem(useUID);
    }

    /// <summary>Starts small at a world point, in the user's hand, and flies to its own place.</summary>
    public void ThrowFrom(Vector3 hand)
    {
        var (place, size) = (Node.LocalPosition, Node.LocalScale);
        Node.Position = hand;
        Node.LocalScale = size * 0.4f;
        Run(async () =>
        {
            await Wait.Seconds(ThrowDelay);
            SoundManager.Instance.PlaySFX(E_SFX.ingame_item_throw);
            _ = Node.TweenScale(size, ThrowSeconds);
            await Node.TweenLocalPosition(place, ThrowSeconds).Eased(Ease.OutQuad);
        });
    }

    protected virtual void OnActiveItem(int useUID) { }

    protected override void OnEnabled() => Run(async () =>
    {
        await Wait.Seconds(despawnDelay);
        ObjectGenerator.Instance.UnActiveObject(Node);
    });
}
