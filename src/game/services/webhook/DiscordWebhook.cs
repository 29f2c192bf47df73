using System.Net.Http.Headers;

namespace Vantolo.Game;

/// <summary>
/// Posts a message, with attachments, to a chat service's webhook. Kept for sending reports to a team's channel; no screen
/// uses it yet.
/// </summary>
public sealed class DiscordWebhook
{
    public const int MaxReplyBytes = 4 * 1024;

    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    public string? Url;

    /// <summary>
    /// Starts the upload; nobody need wait for it. A refusal fails the task with an <see cref="HttpRequestException"/>
    /// whose message is the server's text, and a time-out cancels it.
    /// </summary>
    public Task Send(DiscordMessage message, params FileInfo[] files)
    {
        var address = Device.ParseWebUrl(Url) ?? throw new ArgumentException("Invalid Webhook URL.");
        var time = App.Current.Platform.Time;
        var http = ServerLink.Current.Http;
        var boundary = $"{new string('-', 24)}{time.GetLocalNow().Ticks:x}";
        var json = message.ToString();
        return App.Current.Scheduler.Track(Task.Run(async () =>
        {
            using var body = new ByteArrayContent(await BuildBody(boundary, json, files));
            body.Headers.ContentType = MediaTypeHeaderValue.Parse("multipart/form-data; boundary=" + boundary);
            using var timeout = new CancellationTokenSource(Timeout, time);
            using var request = new HttpRequestMessage(HttpMethod.Post, address) { Content = body };
            using var response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timeout.Token);
            if (!response.IsSuccessStatusCode)
                throw new HttpRequestException(await ReadReply(response, timeout.Token), null, response.StatusCode);
        }));
    }

    /// <summary>The start of the server's text, which is all that a message needs.</summary>
    private static async Task<string> ReadReply(HttpResponseMessage response, CancellationToken cancellation)
    {
        await using var stream = await response.Content.ReadAsStreamAsync(cancellation);
        var reply = new byte[MaxReplyBytes];
        var length = 0;
        while (length < reply.Length && await stream.ReadAsync(reply.AsMemory(length), cancellation) is > 0 and var count)
            length += count;
        return Utils.Decode(new MemoryStream(reply, 0, length));
    }

    private static async Task<byte[]> BuildBody(string boundary, string json, FileInfo[] files)
    {
        using var body = new MemoryStream();
        foreach (var (index, file) in files.Index())
            AddPart($"name=\"file_{index}\"; filename=\"{Escape(file.Name)}\"", await FileAsync.ReadAllBytes(file.FullName));
        AddPart("name=\"payload_json\"", Utils.Encode(json));
        body.Write(Utils.Encode($"--{boundary}--"));
        return body.ToArray();

        void AddPart(string names, byte[] content)
        {
            body.Write(Utils.Encode($"--{boundary}\r\nContent-Disposition: form-data; {names}\r\n"));
            body.Write("Content-Type: application/octet-stream\r\n\r\n"u8);
            body.Write(content);
            body.Write("\r\n"u8);
        }
    }

    /// <summary>Percent-encodes whatever could end the quoted name or its header line.</summary>
    private static string Escape(string fileName) =>
        string.Concat(fileName.Select(c => c is '"' or '\\' or < ' ' ? Uri.HexEscape(c) : c.ToString()));
}
