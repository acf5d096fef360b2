/*
 * Names the clips for callers of SoundManager, which looks each one up by the Path of its
 * SoundSetting entry, so a constant must match that path exactly, case included; a key with no
 * loaded entry plays nothing and raises no error.
 */
namespace Brenkmoor.Client.Services;

/// <summary>The pieces of music and the sound effects, by the paths of their clips.</summary>
public static class SoundKey
{
    public const string bgm_1 = "Sound/bgm_1";
    public const string bgm_2 = "Sound/bgm_2";
    public const string bgm_3 = "Sound/bgm_3";
    /// <summary>
    /// The prefix is not checked anywhere in SoundManager. PlaySFX gives each key its own source,
    /// so different effects can overlap, while PlayBGM shares one.
    /// </summary>
    public const string sfx_build = "Sound/sfx_build";
    public const string sfx_button_click = "Sound/sfx_button_click";
    public const string sfx_deliver = "Sound/sfx_deliver";
    public const string sfx_level_up = "Sound/sfx_level_up";
    public const string sfx_sound_buysell1 = "Sound/sfx_sound_buysell1";
    public const string sfx_sound_buysell2 = "Sound/sfx_sound_buysell2";
    public const string sfx_sound_coin_collect = "Sound/sfx_sound_coin_collect";
    public const string sfx_sound_deselect = "Sound/sfx_sound_deselect";
    public const string sfx_sound_pickupitem = "Sound/sfx_sound_pickupitem";
    public const string sfx_sound_seeding1 = "Sound/sfx_sound_seeding1";
    public const string sfx_sound_seeding2 = "Sound/sfx_sound_seeding2";
    public const string sfx_sound_select = "Sound/sfx_sound_select";
    public const string sfx_sound_sicklehit = "Sound/sfx_sound_sicklehit";
    public const string sfx_sound_touch = "Sound/sfx_sound_touch";
    public const string sfx_upgrade = "Sound/sfx_upgrade";
}
