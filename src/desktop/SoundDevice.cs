/*
 * Opens an SDL audio stream that calls Feed whenever it wants samples, and Feed has the mixer
 * render them. The mixer reaches that static callback as a GCHandle, which must stay allocated as
 * long as the stream can call. When opening fails the stream stays null and pausing does nothing.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Trefoil.Desktop;

/// <summary>Plays the mixer on the system's sound device, which pulls samples on a thread of its own.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int Channels = 2;
    private const int BlockLength = 512 * Channels;

    private readonly SDL_AudioStream* _stream;
    private GCHandle<Mixer> _mixer;

    /// <summary>Without a device the game runs silently.</summary>
    public SoundDevice(Mixer mixer)
    {
        _mixer = new GCHandle<Mixer>(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = Mixer.SampleRate };
        try
        {
            Sdl.Check(SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO));
            _stream = Sdl.Check(SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(_mixer)));
            // SDL opens the device paused, so nothing is heard until this resumes it.
            SetPaused(false);
        }
        catch (SdlException error)
        {
            Log.Info($"There is no sound: {error.Error}");
        }
    }

    public void SetPaused(bool paused)
    {
        if (_stream != null)
        {
            _ = paused ? SDL_PauseAudioStreamDevice(_stream) : SDL_ResumeAudioStreamDevice(_stream);
        }
    }

    public void Dispose()
    {
        // The stream goes first: once it is destroyed Feed can no longer run, and only then may
        // the handle it reads be released.
        SDL_DestroyAudioStream(_stream);
        _mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var block = stackalloc float[BlockLength];
        // Whole blocks are rendered, so the count may end below zero. A block is 1024 floats or
        // 4096 bytes; a request for 5000 bytes gets two blocks, and the surplus waits in the
        // stream.
        for (; bytesWanted > 0; bytesWanted -= BlockLength * sizeof(float))
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Render(new Span<float>(block, BlockLength));
            _ = SDL_PutAudioStreamData(stream, (nint)block, BlockLength * sizeof(float));
        }
    }
}
