/*
 * Lets a test play the server by hand. Each HTTP request is read in full, put in Requests and held
 * open until the test answers it through Succeed, Refuse or Reply. Each accepted WebSocket goes to
 * Sockets as a ScriptedSocket, whose reading loop keeps its request alive. Requests are served on
 * other threads than the test's, hence the concurrent queues.
 */
using System.Collections.Concurrent;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Vantolo.Game.Tests;

/// <summary>A server on loopback that knows nothing of the game: it queues what comes, and the test answers.</summary>
public sealed class ScriptedServer : IDisposable
{
    private readonly WebApplication app;
    private readonly CancellationTokenSource stopping = new();

    /// <summary>
    /// Port 0 lets the system pick a free port, so Address is read only after the start. A fixed
    /// address lets a test choose the port itself.
    /// </summary>
    public ScriptedServer(string address = "http://127.0.0.1:0")
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls(address);
        app = builder.Build();
        app.UseWebSockets();
        app.Run(ServeAsync);
        Blocking.Run(() => app.StartAsync());
        Address = app.Urls.Single();
    }

    public string Address { get; }

    public ConcurrentQueue<Request> Requests { get; } = new();

    public ConcurrentQueue<ScriptedSocket> Sockets { get; } = new();

    /// <summary>Turns new sockets away, as a server that has gone would, so that a dropped one stays down.</summary>
    public bool RefusesSockets { get; set; }

    public void Dispose()
    {
        // Cancelled before the app is disposed, because a request that the test never answered
        // would otherwise hold up the shutdown.
        stopping.Cancel();
        Blocking.Run(() => app.DisposeAsync().AsTask());
    }

    private async Task ServeAsync(HttpContext http)
    {
        // Cuts the connection when the server is disposed. The registration ends with the request,
        // so a finished one is not aborted later.
        using var cutOff = stopping.Token.Register(http.Abort);
        var headers = http.Request.Headers.ToDictionary(h => h.Key, h => h.Value.ToString(), StringComparer.OrdinalIgnoreCase);
        string target = $"{http.Request.Path}{http.Request.QueryString}";
        if (http.WebSockets.IsWebSocketRequest && RefusesSockets)
        {
            http.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            return;
        }

        if (http.WebSockets.IsWebSocketRequest)
        {
            var socket = new ScriptedSocket(target, headers, await http.WebSockets.AcceptWebSocketAsync(), http.Abort);
            Sockets.Enqueue(socket);
            // The socket lives only as long as this handler, so the handler stays here until
            // reading ends.
            await socket.ReadAsync();
            return;
        }

        using var reader = new StreamReader(http.Request.Body, Encoding.UTF8);
        var request = new Request($"{http.Request.Method} {target}", headers, await reader.ReadToEndAsync());
        Requests.Enqueue(request);
        var answer = await request.Answer.Task.WaitAsync(stopping.Token);
        await answer(http);
    }

    /// <summary>A request that waits for the test's answer.</summary>
    public sealed record Request(string Line, Dictionary<string, string> Headers, string Body)
    {
        /// <summary>
        /// Without this option, the test's thread could run the rest of the request inside
        /// SetResult.
        /// </summary>
        public TaskCompletionSource<Func<HttpContext, Task>> Answer { get; } =
            new(TaskCreationOptions.RunContinuationsAsynchronously);

        /// <summary>
        /// The data is inserted as raw JSON, so it must be valid JSON itself: a string needs its
        /// own quotes.
        /// </summary>
        public void Succeed(string data = "{}") => Reply(200, $$"""{"status":0,"code":200,"message":"ok","data":{{data}}}""");

        /// <summary>
        /// The HTTP status is 200 and the refusal is in the body's code, so the game sees a reply
        /// and not a failed connection.
        /// </summary>
        public void Refuse() => Reply(200, """{"code":500,"data":{}}""");

        /// <summary>
        /// A request takes one answer; a second throws, because the task is already complete.
        /// </summary>
        public void Reply(int status, string body) => Answer.SetResult(http =>
        {
            http.Response.StatusCode = status;
            return http.Response.WriteAsync(body);
        });
    }
}
