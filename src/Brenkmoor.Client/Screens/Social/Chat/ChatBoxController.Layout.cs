namespace Brenkmoor.Client.Screens.Social;

public sealed partial class ChatBoxController
{
    /// <summary>How far the tabs reach down over the top of the body.</summary>
    private const float TabOverlap = 8;

    /// <summary>Where the body begins, below the top of the tabs.</summary>
    private const float BodyTop = ChatBoxChannelUI.TabHeight - TabOverlap;

    /// <summary>
    /// What stays in view of the collapsed box: its tabs, whole and clear of the edge of the screen. The body, whose
    /// top would show cut through below them, is put away until the box opens.
    /// </summary>
    private const float StripHeight = 85;

    /// <summary>How far the open box stands above the bottom of the screen.</summary>
    private const float Lift = 16;

    private const float BoxWidth = 1064;

    private Widget _poolParent = null!;
    private Widget _chatbox = null!;
    private Image _body = null!;
    private ScrollView _tabScroll = null!;
    private Row _chatboxAvatarUIContainer = null!;
    private ScrollView _bubbleScroll = null!;
    private Column _chatboxBubbleUIContainer = null!;
    private Widget _txtNotice = null!;
    private TextField _inputField = null!;
    private Image _iconExpand = null!;

    private void Build() => this.Holding(
        _poolParent = Overlay().Hidden(),
        Theme.MainButton("chat", LocalizeKey.Chat_Title, OnButtonShowHidePressed)
            .Holding(_iconExpand = Image("ui/chat/arrow").Size(44).At(Anchor.TopRight, -14, -14).Pivoted(Anchor.Center))
            .At(Anchor.BottomLeft, 24, 36),
        _chatbox = Overlay(_body = Body().Stretch(new Insets(0, BodyTop, 0, 0)), Tabs())
            .Size(BoxWidth, 680).At(Anchor.BottomLeft, x: 176));

    private ScrollView Tabs() =>
        _tabScroll = HorizontalScroll(_chatboxAvatarUIContainer = Row(gap: 4))
            .Height(ChatBoxChannelUI.TabHeight).AtMost(width: BoxWidth - 48).At(Anchor.TopLeft, x: 24);

    private Image Body() => Theme.Plank(Column(gap: 12,
        Theme.Well(
            _bubbleScroll = VerticalScroll(_chatboxBubbleUIContainer = Column(gap: 8).Padded(new Insets(0, 0, 16, 4))),
            _txtNotice = Column(gap: 16,
                Image("ui/hud/chat").Size(160),
                Theme.Text(LocalizeKey.Chat_Text_Choose_Tab, Theme.Body.OnWell())).Padded(48, 0)).Fill(),
        Row(gap: 12,
            Theme.IconButton("bin", OnButtonCloseCurrentChannelPressed, size: 72),
            _inputField = Theme.Field(LocalizeKey.Chat_Placeholder).Height(72).Fill()
                .With(field => field.EditEnded += OnEndEdit),
            Theme.PrimaryButton(LocalizeKey.Chat_Button_Send, OnButtonSendChatPressed).Small())))
        .Padded(new Insets(20, 24, 20, 24));
}
