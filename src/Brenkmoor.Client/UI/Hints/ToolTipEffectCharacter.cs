namespace Brenkmoor.Client.UI;

/// <summary>Explains a character's bonus effect, with its value in the text's placeholder.</summary>
public sealed class ToolTipEffectCharacter : Component, IToolTip
{
    public string ContentLocalizedKey { get; set; } = "";

    public string ValueBonus { get; set; } = "";

    public string GetContent() => LocalizationManager.GetStringFormat(ContentLocalizedKey, ValueBonus);

    public string? GetTitle() => null;
}
