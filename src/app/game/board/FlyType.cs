namespace UI;

/// <summary>Why the floors fly out.</summary>
public enum FlyType
{
    RePlay = 1,
    Shuffling = 2,
}
