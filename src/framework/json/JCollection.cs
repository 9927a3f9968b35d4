using System.Collections;

namespace KestPlugin.Data.Json;

/// <summary>A token with children. It holds them by reference, and stores a <see cref="JNull"/> in place of null.</summary>
public abstract class JCollection(JType type) : JToken(type), IEnumerable<JToken>
{
    public override JCollection AsCollection() => this;
    public override JCollection GetCollection() => this;

    public override JToken Get(string path)
    {
        JToken current = this;
        foreach (var segment in path.Split('.'))
        {
            if (current is not JCollection)
            {
                return new JNone(segment);
            }

            current = current[segment];
        }

        return current;
    }

    public abstract IEnumerator<JToken> GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The child that results from merging: containers of one kind merge in place, all else is replaced.</summary>
    private protected static JToken Merged(JToken child, JToken incoming) => (child, incoming) switch
    {
        (JObject target, JObject source) => target.Merge(source),
        (JArray target, JArray source) => target.Merge(source),
        _ => incoming.Copy(),
    };
}
