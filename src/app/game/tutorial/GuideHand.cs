namespace UI;

/// <summary>The hand that plays the tutorial's mock board. Its node is its fingertip.</summary>
public sealed class GuideHand : Component
{
    private const float LongestGlide = 0.5f;
    private const float PressedScale = 0.82f;
    private const float LiftTime = 0.2f;

    public void GlideTo(Node target, float withinSeconds) =>
        Node.MoveInWorldTo(() => target.Position, Math.Min(withinSeconds, LongestGlide)).Eased(Ease.InOutQuad);

    public void Tap()
    {
        // A glide that has a frame left would follow the tile into the store.
        Node.KillMotions();
        Node.LocalScale = new Vector3(PressedScale);
        Node.ScaleTo(1, LiftTime);
    }
}
