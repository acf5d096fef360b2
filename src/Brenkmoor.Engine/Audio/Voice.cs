namespace Brenkmoor.Engine.Audio;

/// <summary>One playing of a clip. The game sets its controls while the sound device's thread moves it on.</summary>
internal sealed class Voice(AudioClip clip, float delay)
{
    // Volume changes, pauses and stops glide over a few milliseconds, because a step in the wave is heard as a click.
    private const float GlidePerFrame = 1f / (AudioMixer.SampleRate * 0.006f);

    private double _position = -delay * clip.SampleRate;
    private float? _gain;

    public float Volume { get; set; }

    public float Pitch { get; set; }

    public bool Loop { get; set; }

    public bool IsPaused { get; set; }

    public bool IsStopped { get; set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time => (float)Math.Max(0, _position / clip.SampleRate);

    /// <summary>Whether it has been stopped or has run out, and will make no more sound.</summary>
    public bool IsOver => HasRunOut || (IsStopped && _gain is null or 0);

    public bool IsPlaying => !HasRunOut && !IsHalted;

    private bool HasRunOut => _position >= clip.FrameCount;

    private bool IsHalted => IsPaused || IsStopped;

    /// <summary>Lets time pass without making sound.</summary>
    public void Skip(double seconds)
    {
        if (IsPlaying)
        {
            Move(seconds);
        }
    }

    public void MixInto(Span<Vector2> frames)
    {
        var target = IsHalted ? 0 : Volume;
        var gain = _gain ?? target;
        for (var i = 0; i < frames.Length && !HasRunOut && !(IsHalted && gain == 0); i++)
        {
            gain = Math.Clamp(target, gain - GlidePerFrame, gain + GlidePerFrame);
            if (_position >= 0)
            {
                var index = (int)_position;
                var next = index + 1 < clip.FrameCount ? clip.Frame(index + 1) : Loop ? clip.Frame(0) : default;
                frames[i] += Vector2.Lerp(clip.Frame(index), next, (float)(_position - index)) * gain;
            }

            Move(1.0 / AudioMixer.SampleRate);
        }

        _gain = gain;
    }

    private void Move(double seconds)
    {
        // The delay is the stretch before position 0, which the pitch doesn't shorten.
        _position += seconds * clip.SampleRate * (_position < 0 ? 1 : Math.Max(0, Pitch));
        if (Loop && HasRunOut)
        {
            _position %= clip.FrameCount;
        }
    }
}
