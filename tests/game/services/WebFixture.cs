using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Vantolo.Game.Tests;

/// <summary>
/// Gives each test a real web server on loopback, which answers as the test says and notes the paths asked for.
/// </summary>
public abstract class WebFixture : IAsyncLifetime
{
    private WebApplication web = null!;

    protected string Origin => web.Urls.Single();

    protected ConcurrentQueue<string> Requests { get; } = new();

    public Task InitializeAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        web = builder.Build();
        web.Run(context =>
        {
            Requests.Enqueue(context.Request.Path);
            return AnswerAsync(context);
        });
        return web.StartAsync();
    }

    public async Task DisposeAsync() => await web.DisposeAsync();

    protected abstract Task AnswerAsync(HttpContext context);
}
