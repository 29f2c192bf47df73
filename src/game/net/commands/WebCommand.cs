namespace Vantolo.Game;

/// <summary>Takes a command's reply.</summary>
public delegate void NetReqCompleteHandler<in T>(T res);

/// <summary>Hears that a command has failed, for whatever reason.</summary>
public delegate void NetReqFailHandler();

/// <summary>One command in flight.</summary>
public class WebCommandBase
{
    /// <summary>Only a path while the server's address is not known yet.</summary>
    public string URL = "";

    /// <summary>The command carries the administrator's key in place of the player's token.</summary>
    public bool IsAdmin { get; protected set; }

    /// <summary>The command has failed because the server did not accept its token or key.</summary>
    public bool IsUnauthorized { get; internal set; }

    /// <summary>
    /// The command has failed because the server turned it down, and so has done nothing. After any other failure, the
    /// server may have done it all the same.
    /// </summary>
    public bool IsRefused { get; internal set; }

    public virtual void DoCallback(string jsonData)
    {
    }

    public virtual void DoFailCallback()
    {
    }

    public virtual ReqPacketBase? GetReqPacketBase() => null;
}

/// <summary>
/// A command whose reply is a <typeparamref name="T"/>. Its handlers belong to the scene in which it was made, and are
/// not called once that is gone, unless it is kept <see cref="AcrossScenes"/>.
/// </summary>
public sealed class WebCommand<T> : WebCommandBase
    where T : class
{
    private const int SuccessCode = 200;

    public NetReqFailHandler? OnFail;
    public NetReqCompleteHandler<T>? OnComplete;
    public ReqPacketBase? req;
    public string subUrl = "";

    private Lifetime? scene = Scenes.Active.Lifetime;

    private bool IsAwaited => scene?.IsAlive != false;

    public static WebCommand<T> MakeForm(
        string subUrl, ReqPacketBase req, NetReqCompleteHandler<T>? onResponse, NetReqFailHandler? onFail) =>
        new WebCommand<T> { subUrl = subUrl, req = req, OnComplete = onResponse, OnFail = onFail }
            .MakeParam(NetworkManager.GetURL(subUrl));

    public static WebCommand<T> MakeForm_Admin(
        string subUrl, ReqPacketBase req, NetReqCompleteHandler<T>? onResponse, NetReqFailHandler? onFail)
    {
        var cmd = MakeForm(subUrl, req, onResponse, onFail);
        cmd.IsAdmin = true;
        return cmd.MakeParam(NetworkManager.GetAdminURL(subUrl));
    }

    public WebCommand<T> MakeParam(string url)
    {
        URL = url;
        return this;
    }

    /// <summary>
    /// Has the handlers called whatever scene is showing by then, as a change to the account needs. What they do to a
    /// screen should go through <see cref="SceneBound"/>.
    /// </summary>
    public void AcrossScenes() => scene = null;

    public override ReqPacketBase? GetReqPacketBase() => req;

    public override void DoCallback(string jsonData)
    {
        var envelope = WireJson.Decode<ResPacketBase>(jsonData);
        if (envelope?.code != SuccessCode || WireJson.As<T>(envelope.data) is not { } reply)
        {
            bool isRefusal = envelope is { code: not SuccessCode };
            IsRefused = isRefusal;
            Log.Warning(isRefusal
                ? $"{subUrl} was refused with code {envelope!.code}."
                : $"The reply to {subUrl} is unreadable.");
            DoFailCallback();
        }
        else if (IsAwaited)
        {
            OnComplete?.Invoke(reply);
        }
    }

    public override void DoFailCallback()
    {
        if (IsAwaited)
            OnFail?.Invoke();
    }
}
