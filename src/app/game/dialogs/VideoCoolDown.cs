using GameClient;

namespace UI;

/// <summary>Shows how long it is until the next diamond video.</summary>
public sealed class VideoCoolDown : Component
{
    private (bool IsCooling, int Seconds)? _shown;

    public required Label txtColdTime { get; set; }

    /// <summary>What lies behind the label and would look odd empty.</summary>
    public Node? ShownWhileCooling { get; set; }

    protected override void OnFrame()
    {
        var left = Client.Ins.Game.AdsColdTime;
        if (_shown != (left > 0, (int)left))
        {
            _shown = (left > 0, (int)left);
            txtColdTime.Text = SUtility.Kit_NumToTime(left);
            ShownWhileCooling?.SetActive(left > 0);
        }
    }
}
