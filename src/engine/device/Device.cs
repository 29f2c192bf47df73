using System.Reflection;

namespace Vantolo.Engine;

/// <summary>The services of the device that the current app runs on.</summary>
public static class Device
{
    public const string ApplicationId = "com.vantolo.game";

    public static string ApplicationVersion { get; } =
        typeof(Device).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    public static bool IsMobile => Platform.IsMobile;

    public static string DataFolder => Platform.DataFolder;

    /// <summary>A random identifier, made on first use and kept in the data folder.</summary>
    public static string Id => Platform.DeviceId;

    /// <summary>Whether <see cref="Id"/> is the one this device had before, and is safely kept.</summary>
    public static DeviceIdState IdState => Platform.DeviceIdentity.State;

    /// <inheritdoc cref="DeviceIdentity.Save"/>
    public static bool SaveId() => Platform.DeviceIdentity.Save();

    public static IPreferences Preferences => Platform.Preferences;

    public static IClipboard Clipboard => Platform.Clipboard;

    public static ICloudServices Cloud => Platform.Cloud;

    public static IAnalytics Analytics => Platform.Analytics;

    public static IPushMessaging Push => Platform.Push;

    public static IInAppReview Review => Platform.Review;

    public static IStore Store => Platform.Store;

    private static Platform Platform => App.Current.Platform;

    /// <summary>Hands a web address to the system. Anything else could start a program, so it is refused with false.</summary>
    public static bool OpenUrl(string? url)
    {
        if (ParseWebUrl(url) is not { } address)
        {
            Log.Warning($"\"{url}\" is not a web address, so it was not opened.");
            return false;
        }

        Platform.UrlOpener.Open(address);
        return true;
    }

    /// <summary>The address, if the text is an absolute http or https one.</summary>
    public static Uri? ParseWebUrl(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;
}
