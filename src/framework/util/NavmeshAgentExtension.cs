namespace KestPlugin;

/// <summary>Questions to an agent that follows a path.</summary>
public static class NavmeshAgentExtension
{
    private const float Slack = 0.5f;

    public static bool IsArrive(this Walker agent) => agent.WayLeft <= agent.StopShort + Slack;
}
