/*
 * Performs file reads and HTTP requests and turns each outcome, failures included, into a
 * WebReply. Both entry points run their work inside Catch, so a malformed address, a network
 * failure or an abort comes back as an error text with an empty body. Send picks a shared client
 * by address, and Receive then reads the body in chunks.
 */
namespace Trefoil.Engine;

/// <summary>What a transfer came back with.</summary>
internal sealed record WebReply(byte[] Body, string? Error);

/// <summary>The background half of a <see cref="WebCall"/>.</summary>
internal static class WebTransfer
{
    private const int LargestReply = 256 << 20;

    /// <summary>
    /// Each client is made at its first use and then shared, so that connections can be reused;
    /// loopback addresses bypass the proxy.
    /// </summary>
    private static readonly Lazy<HttpClient> Remote = new(() => NewClient(useProxy: true));
    private static readonly Lazy<HttpClient> Loopback = new(() => NewClient(useProxy: false));

    public static Task<WebReply> ReadFile(string path) => Catch(async () =>
    {
        // "file:///C:/…" leaves a slash before the drive.
        var local = OperatingSystem.IsWindows() ? path.TrimStart('/') : path;
        return new WebReply(await File.ReadAllBytesAsync(local), null);
    });

    public static Task<WebReply> Send(
        string url,
        Func<HttpContent>? body,
        IReadOnlyDictionary<string, string>? headers,
        Action<float> report,
        CancellationToken abort) => Catch(async () =>
    {
        var address = new Uri(url, UriKind.Absolute);
        using var request = new HttpRequestMessage(body == null ? HttpMethod.Get : HttpMethod.Post, address);
        request.Content = body?.Invoke();
        foreach (var (name, value) in headers ?? new Dictionary<string, string>())
        {
            // Content headers such as Content-Type are refused by the request's own collection and
            // belong on the body; without a body they are dropped.
            if (!request.Headers.TryAddWithoutValidation(name, value))
            {
                request.Content?.Headers.TryAddWithoutValidation(name, value);
            }
        }

        var client = address.IsLoopback ? Loopback.Value : Remote.Value;
        // Returning once the headers are in lets Receive report progress and enforce the size
        // limit while the body arrives.
        using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, abort);
        var status = (int)response.StatusCode;
        // A status of 400 or more sets the error, yet the body is still read and kept.
        var error = status < 400 ? null : $"{status} {response.ReasonPhrase}";
        return new WebReply(await Receive(response.Content, report, abort), error);
    });

    private static async Task<byte[]> Receive(HttpContent content, Action<float> report, CancellationToken abort)
    {
        await using var stream = await content.ReadAsStreamAsync(abort);
        using var received = new MemoryStream();
        var buffer = new byte[16 << 10];
        for (int count; (count = await stream.ReadAsync(buffer, abort)) > 0;)
        {
            received.Write(buffer, 0, count);
            if (received.Length > LargestReply)
            {
                throw new IOException("The reply is too large.");
            }

            // Without a positive declared length there is no share to compute, so nothing is
            // reported.
            if (content.Headers.ContentLength is > 0 and var total)
            {
                report((float)received.Length / total);
            }
        }

        return received.ToArray();
    }

    private static async Task<WebReply> Catch(Func<Task<WebReply>> transfer)
    {
        try
        {
            return await transfer();
        }
        catch (Exception error)
        {
            return new WebReply([], error.Message);
        }
    }

    /// <summary>
    /// The client's own time limit is off, so a slow transfer ends early only through the abort
    /// token.
    /// </summary>
    private static HttpClient NewClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan };
}
