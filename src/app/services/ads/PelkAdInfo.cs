using System.Globalization;
using KestPlugin.Data.Json;
using KestPlugin.QR;
using KestPlugin.Update;
using UI;

namespace GameClient;

/// <summary>What a house ad's link leads to.</summary>
public enum PelkAdType
{
    Install = 1,
    View = 2,
}

/// <summary>One house ad, with its picture and the QR code of its link once they are loaded.</summary>
public sealed class PelkAdInfo : IToJson
{
    private readonly string texturePath;

    /// <exception cref="JsonException">A member is missing or of the wrong kind.</exception>
    public PelkAdInfo(JObject json)
    {
        ID = json["id"].AsInt();
        ADType = json["type"].AsEnum<PelkAdType>();
        ADUrl = json["url"].AsString();
        ImageUrl = json["img"].AsString();
        IsRewarded = json["rewarded"].OptBool(false);
        texturePath = $"{UserFolder.Path}/ADImages/{IdText}";
    }

    public int ID { get; }

    public PelkAdType ADType { get; }

    public string ADUrl { get; }

    public string ImageUrl { get; }

    /// <summary>Whether the ad's reward has been taken.</summary>
    public bool IsRewarded { get; private set; }

    /// <summary>Whether a claim of the reward is waiting for its answer.</summary>
    public bool IsClaiming { get; private set; }

    public Sprite? ADTexture { get; private set; }

    public Sprite? QRCodeTexture { get; private set; }

    private string IdText => ID.ToString(CultureInfo.InvariantCulture);

    private bool NeedsPicture => ADTexture == null && ImageUrl != "";

    public JObject ToJson() =>
        new() { ["id"] = ID, ["type"] = (int)ADType, ["url"] = ADUrl, ["img"] = ImageUrl, ["rewarded"] = IsRewarded };

    /// <summary>Loads the picture, and blocks until it is there.</summary>
    public void LoadADTexture()
    {
        if (NeedsPicture)
        {
            SetPic(UResources.LoadAsset(texturePath, ImageUrl));
        }
    }

    public void LoadADTextureAysnc(Action? onDone)
    {
        if (!NeedsPicture)
        {
            onDone?.Invoke();
            return;
        }

        UResources.LoadAssetAsync(texturePath, ImageUrl, request =>
        {
            SetPic(request);
            onDone?.Invoke();
        });
    }

    public void SetPic(WebCall request)
    {
        if (request is not { Error: null, Picture: { } picture })
        {
            Log.Warning($"Download Texture Fail! Error:{request.Error}");
            return;
        }

        ADTexture = picture;
        MergeQRCode();
        UResources.SaveAsset(texturePath, ImageUrl, request);
    }

    public void MergeQRCode()
    {
        if (ADUrl != "" && ADTexture != null)
        {
            QRCodeTexture = QRGenerator.EncodeString(ADUrl);
        }
    }

    /// <summary>Claims the reward, and tells whether the service has granted it.</summary>
    public void GetReward(Action<bool>? onDone)
    {
        IsClaiming = true;
        PelkAds.Request("get_adv_reward", new() { ["adv_id"] = IdText }, (ok, data, error) =>
        {
            IsClaiming = false;

            // Read before the reward is marked as taken: a reply that lacks it must leave the player another try.
            var isGranted = ok && data!["reward"].AsBool();
            if (ok)
            {
                IsRewarded = true;
            }
            else
            {
                CommonTip.Show(error);
            }

            onDone?.Invoke(isGranted);
        });
    }
}
