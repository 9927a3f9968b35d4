/*
 * Carries measurements from a child process to the benchmark over standard output, and works out
 * medians and peak memory. A child calls Print, and the parent calls Read with the started
 * process, whose output must consist of such lines under distinct names.
 */
using System.Diagnostics;
using System.Globalization;
using Trefoil.Support;

namespace Trefoil.Tools.Benchmark;

/// <summary>The figures that a measured process prints for the benchmark, one "name=value" to a line.</summary>
internal static class Figures
{
    public const string Frame = "frame";
    public const string Step = "step";
    public const string Allocation = "allocation";
    public const string StillPaints = "still paints";
    public const string PeakMemory = "peak memory";
    /// <summary>
    /// A prefix, followed by the name of the screen that was opened.
    /// </summary>
    public const string Opening = "opening ";

    public static void Print(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}={value}"));

    /// <summary>Waits for the process to end, and reads what it has printed.</summary>
    public static Dictionary<string, double> Read(Process process)
    {
        // Reading errors alongside the output keeps the child from blocking on a full error pipe
        // while this side waits for its output to end.
        var errors = process.StandardError.ReadToEndAsync();
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        return process.ExitCode == 0
            ? lines.Select(line => line.Split('='))
                .ToDictionary(pair => pair[0], pair => double.Parse(pair[1], CultureInfo.InvariantCulture))
            : throw new HarnessException($"A measurement failed: {errors.Result}");
    }

    public static double Median(IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        // With an even count this is the upper of the two middle values, so 1, 2, 3, 4 gives 3. An
        // empty sequence throws.
        return sorted[sorted.Length / 2];
    }

    public static double PeakMegabytes(Process process)
    {
        // A Process caches what it has read, so without this the peak could be an old one.
        process.Refresh();
        return process.PeakWorkingSet64 / (double)(1 << 20);
    }
}
