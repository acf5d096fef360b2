/*
 * Draws the tab of one channel and reports presses as messages, leaving the opening and closing of
 * channels to ChatBoxController. The caption, frame and IsSelected are written together in
 * SetActive, which Select, Unselect and a change of language all go through. The unread dot is
 * separate: ShowNotify lights it, and only Select and UpdateUI put it out.
 */
namespace Brenkmoor.Client.Screens.Social;

/// <summary>The tab of a chat channel. Only a private one closes, since the others could not be reopened.</summary>
public sealed class ChatBoxChannelUI : Button
{
    public const float TabHeight = 76;

    private readonly Image _frameTab = Image().Stretch();
    private readonly Image _frameNotify = Image("ui/panels/dot").Size(48).Scaled(0.6f).Untouchable().Named("unread");
    private readonly Label _txtChannelName = Label(Theme.Badge).SingleLine().AtMost(width: 200);
    private readonly Row _details;
    /// <summary>
    /// Null until the language changes, and for a private channel after that too; the caption then
    /// falls back to Data.Name.
    /// </summary>
    private string? _translatedName;

    public ChatBoxChannelUI(ChatChannelData data)
    {
        Data = data;
        var canClose = ChatData.IsPrivate(data.ID);
        this.Holding(
            _frameTab,
            Row(gap: 6,
                Image($"ui/chat/{KindOf(data.ID).Icon}").Size(44),
                _details = Row(gap: 6, _txtChannelName)
                    .Holding(canClose ? [Theme.RoundButton("close", OnButtonClosePressed, size: 40)] : []))
                .Padded(new Insets(16, 14, 16, 6)),
            _frameNotify.At(Anchor.TopLeft, 15, -16).Pivoted(Anchor.Center));
        Clicked += OnButtonActionPressed;
        UpdateUI(data);
    }

    public ChatChannelData Data { get; private set; }

    public bool IsSelected { get; private set; }

    /// <summary>On the collapsed strip a tab is its icon alone, so that it covers little of the farm.</summary>
    public void ShowDetails(bool isShown) => _details.Active = isShown;

    /// <summary>
    /// Clears the dot and the selection, so a caller that wants the dot must call ShowNotify
    /// afterwards, as OnChatPrivate does.
    /// </summary>
    public void UpdateUI(ChatChannelData data)
    {
        Data = data;
        _frameNotify.Active = false;
        Unselect();
    }

    public void SetActive(bool selected)
    {
        var name = RichText.Literal(_translatedName ?? Data.Name);
        _txtChannelName.Text = selected ? name.Colored(Theme.ChosenChannel) : name;
        _frameTab.Sprite = Game.Content.Sprite(selected ? "ui/chat/tab_on" : "ui/chat/tab_off");
        IsSelected = selected;
    }

    public void Select()
    {
        _frameNotify.Active = false;
        SetActive(true);
    }

    public void Unselect() => SetActive(false);

    public void ShowNotify() => _frameNotify.Active = true;

    public void OnButtonActionPressed()
    {
        Sounds.Click();
        // Has to go out before Select: OnOpenChannel returns early for a tab already selected, and
        // the channel's lines would not be shown.
        MessageSystem.TriggerEvent(MessageKey.Chat.OpenChannel, Data);
        MessageSystem.TriggerEvent(MessageKey.Chat.OpenChatPanel);
        Select();
    }

    public void OnButtonClosePressed()
    {
        Sounds.Click();
        // The controller answers by hiding and unselecting the tab, not removing it, so a later
        // private line brings the same one back.
        MessageSystem.TriggerEvent(MessageKey.Chat.CloseChannel, Data.ID);
    }

    // The server names a channel in the language of the login, and asking for the list again would drop every line.
    protected override void OnCreated() => this.Listen(MessageKey.Multilingual.LanguageCodeChanged, _ =>
    {
        _translatedName = KindOf(Data.ID).Name is { } key ? LocalizationManager.GetString(key) : null;
        // Passing the present state rewrites the caption and leaves the selection as it was.
        SetActive(IsSelected);
    });

    /// <summary>
    /// An ID other than the three shared channels counts as private; its null name means that there
    /// is no key to translate.
    /// </summary>
    private static (string Icon, string? Name) KindOf(int channelID) => channelID switch
    {
        ChatData.MapChannel => ("map", LocalizeKey.Chat_Tab_Map),
        ChatData.WorldChannel => ("world", LocalizeKey.Chat_Tab_World),
        ChatData.GroupChannel => ("group", LocalizeKey.Chat_Tab_Group),
        _ => ("private", null),
    };
}
