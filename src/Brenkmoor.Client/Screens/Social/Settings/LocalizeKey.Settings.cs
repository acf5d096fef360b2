/*
 * Adds two headings for the settings; nameof makes each key its own name.
 */
namespace Brenkmoor.Client.Services;

public static partial class LocalizeKey
{
    public const string Setting_Label_Language = nameof(Setting_Label_Language);
    public const string Setting_Label_Pages = nameof(Setting_Label_Pages);
}
