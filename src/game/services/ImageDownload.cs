namespace Vantolo.Game;

/// <summary>Fetches and decodes one image, within a bound of time and of size. It needs nothing of the main thread.</summary>
public sealed class ImageDownload(HttpClient http, TimeProvider time)
{
    public const int MaxBytes = 8 * 1024 * 1024;

    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    private volatile float progress;

    /// <summary>From 0 to 1; it stays 0 when the server does not say how long the image is.</summary>
    public float Progress => progress;

    public async Task<(byte[] Bytes, Texture Texture)> RunAsync(Uri address, CancellationToken cancellation)
    {
        using var timeout = new CancellationTokenSource(Timeout, time);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(timeout.Token, cancellation);
        using var response = await http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, either.Token);
        await using var body = await response.EnsureSuccessStatusCode().Content.ReadAsStreamAsync(either.Token);

        using var received = new MemoryStream();
        var block = new byte[16 * 1024];
        while (await body.ReadAsync(block, either.Token) is > 0 and var count)
        {
            received.Write(block, 0, count);
            if (received.Length > MaxBytes)
                throw new InvalidDataException("It is too large.");
            progress = (float)received.Length / response.Content.Headers.ContentLength ?? 0f;
        }

        var bytes = received.ToArray();
        return (bytes, ImageTexture.Decode(bytes) ?? throw new InvalidDataException("It is not a picture."));
    }
}
