namespace GameClient;

/// <summary>How the platform's store treats a product.</summary>
public enum IAPProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}

/// <summary>The item codes in a product's goods.</summary>
public enum IAPItemType
{
    Diamond = 1000,
    RemoveADS = 1001,
}
