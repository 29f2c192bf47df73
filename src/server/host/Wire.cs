using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;
using Microsoft.AspNetCore.Http;

namespace Vantolo.Server;

/// <summary>Conventions of every channel: the JSON dialect and what a request says about its sender.</summary>
public static class Wire
{
    private const string BearerPrefix = "Bearer ";

    /// <summary>Members travel under their declared names, enumerations as integers and Hangul unescaped.</summary>
    public static JsonSerializerOptions Json { get; } = new()
    {
        IncludeFields = true,
        MaxDepth = 16,
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };

    /// <summary>The sender's IP address, in one form whether it came over IPv4 or a dual-stack socket.</summary>
    public static string ClientAddress(this HttpContext http)
    {
        var address = http.Connection.RemoteIpAddress;
        return (address is { IsIPv4MappedToIPv6: true } ? address.MapToIPv4() : address)?.ToString() ?? "";
    }

    /// <summary>The token of the authorization header; empty when there is none.</summary>
    public static string BearerToken(this HttpContext http)
    {
        string header = http.Request.Headers.Authorization.ToString();
        return header.StartsWith(BearerPrefix, StringComparison.OrdinalIgnoreCase) ? header[BearerPrefix.Length..] : "";
    }
}
