namespace KestUI;

// The operations on lists of delegates. A missing list, or a missing entry, is tolerated everywhere.
public sealed partial class EventDelegate
{
    /// <summary>Runs the entries in order and drops the one-shot ones. A callback may change the list.</summary>
    public static void Execute(List<EventDelegate>? list)
    {
        for (var i = 0; i < list?.Count;)
        {
            var entry = list[i];
            entry?.Execute();
            if (i >= list.Count || !ReferenceEquals(list[i], entry))
            {
                continue;
            }

            if (entry is { oneShot: true })
            {
                list.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }
    }

    public static bool IsValid(List<EventDelegate>? list) => list?.Exists(entry => entry is { isValid: true }) ?? false;

    public static EventDelegate? Set(List<EventDelegate>? list, Callback callback)
    {
        var made = list == null ? null : new EventDelegate(callback);
        Set(list, made!);
        return made;
    }

    public static void Set(List<EventDelegate>? list, EventDelegate del)
    {
        list?.Clear();
        list?.Add(del);
    }

    /// <summary>Appends a callback, unless the list holds it; gives the entry that stands for it.</summary>
    public static EventDelegate? Add(List<EventDelegate>? list, Callback? callback, bool oneShot = false) =>
        AddUnlessPresent(list, callback, new EventDelegate(callback) { oneShot = oneShot });

    public static void Add(List<EventDelegate>? list, EventDelegate del)
    {
        if (del != null)
        {
            Add(list, del, del.oneShot);
        }
    }

    /// <summary>Appends a copy of a delegate, unless the list holds an equal one.</summary>
    public static void Add(List<EventDelegate>? list, EventDelegate del, bool oneShot)
    {
        if (del.mTarget == null || string.IsNullOrEmpty(del.mMethodName))
        {
            Add(list, del.mCachedCallback, oneShot);
            return;
        }

        var copy = (EventDelegate)del.MemberwiseClone();
        (copy.oneShot, copy.mParameters, copy.mArgs) = (oneShot, del.mParameters?.ToArray(), null);
        AddUnlessPresent(list, del, copy);
    }

    public static bool Remove(List<EventDelegate>? list, Callback callback) => RemoveFirst(list, callback);

    public static bool Remove(List<EventDelegate>? list, EventDelegate del) => RemoveFirst(list, del);

    private static int IndexOf(List<EventDelegate> list, object? wanted) =>
        list.FindIndex(entry => entry?.Equals(wanted) == true);

    private static EventDelegate? AddUnlessPresent(List<EventDelegate>? list, object? wanted, EventDelegate entry)
    {
        if (list == null)
        {
            Log.Warning("Attempting to add a callback to a list that's null");
            return null;
        }

        if (IndexOf(list, wanted) is >= 0 and var index)
        {
            return list[index];
        }

        list.Add(entry);
        return entry;
    }

    private static bool RemoveFirst(List<EventDelegate>? list, object wanted)
    {
        if (list == null || IndexOf(list, wanted) is not (>= 0 and var index))
        {
            return false;
        }

        list.RemoveAt(index);
        return true;
    }
}
