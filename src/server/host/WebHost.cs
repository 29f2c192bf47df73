using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Vantolo.Server;

/// <summary>The barest web host that serves HTTP and WebSockets: the game's window waits for it to start.</summary>
internal static class WebHost
{
    /// <summary>Room for the largest map, which the editor saves in one command.</summary>
    public const int MaxRequestBytes = 128 * 1024;

    // Far more than one client network may hold, so that it takes many to fill.
    private const int MaxConnections = 4096;

    public static WebApplication Build(ListenAddress listen, X509Certificate2 certificate, ILoggerFactory loggerFactory)
    {
        var guard = new ConnectionGuard(loggerFactory.CreateLogger<ConnectionGuard>());
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton<ILoggerFactory>(new QuietLogs(loggerFactory));
        builder.Services.AddSingleton<IHostLifetime, OwnerLifetime>();
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(2));
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = MaxRequestBytes;
            kestrel.Limits.MaxConcurrentConnections = MaxConnections;
            kestrel.Limits.MaxConcurrentUpgradedConnections = MaxConnections;
            kestrel.Limits.RequestHeadersTimeout = ConnectionGuard.Patience;
            kestrel.Listen(listen.EndPoint, port =>
            {
                port.Protocols = HttpProtocols.Http1;
                port.Use(guard.Wrap);
                if (listen.IsSecure)
                {
                    port.UseHttps(https =>
                    {
                        https.ServerCertificate = certificate;
                        https.HandshakeTimeout = ConnectionGuard.Patience;
                    });
                }
            });
        });

        var app = builder.Build();
        app.UseWebSockets();
        return app;
    }

    /// <summary>Leaves Ctrl+C and the termination signal to the program that owns the server.</summary>
    private sealed class OwnerLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
