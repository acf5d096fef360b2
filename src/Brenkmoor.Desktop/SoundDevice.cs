/*
 * Opens an SDL playback stream that calls Fill when it wants samples, and Fill has the mixer
 * produce them. The mixer reaches that static callback as a GCHandle passed through SDL as a plain
 * pointer. The handle must therefore exist before the stream opens and outlive it.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Brenkmoor.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Brenkmoor.Desktop;

/// <summary>Feeds a mixer to the system's default sound device, from the device's own thread.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    /// <summary>
    /// Counted in floats, not frames. It must stay even, or a chunk would split a left and right
    /// pair.
    /// </summary>
    private const int BufferSamples = 2048;

    private readonly SDL_AudioStream* _stream;
    private GCHandle _mixer;

    /// <summary>Where there is no device, the mixer is left to run silently.</summary>
    public SoundDevice(AudioMixer mixer)
    {
        HushAlsa();
        _mixer = GCHandle.Alloc(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = AudioMixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            var state = GCHandle.ToIntPtr(_mixer);
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, state);
        }

        // The stream opens paused, hence the resume. False keeps AudioMixer.Start from adding
        // voices, which only Mix would remove.
        mixer.HasDevice = _stream is not null && SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Dispose()
    {
        // The stream goes first, since Fill could otherwise look up the mixer through a freed
        // handle.
        SDL_DestroyAudioStream(_stream);
        _mixer.Free();
    }

    /// <summary>On a Linux without a sound card, ALSA would print a screenful of complaints.</summary>
    private static void HushAlsa()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint state, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var mixer = (AudioMixer)GCHandle.FromIntPtr(state).Target!;
        var buffer = stackalloc float[BufferSamples];
        for (var left = bytesNeeded / sizeof(float); left > 0; left -= BufferSamples)
        {
            // An odd remainder is rounded up to a whole pair, so 4999 floats go out as 2048, 2048
            // and 904.
            var count = Math.Min(left + (left % 2), BufferSamples);
            mixer.Mix(new Span<float>(buffer, count));
            SDL_PutAudioStreamData(stream, (nint)buffer, count * sizeof(float));
        }
    }
}
