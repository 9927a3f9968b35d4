using KestPlugin.Update;

namespace GameClient;

/// <summary>Masks the words of a packaged list in a player's text, in any case and even when they are spread out.</summary>
public sealed class WordFilterModule : BaseModule
{
    private const string txtName = "WordFilter";

    private string[]? filterWords;

    public void Ready() =>
        UResources.LoadAsync<TextAsset>(txtName, asset => filterWords = (asset as TextAsset)?.Text.Split("\r\n"));

    /// <summary>Whether the text holds a listed word. Nothing is found until the list has loaded.</summary>
    /// <param name="filter_deep">How many other characters may stand between two letters of a word.</param>
    /// <param name="check_only">Masks nothing.</param>
    /// <param name="replace_str">Written once for each masked character.</param>
    public bool Filter(
        string content,
        out string result_str,
        int filter_deep = 0,
        bool check_only = false,
        bool bTrim = false,
        string replace_str = "*")
    {
        ArgumentException.ThrowIfNullOrEmpty(replace_str);
        result_str = bTrim ? content.Trim() : content;
        var found = false;
        foreach (var word in filterWords ?? [])
        {
            var letters = word.Replace(replace_str, "").ToUpperInvariant();

            // The search goes on behind each mask, since a mask may itself hold letters of the word.
            for (var from = 0; Find(letters, result_str.ToUpperInvariant(), from, filter_deep) is var (first, last);)
            {
                if (check_only)
                {
                    return true;
                }

                var mask = string.Concat(Enumerable.Repeat(replace_str, last - first + 1));
                result_str = result_str[..first] + mask + result_str[(last + 1)..];
                from = first + mask.Length;
                found = true;
            }
        }

        return found;
    }

    /// <summary>Takes the first occurrence of each letter after the one before, and never tries a later one.</summary>
    private static (int First, int Last)? Find(string letters, string text, int from, int widestGap)
    {
        var first = letters == "" ? -1 : text.IndexOf(letters[0], from);
        if (first < 0)
        {
            return null;
        }

        var last = first;
        foreach (var letter in letters.AsSpan(1))
        {
            var next = text.IndexOf(letter, last + 1);
            if (next < 0 || next - last - 1 > widestGap)
            {
                return null;
            }

            last = next;
        }

        return (first, last);
    }
}
