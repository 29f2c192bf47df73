namespace Vantolo.Game;

/// <summary>
/// The sandbox store's question. A real store draws its own over the whole game, so this is no popup: it lies above the
/// loading overlay, which is up for as long as a purchase runs.
/// </summary>
public sealed class SandboxStoreDialog(Action<bool> answer) : Component
{
    private Node dialog = null!;

    public static void Ask(StoreProduct product, Action<bool> answer) =>
        new SandboxStoreDialog(answer).Build(product).SetParent(Loading.Instance.Node);

    protected override void OnStarted() => dialog.Scaled(0.72f).TweenScale(1f, 0.3f).Eased(Ease.OutBack).Unscaled();

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Escape))
            Answer(false);
    }

    private void Answer(bool agreed)
    {
        Node.Destroy();
        answer(agreed);
    }

    private Node Build(StoreProduct product)
    {
        var package = IAPManager.FindPackage(product.Id);
        dialog = Dialog(Theme.NarrowDialog,
            Title("Store_Title"),
            Well(
                    Picture(out var picture, 170).At(Anchor.Left, 108, 4),
                    Term(package?.localizeName ?? product.Id, Theme.Heading).Aligned(Alignment.Start).Fill(216, 16, 26, 82),
                    Text(out _, Theme.Body, product.LocalizedPriceString).Aligned(Alignment.Start).Fill(216, 16, 84, 30))
                .Sized(528, 164),
            Paragraph("Store_NoMoney"),
            Row(spacing: 24,
                Button(out _, "Cancel", Tone.Quiet).OnClick(() => Answer(false)),
                Button(out _, "Store_Confirm", Tone.Go).OnClick(() => Answer(true))));
        picture.Sprite = SpriteManager.Instance.GetUISprite(package?.resourceName);
        return Layer(Flat(Theme.Dim).Fill(), dialog).Named(nameof(SandboxStoreDialog)).Solid().With(this);
    }
}
