using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Logging;

namespace Vantolo.Server;

/// <summary>A request or a reply with nothing in it.</summary>
internal sealed record Empty;

/// <summary>What all commands share: reading the body, finding out who sent it, and the reply's envelope.</summary>
internal sealed class CommandRouter(IEndpointRouteBuilder routes, ServerContext context, ServerOptions options)
{
    private readonly ILogger log = context.LoggerFactory.CreateLogger<CommandRouter>();

    // Many players may share an address, so its allowance is wide, and only commands sent before login draw on it.
    private readonly RateLimit<string> addressLimit = new(context.Time, burst: 2000, perSecond: 200);
    private readonly RateLimit<int> playerLimit = new(context.Time, burst: 300, perSecond: 30);

    // Logins that would make an account, from each client network. They draw on nothing else, so that however many are
    // tried, the address's allowance is still there for the players who already have one.
    private readonly RateLimit<string> newAccounts = new(context.Time, options.NewAccounts);

    // Wrong administrator's keys: a handful a minute from each network.
    private readonly RateLimit<string> adminFailures = new(context.Time, burst: 5, TimeSpan.FromMinutes(1) / 5);

    /// <summary>A command that is sent before login.</summary>
    public void MapOpen<TRequest>(string path, Func<HttpContext, TRequest, object> handle) =>
        Map<TRequest>(path, (http, request) =>
        {
            Throttle(addressLimit, http.ClientAddress());
            return handle(http, request);
        });

    /// <summary>
    /// A command of the player whose token it carries, whatever its body says. It is one transaction, which is on disk
    /// before the reply leaves.
    /// </summary>
    public void MapPlayer<TRequest>(string path, Func<Transaction, Account, TRequest, object> handle) =>
        Map<TRequest>(path, (http, request) => context.Database.Transact(tx =>
        {
            var player = tx.FindAccountByCommandToken(http.BearerToken()) ?? throw NotLoggedIn(http);
            Throttle(playerLimit, player.Uid);
            return handle(tx, player, request);
        }));

    /// <summary>
    /// The login, which is a command sent before login when <paramref name="findAccount"/> finds the device's account, and
    /// draws on the network's allowance of new accounts when it does not.
    /// </summary>
    public void MapLogin<TRequest>(
        string path, Func<TRequest, Account?> findAccount, Func<HttpContext, TRequest, Account?, object> handle) =>
        Map<TRequest>(path, (http, request) =>
        {
            var account = findAccount(request);
            if (account != null)
                Throttle(addressLimit, http.ClientAddress());
            else if (!newAccounts.TryPass(http.ClientNetwork()))
                throw new Refusal(HttpStatusCode.TooManyRequests, "Too many new accounts from your network: try again later.");

            return handle(http, request, account);
        });

    /// <summary>A command that needs the administrator's key.</summary>
    public void MapAdmin<TRequest>(string path, Func<TRequest, object> handle) =>
        MapOpen<TRequest>(path, (http, request) =>
        {
            RequireAdminKey(http);
            return handle(request);
        });

    private void Map<TRequest>(string path, Func<HttpContext, TRequest, object> handle) =>
        routes.MapPost("/" + path, http => AnswerAsync(http, handle));

    private async Task AnswerAsync<TRequest>(HttpContext http, Func<HttpContext, TRequest, object> handle)
    {
        Envelope reply;
        try
        {
            reply = new Envelope(HttpStatusCode.OK, "OK", handle(http, await ReadAsync<TRequest>(http)));
        }
        catch (Refusal refusal)
        {
            reply = new Envelope(refusal.Status, refusal.Message, new Empty());
        }
        catch (Exception error) when (!http.RequestAborted.IsCancellationRequested)
        {
            log.LogError(error, "The command {Path} failed.", http.Request.Path);
            reply = new Envelope(HttpStatusCode.InternalServerError, "The server failed.", new Empty());
        }

        http.Response.StatusCode = (int)reply.code;
        await http.Response.WriteAsJsonAsync(reply, Wire.Json);
    }

    private static async Task<TRequest> ReadAsync<TRequest>(HttpContext http)
    {
        try
        {
            return await JsonSerializer.DeserializeAsync<TRequest>(http.Request.Body, Wire.Json, http.RequestAborted)
                ?? throw Refusal.Invalid("The body is null.");
        }
        catch (JsonException error)
        {
            throw Refusal.Invalid($"The body is not this command's JSON, at {error.Path}.");
        }
        catch (IOException error)
        {
            int status = (error as BadHttpRequestException)?.StatusCode ?? StatusCodes.Status400BadRequest;
            throw new Refusal((HttpStatusCode)status, error.Message);
        }
    }

    private Refusal NotLoggedIn(HttpContext http)
    {
        Throttle(context.BadTokens, http.ClientNetwork());
        return new Refusal(HttpStatusCode.Unauthorized, "Log in first.");
    }

    private static void Throttle<TSender>(RateLimit<TSender> limit, TSender sender)
        where TSender : notnull
    {
        if (!limit.TryPass(sender))
            throw new Refusal(HttpStatusCode.TooManyRequests, "Too many commands: slow down.");
    }

    // Each attempt is charged before the key is looked at, so that many at once cannot slip past the allowance.
    private void RequireAdminKey(HttpContext http)
    {
        string network = http.ClientNetwork();
        if (!adminFailures.TryPass(network))
            throw new Refusal(HttpStatusCode.TooManyRequests, "Too many wrong keys: wait a minute.");
        if (!IsAdminKey(http.BearerToken()))
            throw new Refusal(HttpStatusCode.Unauthorized, "This needs the administrator's key.");

        adminFailures.Refund(network);
    }

    private bool IsAdminKey(string key) => options.AdminKey is { Length: > 0 } adminKey
        && CryptographicOperations.FixedTimeEquals(
            SHA256.HashData(Encoding.UTF8.GetBytes(key)), SHA256.HashData(Encoding.UTF8.GetBytes(adminKey)));

    private sealed record Envelope(HttpStatusCode code, string message, object data)
    {
        public HttpStatusCode status => code;
    }
}
