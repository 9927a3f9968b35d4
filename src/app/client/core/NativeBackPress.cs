namespace GameClient;

/// <summary>Hands the back key to the host, which decides what quitting means.</summary>
public sealed class NativeBackPress : Component
{
    protected override void OnFrame()
    {
        if (Input.WasReleased(Key.Escape) && Input.Reaches(Node))
        {
            Client.Ins?.Native.Quit();
        }
    }
}
