namespace GameClient;

/// <summary>What a day of the sign-in pays in.</summary>
public enum SignItemType
{
    Coin = 1,
    Diamond,
}

/// <summary>The reward of one day of the sign-in, with the name of its icon.</summary>
public sealed record SignItemData(int DayNum, SignItemType ItemType, int Count, string ImgPath)
{
    public CurrencyType CurrencyType => ItemType == SignItemType.Diamond ? CurrencyType.Diamond : CurrencyType.Coin;
}
