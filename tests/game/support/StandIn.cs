using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Logging;
using Vantolo.Server;

namespace Vantolo.Game.Tests;

/// <summary>
/// The real stand-in server on a temporary folder, and the games that play on it. All share one simulated clock, which
/// stands still while anything is on the wire. Stepping any game steps them all; disposing this disposes them.
/// </summary>
public sealed partial class StandIn : IDisposable
{
    private const string AdminKey = "test-administrator-key";

    private readonly string folder = Directory.CreateTempSubdirectory("vantolo-").FullName;
    private readonly WireWatch wire = new();
    private readonly List<TestGame> launched = [];
    private readonly string contentDir;
    private readonly Allowance? newAccounts;
    private readonly Func<ServerOptions, ServerOptions> adjust;

    // While the server is stopped, its port is held by a socket that does not listen: a connection is refused there as it
    // is by a stopped server, and no other program on the machine can take the port before the server comes back to it.
    private Socket? heldPort;

    /// <param name="contentDir">Other content than the shipped; the server reads it at every <see cref="Start"/>.</param>
    /// <param name="newAccounts">The new accounts that the games may make, when they are more than players start with.</param>
    /// <param name="adjust">Changes the server's options further, such as to have it answer as an older one.</param>
    public StandIn(
        string? contentDir = null, Allowance? newAccounts = null, Func<ServerOptions, ServerOptions>? adjust = null)
    {
        this.contentDir = contentDir ?? Content.Folder;
        this.newAccounts = newAccounts;
        this.adjust = adjust ?? (options => options);

        // A game that has quit has left the world, but may still be closing its sockets.
        World.IsBusy = () =>
            launched.Exists(game => game.App.Closing.IsCancellationRequested && game.App.Scheduler.PendingWork > 0)
            || wire.IsBusy();
        Listen("https://127.0.0.1:0");
    }

    public TestWorld World { get; } = new();

    /// <summary>Seed an account through <c>Server.Context.Database.Transact</c>, before the login that is to see it.</summary>
    public StandInServer Server { get; private set; } = null!;

    public ServerEndpoint Endpoint => new(Server.Address, Server.CertificateSha256, AdminKey);

    public TestLog ServerLog { get; } = new() { Minimum = LogLevel.Warning };

    internal WireWatch Wire => wire;

    /// <summary>Starts a game as a player would. A profile is a device, with its own account and settings.</summary>
    /// <param name="via">The address of a proxy that stands before the server.</param>
    public TestGame Launch(
        string profile = "Mina", E_SCENE scene = E_SCENE.FirstLoadScene, Language language = Language.English, string? via = null)
    {
        string dataFolder = ProfileFolder(profile);
        var endpoint = Endpoint with { Url = via ?? Server.Address };
        var game = new TestGame(scene, language, World, Task.FromResult(endpoint), dataFolder, seed: launched.Count + 1);
        launched.Add(game);
        wire.Add(game);
        return game;
    }

    /// <summary>The folder that a profile's game keeps its files in, made if need be.</summary>
    public string ProfileFolder(string profile = "Mina") =>
        Directory.CreateDirectory(Path.Combine(folder, "profiles", profile)).FullName;

    /// <summary>Quits the game and launches its profile again.</summary>
    public TestGame Restart(TestGame game, E_SCENE scene = E_SCENE.FirstLoadScene)
    {
        game.Dispose();
        return Launch(Path.GetFileName(game.DataFolder), scene, game.App.Platform.Language);
    }

    /// <summary>Stops the server under the games, which notice in their next frame.</summary>
    public void Stop()
    {
        Blocking.Run(() => Server.DisposeAsync().AsTask());
        heldPort = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        heldPort.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
        heldPort.Bind(IPEndPoint.Parse(new Uri(Server.Address).Authority));
        wire.WaitForSilence();
    }

    /// <summary>Brings a stopped server back, at the same address and with the same data.</summary>
    public void Start()
    {
        // The server binds its port beside the socket that holds it, which listens on nothing, and only then is it let go.
        Listen(Server.Address);
        heldPort?.Dispose();
        heldPort = null;
    }

    public void Dispose()
    {
        try
        {
            foreach (var game in World.Games.ToArray())
                game.Dispose();
        }
        finally
        {
            Blocking.Run(() => Server.DisposeAsync().AsTask());
            heldPort?.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    private void Listen(string address)
    {
        var options = new ServerOptions
        {
            Listen = address,
            DataDir = Path.Combine(folder, "server"),
            AdminKey = AdminKey,
            ContentDir = contentDir,
            Time = World.Time,
            LoggerFactory = ServerLog,
        };
        if (newAccounts != null)
            options = options with { NewAccounts = newAccounts };
        Server = Blocking.Run(() => StandInServer.StartAsync(adjust(options)));
        wire.Add(Server.Traffic);
    }
}
