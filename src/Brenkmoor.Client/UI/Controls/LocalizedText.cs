namespace Brenkmoor.Client.UI;

/// <summary>Keeps a rich label, a plain label or both showing a key's text in the current language.</summary>
public sealed class LocalizedText(string key, Label? textComponent, Label? normalTextComponent = null) : Component
{
    /// <summary>A new key shows when the text is next enabled or the language changes.</summary>
    public string Key { get; set; } = key;

    protected override void OnEnabled() => UpdateText();

    protected override void OnStart() => this.Listen(MessageKey.Multilingual.LanguageCodeChanged, _ => UpdateText());

    private void UpdateText()
    {
        var text = LocalizationManager.GetString(Key);
        textComponent?.Text = text;
        normalTextComponent?.Text = text;
    }
}
