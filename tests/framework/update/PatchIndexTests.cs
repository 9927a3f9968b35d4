/*
 * Builds patch indexes from short JSON records and checks how a local and a server index are
 * compared, how download sizes are summed and what text reaches the disk. The tests share one
 * helper that supplies the same header fields, so only the patch records differ between cases.
 */
using KestPlugin.Data.Json;
using KestPlugin.Security;
using KestPlugin.Update;

namespace Trefoil.Tests.Framework;

public class PatchIndexTests
{
    private static PatchIndex Index(string patches) =>
        new(110, JObject.Parse($"{{'PatchVersion':4,'URL':'pattern','Info':'notice','Patches':{{{patches}}}}}")!);

    [Fact]
    public void The_filter_takes_new_and_newer_records_and_every_removal()
    {
        // The local records all have version 3, so server versions 2, 3 and 4 are older, same and
        // newer. 'removed' has only version 1 but carries no MD5, which marks a removal and gets
        // it through regardless of version.
        const string three = "{'Version':3,'MD5':'x'}";
        var local = Index($"'same':{three},'older':{three},'newer':{three},'removed':{three}");
        var server = Index($"'same':{three},'older':{{'Version':2,'MD5':'y'}},'newer':{{'Version':4,'MD5':'y'}},"
            + $"'removed':{{'Version':1}},'new':{three},'unknown':{{}}");

        Assert.Equal(["newer", "removed", "new", "unknown"], PatchIndex.FilterUpdatePatch(local, server).Keys);
    }

    /// <summary>
    /// 1.5 + 2 = 3.5: 'b' has no MD5, so its 9 is not counted, and the size of 'c' is read although
    /// it is a string.
    /// </summary>
    [Fact]
    public void The_total_size_leaves_out_removals() =>
        Assert.Equal(3.5f, Index("'a':{'Size':1.5,'MD5':'x'},'b':{'Size':9},'c':{'Size':'2','MD5':'y'}").TotalPatchSize);

    /// <summary>
    /// Records keep their insertion order, 'b' before 'a', and absent fields are written out as 0,
    /// 0.0 and an empty MD5.
    /// </summary>
    [Fact]
    public void The_index_file_is_the_enciphered_compact_text()
    {
        using var game = new Harness();

        Index("'b':{'MD5':'x','Size':2,'Version':3},'a':{}").WriteToFile();

        Assert.Equal(
            """{"Version":110,"PatchVersion":4,"PatchBaseURL":"pattern","Patches":"""
            + """{"b":{"Version":3,"Size":2.0,"MD5":"x"},"a":{"Version":0,"Size":0.0,"MD5":""}}}""",
            DESUtil.Decrypt(File.ReadAllText($"{UserFolder.Path}/Update/.patchIndex"), DESKey.DefaultKey, DESKey.DefaultIV));
    }
}
