namespace Trefoil.Support;

/// <summary>Something that a test expected of the running game is not so.</summary>
public sealed class HarnessException(string message) : Exception(message)
{
    public static void Require(bool holds, string fault)
    {
        if (!holds)
        {
            throw new HarnessException(fault);
        }
    }
}
