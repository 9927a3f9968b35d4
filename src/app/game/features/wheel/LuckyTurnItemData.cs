namespace GameClient;

/// <summary>The sectors of the wheel.</summary>
public enum LuckyTurnItemType
{
    Diamond_5 = 1,
    Coin_20,
    Diamond_88,
    Diamond_15,
    Coin_30,
    Coin_66,
}

/// <summary>A sector of the wheel: its weight in the draw, and its prize before the multiplier.</summary>
public sealed record LuckyTurnItemData(LuckyTurnItemType ItemType, CurrencyType CurrencyType, int Probability, int Count);
