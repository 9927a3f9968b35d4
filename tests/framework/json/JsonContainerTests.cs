/*
 * Checks how JObject and JArray store, name, copy, merge and look up their children. Most tests
 * build a small document, change it and compare its compact text, which shows order and nesting at
 * once. Names matter throughout, since a token's name appears in error messages and tells where a
 * path ended.
 */
using KestPlugin.Data.Json;

namespace Trefoil.Tests.Framework;

public class JsonContainerTests
{
    [Fact]
    public void An_object_keeps_its_members_in_order_and_names_them()
    {
        // An int index becomes the member name "7" and null is stored as a token. Add on the
        // existing "z" replaces its value and keeps its place at the front.
        var members = new JObject { ["z"] = 1, ["gone"] = 2, ["a"] = 3, [7] = null };

        members.Remove("gone");
        members.Add("z", "again");
        members["last"] = true;

        Assert.Equal("""{"z":"again","a":3,"7":null,"last":true}""", members.ToString());
        Assert.Equal(members.Keys, members.Select(member => member.Name));
    }

    [Fact]
    public void Storing_a_member_in_another_object_does_not_rename_it_in_the_first()
    {
        var first = new JObject { ["coins"] = 5 };
        var second = new JObject { ["amount"] = first["coins"] };

        Assert.Equal("""{"coins":5}{"coins":5}{"amount":5}""", $"{first}{first.Copy()}{second}");
    }

    /// <summary>
    /// Objects merge by key and arrays by index, so [1,2,3] with [9] gives [9,2,3]. Where the kinds
    /// differ the source wins, even with null.
    /// </summary>
    [Theory]
    [InlineData("{'a':{'x':1,'y':2},'b':[1,2,3]}", "{'a':{'y':5},'b':[9],'c':true}", "{'a':{'x':1,'y':5},'b':[9,2,3],'c':true}")]
    [InlineData("{'a':{'x':1},'b':[1],'c':2}", "{'a':[1],'b':null,'c':{}}", "{'a':[1],'b':null,'c':{}}")]
    [InlineData("{'a':[{'x':1},[1,2],3]}", "{'a':[{'y':2},[9],[4],5]}", "{'a':[{'x':1,'y':2},[9,2],[4],5]}")]
    public void Merging_joins_containers_of_one_kind_and_replaces_all_else(string target, string source, string merged) =>
        Assert.Equal(merged.Replace('\'', '"'), JObject.Parse(target)!.Merge(JObject.Parse(source)!).ToString());

    [Fact]
    public void Copies_and_merges_share_nothing_with_their_source()
    {
        var source = JObject.Parse("{'list':[[1]]}")!;

        // Both additions go to the innermost list of a copy or of a merged target; had either
        // shared it with the source, a 2 or 3 would show in the text below.
        source.Copy().Get("list.0").AsArray().Add(2);
        new JObject { ["list"] = new JArray() }.Merge(source).Get("list.0").AsArray().Add(3);

        Assert.Equal("""{"list":[[1]]}""", source.Merge(source).ToString());
        Assert.Null(source["list"].Copy().Name);
    }

    /// <summary>
    /// The walk ends at the first segment asked of a token that is no container, and that segment
    /// names the result. In a.x.y.z the member x is missing, y is asked of it, and so the name is
    /// y, not z.
    /// </summary>
    [Theory]
    [InlineData("a.b", JType.Number, "b")]
    [InlineData("list.1.c", JType.Bool, "c")]
    [InlineData("a.x", JType.None, "x")]
    [InlineData("a.x.y.z", JType.None, "y")]
    [InlineData("a.b.c", JType.None, "c")]
    public void A_path_leads_to_its_token_or_names_its_dead_end(string path, JType type, string name)
    {
        var found = JObject.Parse("{'a':{'b':5},'list':[0,{'c':true}]}")!.Get(path);

        Assert.Equal((type, name), (found.Type, found.Name));
    }

    [Fact]
    public void An_array_refuses_an_index_that_it_does_not_have()
    {
        var document = JObject.Parse("{'list':[1,2,3]}")!;

        // Index 3 equals the count: assigning there is refused and does not append.
        var error = Assert.Throws<JIndexOutOfRangeException>(() => document["list"][3] = 4);

        Assert.Equal("Index 3 out of array range! (count=3,name=\"list\")", error.Message);
        Assert.Throws<JIndexOutOfRangeException>(() => document.Get("list.-1"));
        Assert.Throws<JInvalidTypeException>(() => document.Get("list.first"));
    }

    [Fact]
    public void An_array_edits_by_value_and_never_holds_null()
    {
        // The array goes from [1,2,2,null] to [1,2,null] as only the first 2 is removed, then to
        // [null,1,2,null] and [null,null,2,null]. Each null is held as a token, which OptInt reads
        // as -1.
        var array = JArray.From([1, 2, 2, 0], number => number > 0 ? number : null);

        Assert.True(array.Remove(2));
        array.Insert(0, null);
        array[1] = null;

        Assert.Equal([-1, -1, 2, -1], array.ToList(element => element.OptInt(-1)));
        // Without a converter ToArray keeps the length and fills it with defaults, while ToList
        // gives an empty list.
        Assert.Equal(new int[4], array.ToArray<int>(null));
        Assert.Empty(array.ToList<int>(null));
        Assert.Null(new JArray().Last);
    }
}
