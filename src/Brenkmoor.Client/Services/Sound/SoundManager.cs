using Brenkmoor.Engine.Audio;

namespace Brenkmoor.Client.Services;

/// <summary>Plays the sound effects and the music, unless the local settings have switched them off.</summary>
public sealed class SoundManager : MonoSingleton<SoundManager>
{
    /// <summary>As a volume, stands for the clip's own.</summary>
    public const float DefaultVolume = -1;

    private readonly Dictionary<string, SoundData> _audioPool = [];
    private readonly Dictionary<string, AudioSource> _SFXAudioSourcePool = [];
    private bool _isInitialize;
    private AudioSource? _BGMAudioSource;
    private string _previousBGMKey = "";

    private static SettingData Settings => GameDataManager.Instance.Data.Settings;

    /// <summary>Starts to load the clips, one a frame, and does not wait for them.</summary>
    public Task Load()
    {
        if (!_isInitialize)
        {
            _isInitialize = true;
            LoadClipsAsync(SoundSetting.LoadAsset()).Forget();
        }

        return Task.CompletedTask;
    }

    /// <summary>Plays an effect after a delay in seconds. One that is still sounding starts again.</summary>
    public void PlaySFX(
        string soundKey, bool loop = false, float delay = 0, float pitch = 1, float volume = DefaultVolume)
    {
        if (FindEffect(soundKey) is var (sound, source))
        {
            source.Loop = loop;
            source.Volume = volume == DefaultVolume ? sound.Volume : volume;
            source.Pitch = pitch;
            source.Clip = sound.Clip;
            source.Play(delay);
        }
    }

    public void PlaySFXMultipleTimes(string soundKey, int times)
    {
        if (FindEffect(soundKey) is ({ Clip: { } clip }, { IsPlaying: false } source))
        {
            RepeatAsync(source, clip, times).Forget();
        }
    }

    public void StopSFX(string soundKey) => _SFXAudioSourcePool.GetValueOrDefault(soundKey)?.Stop();

    /// <summary>Switches to a piece of music, or resumes it. Null when music is off or the key is not loaded.</summary>
    public AudioSource? PlayBGM(string soundKey, float volume)
    {
        if (!Settings.IsBGMEnabled || !_audioPool.TryGetValue(soundKey, out var sound))
        {
            return null;
        }

        var source = _BGMAudioSource ??= Add(new AudioSource("BGM AudioSource") { Loop = true });
        if (soundKey != _previousBGMKey)
        {
            _previousBGMKey = soundKey;
            source.Volume = volume;
            source.Clip = sound.Clip;
            source.Play();
        }

        source.Resume();
        return source;
    }

    /// <summary>False when music is off or none has been played yet.</summary>
    public bool ResumeBGM()
    {
        if (!Settings.IsBGMEnabled || _BGMAudioSource is null)
        {
            return false;
        }

        _BGMAudioSource.Resume();
        return true;
    }

    /// <summary>Pauses the music if it has been switched off.</summary>
    public void PauseBGM()
    {
        if (!Settings.IsBGMEnabled)
        {
            StopBGM();
        }
    }

    /// <summary>Pauses the music whatever the settings say.</summary>
    public void StopBGM() => _BGMAudioSource?.Pause();

    private async Task LoadClipsAsync(SoundSetting setting)
    {
        foreach (var entry in setting.SoundData)
        {
            _audioPool.Add(entry.Path, new(AudioClip.Load(entry.Path), entry.Volume));
            await NextFrame();
        }
    }

    private async Task RepeatAsync(AudioSource source, AudioClip clip, int times)
    {
        for (var i = 0; i < times; i++)
        {
            source.PlayOneShot(clip);
            await Delay((int)(clip.Length * 1000));
        }
    }

    private (SoundData Sound, AudioSource Source)? FindEffect(string soundKey) =>
        Settings.IsSFXEnabled && _audioPool.TryGetValue(soundKey, out var sound)
            ? (sound, _SFXAudioSourcePool.GetOrAdd(soundKey, () => Add(new AudioSource("SFX AudioSource"))))
            : null;

    private sealed record SoundData(AudioClip? Clip, float Volume);
}
