using System.Diagnostics.CodeAnalysis;

namespace KestPlugin.Http;

/// <summary>The test that an address from a service passes before it is fetched or opened.</summary>
public static class WebAddress
{
    /// <summary>Whether the address is http or https. Any other could read a local file or start a program.</summary>
    public static bool IsHttp([NotNullWhen(true)] string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";

    /// <summary>The error text for an address that failed <see cref="IsHttp"/>.</summary>
    public static string Refusal(string? url) => $"\"{url}\" is not an http or https address.";
}
