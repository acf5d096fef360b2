/*
 * Runs the settings popup. ShowPopup copies the stored settings into the widgets and refreshes
 * page marks, referral code and languages; events refresh the last two while it is open. Switches
 * and visited pages are stored through GameDataManager, while referral codes go to the server. The
 * flags _canCopyRefCode and _isSubmitting decide what the referral widgets allow, so a change to
 * either must be followed by a refresh.
 */
namespace Brenkmoor.Client.Screens.Social;

/// <summary>Sound, language, the referral code, links to the game's pages, and the way out.</summary>
public sealed partial class PopupSetting : FarmPopup
{
    private const int CopyCoolDownMs = 1500;

    private bool _canCopyRefCode = true;
    /// <summary>
    /// Keeps the submit button locked from the request until ReferralCode.Submitted arrives or the
    /// popup is opened again.
    /// </summary>
    private bool _isSubmitting;

    public PopupSetting() => HaveShield = true;

    protected override TopBarCanvas.TopBarType? TopBar => null;

    private static GameDataManager Store => GameDataManager.Instance;

    private static SettingData Settings => Store.Data.Settings;

    private static IReadOnlyList<string> Languages => LocalizationManager.SupportedLanguages;

    public override void ShowPopup()
    {
        // Going on while open would reset the flags and unlock a submission that is still pending.
        if (IsOpen)
        {
            return;
        }

        (_toggleBGM.IsOn, _toggleSFX.IsOn) = (Settings.IsBGMEnabled, Settings.IsSFXEnabled);
        (_canCopyRefCode, _isSubmitting) = (true, false);
        base.ShowPopup();
        SetupStatusSocial();
        UpdateUIRefCode();
        GenerateLanguages();
    }

    public void OnToggleSFXPressed(bool isOn)
    {
        // A value that already matches the store, such as the one ShowPopup assigns, neither saves
        // nor clicks.
        if (isOn != Settings.IsSFXEnabled)
        {
            Store.SetSFX(isOn);
            Sounds.Click();
        }
    }

    public void OnToggleBGMPressed(bool isOn)
    {
        if (isOn == Settings.IsBGMEnabled)
        {
            return;
        }

        Store.SetBGM(isOn);
        if (!isOn)
        {
            SoundManager.Instance.PauseBGM();
        }
        else if (!SoundManager.Instance.ResumeBGM())
        {
            MessageSystem.TriggerEvent(MessageKey.Utils.CheckBGM);
        }
    }

    public void ListenerCopyRefCode()
    {
        Sounds.Click();
        if (_canCopyRefCode)
        {
            // An async method runs up to its first real wait before returning, so the flag is
            // already false here and a quick second press is ignored.
            CoolDownCopy().Forget();
            GameUtility.CopyToClipboard(GameData.MainPlayer.ReferralCode);
        }
    }

    public void ListenerSubmitRefCode()
    {
        if (_btnSubmitRefCode.Interactable)
        {
            Sounds.Click();
            NetworkSender.RequestSubmitRefCode(_inputRefCode.Text);
            _isSubmitting = true;
            // Needs _isSubmitting set first, since it reads the flag to lock the button.
            OnInputFieldRefCodeValueChanged();
        }
    }

    public void ListenerClickBtnSocial(GameConstants.SocialType type)
    {
        Sounds.Click();
        // A missing or empty link gives the toast. The page is marked as visited only when
        // LinkOpener reports success.
        if (GameData.SocialData.GetUrlSocialByType(type) is not { Length: > 0 } link)
        {
            Toast.Show(LocalizeKey.Notice_Coming_Soon);
        }
        else if (LinkOpener.Open(link))
        {
            Store.SetCheckSocial(type, true);
            SetupStatusSocial();
        }
    }

    public void ListenerClickBtnBugReport() => Ask(
        LocalizeKey.Confirm_Content_Feedback_And_Bug, () => ListenerClickBtnSocial(GameConstants.SocialType.FEEDBACK));

    public void ListenerClickBtnLogOut() =>
        Ask(LocalizeKey.Confirm_Content_LogOut, () => MessageSystem.TriggerEvent(MessageKey.GameController.Logout));

    protected override void Subscribe(Subscriptions whileOpen)
    {
        whileOpen.Listen(MessageKey.ReferralCode.Submitted, _ => OnRefCodeSubmitted());
        // The friend's name line is formatted in code and the tick is part of the cell data, so a
        // language change has to redo both.
        whileOpen.Listen(MessageKey.Multilingual.LanguageCodeChanged, _ =>
        {
            UpdateUIRefCode();
            GenerateLanguages();
        });
    }

    private static void Ask(string question, Action onYes)
    {
        Sounds.Click();
        Question.Ask(LocalizationManager.GetString(question), onYes);
    }

    /// <summary>
    /// Returns null past the end, so the last column can be short: of 5 languages, index 5 gives
    /// null and FillColumn drops it. A language without a name shows its code.
    /// </summary>
    private static LanguageData? LanguageAt(int index) => index < Languages.Count
        ? new(
            Languages[index],
            LocalizationManager.SupportedLanguageNames.ElementAtOrDefault(index) ?? Languages[index],
            IsCurrent: Languages[index] == Settings.CurrentLanguageCode)
        : null;

    private static void FillColumn(Column column, int index) => column.ShowEach(
        Enumerable.Range(index * ItemCountPerColumn, ItemCountPerColumn).Select(LanguageAt).OfType<LanguageData>(),
        () => new LanguageCellUI(),
        (cell, language) => cell.UpdateData(language));

    private void GenerateLanguages()
    {
        // Rounds up: 5 languages give (5 + 1) / 2 = 3 columns.
        var columns = (Languages.Count + ItemCountPerColumn - 1) / ItemCountPerColumn;
        // Index 3 is in column 3 / 2 = 1. An unknown code gives -1, and -1 / 2 truncates to 0, the
        // first column.
        var current = Languages.ToList().IndexOf(Settings.CurrentLanguageCode) / ItemCountPerColumn;
        Log.Info($">>> ColumnIndex:{current}");
        _loopListView.SetCount(columns);
        _viewNavigation.InitPageView(columns, startIndex: current);
    }

    private void SetupStatusSocial()
    {
        foreach (var (type, mark) in _visitedMarks)
        {
            mark.Active = Store.GetCheckSocial(type);
        }
    }

    private void UpdateUIRefCode()
    {
        var player = GameData.MainPlayer;
        (_iconCopy.Active, _iconChecked.Active) = (_canCopyRefCode, !_canCopyRefCode);
        // An empty referrer name means that no friend's code is recorded, so the entry field is
        // shown.
        _bgEmptyRefCode.Active = player.ReferredUserName.Length == 0;
        _bgSubmittedRefCode.Active = !_bgEmptyRefCode.Active;
        _txtReferredBy.Text = LocalizationManager.GetStringFormat(
            LocalizeKey.RefCode_Text_Referred_By, RichText.Literal(player.ReferredUserName));
        _txtReferralCode.Text = player.ReferralCode;
        OnInputFieldRefCodeValueChanged();
    }

    /// <summary>By now the handler has stored the friend's name, or has told the player why not.</summary>
    private void OnRefCodeSubmitted()
    {
        _isSubmitting = false;
        UpdateUIRefCode();
    }

    private void OnInputFieldRefCodeValueChanged() =>
        _btnSubmitRefCode.SetInteractable(_inputRefCode.Text.Length > 0 && !_isSubmitting);

    private async Task CoolDownCopy()
    {
        _canCopyRefCode = false;
        UpdateUIRefCode();
        await Delay(CopyCoolDownMs);
        _canCopyRefCode = true;
        UpdateUIRefCode();
    }
}
