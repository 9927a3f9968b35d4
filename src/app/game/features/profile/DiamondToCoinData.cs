namespace GameClient;

/// <summary>An offer of the coin exchange: the coins received, the diamonds paid and the name of its icon.</summary>
public sealed record DiamondToCoinData(int Coin, int Diamond, string ImgPath);
