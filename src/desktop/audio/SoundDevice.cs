using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Ostrevan.Desktop;

/// <summary>
/// The system's sound output. It pulls from the mixer on a thread of its own, so a long frame is not heard.
/// </summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int BufferLength = 512;

    private static Action<Span<Vector2>>? _render;

    private readonly SDL_AudioStream* _stream;

    /// <summary>Without a device the game runs silently.</summary>
    public SoundDevice()
    {
        QuietAlsa();
        _stream = Open();
        if (_stream is null)
        {
            // The driver that plays to nothing keeps the mixer going, and with it whatever moves to the music.
            Log.Info($"No sound device ({SDL_GetError()}); playing silently.");
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "dummy", SDL_HintPriority.SDL_HINT_OVERRIDE);
            _stream = Open();
        }

        if (_stream is null)
            return;

        _render = Audio.ConnectDevice();
        SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Dispose()
    {
        if (_stream is not null)
            SDL_DestroyAudioStream(_stream);
    }

    /// <summary>
    /// The Linux sound library prints each of its failures on standard error, eight lines on a machine without a sound
    /// card, which the game already tells in its own line above. Its reports are dropped.
    /// </summary>
    private static void QuietAlsa()
    {
        try
        {
            SetAlsaErrorHandler(&IgnoreAlsa);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [DllImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static extern int SetAlsaErrorHandler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    /// <summary>Takes the fixed part of a report; the arguments of its format that follow are never read.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsa(nint file, int line, nint function, int error, nint format)
    {
    }

    private static SDL_AudioStream* Open()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = Audio.SampleRate };
        return SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, 0)
            : null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint userData, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var buffer = stackalloc Vector2[BufferLength];
        for (int left = (bytesNeeded + sizeof(Vector2) - 1) / sizeof(Vector2); left > 0; left -= BufferLength)
        {
            int length = Math.Min(left, BufferLength);
            _render!(new Span<Vector2>(buffer, length));
            SDL_PutAudioStreamData(stream, (nint)buffer, length * sizeof(Vector2));
        }
    }
}
