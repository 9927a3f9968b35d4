namespace GameClient;

/// <summary>The codes of the three props.</summary>
public static class PropType
{
    public const int Revoke = 1;
    public const int Magic = 2;
    public const int Shuffling = 3;

    /// <summary>The resource path of a prop's picture.</summary>
    public static string IconOf(int prop) => prop switch
    {
        Revoke => "Icon_BtnAdorn11",
        Magic => "Icon_BtnAdorn13",
        _ => "Icon_BtnAdorn5",
    };
}
