using Brenkmoor.Engine.Audio;

namespace Brenkmoor.Client.Tests.Services;

public sealed class SoundManagerTests
{
    private static SoundManager Sound => SoundManager.Instance;

    private static List<AudioSource> Sources => [.. Sound.FindAll<AudioSource>()];

    [Fact]
    public void Clips_load_one_a_frame_and_only_once()
    {
        using var game = Start(frames: 0);
        Assert.NotNull(Sound.PlayBGM(SoundKey.bgm_1, 0.5f));
        Assert.Null(Sound.PlayBGM(SoundKey.bgm_2, 0.5f));

        Sound.Load();
        game.Step();
        Assert.NotNull(Sound.PlayBGM(SoundKey.bgm_2, 0.5f));
    }

    [Fact]
    public void An_effect_restarts_on_its_own_source_unless_effects_are_off()
    {
        using var game = Start();
        Sound.PlaySFX(SoundKey.sfx_level_up, volume: 0);
        game.Step(5);
        Sound.PlaySFX(SoundKey.sfx_level_up);
        Sound.PlaySFX("Sound/unknown");
        GameDataManager.Instance.SetSFX(false);
        Sound.PlaySFX(SoundKey.sfx_build);

        var source = Assert.Single(Sources);
        var volume = SoundSetting.LoadAsset().SoundData.Single(clip => clip.Path == SoundKey.sfx_level_up).Volume;
        Assert.Equal((true, 0, volume), (source.IsPlaying, source.Time, source.Volume));
        Sound.StopSFX(SoundKey.sfx_level_up);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_repeated_effect_plays_back_to_back_and_is_not_started_again_meanwhile()
    {
        using var game = Start();
        var length = AudioClip.Load(SoundKey.sfx_level_up)!.Length;
        Sound.PlaySFXMultipleTimes(SoundKey.sfx_level_up, 2);
        Sound.PlaySFXMultipleTimes(SoundKey.sfx_level_up, 9);

        game.Run(length * 1.5);
        Assert.True(Sources.Single().IsPlaying);
        game.Run(length);
        Assert.False(Sources.Single().IsPlaying);
    }

    [Fact]
    public void Music_follows_its_switch_and_resumes_where_it_paused()
    {
        using var game = Start();
        Assert.False(Sound.ResumeBGM());
        var music = Sound.PlayBGM(SoundKey.bgm_1, 0.5f)!;
        game.Run(1);
        Sound.PauseBGM();
        Assert.True(music.IsPlaying);

        GameDataManager.Instance.SetBGM(false);
        Sound.PauseBGM();
        Assert.Null(Sound.PlayBGM(SoundKey.bgm_2, 0.5f));
        Assert.False(Sound.ResumeBGM() || music.IsPlaying);
        GameDataManager.Instance.SetBGM(true);
        Assert.True(Sound.ResumeBGM() && music.IsPlaying);

        Sound.StopBGM();
        game.Run(1);
        Sound.PlayBGM(SoundKey.bgm_1, 0.2f);
        Assert.Equal((true, 1, 0.5f), (music.IsPlaying, MathF.Round(music.Time), music.Volume));
        Sound.PlayBGM(SoundKey.bgm_2, 0.2f);
        Assert.Equal((SoundKey.bgm_2, 0, 0.2f), (music.Clip!.Name, music.Time, music.Volume));
    }

    [Fact]
    public void The_packaged_list_names_every_key()
    {
        using var game = new TestGame();
        Assert.Equal(
            typeof(SoundKey).GetFields().Select(key => key.GetValue(null)),
            SoundSetting.LoadAsset().SoundData.Select(clip => clip.Path));
    }

    private static TestGame Start(int frames = 20)
    {
        var game = new TestGame();
        GameDataManager.Instance.Initialize();
        Sound.Load();
        game.Step(frames);
        return game;
    }
}
