/*
 * Polls a condition with pauses of a millisecond until it holds, and throws once 60 seconds have
 * passed. A condition that holds at the start returns without a pause.
 */
using System.Diagnostics;
using Trefoil.Support;

namespace Trefoil.Tools.Display;

/// <summary>Waiting in real time for another process.</summary>
internal static class Patience
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public static void Until(Func<bool> condition, string what)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(1))
        {
            if (waited.Elapsed > Limit)
            {
                throw new HarnessException($"Waited in vain for {what}.");
            }
        }
    }
}
