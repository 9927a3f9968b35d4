/*
 * Yields three rows that compare JSON timings. The first sets our reader against JsonNode, and the
 * other two set one document of 10 MB against ten of 1 MB, for reading and for writing. If the
 * time grew faster than the length, the large document would lose to the ten small ones and break
 * the limit of 1.3. Best does the timing for all of them.
 */
using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using KestPlugin.Data.Json;

namespace Trefoil.Tools.Benchmark;

/// <summary>Times our JSON reader and writer on documents of two sizes, and the base library's reader beside them.</summary>
internal static class JsonRace
{
    private const int Rounds = 7;

    public static IEnumerable<Row> Run()
    {
        var (small, large) = (Document(1 << 20), Document(10 << 20));
        var read = Best(() => JObject.Parse(large));
        // JsonNode puts off creating its values until they are asked for, so the walk makes it do
        // the work that our reader does at once.
        yield return new Row("JSON: reading 10 MB, to JsonNode with a walk", "ms", read, Best(() => Walk(JsonNode.Parse(large))), 3);
        yield return new Row("JSON: reading 10 MB, to 1 MB ten times", "ms", read, Best(() => TenOf(() => JObject.Parse(small))), 1.3);

        var (smallTree, largeTree) = (JObject.Parse(small)!, JObject.Parse(large)!);
        var write = Best(largeTree.ToString);
        yield return new Row("JSON: writing 10 MB, to 1 MB ten times", "ms", write, Best(() => TenOf(smallTree.ToString)), 1.3);
    }

    private static string Document(int length)
    {
        const string Item = """{"id":123456,"name":"a level's name","score":12.5,"open":true,"tiles":[1,2,3,4,5,6],"next":null}""";
        // The item has 96 characters, so a length of 1,048,576 gives 10,922 items. Commas and the
        // wrapping come on top, which makes the text slightly longer than asked.
        return $$"""{"items":[{{string.Join(',', Enumerable.Repeat(Item, length / Item.Length))}}]}""";
    }

    /// <summary>All ten results are kept, so that both sizes ask the same of the collector and only the code differs.</summary>
    private static object?[] TenOf(Func<object?> work) => [.. Enumerable.Range(0, 10).Select(_ => work())];

    /// <summary>
    /// The fastest round counts, as it suffers least from compilation and other processes.
    /// Collecting first keeps one round from paying for the garbage of the last, and KeepAlive
    /// keeps the result in use.
    /// </summary>
    private static double Best(Func<object?> work) => Enumerable.Range(0, Rounds).Min(_ =>
    {
        GC.Collect();
        var start = Stopwatch.GetTimestamp();
        GC.KeepAlive(work());
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    });

    /// <summary>
    /// Reads every string and number in the tree. The sum has no meaning beyond giving the work a
    /// result, and a JSON null, which arrives as a null node, adds 0.
    /// </summary>
    private static int Walk(JsonNode? node) => node switch
    {
        JsonObject members => members.Sum(member => Walk(member.Value)),
        JsonArray items => items.Sum(Walk),
        _ => node?.GetValueKind() switch
        {
            JsonValueKind.String => node.GetValue<string>().Length,
            JsonValueKind.Number => node.GetValue<double>() > 0 ? 1 : 0,
            _ => 0,
        },
    };
}
