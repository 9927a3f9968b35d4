namespace GameClient;

/// <summary>What a price or a reward is counted in.</summary>
public enum CurrencyType
{
    None,
    Coin,
    Diamond,

    /// <summary>Comes with the ad-free purchase.</summary>
    Ads,
}
