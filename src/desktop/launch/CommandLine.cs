/*
 * Turns the program's arguments into a LaunchOptions, or into a LaunchException whose message
 * tells the player what to type instead. The library splits the line and reports unknown or
 * incomplete options; the Parse methods below then check each value's form and fill in defaults
 * for what was left out. Nothing is created or contacted here, so a folder or server that cannot
 * be used shows only later.
 */
using System.CommandLine;
using System.Drawing;
using System.Globalization;

namespace Vantolo.Desktop;

/// <summary>Reads and checks the program's options.</summary>
internal static class CommandLine
{
    private const int MinSide = 200;
    private const int MaxSide = 8192;

    /// <summary>None when the line asked only for the help or the version, which has then been printed.</summary>
    public static LaunchOptions? Parse(string[] args)
    {
        var command = new RootCommand("Vantolo, a tile-pairing battle for two.");
        var dataDir = Add("--data-dir", "DIR", "The folder of the profiles and the embedded server.");
        var profile = Add("--profile", "NAME", "Play as another device. Windows on one data folder share a server.");
        var server = Add("--server", "URL", "Play on this server instead of the embedded one.");
        var trust = Add("--trust", "SHA256", "Trust that server's self-made certificate.");
        var language = Add("--language", "en|ko", "The language of the texts; the system's by default.");
        var size = Add("--size", "WxH", "The size of the window.");
        var scene = Add("--scene", "NAME", $"The scene to open; {LaunchOptions.EditorScene} is the map editor.");

        LaunchOptions? options = null;
        // This runs inside Invoke below, and not when the help or the version is asked for, which
        // leaves options null. The values are checked in the order written, so the first bad one
        // decides the message.
        command.SetAction(given => options = new LaunchOptions(
            ParseDataDir(given.GetValue(dataDir)),
            ParseProfile(given.GetValue(profile) ?? LaunchOptions.DefaultProfile),
            ParseServer(given.GetValue(server), given.GetValue(trust)),
            ParseLanguage(given.GetValue(language)),
            ParseSize(given.GetValue(size)),
            given.GetValue(scene)));

        var parsed = command.Parse(args);
        if (parsed.Errors is [var error, ..])
            throw new LaunchException($"{error.Message} Try --help.");
        // The library's own handler would catch the LaunchExceptions of the checks and print them
        // itself; with it off, they reach the caller.
        parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        return options;

        Option<string> Add(string name, string value, string description)
        {
            var option = new Option<string>(name) { HelpName = value, Description = description };
            command.Options.Add(option);
            return option;
        }
    }

    private static string ParseDataDir(string? text)
    {
        // Trim serves only the test for a blank value: the path is used as typed, and a relative
        // one starts from the working directory.
        if (text is not null)
            return text.Trim().Length > 0 ? Path.GetFullPath(text) : throw new LaunchException("--data-dir needs a folder.");

        // DoNotVerify returns the path even if that folder does not exist yet. The default would
        // give an empty string then, and the data would land in the working directory.
        var home = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return Path.GetFullPath(Path.Combine(home, "Vantolo"));
    }

    /// <summary>
    /// The name becomes a folder under "profiles", so separators and dots are refused: ".." or
    /// "a/b" would lead elsewhere. Letters of any script pass, such as "가".
    /// </summary>
    private static string ParseProfile(string name) =>
        name.Length is > 0 and <= 64 && name.All(c => char.IsLetterOrDigit(c) || c is '-' or '_')
            ? name
            : throw new LaunchException("--profile takes a name of up to 64 letters, digits, '-' and '_'.");

    private static ServerEndpoint? ParseServer(string? url, string? trust)
    {
        // A null result stands for the embedded server, which has no use for a fingerprint given
        // by hand.
        if (url is null)
            return trust is null ? null : throw new LaunchException("--trust goes with --server.");
        if (Device.ParseWebUrl(url) is not { } address || (address.Scheme == "http" && !address.IsLoopback))
            throw new LaunchException("--server takes an https address, or an http address on this machine.");
        if (address.Host is "0.0.0.0" or "[::]")
            throw new LaunchException($"{address.Host} only listens. Give --server that machine's name or address instead.");
        // A SHA-256 hash has 32 bytes, hence 64 digits, in either case.
        if (trust is not null && (trust.Length != 64 || !trust.All(char.IsAsciiHexDigit)))
            throw new LaunchException("--trust takes the 64 hexadecimal digits that the server prints.");
        // Trailing slashes are dropped from the address. The administrator's key comes from the
        // environment, and is null when the variable is not set.
        return new ServerEndpoint(url.TrimEnd('/'), trust, Environment.GetEnvironmentVariable("VANTOLO_ADMIN_KEY"));
    }

    /// <summary>
    /// Codes are matched exactly, so "EN" is refused. The system's language counts only when the
    /// option is absent, and any other than Korean gives English.
    /// </summary>
    private static Language ParseLanguage(string? code) => code switch
    {
        "en" => Language.English,
        "ko" => Language.Korean,
        null => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName == "ko" ? Language.Korean : Language.English,
        _ => throw new LaunchException("--language takes en or ko."),
    };

    private static Size? ParseSize(string? text)
    {
        if (text is null)
            return null;
        // "720x1280" splits into two sides and passes; "720", "720X1280" and "1x2x3" do not give
        // two parts. A side of 200 or 8192 is still allowed, 199 is not, and a number too large
        // for an int fails to parse.
        return text.Split('x') is [var first, var second] && IsSide(first, out var width) && IsSide(second, out var height)
            ? new Size(width, height)
            : throw new LaunchException($"--size takes a width and a height from {MinSide} to {MaxSide}, such as 540x960.");

        static bool IsSide(string digits, out int side) =>
            int.TryParse(digits, CultureInfo.InvariantCulture, out side) && side is >= MinSide and <= MaxSide;
    }
}
