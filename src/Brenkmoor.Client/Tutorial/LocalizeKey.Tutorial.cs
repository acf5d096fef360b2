/*
 * Holds the keys of the tutorial's texts as constants, so that a step passes a name the compiler
 * checks, as TutorialStep3 does with Tutorial_Step_3. Keys that are valid C# names take their
 * value from nameof, so renaming such a constant also changes the key. Keys with a dot are written
 * out, and renaming their constants leaves the key as it was.
 */
namespace Brenkmoor.Client.Services;

public static partial class LocalizeKey
{
    public const string Tutorial_Steward = nameof(Tutorial_Steward);
    public const string Tutorial_Button_Begin = nameof(Tutorial_Button_Begin);

    // The numbers are not those of the steps that show the texts.
    public const string Tutorial_Step_3 = nameof(Tutorial_Step_3);
    public const string Tutorial_Step_4 = nameof(Tutorial_Step_4);
    /// <summary>
    /// An identifier can't hold a dot, so the constant has an underscore in its place:
    /// Tutorial_Step_4_1 gives "Tutorial_Step_4.1".
    /// </summary>
    public const string Tutorial_Step_4_1 = "Tutorial_Step_4.1";
    public const string Tutorial_Step_4_2 = "Tutorial_Step_4.2";
    /// <summary>
    /// The numbers can skip, here from 4.2 to 4.4, so the next key can't be found by counting up.
    /// </summary>
    public const string Tutorial_Step_4_4 = "Tutorial_Step_4.4";
    public const string Tutorial_Step_5 = nameof(Tutorial_Step_5);
    public const string Tutorial_Step_5_1 = "Tutorial_Step_5.1";
    public const string Tutorial_Step_5_2 = "Tutorial_Step_5.2";
    public const string Tutorial_Step_6_1 = "Tutorial_Step_6.1";
    public const string Tutorial_Step_6_2 = "Tutorial_Step_6.2";
    public const string Tutorial_Step_7 = nameof(Tutorial_Step_7);
    public const string Tutorial_Step_7_1 = "Tutorial_Step_7.1";
    public const string Tutorial_Step_7_2 = "Tutorial_Step_7.2";
    public const string Tutorial_Step_7_3 = "Tutorial_Step_7.3";
    public const string Tutorial_Step_8 = nameof(Tutorial_Step_8);
    public const string Tutorial_Step_8_1 = "Tutorial_Step_8.1";
    public const string Tutorial_Step_8_2 = "Tutorial_Step_8.2";
    public const string Tutorial_Step_8_3 = "Tutorial_Step_8.3";
    public const string Tutorial_Step_8_4 = "Tutorial_Step_8.4";
    public const string Tutorial_Step_9 = nameof(Tutorial_Step_9);
    public const string Tutorial_Step_9_1 = "Tutorial_Step_9.1";
    public const string Tutorial_Step_9_2 = "Tutorial_Step_9.2";
    public const string Tutorial_Step_9_3 = "Tutorial_Step_9.3";
    public const string Tutorial_Step_9_4 = "Tutorial_Step_9.4";
    public const string Tutorial_Step_9_5 = "Tutorial_Step_9.5";
    public const string Tutorial_Step_9_6 = "Tutorial_Step_9.6";
    public const string Tutorial_Step_9_7 = "Tutorial_Step_9.7";
}
