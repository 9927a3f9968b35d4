namespace KestPlugin;

/// <summary>Sequential iteration for steps that finish through a callback.</summary>
public static class AsyncExt
{
    /// <summary>
    /// Calls <paramref name="block"/> for each item in turn, going on only when it calls its continuation (exactly once),
    /// and <paramref name="cb"/> after the last.
    /// </summary>
    public static void ForEachAsync<T>(this IEnumerable<T> list, Action<T, Action> block, Action cb) =>
        new AsyncLoop<T>(list.GetEnumerator()).ForEach(block, cb);

    /// <summary>One walk in progress.</summary>
    public sealed class AsyncLoop<T>(IEnumerator<T> ite)
    {
        public void ForEach(Action<T, Action> block, Action cb)
        {
            if (ite.MoveNext())
            {
                block(ite.Current, () => ForEach(block, cb));
            }
            else
            {
                cb();
            }
        }
    }
}
