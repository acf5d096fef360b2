namespace Brenkmoor.Client.UI;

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

    public string GetContent() => ContentSource?.Invoke() ?? LocalizationManager.GetString(ContentLocalizedKey);

    public string GetTitle() => LocalizationManager.GetString(TitleLocalizedKey);
}
