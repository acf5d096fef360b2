/*
 * Holds one language of the settings list and handles its choice. PopupSetting fills the cell
 * through UpdateData; a press asks for confirmation and then sends the request. The tick doesn't
 * move here: PopupSetting regenerates its list when LanguageCodeChanged arrives.
 */
namespace Brenkmoor.Client.Screens.Social;

public sealed record LanguageData(string LangCode = "en", string LangName = "English", bool IsCurrent = false);

/// <summary>One language to choose, ticked when it is the current one.</summary>
public sealed class LanguageCellUI : CustomZoomableButton
{
    private readonly Label _caption = Label(Theme.Strong).SingleLine();
    private readonly Widget _checkbox = Theme.Icon("check", 48).At(Anchor.Right, -20);
    private LanguageData? _langData;

    public LanguageCellUI()
    {
        this.Holding(Theme.Card(_caption), _checkbox).Height(80);
        SetZoomable(false);
        Clicked += OnButtonLanguagePressed;
    }

    /// <summary>
    /// A cell without data can still be pressed, but then only shows the coming-soon toast.
    /// </summary>
    public void ResetUI() => (_langData, _caption.Text, _checkbox.Active) = (null, "", false);

    public void UpdateData(LanguageData data) =>
        (_langData, _caption.Text, _checkbox.Active) = (data, data.LangName, data.IsCurrent);

    public void OnButtonLanguagePressed()
    {
        Sounds.Click();
        // The list is built from LocalizationManager's languages, so one can be shown that
        // SupportedLangCodes lacks; it gets the toast.
        if (_langData is not { } language || !ConfigProcessor.SupportedLangCodes.Contains(language.LangCode))
        {
            Toast.Show(LocalizeKey.Notice_Coming_Soon);
            return;
        }

        // The answer uses the captured language, so refilling the cell meanwhile can't change what
        // is sent.
        Question.Ask(
            LocalizationManager.GetStringFormat(LocalizeKey.Language_Text_Confirm_Change, language.LangName),
            () =>
            {
                NetworkSender.RequestChangeGameLanguage(language.LangCode);
                Log.Info($"Change language - {language.LangCode} - {language.LangName}");
            },
            LocalizationManager.GetString(LocalizeKey.Language_Text_Reload_Game));
    }
}
