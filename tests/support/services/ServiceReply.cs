/*
 * Holds a reply's body, content type and status, with factories that encode text, pages and JSON
 * as UTF-8.
 */
using System.Text;
using KestPlugin.Data.Json;

namespace Trefoil.Support;

/// <summary>What a fake service answers.</summary>
public sealed record ServiceReply(byte[] Body, string ContentType = "application/octet-stream", int Status = 200)
{
    public static ServiceReply NotFound { get; } = Text("Not found") with { Status = 404 };

    /// <summary>
    /// Pass a bare media type, as the charset is appended: "text/html" becomes "text/html;
    /// charset=utf-8".
    /// </summary>
    public static ServiceReply Text(string text, string contentType = "text/plain") =>
        new(Encoding.UTF8.GetBytes(text), $"{contentType}; charset=utf-8");

    public static ServiceReply StandInPage(string title) => Text($"<h1>{title}</h1><p>This page is a stand-in.</p>", "text/html");

    public static ServiceReply Json(JCollection document) => Text(document.ToString(), "application/json");
}
