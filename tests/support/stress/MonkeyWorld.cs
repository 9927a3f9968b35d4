/*
 * Derives a whole game set-up from one number, so that a failed run can be staged again from its
 * seed. The low three bits choose input mode, host and connectivity, while remainders choose the
 * language, the save and whether the shop is on. FirstRun builds the options for a first start and
 * hands them to WithNewHost, which also gives later options a new host with the same
 * configuration.
 */
using KestPlugin.Data.Json;
using Trefoil.Desktop;

namespace Trefoil.Support;

/// <summary>Where a monkey plays. Any eight seeds in a row cover every mix of mode, host and services.</summary>
public sealed record MonkeyWorld(int Seed)
{
    public bool IsTv => (Seed & 1) != 0;

    public bool HasDesktopHost => (Seed & 2) != 0;

    public bool IsOnline => (Seed & 4) != 0;

    /// <summary>
    /// The seed must not be negative, as a negative remainder is no valid index.
    /// </summary>
    private string Language => Gallery.Languages[Seed % Gallery.Languages.Count];

    /// <summary>
    /// Five shares no factor with eight, so forty seeds in a row pair each save with each mix of
    /// the three bits.
    /// </summary>
    private (string Name, string? Text) Save => (Seed % 5) switch
    {
        0 => ("a new save", null),
        1 => ("a rich save", MenuScreens.SaveAtLevel(20)),
        2 => ("a penniless save", ScreenBot.VeteranSave("""{"Prop_RevokeNum":0,"Prop_MagicNum":0,"Prop_ShufflingNum":0}""")),
        3 => ("an early save", MenuScreens.SaveAtLevel(4)),
        _ => ("a brimming save", ScreenBot.VeteranSave("""
            {"Coin":2147483600,"Diamond":2147483600,"Prop_RevokeNum":999,"Prop_MagicNum":999,"Prop_ShufflingNum":999}
            """)),
    };

    public GameOptions FirstRun(string folder, string? services) => WithNewHost(new GameOptions
    {
        Seed = Seed,
        UserFolder = folder,
        Save = Save.Text,
        Services = services,
        Language = Gallery.DeviceLanguageOf(Language),
        Launch = new() { TvMode = IsTv },
        AwaitsBoot = false,
    });

    /// <summary>The host switches on all that can be, but for the shop in every seventh world.</summary>
    public GameOptions WithNewHost(GameOptions options)
    {
        var config = new JObject
        {
            ["SupportIAP"] = Seed % 7 != 0,
            ["SupportCDKey"] = true,
            ["SupportReview"] = true,
            ["SupportMoreGame"] = true,
            ["SupportQRCode"] = true,
            ["UsePelk"] = IsOnline,
        };
        return options with { Host = HasDesktopHost ? new DesktopHost(config) : new RecordingHost { Config = config } };
    }

    public override string ToString() =>
        $"Seed {Seed} ({(IsTv ? "TV" : "mouse")}, {(HasDesktopHost ? "desktop" : "recording")} host, "
        + $"{(IsOnline ? "online" : "offline")}, {Language}, {Save.Name})";
}
