namespace UI;

/// <summary>Greys the graphic on its node, and restores it.</summary>
public sealed class TestQuixGrey : Component
{
    public void Toggle()
    {
        if (Node.Get<Graphic>() is { } graphic)
        {
            QuixGrey.SetGreyMaterail(graphic, !QuixGrey.IsGrey(graphic));
        }
    }
}
