using KestPlugin.Update;

namespace Trefoil.Tests.Framework;

public class DataFolderAddressTests
{
    [Theory]
    [InlineData("jar:file:///game.apk!/assets", "jar:file:///game.apk!/assets/Config/motto.txt")]
    [InlineData("/opt/trefoil/assets", "file:///opt/trefoil/assets/Config/motto.txt")]
    public void A_data_folder_inside_a_package_is_an_address_already(string folder, string url)
    {
        using var game = new Harness(new HarnessOptions { Assets = new AssetFolder(folder) });

        Assert.Equal(url, ResManager.Ins.GetUpdatedStreamingAssetPath("Config/motto.txt"));
    }
}
