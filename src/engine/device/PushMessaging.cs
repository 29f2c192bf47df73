using System.Security.Cryptography;
using System.Text;

namespace Vantolo.Engine;

/// <summary>The push-messaging client. Any thread may use it.</summary>
public interface IPushMessaging
{
    event Action<string>? TokenReceived;

    event Action<string>? MessageReceived;

    Task<string> GetTokenAsync();
}

/// <summary>Gives each device a steady token. No service stands behind it, so no message ever comes.</summary>
public sealed class LocalPushMessaging(string deviceId) : IPushMessaging
{
    public event Action<string>? TokenReceived;

    public event Action<string>? MessageReceived
    {
        add { }
        remove { }
    }

    public Task<string> GetTokenAsync()
    {
        // The device id logs the player in, so the token must not give it away.
        var token = "local-" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(deviceId)), 0, 16);
        TokenReceived?.Invoke(token);
        return Task.FromResult(token);
    }
}
