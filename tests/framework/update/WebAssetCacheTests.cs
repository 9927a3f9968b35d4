/*
 * Checks the cache that stores web downloads as files under a path prefix and a key taken from the
 * address. The tests fetch from a loopback server, save the finished call and load again, watching
 * whether the answer comes from the file or the network. Failed saves must return false.
 */
using KestPlugin.Update;

namespace Trefoil.Tests.Framework;

public sealed class WebAssetCacheTests : IDisposable
{
    private readonly Harness _game = new();
    private readonly LoopbackServer _server = new();

    private static string Prefix => $"{UserFolder.Path}/Pictures/ad";

    private string Url => $"{_server.Url}/picture";

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void A_saved_download_is_read_from_its_file_until_it_is_removed()
    {
        // The reply contains the number of requests so far, so the text reveals which request it
        // came from.
        _server.Map("/picture", _ => ServiceReply.Text($"version {_server.Requests.Count}"));
        string? cached = null;

        Assert.True(UResources.SaveAsset(Prefix, Url, UResources.LoadAsset(Prefix, Url)));
        // Fetches 'version 2' past the cache. Saving it succeeds but leaves the stored 'version 1'
        // in place.
        Assert.True(UResources.SaveAsset(Prefix, Url, WebCall.Get(Url).Finish()));
        UResources.LoadAssetAsync(Prefix, Url, call => cached = call.Text);
        _game.Step();
        Assert.Equal("version 1", cached);

        Assert.True(UResources.RemoveAsset(Prefix, Url));
        // Removing what is already gone also counts as success. The next load reads 'version 3',
        // so the asynchronous read made no request.
        Assert.True(UResources.RemoveAsset(Prefix, Url));
        Assert.Equal("version 3", UResources.LoadAsset(Prefix, Url).Text);
    }

    [Fact]
    public void A_cache_file_has_the_same_name_in_every_process()
    {
        _server.Map("/picture", _ => ServiceReply.Text("picture"));

        UResources.SaveAsset(Prefix, "abc", UResources.LoadAsset(Prefix, Url));

        // The number depends on the address passed to SaveAsset, here "abc". It is written out
        // because .NET string hash codes differ between processes, and a name built from them
        // would not be found after a restart.
        Assert.True(File.Exists($"{Prefix}-1878962024"));
    }

    [Fact]
    public void A_failed_download_or_write_is_not_reported_as_saved()
    {
        // No route is mapped yet, so the download fails. The second attempt downloads properly but
        // finds a plain file where its folder should be.
        Assert.False(UResources.SaveAsset(Prefix, Url, UResources.LoadAsset(Prefix, Url)));

        _server.Map("/picture", _ => ServiceReply.Text("picture"));
        File.WriteAllText($"{UserFolder.Path}/Pictures", "in the way");
        _game.ExpectError("Pictures");
        Assert.False(UResources.SaveAsset(Prefix, Url, UResources.LoadAsset(Prefix, Url)));
    }

    [Fact]
    public void A_service_cannot_have_a_local_file_read()
    {
        File.WriteAllText($"{UserFolder.Path}/secret", "secret");

        var call = UResources.LoadAsset(Prefix, $"file://{UserFolder.Path}/secret");

        Assert.Contains("not an http or https address", call.Error);
        Assert.Empty(call.Bytes);
    }
}
