/*
 * Opens an SDL playback stream whose callback, Feed, pulls samples from Mixer.Main whenever SDL
 * wants more. The constructor starts playback and records in Mixer.Main.HasDevice whether that
 * worked; a failure is logged, not thrown. SetPaused stops and restarts the stream, and does
 * nothing when none was opened.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Vestrel.Desktop;

/// <summary>Plays the mixer through the default speakers. Without any, the game runs silent.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int Channels = 2;
    private const int BlockFrames = 512;

    private readonly SDL_AudioStream* _stream;

    public AudioDevice()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, IntPtr.Zero);
        }

        // SDL opens this stream paused, so Feed gets no calls until it is resumed.
        Mixer.Main.HasDevice = _stream is not null && SDL_ResumeAudioStreamDevice(_stream);
        if (!Mixer.Main.HasDevice)
        {
            Log.Info("There is no audio device, so the game runs silent.");
        }
    }

    /// <summary>Sound holds its place while the window is minimised.</summary>
    public void SetPaused(bool paused)
    {
        if (_stream is not null)
        {
            _ = paused ? SDL_PauseAudioStreamDevice(_stream) : SDL_ResumeAudioStreamDevice(_stream);
        }
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(_stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        Mixer.Main.HasDevice = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(IntPtr unused, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        const int BlockSamples = BlockFrames * Channels;
        var block = stackalloc float[BlockSamples];
        // Only whole blocks are rendered, so SDL may get more than it asked for. A block is 512 *
        // 2 * 4 = 4096 bytes: a request for 5000 renders two, 8192 bytes, and one for 0 renders
        // none.
        for (var fed = 0; fed < wantedBytes; fed += BlockSamples * sizeof(float))
        {
            Mixer.Main.Render(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (IntPtr)block, BlockSamples * sizeof(float));
        }
    }
}
