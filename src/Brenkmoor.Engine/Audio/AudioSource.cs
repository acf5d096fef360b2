namespace Brenkmoor.Engine.Audio;

/// <summary>Plays one clip at a time, with any one-shots over it. It falls silent when hidden or destroyed.</summary>
public sealed class AudioSource(string? name = null) : Node(name)
{
    private readonly List<Voice> _voices = [];
    private Voice? _main;

    /// <summary>What <see cref="Play"/> starts. Without one it plays nothing.</summary>
    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>The speed of play: 2 is an octave up.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>True from the call that starts a sound, through its delay, until it ends or is paused.</summary>
    public bool IsPlaying => _voices.Exists(static voice => voice.IsPlaying);

    /// <summary>Seconds into the clip.</summary>
    public float Time => _main?.Time ?? 0;

    /// <summary>Starts the clip from its beginning, after a delay in seconds, in place of what was playing.</summary>
    public void Play(float delay = 0)
    {
        Stop();
        _main = Start(Clip, Math.Max(0, delay), Loop);
    }

    /// <summary>Plays a clip once, over whatever is playing.</summary>
    public void PlayOneShot(AudioClip? clip) => Start(clip, delay: 0, loop: false);

    public void Pause() => _voices.ForEach(static voice => voice.IsPaused = true);

    public void Resume() => _voices.ForEach(static voice => voice.IsPaused = false);

    public void Stop()
    {
        _voices.ForEach(static voice => voice.IsStopped = true);
        _voices.Clear();
        _main = null;
    }

    protected override void OnLateUpdate()
    {
        _main?.Loop = Loop;
        foreach (var voice in _voices)
        {
            Tune(voice);
            if (!AudioMixer.Current.HasDevice)
            {
                voice.Skip(Game.Time.UnscaledDelta);
            }
        }

        _voices.RemoveAll(static voice => voice.IsOver);
    }

    protected override void OnDisabled() => Stop();

    private Voice? Start(AudioClip? clip, float delay, bool loop)
    {
        if (clip is not { FrameCount: > 0 })
        {
            return null;
        }

        var voice = new Voice(clip, delay) { Loop = loop };
        Tune(voice);
        _voices.Add(voice);
        AudioMixer.Current.Start(voice, clip);
        return voice;
    }

    private void Tune(Voice voice) => (voice.Volume, voice.Pitch) = (Math.Clamp(Volume, 0, 1), Pitch);
}
