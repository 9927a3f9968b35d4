namespace UI;

/// <summary>The tutorial's panels, in the order in which the rules button shows them.</summary>
public enum GuideType
{
    FirstLevel = 1,
    Revoke = 2,
    Magic = 3,
    Shuffling = 4,
}
