using static SDL.SDL3;

namespace Trefoil.Desktop;

/// <summary>Keeps frames at most as frequent as asked, also where presenting does not wait for the display.</summary>
public sealed class FramePacer
{
    private ulong _due;

    public void WaitForNextFrame(float rate)
    {
        var now = SDL_GetTicksNS();
        if (now < _due)
        {
            SDL_DelayNS(_due - now);
        }

        _due = Math.Max(_due, now) + (ulong)(SDL_NS_PER_SECOND / rate);
    }
}
