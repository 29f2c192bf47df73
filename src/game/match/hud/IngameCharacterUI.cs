/*
 * Shows one player from the data given to InitCharacterUI, which must run before SetTrun, Mascot
 * or the item methods, since they read the stage or player it stores. It can run again for another
 * player or side, and resets the item and the turn bubble each time. After that SetTrun drives the
 * bubble, and RegisterItem and UnRegisterItem show and hide the picked item.
 */
namespace Vantolo.Game;

/// <summary>A player on the battle's stage: the mascot, the bubble that claims the turn, and the picked item.</summary>
public sealed partial class IngameCharacterUI : Component
{
    private const string IsLeftParameter = "IsLeft";
    private const string IsMyTurnParameter = "IsMyTurn";

    private float itemPosX;
    private RawImage character = null!;
    private RawImage shadow = null!;
    private Node textMe = null!;
    private Animator animSpeechBubble = null!;
    private LocalizedText textSpeech = null!;
    private Image imageRegisterItem = null!;
    private Node body = null!;

    public CharacterPlace targetCharacterPlace { get; private set; } = null!;

    public SocketResPacket_PlayerInfo playerInfo { get; private set; } = null!;

    public Image itemImage => imageRegisterItem;

    public Pemu? Mascot => targetCharacterPlace.character;

    public void InitCharacterUI(CharacterPlace stage, SocketResPacket_PlayerInfo player, bool isLeft)
    {
        targetCharacterPlace = stage;
        playerInfo = player;
        character.Texture = shadow.Texture = stage.cameraTexture;
        Rect.AnchoredPosition = new Vector2(isLeft ? -SideOffset : SideOffset, 0f);

        var isMe = player.uid == UserDataManager.userInfo.uid;
        textMe.Active = isMe;
        textSpeech.Term = isMe ? "Ingame_Bubble_Mine" : "Ingame_Bubble_Other";
        // Worked out from the stored offset rather than the current one, so a repeated call cannot
        // flip the side by mistake: 104 on the left, -104 on the right.
        itemImage.Node.LocalPosition = itemImage.Node.LocalPosition with { X = isLeft ? itemPosX : -itemPosX };
        itemImage.Node.Active = false;
        animSpeechBubble.Node.Active = true;
        animSpeechBubble.SetBool(IsLeftParameter, isLeft);
        animSpeechBubble.SetBool(IsMyTurnParameter, false);
    }

    /// <summary>
    /// A null resource changes nothing, so an item already showing stays. Without a mascot the icon
    /// still appears, only the animation is skipped.
    /// </summary>
    public void RegisterItem(GameItemResource? resource)
    {
        if (resource is null)
            return;

        itemImage.Sprite = resource.itemIcon;
        itemImage.SetNativeSize();
        itemImage.Node.Active = true;
        Mascot?.PlayRegisterItemAnimation();
    }

    public void UnRegisterItem()
    {
        Mascot?.PlayUnRegisterItemAnimation();
        itemImage.Node.Active = false;
    }

    /// <summary>Tells the badge who has the turn.</summary>
    public void SetTrun(int uid) => animSpeechBubble.SetBool(IsMyTurnParameter, uid == playerInfo.uid);

    protected override void OnCreated()
    {
        Node.Add(new Canvas());
        // Keeps the built offset before InitCharacterUI mirrors it.
        itemPosX = itemImage.Node.LocalPosition.X;
    }

    protected override void OnEnabled() => OnResized();

    /// <summary>
    /// Up to 292 units of height the scale is 1; 328.5 gives 1.125, and from 365 on it stays at
    /// 1.25.
    /// </summary>
    protected override void OnResized() => body.Scaled(Math.Clamp(Rect.Height / PlainHeight, 1f, MaxGrowth));
}
