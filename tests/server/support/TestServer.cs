using System.Net;
using Microsoft.Extensions.Time.Testing;

namespace Vantolo.Server.Tests;

/// <summary>A real server on a free port, with a data folder of its own and a clock that stands still.</summary>
public sealed class TestServer : IAsyncLifetime
{
    public const string AdminKey = "key of the test's administrator";

    private StandInServer? server;

    public TempFolder Folder { get; } = new();

    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2027, 3, 1, 12, 0, 0, TimeSpan.Zero));

    public StandInServer Server => server!;

    public GameTables Tables => Server.Context.Tables;

    public Task InitializeAsync() => RestartAsync();

    /// <summary>Starts anew on the same data folder.</summary>
    public async Task RestartAsync(Func<ServerOptions, ServerOptions>? adjust = null)
    {
        if (server != null)
            await server.DisposeAsync();

        var options = new ServerOptions { DataDir = Folder.Path, AdminKey = AdminKey, Time = Time };
        server = await StandInServer.StartAsync(adjust?.Invoke(options) ?? options);
    }

    /// <summary>Starts anew on the same data folder, letting one network make as many accounts as the test needs.</summary>
    public Task AllowManyAccountsAsync() => RestartAsync(options => options with { NewAccounts = Allowance.Unbounded });

    /// <param name="from">The loopback address that the client connects from; 127.0.0.1 when null.</param>
    public CommandClient Connect(string token = "", IPAddress? from = null) =>
        new(Server.Address, Server.CertificateSha256, from) { Token = token };

    /// <summary>Logs in as a new player, who has the given coins in place of the usual ones, and the nickname.</summary>
    public async Task<CommandClient> LoginAsync(int? coin = null, IPAddress? from = null, string? nick = null)
    {
        var client = Connect(from: from);
        await client.LoginAsync();
        if (nick != null)
            client.Account["nick"] = (await client.SendAsync("user/setNick", new { nick }))["nick"]!.DeepClone();
        if (coin != null)
            Store(tx => tx.SaveProgress(tx.FindAccount(client.Uid)! with { Coin = coin.Value }));
        return client;
    }

    public void Store(Action<Transaction> change) => Server.Context.Database.Transact(change);

    public async Task DisposeAsync()
    {
        await Server.DisposeAsync();
        Folder.Dispose();
    }
}
