/*
 * Sends webhook messages to the loopback server and checks the form that arrives and the
 * exceptions the caller gets. AnswerAsync holds /stall open, refuses /refuse with a long text, and
 * parses any other request into parts. That branch writes no body, so the reply leaves only after
 * parts is filled and a test may read it once Send has finished.
 */
using Microsoft.AspNetCore.Http;

namespace Vantolo.Game.Tests;

public sealed class WebhookTests : WebFixture
{
    private readonly List<(string Name, string FileName, string Text)> parts = [];

    [Fact]
    public async Task The_body_parses_as_a_form_whatever_the_file_is_called()
    {
        using var game = new TestGame();
        // Windows does not allow quotes or line breaks in file names, so the awkward name is used
        // only elsewhere.
        var hostile = !OperatingSystem.IsWindows();
        var file = new FileInfo(Path.Combine(game.DataFolder, hostile ? "a\"\r\nX-Evil: 1\\" : "a"));
        // The text starts like a multipart boundary line, which must not end the part early.
        File.WriteAllText(file.FullName, "--\r\n로그");
        var embed = new DiscordEmbed
        {
            Timestamp = new DateTimeOffset(2030, 1, 2, 3, 4, 5, TimeSpan.FromHours(9)),
            Color = Color.Hex(0x010203),
            Author = new EmbedAuthor { ProxyIconUrl = "p" },
            Fields = [new EmbedField { Name = "n", InLine = true }],
        };

        await new DiscordWebhook { Url = Origin }.Send(new DiscordMessage { AvatarUrl = "u", Embeds = [embed] }, file);

        // Members left unset must be absent. The colour is 1 * 65536 + 2 * 256 + 3 = 66051, and
        // the plus sign of the offset is expected in its escaped form. The line break is only for
        // reading and is removed.
        var json = """
            {"tts":false,"avatar_url":"u","embeds":[{"timestamp":"2030-01-02T03:04:05.0000000\u002B09:00","color":66051,
            "author":{"proxy_icon_url":"p"},"fields":[{"name":"n","inline":true}]}]}
            """.ReplaceLineEndings("");
        // Files come before fields because AnswerAsync adds them in that order, whatever the order
        // in the body.
        Assert.Equal([("file_0", hostile ? "a%22%0D%0AX-Evil: 1%5C" : "a", "--\r\n로그"), ("payload_json", "", json)], parts);
    }

    [Fact]
    public async Task No_address_a_refusal_and_a_stalled_server_each_fail()
    {
        using var game = new TestGame();
        // The exception must come from the call itself, not from the returned task, which is
        // discarded here.
        var invalid = Assert.Throws<ArgumentException>(() => { _ = new DiscordWebhook().Send(default); });
        Assert.Equal("Invalid Webhook URL.", invalid.Message);
        var refused = new DiscordWebhook { Url = Origin + "/refuse" }.Send(default);
        var stalled = new DiscordWebhook { Url = Origin + "/stall" }.Send(default);

        var refusal = (await Assert.ThrowsAsync<HttpRequestException>(() => refused)).Message;
        // The reply is over a mebibyte of ASCII, so the message is cut at the limit and its
        // characters equal its bytes.
        Assert.Equal(DiscordWebhook.MaxReplyBytes, refusal.Length);
        Assert.StartsWith("Unknown webhook", refusal);
        // Both requests must have arrived before the clock jumps, so that the time-out hits one
        // that is waiting.
        Assert.True(SpinWait.SpinUntil(() => Requests.Count == 2, TimeSpan.FromMinutes(1)));
        game.World.Time.Advance(DiscordWebhook.Timeout);
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => stalled);
    }

    protected override async Task AnswerAsync(HttpContext context)
    {
        if (context.Request.Path == "/stall")
        {
            await Task.Delay(Timeout.Infinite, context.RequestAborted);
        }
        else if (context.Request.Path == "/refuse")
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            await context.Response.WriteAsync("Unknown webhook" + new string('.', 1024 * 1024));
        }
        else
        {
            var form = await context.Request.ReadFormAsync();
            parts.AddRange(form.Files.Select(file => (file.Name, file.FileName, Utils.Decode(file.OpenReadStream()))));
            parts.AddRange(form.Select(field => (field.Key, "", field.Value.ToString())));
        }
    }
}
