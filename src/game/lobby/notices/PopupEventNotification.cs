namespace Vantolo.Game;

/// <summary>One event notice under its banner. It counts as read only once the banner has been shown.</summary>
public sealed partial class PopupEventNotification : Popup
{
    private const float PaddingWithoutButton = 20f;

    private SpecNotice? specNotice;
    private AnchoredRect panel = null!;
    private RawImage imageBanner = null!;
    private AnchoredRect panelDesc = null!;
    private Label textTitle = null!;
    private Label textDesc = null!;
    private Button buttonReadMore = null!;
    private float originPanelHeight;
    private float originImageHeight;
    private float originDescPanelPadding;

    private bool IsWaitingForBanner => specNotice is not null && !panel.Node.Active;

    public void InitPopup(SpecNotice notice)
    {
        specNotice = notice;
        textDesc.Text = notice.context;
        textTitle.Text = notice.title;
        var hasLink = Device.ParseWebUrl(notice.web_link) is not null;
        buttonReadMore.Node.Active = hasLink;
        panelDesc.OffsetMin = panelDesc.OffsetMin with { Y = hasLink ? originDescPanelPadding : PaddingWithoutButton };

        Loading.Instance.ShowLoading();
        panel.Node.Active = false;
        ImageLoader.LoadImage(notice.banner_link, saveImage: false, (isSuccess, image) =>
        {
            // A slow banner can arrive after this copy has been closed, or reused for another notice.
            if (specNotice == notice && IsWaitingForBanner)
                LoadEndCallback(isSuccess, image);
        });
    }

    public void LoadEndCallback(bool isSuccess, Texture? image)
    {
        Loading.Instance.HideLoading();
        panel.Node.Active = true;
        SoundManager.Instance.PlaySFX(E_SFX.sfx_reward);

        // A covered one springs in when it is uncovered; now it would show through what covers it.
        if (IsOnTop)
            PlayOpenAnimation();
        ShowBanner(isSuccess ? image : null);
        if (isSuccess && specNotice is not null)
            LocalUserDataManager.ReadEventNotification(specNotice.id);
    }

    public void OnClickReadMore() => Device.OpenUrl(specNotice?.web_link);

    protected internal override void OnPopupRemoved()
    {
        if (IsWaitingForBanner)
            Loading.Instance.HideLoading();
        specNotice = null;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        originPanelHeight = panel.Height;
        originImageHeight = bannerFrame.Rect.Height;
        originDescPanelPadding = panelDesc.OffsetMin.Y;
        buttonReadMore.Clicked += OnClickReadMore;
    }

    private void ShowBanner(Texture? image)
    {
        imageBanner.Texture = image;
        placeholder.Active = image is null;
        bannerFrame.Rect.Height = image is null ? originImageHeight : bannerFrame.Rect.Width / image.Width * image.Height;
        panel.Height = bannerFrame.Rect.Height + originPanelHeight - originImageHeight;

        // A tall banner must not push the buttons off the screen.
        panel.Node.Scaled(MathF.Min(1f, (Display.Size.Y - 4f * Theme.Margin) / panel.Height));
    }
}
