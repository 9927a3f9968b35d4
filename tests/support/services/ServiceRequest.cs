using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.WebUtilities;

namespace Trefoil.Support;

/// <summary>A request as a fake service received it.</summary>
/// <param name="Path">The decoded path.</param>
/// <param name="Target">Path and query as they were on the wire.</param>
public sealed record ServiceRequest(
    string Method, string Path, string Target, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>The fields of a URL-encoded form body.</summary>
    public IReadOnlyDictionary<string, string> Form => Fields(Text);

    public IReadOnlyDictionary<string, string> Query => Fields(Target.Split('?', 2).ElementAtOrDefault(1));

    internal static async Task<ServiceRequest> ReadAsync(HttpContext context)
    {
        var request = context.Request;
        using var body = new MemoryStream();
        await request.Body.CopyToAsync(body);
        var target = context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget;
        var headers = request.Headers.ToDictionary(h => h.Key, h => h.Value.ToString(), StringComparer.OrdinalIgnoreCase);
        return new ServiceRequest(request.Method, request.Path.Value ?? "", target, headers, body.ToArray());
    }

    private static Dictionary<string, string> Fields(string? encoded) =>
        QueryHelpers.ParseQuery(encoded).ToDictionary(field => field.Key, field => field.Value.ToString());
}
