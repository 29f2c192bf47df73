/*
 * Checks the lobby's event notice popup: what it shows, when a notice counts as read, and what a
 * banner may still do when it arrives late. The tests enter the lobby through StandIn, open
 * notices through PopupManager and let game time run before they look. Read marks live in
 * LocalUserDataManager and outlast a restart, so a notice read in one launch stays away in the
 * next.
 */
namespace Vantolo.Game.Tests;

public sealed class EventNoticeTests : IDisposable
{
    private const string ReadMore = "Popup_EventNotification_ReadMore";
    private const string NoBanner = "Popup_EventNotification_NoBanner";

    private readonly StandIn standIn = new();

    public void Dispose() => standIn.Dispose();

    [Fact]
    public void Unread_notices_stack_up_once_with_the_last_on_top()
    {
        standIn.CreateAccount();
        var game = standIn.Launch().EnterLobby();

        // The notices lie on one another, so they are met from the last to the first: with ids 1
        // and 2 in that order, 2 is closed before 1 appears.
        foreach (var notice in SpecDataManager.specData.notice.Values.Reverse())
        {
            game.UntilPopup<PopupEventNotification>();
            game.Run(0.5f);
            game.Shot($"notice-{notice.id}");
            Assert.Contains(notice.context, game.VisibleTexts());
            Assert.False(game.Shows(ReadMore) || game.Shows(NoBanner));
            game.Tap("ui/close");
        }

        Assert.Equal(E_Popup.Null, game.TopPopup);
        // Closing the notices has marked them as read, so a second launch on the same profile must
        // find none to show.
        Assert.Equal(E_Popup.Null, standIn.Restart(game).EnterLobby().TopPopup);
    }

    [Fact]
    public void A_dead_banner_shows_no_earlier_picture_and_stays_unread_and_only_web_links_open()
    {
        var game = standIn.Lobby();
        string banner = SpecDataManager.specData.notice[1].banner_link;

        var popup = Open(game, new() { id = 7, banner_link = banner, web_link = "file:///bin/sh" });
        var image = popup.Node.GetAllInChildren<RawImage>().Single();
        Assert.Equal(new Vector2(576, 288), image.Rect.Size);
        Assert.False(game.Shows(ReadMore));
        // Called directly because the button is hidden and cannot be tapped: the handler itself
        // has to refuse a file link.
        popup.OnClickReadMore();
        Assert.Null(Opened(game));
        game.Back();
        game.Run(0.5f);

        var text = SpecDataManager.specData.notice[2];
        // The popup object is reused, so the picture of notice 7 could still be in its image when
        // the banner of notice 8 fails to load.
        Assert.Same(popup, Open(game, new()
        {
            id = 8,
            title = text.title,
            context = text.context,
            banner_link = banner + ".gone",
            web_link = "https://example.com/news",
        }));
        game.Shot("notice-dead");
        Assert.True(image.Texture is null && game.Shows(NoBanner));
        game.Tap(ReadMore);
        Assert.Equal(new Uri("https://example.com/news"), Opened(game));
        Assert.Equal([true, false], new[] { 7, 8 }.Select(LocalUserDataManager.IsReadEventNotification));
    }

    [Fact]
    public void A_banner_that_comes_after_its_popup_has_closed_is_dropped()
    {
        var game = standIn.Lobby();
        string banner = SpecDataManager.specData.notice[1].banner_link;

        PopupManager.Instance.Open<PopupEventNotification>()
            .InitPopup(new() { id = 7, banner_link = banner });
        // No frame has run since the popup opened, so the load for notice 7 is still under way
        // when its popup goes.
        PopupManager.Instance.DeleteAllPopup();
        Open(game, new() { id = 8, banner_link = banner + ".gone" });

        Assert.True(game.Shows(NoBanner));
        Assert.DoesNotContain([7, 8], LocalUserDataManager.IsReadEventNotification);
    }

    [Fact]
    public void A_banner_that_comes_while_its_popup_is_being_covered_does_not_bring_it_back()
    {
        var game = standIn.Lobby();
        var popup = Open(game, new() { id = 7 });

        var cover = PopupNotice.Show("OK");
        // Reports a failed load by hand while the cover is still opening, which is when the popup
        // underneath could push itself back to the front.
        popup.LoadEndCallback(false, null);
        game.Run(0.5f);

        Assert.Same(cover, game.Find<Popup>());
    }

    [Fact]
    public void A_notice_that_has_nothing_to_wait_for_leaves_the_overlay_to_the_next()
    {
        var game = standIn.Lobby();
        game.Run(0.5f);
        PopupManager.Instance.Open<PopupEventNotification>().InitPopup(new() { id = 7 });

        // The overlay now belongs to something else, and a notice without a banner must not hide
        // it half a second later.
        Loading.Instance.ShowLoading();
        game.Run(0.5f);

        Assert.True(Loading.Instance.IsLoading());
    }

    [Fact]
    public void The_body_follows_the_banner_and_stays_on_the_screen()
    {
        var game = standIn.Lobby();
        var popup = Open(game, new() { id = 7 });
        var image = popup.Node.GetAllInChildren<RawImage>().Single();
        var body = image.Node.Parent!.Parent!.Rect;
        float around = body.Height - image.Rect.Height;

        using var tall = new RenderTexture(400, 1000);
        popup.LoadEndCallback(true, tall);
        game.Run(0.5f);

        // The picture keeps its width of 576, so a texture of 400 by 1000 becomes 576 * 1000 / 400
        // = 1440 high, and the body grows by the same amount.
        Assert.Equal((1440f, 1440f + around), (image.Rect.Height, body.Height));
        game.Tap("ui/close");
        Assert.True(body.WorldBounds.Max.Y < Display.Bounds.Max.Y);
    }

    private static Uri? Opened(TestGame game) => ((MemoryUrlOpener)game.App.Platform.UrlOpener).LastOpened;

    private static PopupEventNotification Open(TestGame game, SpecNotice notice)
    {
        PopupManager.Instance.Open<PopupEventNotification>().InitPopup(notice);
        game.Run(0.6f);
        return game.UntilPopup<PopupEventNotification>();
    }
}
