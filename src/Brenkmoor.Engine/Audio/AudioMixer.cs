using System.Runtime.InteropServices;

namespace Brenkmoor.Engine.Audio;

/// <summary>Sums what a game's audio sources play into one stereo stream for the sound device.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;

    // Levels above this are bent towards 1, so that many sounds at once don't crackle.
    private const float Knee = 0.8f;

    private readonly Lock _gate = new();
    private readonly List<Voice> _voices = [];

    /// <summary>Raised on the frame loop whenever a source starts a clip.</summary>
    public event Action<AudioClip>? Played;

    public static AudioMixer Current => Game.Current.Shared<AudioMixer>();

    /// <summary>Set by whoever calls <see cref="Mix"/>. Without a device, sounds pass silently in frame time.</summary>
    public bool HasDevice { get; set; }

    /// <summary>Fills a buffer with the next left and right samples. Any thread may call it.</summary>
    public void Mix(Span<float> samples)
    {
        samples.Clear();
        lock (_gate)
        {
            foreach (var voice in _voices)
            {
                voice.MixInto(MemoryMarshal.Cast<float, Vector2>(samples));
            }

            _voices.RemoveAll(static voice => voice.IsOver);
        }

        foreach (ref var sample in samples)
        {
            var excess = Math.Abs(sample) - Knee;
            if (excess > 0)
            {
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
            }
        }
    }

    internal void Start(Voice voice, AudioClip clip)
    {
        if (HasDevice)
        {
            lock (_gate)
            {
                _voices.Add(voice);
            }
        }

        Played?.Invoke(clip);
    }
}
