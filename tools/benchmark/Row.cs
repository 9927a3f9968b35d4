namespace Trefoil.Tools.Benchmark;

/// <summary>A line of the benchmark's table. Without a yardstick the limit is on the figure itself, else on the ratio.</summary>
internal sealed record Row(string What, string Unit, double Figure, double? Yardstick, double Limit)
{
    public const string Heading = """
        | what | measured | yardstick | ratio | target | |
        |---|---|---|---|---|---|
        """;

    public override string ToString()
    {
        var verdict = Figure / (Yardstick ?? 1) <= Limit ? "met" : "MISSED";
        return Yardstick is { } yardstick
            ? $"| {What} | {Figure:0.##} {Unit} | {yardstick:0.##} {Unit} | {Figure / yardstick:0.###} | {Limit} | {verdict} |"
            : $"| {What} | {Figure:0.##} {Unit} | | | {Limit} {Unit} | {verdict} |";
    }
}
