/*
 * Posts a command as JSON and hands the outcome back to it through DoCallback or DoFailCallback.
 * Post first waits for the network verification, then completes the address, picks the
 * authorization and has ExchangeAsync send the request under a time limit. A failed exchange is
 * logged, marked on the command and turned into null, so the command's flags are already set when
 * its fail handler runs.
 */
using System.Net;
using System.Text;

namespace Vantolo.Game;

/// <summary>Carries one command to the server and its reply back.</summary>
public static class RestApi
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    public static async Task Post(WebCommandBase cmd, string token)
    {
        IRVManager.Verify();
        await Wait.While(() => IRVManager.CurrentNetStatus == NetStatus.PendingVerification);
        if (IRVManager.CurrentNetStatus != NetStatus.NetVerified)
        {
            // The extra frame keeps the fail handler from running inside the Request call that
            // made the command, even if the verification was already settled.
            await Wait.NextFrame();
            cmd.DoFailCallback();
            return;
        }

        // A command made before the address was known holds only a path, such as /login, because
        // GetURL joined it to an empty base. The base is put in front now.
        string url = cmd.URL.StartsWith('/') ? NetworkManager.URL + cmd.URL : cmd.URL;
        string authorization = cmd.IsAdmin ? $"Bearer {ServerLink.Current.Endpoint?.AdminKey}" : token;
        if (await ExchangeAsync(cmd, url, authorization) is { } reply)
            cmd.DoCallback(reply);
        else
            cmd.DoFailCallback();
    }

    /// <summary>The reply's text, or null after a failure. Either comes in a later frame than the call.</summary>
    private static async Task<string?> ExchangeAsync(WebCommandBase cmd, string url, string authorization)
    {
        string body = WireJson.Encode(cmd.GetReqPacketBase());
        var app = App.Current;
        // One limit covers both the sending and the reading of the body, since SendAsync passes
        // this token to each.
        using var timeout = new CancellationTokenSource(Timeout, app.Platform.Time);
        try
        {
            using var request = MakeRequest(url, authorization, body);
            var sending = app.Scheduler.Track(SendAsync(ServerLink.Current.Http, request, timeout.Token));
            return await sending.ConfigureAwait(
                ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.ForceYielding);
        }
        catch (Exception error) when (error is HttpRequestException or IOException or InvalidDataException or FormatException
            or OperationCanceledException or InvalidOperationException)
        {
            // The limit is tested first, because running out of time surfaces as an ordinary
            // cancellation.
            string reason = error switch
            {
                _ when timeout.IsCancellationRequested => "no answer in time.",
                HttpRequestException { HttpRequestError: HttpRequestError.SecureConnectionError } =>
                    "no trusted connection. For a self-made certificate, give --trust the SHA-256 that the server prints.",
                _ => error.GetBaseException().Message,
            };
            Log.Warning($"{url} failed: {reason}");
            cmd.IsUnauthorized = error is HttpRequestException { StatusCode: HttpStatusCode.Unauthorized };
            // A 401 sets both flags and a 404 only this one. A 500 or a timeout sets neither, as
            // the server may have carried the command out.
            cmd.IsRefused = error is HttpRequestException { StatusCode: >= HttpStatusCode.BadRequest and < HttpStatusCode.InternalServerError };
            return null;
        }
    }

    private static HttpRequestMessage MakeRequest(string url, string authorization, string body)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, url)
        {
            Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body)) { Headers = { ContentType = new("application/json") } },
        };
        request.Headers.TryAddWithoutValidation("authorization", authorization);
        request.Headers.AcceptLanguage.ParseAdd(Localization.Language == Language.Korean ? "ko" : "en");
        return request;
    }

    private static async Task<string> SendAsync(HttpClient http, HttpRequestMessage request, CancellationToken cancel)
    {
        using var response = await http.SendAsync(request, cancel).ConfigureAwait(false);
        // The status travels in the exception, where ExchangeAsync reads it to set the flags.
        if (response.StatusCode >= HttpStatusCode.BadRequest)
            throw new HttpRequestException($"status {(int)response.StatusCode}.", null, response.StatusCode);
        return await response.Content.ReadAsStringAsync(cancel).ConfigureAwait(false);
    }
}
