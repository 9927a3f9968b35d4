namespace KestPlugin.Update;

/// <summary>What the update service answers a check with.</summary>
public enum UpdateType
{
    /// <summary>There is no newer patch version: the downloaded files are verified.</summary>
    NoUpdate = 0,

    /// <summary>A whole new package is required.</summary>
    MainPak = 1,

    /// <summary>Patches are to be downloaded.</summary>
    Patch = 2,
}
