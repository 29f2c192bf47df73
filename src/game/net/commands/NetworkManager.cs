namespace Vantolo.Game;

/// <summary>The way to the command service. It never retries and keeps no queue.</summary>
public static class NetworkManager
{
    public const string networkProjectKey = "Vantolo";

    /// <summary>The authorization of every command: empty until the login.</summary>
    public static string token => App.State<State>().Token;

    /// <summary>The base address, without a trailing slash; empty until it is known.</summary>
    public static string URL => ServerLink.Current.Endpoint?.Url.TrimEnd('/') ?? "";

    public static void SetToken(string newToken) => App.State<State>().Token = $"Bearer {newToken}";

    public static string GetURL(string subURL) => $"{URL}/{subURL}";

    /// <summary>The map editor's commands go to the same service; their key sets them apart.</summary>
    public static string GetAdminURL(string subURL) => GetURL(subURL);

    /// <summary>Returns at once; at most one of the command's handlers is called later, on the main thread.</summary>
    public static void Post(WebCommandBase cmd) => Job.Run(() => RestApi.Post(cmd, token));

    internal static WebCommand<T> Send<T>(string subUrl, ReqPacketBase req, Action<T>? callback, Action? onFail)
        where T : class => Start(WebCommand<T>.MakeForm(subUrl, req, res => callback?.Invoke(res), () => onFail?.Invoke()));

    internal static WebCommand<T> SendAdmin<T>(string subUrl, ReqPacketBase req, Action<T>? callback, Action? onFail)
        where T : class => Start(WebCommand<T>.MakeForm_Admin(subUrl, req, res => callback?.Invoke(res), () => onFail?.Invoke()));

    private static WebCommand<T> Start<T>(WebCommand<T> cmd)
        where T : class
    {
        Post(cmd);
        return cmd;
    }

    private sealed class State
    {
        public string Token { get; set; } = "";
    }
}
