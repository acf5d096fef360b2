namespace Brenkmoor.Client.UI;

/// <summary>What a tooltip says about the element that is held.</summary>
public interface IToolTip : ISelectable
{
    string GetContent();

    /// <summary>Null or empty for the layout without a title.</summary>
    string? GetTitle();
}

/// <summary>Lets its widget explain itself with a localised title and text.</summary>
public sealed class ToolTip : Component, IToolTip
{
    public string ContentLocalizedKey { get; set; } = "";

    public string TitleLocalizedKey { get; set; } = "";

    /// <summary>Supplies the text in place of the key, as a daily quest's row does.</summary>
    public Func<string>? ContentSource { get; set; }

    /// <summary>An empty code name leaves nothing to say.</summary>
    public void DescribeItem(string codeName) => (TitleLocalizedKey, ContentLocalizedKey) =
        codeName.Length > 0 ? ($"Tool_Tip_Title_Item_{codeName}", $"Tool_Tip_Content_Item_{codeName}") : ("", "");

    public string GetContent() => ContentSource?.Invoke() ?? TextOf(ContentLocalizedKey);

    public string GetTitle() => TextOf(TitleLocalizedKey);

    private static string TextOf(string key) => key.Length > 0 ? LocalizationManager.GetString(key) : "";
}

/// <summary>Explains a character's bonus effect, with its value in the text's placeholder.</summary>
public sealed class ToolTipEffectCharacter : Component, IToolTip
{
    public string ContentLocalizedKey { get; set; } = "";

    public string ValueBonus { get; set; } = "";

    public string GetContent() => LocalizationManager.GetStringFormat(ContentLocalizedKey, ValueBonus);

    public string? GetTitle() => null;
}
