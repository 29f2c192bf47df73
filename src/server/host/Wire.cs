using System.Net;
using System.Net.Sockets;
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

    /// <summary>
    /// Whom an allowance counts as one sender: an IPv4 address, or the /64 of an IPv6 one, since a single IPv6 client has a
    /// whole /64 to pick addresses from.
    /// </summary>
    public static string ClientNetwork(IPAddress? address)
    {
        if (address is { IsIPv4MappedToIPv6: true })
            address = address.MapToIPv4();
        if (address is not { AddressFamily: AddressFamily.InterNetworkV6 })
            return address?.ToString() ?? "";

        byte[] bytes = address.GetAddressBytes();
        bytes.AsSpan(8).Clear();
        return new IPAddress(bytes) + "/64";
    }

    /// <inheritdoc cref="ClientNetwork(IPAddress?)"/>
    public static string ClientNetwork(this HttpContext http) => ClientNetwork(http.Connection.RemoteIpAddress);

    /// <inheritdoc cref="ClientNetwork(IPAddress?)"/>
    public static string ClientNetwork(string address) =>
        IPAddress.TryParse(address, out var parsed) ? ClientNetwork(parsed) : address;

    /// <summary>The token of the authorization header; empty when there is none.</summary>
    public static string BearerToken(this HttpContext http)
    {
        string header = http.Request.Headers.Authorization.ToString();
        return header.StartsWith(BearerPrefix, StringComparison.OrdinalIgnoreCase) ? header[BearerPrefix.Length..] : "";
    }
}
