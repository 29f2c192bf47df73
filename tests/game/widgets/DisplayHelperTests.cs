/*
 * Checks small display helpers, each in a fresh game: notch panels, mirroring, camera stacking,
 * pooled effects, mesh coordinates and video. A test builds nodes, hands them to Game.Show, lets
 * time pass with Step, Run or Until, and compares what the components did. The video tests build
 * on Encode, which makes a real animated clip, and ShowVideo, which puts it on disk before a
 * player gets its path.
 */
using SkiaSharp;

namespace Vantolo.Game.Tests;

public sealed class DisplayHelperTests : WidgetTest
{
    [Theory]
    [InlineData(2340f, 49.23f, 0f)]
    [InlineData(2430f, 47.41f, 0f)]
    [InlineData(2520f, 0f, 0.07f)]
    public void Panels_avoid_the_notch_or_the_ends_of_a_tall_screen(float height, float shift, float anchor)
    {
        // The 90 pixels cut from the top come back in interface units: 90 * 1280 / 2340 = 49.23
        // and 90 * 1280 / 2430 = 47.41. At 2520 the shift is zero and the safe layer's lower
        // anchor moves instead, so a case expects one of the two and never both.
        Display.PixelSize = new Vector2(1080f, height);
        Display.SafeArea = new Box(Vector2.Zero, new Vector2(1080f, height - 90f));
        // With IncreaseBottom the shift lands on OffsetMin, the lower edge, where a plain panel
        // has it on OffsetMax.
        var grown = new NotchScreenPanel { supportNotchType = NotchScreenPanel.SupportNotchType.IncreaseBottom };
        var down = new Vector2(0f, -shift);

        AssertNear(down, Game.Show(Ui.Layer().With(new NotchScreenPanel())).Rect.OffsetMax);
        AssertNear(down, Game.Show(Ui.Layer().With(grown)).Rect.OffsetMin);
        AssertNear(down, Game.Show(Ui.Area(10, 10).With(new NotchScreenPosition())).Rect.AnchoredPosition);
        var safe = Game.Show(Ui.SafeLayer()).Rect;
        Assert.Equal(anchor, safe.AnchorMin.Y);

        // What bleeds reaches the screen's edges again, however its layer was kept clear of them.
        var bled = Game.Show(Ui.SafeLayer(Ui.Layer().Bleeding())).Children[0].Rect;
        Game.Step();
        AssertNear(Display.Bounds.Min, bled.WorldBounds.Min);
        AssertNear(Display.Bounds.Max, bled.WorldBounds.Max);

        // The same node must follow a display that changes while it is shown: without a cut, the
        // safe layer fills the whole screen again after one step.
        Display.PixelSize = new Vector2(1080f, 1920f);
        Display.SafeArea = new Box(Vector2.Zero, Display.PixelSize);
        Game.Step();
        AssertNear(Display.Size, safe.Size);
    }

    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(180f, 2f)]
    [InlineData(270f, -2f)]
    public void A_turned_object_is_mirrored(float degrees, float scaleX)
    {
        // The size of the scale must stay 2 and only its sign may change; a half turn is not
        // mirrored, while 270 degrees is.
        var node = Ui.Area(10, 10).Scaled(2f).With(new OppositeScaleObject());
        node.LocalEuler = new Vector3(0f, degrees, 0f);
        Assert.Equal(scaleX, Game.Show(node).LocalScale.X);
    }

    [Fact]
    public void Overlays_join_every_base_camera_and_a_later_base_gets_them_by_depth()
    {
        Camera Add(bool isOverlay, int depth = 0) =>
            Game.Show(new Node().With(new Camera { IsOverlay = isOverlay, Depth = depth }).With(new StackingCamera()))
                .Require<Camera>();
        var early = Add(isOverlay: false);
        var (five, one) = (Add(isOverlay: true, depth: 5), Add(isOverlay: true, depth: 1));
        var late = Add(isOverlay: false);
        // Only this test's two overlays are compared, so others on the stack cannot disturb the
        // result.
        List<Camera> Own(Camera camera) => [.. camera.Stack.Where(overlay => overlay == five || overlay == one)];

        // The early base takes overlays as they arrive, 5 before 1, while the late one finds both
        // waiting and sorts them by depth, 1 before 5.
        Assert.Equal([five, one], Own(early));
        Assert.Equal([one, five], Own(late));

        five.Node.Destroy();
        Game.Step();
        Assert.Equal([one], Own(early));
        Assert.Equal([one], Own(late));
    }

    [Fact]
    public void An_effect_returns_to_the_pool_after_every_use()
    {
        var template = new Template("Spark", () => new Node().Looping(new Clip(0.5f)).With(new DestoryOnAnimationEnd()));
        // The clip lasts 0.5 seconds, so the effect is active at 0.4 and back under the generator
        // at 0.6. The second round would fail if a reused effect went on from its finished clip.
        for (var use = 0; use < 2; use++)
        {
            var spark = ObjectGenerator.Instance.GenerateObject(template, null);
            Game.Run(0.4f);
            Assert.True(spark.Active);
            Game.Run(0.2f);
            Assert.Same(ObjectGenerator.Instance.Node, spark.Parent);
        }
    }

    [Fact]
    public void The_second_texture_coordinate_spans_the_mesh()
    {
        var vertices = new MeshVertex[Mesh.VertexCount];
        Mesh.Build(Ui.Area(200, 50).With(new AddUV1()), vertices);
        // Positions are measured from the centre, so dividing by the size and adding a half gives
        // 0 to 1: (100, -25) becomes (0.5, -0.5) and then (1, 0).
        Assert.All(
            vertices,
            vertex => Assert.Equal(new Vector4(vertex.Position / new Vector2(200, 50) + new Vector2(0.5f), 0, 0), vertex.UV1));
    }

    [Fact]
    public void A_video_fades_in_and_loops_through_its_frames()
    {
        SKColor[] colors = [SKColors.Red, SKColors.Lime, SKColors.Blue];
        var (player, screen) = ShowVideo(Encode(colors));
        Game.Until(() => player.IsPrepared);
        Assert.InRange(screen.Alpha, 0f, 0.2f);
        // The fade has to end while the first frame is still on, because the first sample below
        // must be red.
        Game.Until(() => screen.Alpha == 1f);

        var seen = new List<SKColor>();
        for (var i = 0; i < 5; i++)
        {
            using var pixels = Game.Host.Draw().PeekPixels();
            seen.Add(pixels.GetPixelColor(360, 640));
            // One frame length between samples brings a new frame each time, so samples four and
            // five show red and lime again.
            Game.Run(0.5f);
        }

        Assert.Equal([.. colors, colors[0], colors[1]], seen);
        Game.Shot("video");
    }

    [Theory]
    [InlineData(null)]
    [InlineData(new byte[] { 1, 2, 3 })]
    public void A_missing_or_broken_clip_is_reported_and_stays_hidden(byte[]? bytes)
    {
        var (player, screen) = ShowVideo(bytes);
        Game.Until(() => Game.Log.Lines.Any(line => line.Contains("clip.webp")));
        Assert.Equal((false, 0f), (player.IsPrepared, screen.Alpha));
    }

    private static byte[] Encode(SKColor[] colors)
    {
        // ToArray is needed because the bitmaps are walked twice, for encoding and for disposal; a
        // lazy query would create new ones for the second walk.
        var frames = colors.Select(color =>
        {
            var bitmap = new SKBitmap(16, 16);
            bitmap.Erase(color);
            return bitmap;
        }).ToArray();
        // Lossless frames keep the pure colours that the playback test compares exactly.
        using var data = SKWebpEncoder.EncodeAnimated(
            [.. frames.Select(bitmap => new SKWebpEncoderFrame(bitmap, TimeSpan.FromSeconds(0.5)))],
            new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossless, 0f));
        Array.ForEach(frames, bitmap => bitmap.Dispose());
        return data!.ToArray();
    }

    private (VideoPlayer Player, RawImage Screen) ShowVideo(byte[]? bytes)
    {
        // The broken-clip test searches the log for this file name, so the two must match. Null
        // bytes write no file, and the player gets a path that leads nowhere.
        var path = Path.Combine(Game.DataFolder, "clip.webp");
        if (bytes is not null)
            File.WriteAllBytes(path, bytes);
        var view = Game.Show(Ui.Video(path, 400, 400));
        return (view.Require<VideoPlayer>(), view.Require<VideoClipPlayer>().videoRenderer);
    }
}
