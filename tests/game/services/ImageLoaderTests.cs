/*
 * Checks how ImageLoader.LoadImage downloads, shares, caches and refuses images, against a
 * loopback server whose reply AnswerAsync picks by request path. Most tests go through Load, which
 * starts a request in a given game and steps frames until its callback has run. The inherited
 * Requests queue gets an entry for each request that reaches the server, so its count tells a
 * download from an answer out of memory or disk.
 */
using Microsoft.AspNetCore.Http;

namespace Vantolo.Game.Tests;

public sealed class ImageLoaderTests : WebFixture
{
    private static readonly byte[] Png = File.ReadAllBytes(Content.PathOf("banners/welcome.png"));

    [Fact]
    public void Requests_share_one_download_and_later_runs_read_the_disk_unless_the_file_is_broken()
    {
        using var game = new TestGame();
        var url = Origin + "/a/banner.png";
        var file = Path.Combine(game.DataFolder, "ImageData", "banner");
        var progress = new List<float>();
        Texture? early = null;
        // This request has no result yet when Load asks for the same address, so both callbacks
        // must receive one texture from one download.
        ImageLoader.LoadImage(url, true, (_, texture) => early = texture, progress.Add);
        var loaded = Load(game, url);
        Assert.Equal("banner", loaded?.Name);
        Assert.Same(loaded, early);
        Assert.Equal((0f, 1f), (progress[0], progress[^1]));
        Assert.Same(loaded, Load(game, url));

        // A new game over the same data folder has to take the image from disk: Requests still
        // holds one entry afterwards.
        using (var later = new TestGame(dataFolder: game.DataFolder))
            Assert.NotNull(Load(later, url));
        Assert.Single(Requests);

        // A file cut to 100 bytes no longer decodes, so the next run must download again and
        // replace it with the full image.
        File.WriteAllBytes(file, Png[..100]);
        using (var later = new TestGame(dataFolder: game.DataFolder))
            Assert.NotNull(Load(later, url));
        Assert.Equal(Png, File.ReadAllBytes(file));
    }

    [Theory]
    [InlineData("/missing.png")]
    [InlineData("/cut.png")]
    [InlineData("/huge.png")]
    [InlineData("/text.png")]
    public void A_bad_reply_fails_once_keeps_nothing_and_can_be_asked_for_again(string path)
    {
        using var game = new TestGame();
        Assert.Null(Load(game, Origin + path));
        // Two loads must give exactly two requests: a failure is neither retried by itself nor
        // remembered.
        Assert.Null(Load(game, Origin + path));
        Assert.Equal(2, Requests.Count);
        Assert.False(Directory.Exists(Path.Combine(game.DataFolder, "ImageData")));
    }

    [Fact]
    public void A_stalled_reply_times_out()
    {
        using var game = new TestGame();
        var results = new List<bool>();
        ImageLoader.LoadImage(Origin + "/slow.png", true, (isSuccess, _) => results.Add(isSuccess));
        // The clock may jump only once the request is under way, or the time-out would not be
        // measured against it.
        Assert.True(SpinWait.SpinUntil(() => !Requests.IsEmpty, TimeSpan.FromMinutes(1)));
        game.World.Time.Advance(ImageDownload.Timeout);
        game.Step(5);
        Assert.Equal([false], results);
    }

    [Fact]
    public void Only_the_web_is_fetched_and_no_address_writes_outside_the_cache()
    {
        using var game = new TestGame();
        foreach (var url in new[] { null, "", "banner.png", new Uri(Content.PathOf("banners/welcome.png")).AbsoluteUri })
            Assert.Null(Load(game, url));

        var before = Files();
        // All of these load, but only the last leaves a file. Its escapes stay undecoded in the
        // name, so it holds no path separator.
        foreach (var path in new[] { "/dotless", "/...png", "/x?a=/../../b.png", "/..%2F..%5Cout.png" })
            Assert.NotNull(Load(game, Origin + path));
        Assert.NotNull(Load(game, Origin + "/unsaved.png", saveImage: false));
        Assert.Equal([Path.Combine(game.DataFolder, "ImageData", "..%2F..%5Cout")], Files().Except(before));

        string[] Files() => Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories);
    }

    protected override async Task AnswerAsync(HttpContext context)
    {
        var response = context.Response;
        switch (context.Request.Path.Value)
        {
            case "/missing.png":
                response.StatusCode = StatusCodes.Status404NotFound;
                break;
            case "/cut.png":
                // The header promises the whole image and half of it follows, so the body ends
                // early.
                response.ContentLength = Png.Length;
                await response.Body.WriteAsync(Png.AsMemory(0, Png.Length / 2));
                break;
            case "/huge.png":
                await response.Body.WriteAsync(Png);
                // The reply starts as a valid image and exceeds the limit by Png.Length bytes.
                await response.Body.WriteAsync(new byte[ImageDownload.MaxBytes]);
                break;
            case "/text.png":
                await response.WriteAsync("<html>Please log in.</html>");
                break;
            case "/slow.png":
                await response.Body.WriteAsync(Png.AsMemory(0, 10));
                await Task.Delay(Timeout.Infinite, context.RequestAborted);
                break;
            default:
                await response.Body.WriteAsync(Png);
                break;
        }
    }

    /// <summary>
    /// Use comes first because LoadImage is static and a test may hold several games. The three
    /// extra frames give a wrong second callback time to show up before Assert.Single counts them.
    /// </summary>
    private static Texture? Load(TestGame game, string? url, bool saveImage = true)
    {
        var calls = new List<(bool IsSuccess, Texture? Texture)>();
        game.Use();
        ImageLoader.LoadImage(url, saveImage, (isSuccess, texture) => calls.Add((isSuccess, texture)));
        game.Until(() => calls.Count > 0);
        game.Step(3);
        Assert.Equal(calls[0].Texture is not null, Assert.Single(calls).IsSuccess);
        return calls[0].Texture;
    }
}
