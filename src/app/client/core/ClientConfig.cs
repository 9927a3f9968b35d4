/*
 * Holds three JSON layers and flattens them into typed properties. Load deciphers the bundled
 * asset, reads the basic values through Set and adds the launch options; after that, each update
 * merges into one layer, derives the switches again and calls OnChange. Version, TV mode, the log
 * and FPS flags come from Set and are not derived from the layers. Set also subscribes to a static
 * event, so Detach has to run when the client goes.
 */
using System.Security.Cryptography;
using KestPlugin.Data.Json;
using KestPlugin.KestGameCenter;
using KestPlugin.Security;
using KestPlugin.Update;

namespace GameClient;

/// <summary>
/// The build's fixed settings, and the feature switches that follow from three layers: what the host reports at the
/// start, over it what the game-center service sends, and over both what the host pushes later.
/// </summary>
public sealed class ClientConfig : IBuildConfig
{
    public string Version { get; private set; } = "";

    /// <summary>
    /// The first half of the package version reported to the game-center client: code 12 with patch
    /// 3 becomes "12.3".
    /// </summary>
    public int VersionCode { get; private set; }

    public bool TVMode { get; private set; }

    /// <summary>Whether the chatty log is on.</summary>
    public bool Log { get; private set; }

    public bool ShowFPS { get; private set; }

    public bool SupportIAP { get; private set; }

    public bool SupportFeedback { get; private set; } = true;

    public bool SupportUserCenter { get; private set; } = true;

    public bool SupportCDKey { get; private set; }

    public bool SupportQRCode { get; private set; }

    public bool SupportShare { get; private set; } = true;

    public bool SupportLeaderboard { get; private set; }

    public bool SupportSNS { get; private set; }

    public bool SupportMoreGame { get; private set; }

    /// <summary>How many plays end between two interstitials.</summary>
    public int ShowInterADInterval => 3;

    public string? CheckUpdateURL { get; private set; }

    public string? FeedbackURL { get; private set; }

    public string? ShareURL { get; private set; }

    public string TypeName { get; private set; } = "test";

    public bool CanAutoLogin { get; private set; }

    public bool SupportPay { get; private set; }

    public bool SupportQuit { get; private set; }

    public bool SupportReview { get; private set; }

    /// <summary>
    /// It can be set from outside, but the next DeriveSwitches overwrites it with what the layers
    /// say.
    /// </summary>
    public bool UsePelk { get; set; }

    public string PelkAppID { get; private set; } = "";

    public bool IsTarnby { get; private set; }

    public JArray? AdHideTime { get; private set; }

    /// <summary>Called after every update of a layer.</summary>
    public Action? OnChange { get; set; }

    public JObject NativeConfig { get; } = new();

    public JObject ServerConfig { get; } = new();

    public JObject ThirdConfig { get; } = new();

    /// <summary>The value from the highest layer in which it is neither missing nor null.</summary>
    public JToken this[string name] =>
        ThirdConfig[name] is { IsValid: true } third ? third
        : ServerConfig[name] is { IsValid: true } server ? server
        : NativeConfig[name];

    public static ClientConfig Load()
    {
        var config = new ClientConfig();
        config.Set(JObject.OptParse(Decipher(UResources.Load<TextAsset>(nameof(ClientConfig)))));
        // The launch options can only switch these on: true in the asset and false at launch stays
        // true. They come after Set, which assigns both flags and would undo them.
        config.TVMode |= LaunchOptions.Current.TvMode;
        config.Log |= LaunchOptions.Current.Verbose;
        return config;
    }

    /// <summary>
    /// Meant to run once for each instance, because every call adds a subscription and Detach takes
    /// away only one.
    /// </summary>
    public void Set(JObject data)
    {
        Version = data["Version"].OptString();
        VersionCode = data["VersionCode"].OptInt(0);
        TVMode = data["TVMode"].OptBool(false);
        Log = data["Log"].OptBool(false);
        ShowFPS = data["ShowFPS"].OptBool(false);
        KestGameCenter.OnConfigInited += UpdateServerConfig;
    }

    /// <summary>Stops hearing the game-center client, which outlives a soft restart. The client calls it as it goes.</summary>
    public void Detach() => KestGameCenter.OnConfigInited -= UpdateServerConfig;

    public JObject ToJson() => new() { ["TVMode"] = TVMode, ["Log"] = Log, ["ShowFPS"] = ShowFPS };

    public void UpdateNativeConfig(JObject? config) => Update(NativeConfig, config);

    public void UpdateServerConfig(JObject? config) => Update(ServerConfig, config);

    public void UpdateThirdConfig(JObject? config) => Update(ThirdConfig, config);

    /// <summary>
    /// The switches up to IsTarnby fall back to false, or to the default text, when no layer has
    /// the key. Those from SupportIAP on, like TypeName, pass their present value as the fallback,
    /// so SupportFeedback, which starts as true, stays on until a layer says otherwise.
    /// </summary>
    public void DeriveSwitches()
    {
        TypeName = this["TypeName"].OptString(null) ?? TypeName;
        CanAutoLogin = this["CanAutoLogin"].OptBool(false);
        SupportPay = this["SupportPay"].OptBool(false);
        SupportQuit = this["SupportQuit"].OptBool(false);
        SupportReview = this["SupportReview"].OptBool(false);
        UsePelk = this["UsePelk"].OptBool(false);
        PelkAppID = this["PelkAppID"].OptString();
        IsTarnby = this["IsTarnby"].OptBool(false);
        SupportIAP = this["SupportIAP"].OptBool(SupportIAP);
        SupportFeedback = this["SupportFeedback"].OptBool(SupportFeedback);
        SupportUserCenter = this["SupportUserCenter"].OptBool(SupportUserCenter);
        SupportCDKey = this["SupportCDKey"].OptBool(SupportCDKey);
        SupportQRCode = this["SupportQRCode"].OptBool(SupportQRCode);
        SupportShare = this["SupportShare"].OptBool(SupportShare);
        SupportLeaderboard = this["SupportLeaderboard"].OptBool(SupportLeaderboard);
        SupportSNS = this["SupportSNS"].OptBool(SupportSNS);
        SupportMoreGame = this["SupportMoreGame"].OptBool(SupportMoreGame);
        // These two come from the game-center client's static members, not from the layers, so a
        // change there shows here only after the next update that carries data.
        CheckUpdateURL = KestGameCenter.CheckUpdateURL;
        FeedbackURL = KestGameCenter.FeedBackURL;
        ShareURL = this["share_url"].OptString(Defines.KEST_GAME_SHARE_URL);
        AdHideTime = this["AdHideTime"].GetArray();
    }

    private static string? Decipher(TextAsset? asset)
    {
        try
        {
            return asset == null ? null : DESUtil.DefaultDecrypt(asset.Text);
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            // The full name is needed because the Log property of this class hides the engine's
            // Log.
            Trefoil.Engine.Log.Error($"The configuration cannot be deciphered: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// A null config leaves the layer and the switches alone but still calls OnChange, so a
    /// listener must not take the call as proof of a change.
    /// </summary>
    private void Update(JObject layer, JObject? config)
    {
        if (config != null)
        {
            // The merge comes first because DeriveSwitches reads the layers through the indexer,
            // and OnChange comes last so that listeners see the new values.
            layer.Merge(config);
            DeriveSwitches();
        }

        OnChange?.Invoke();
    }
}
