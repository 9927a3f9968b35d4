/*
 * Turns a false or null result from SDL into an SdlException that carries SDL's own message.
 */
using System.Runtime.CompilerServices;
using static SDL.SDL3;

namespace Trefoil.Desktop;

/// <summary>An SDL call has failed.</summary>
public sealed class SdlException(string call, string? error) : Exception($"{call} failed: {error}")
{
    public string? Error => error;
}

/// <summary>The one place where SDL's failures become exceptions.</summary>
internal static unsafe class Sdl
{
    /// <summary>
    /// The compiler fills in the argument's source text, so a message reads
    /// "SDL_StartTextInput(window.Handle) failed: ...".
    /// </summary>
    public static void Check(bool succeeded, [CallerArgumentExpression(nameof(succeeded))] string call = "")
    {
        if (!succeeded)
        {
            throw new SdlException(call, SDL_GetError());
        }
    }

    public static T* Check<T>(T* result, [CallerArgumentExpression(nameof(result))] string call = "")
        where T : unmanaged
    {
        // Hands the caller's text on; otherwise the message would name "result != null".
        Check(result != null, call);
        return result;
    }
}
