namespace Vantolo.Game;

/// <summary>The shuffle item's effect: it names its user and keeps all eyes on the board until the blocks have landed.</summary>
public sealed class GameItemResource_Shuffle : GameItemResource
{
    private readonly AudioClip? shuffleAudio = AudioClip.Find("item_shuffle");
    private Label textUserName = null!;

    // The blocks take a little over a second to change places, which they must do within the effect's time.
    public static Template<GameItemResource_Shuffle> Template { get; } = new(nameof(GameItemResource_Shuffle), () =>
        new GameItemResource_Shuffle
        {
            itemIcon = Art.Sprite("ui/item_shuffle"),
            effectWaitTime = 1.5f,
            despawnDelay = (float)ItemRules.DespawnDelay(GameItemType.Shuffle),
        }.Build());

    public void PlayShuffleAudio() => SoundManager.Instance.PlaySFX(shuffleAudio);

    public void BoardFocus() => gameManager?.SetBoardFocus(true);

    protected override void OnActiveItem(int useUID) => textUserName.Text = PVPGameManager.GetNickName(useUID);

    protected override void OnDisabled() => gameManager?.SetBoardFocus(false);

    private Node Build()
    {
        var caption = Area(0, 0,
            Pill(Text(out textUserName, Theme.Bright).Fill(20, 20, 4, 4)).Wide(300).At(0, 160),
            Panel(Tone.Dusk, Term("Ingame_Item_Shuffle", Theme.Hero).Fill(24, 24, 6, 14)).Sized(420, 120).At(0, -176).Turned(3f));
        var root = Build(caption, out var clip);
        clip.At(Landing - 0.15f, BoardFocus)
            .At(effectWaitTime, () => gameManager?.Shake())
            .At(effectWaitTime + 0.2f, PlayShuffleAudio);
        return root;
    }
}
