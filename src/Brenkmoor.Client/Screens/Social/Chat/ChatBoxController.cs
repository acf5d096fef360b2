namespace Brenkmoor.Client.Screens.Social;

/// <summary>
/// The chat at the bottom of the farm: a tab for each channel, the lines of one of them and an input line. A line
/// shows only once the server has sent it, the player's own too.
/// </summary>
public sealed partial class ChatBoxController : Widget
{
    private const int NoChannel = -1;
    private const float CollapsedAlpha = 0.85f;
    private const float SlideSeconds = 0.25f;

    private readonly List<ChatBoxChannelUI> _listChannelUIs = [];
    private readonly PoolGameObject _poolBubbleChatUI = new();
    private bool _isInitialized;
    private bool _isShowing;
    private int _mainUserID = -1;
    private int _currentChannelID = NoChannel;

    private static ChatData Chat => GameController.Instance.Data.ChatData;

    public void OnButtonShowHidePressed()
    {
        Sounds.Click();
        if (_isShowing)
        {
            Collapse();
        }
        else
        {
            OnOpenChatPanel();
        }
    }

    public void OnButtonSendChatPressed()
    {
        Sounds.Click();
        Send(_inputField.Text);
    }

    /// <summary>Empties the view; the channel stays open.</summary>
    public void OnButtonCloseCurrentChannelPressed()
    {
        Sounds.Click();
        CollectChatBubbleUI();
    }

    public void OnEndEdit(string text)
    {
        if (Game.Input.WasPressed(Key.Enter))
        {
            Send(text);
        }
    }

    // Not left to the start step, which would wait for as long as a popup keeps the box hidden.
    protected override void OnCreated()
    {
        Build();
        Active = false;
        this.Listen(MessageKey.Chat.GetChannelList, OnGetChatChannelList);
        this.Listen(MessageKey.Chat.ChatChannel, OnChatChannel);
        this.Listen(MessageKey.Chat.ChatPrivate, OnChatPrivate);
        this.Listen(MessageKey.Chat.OpenChannel, OnOpenChannel);
        this.Listen(MessageKey.Chat.CloseChannel, OnCloseChannel);
        this.Listen(MessageKey.Chat.OpenChatPanel, OnOpenChatPanel);
        this.Listen(MessageKey.SceneManager.LoadSceneComplete, _ => Initialize());
    }

    protected override void OnUpdate()
    {
        // The field keeps the keyboard when the key only ended an input method's composition. Nothing closes while the
        // game waits for the server.
        if (_isShowing && Game.Input.WasPressed(Key.Escape) && !_inputField.IsFocused
            && !PopupManager.Instance.IsBlockTouch())
        {
            OnButtonShowHidePressed();
        }

        FollowKeyboard();
    }

    /// <summary>Keeps the open box above a soft keyboard, so that the player sees the line they type.</summary>
    private void FollowKeyboard()
    {
        if (_isShowing && !_chatbox.IsTweening())
        {
            _chatbox.AnchoredPosition = _chatbox.AnchoredPosition with { Y = Lift + KeyboardHeight() };
        }
    }

    /// <summary>The soft keyboard's height in the box's own units, in whole units; 0 while there is none.</summary>
    private float KeyboardHeight()
    {
        var pixels = Game.Platform.SoftKeyboardHeight;
        return pixels <= 0 ? 0 : MathF.Truncate(ScreenToLocal(default).Y - ScreenToLocal(new Vector2(0, pixels)).Y);
    }

    private static string PoolKey(bool isLeft) =>
        isLeft ? ChatBubbleType.ChatBubbleLeft : ChatBubbleType.ChatBubbleRight;

    private void Initialize()
    {
        if (_isInitialized)
        {
            return;
        }

        _mainUserID = GameController.Instance.Data.MainUserID;
        SetShowing(false);
        _chatbox.KillTweens(complete: true);
        Active = true;
        NetworkSender.GetChatChannelList();
        _poolBubbleChatUI.SetPoolParent(_poolParent);
        _poolBubbleChatUI.AddPrefab(ChatBubbleType.ChatBubbleLeft, () => new ChatBubbleUI());
        _poolBubbleChatUI.AddPrefab(ChatBubbleType.ChatBubbleRight, () => new ChatBubbleUI());
        _isInitialized = true;
    }

    private void OnGetChatChannelList(OrderedDictionary<int, ChatChannelData> channels)
    {
        foreach (var id in channels.Keys)
        {
            GetChatBoxChannelUI(id);
        }
    }

    private ChatBoxChannelUI? FindTab(int id) => _listChannelUIs.Find(tab => tab.Data.ID == id);

    private ChatBoxChannelUI GetChatBoxChannelUI(int id) => FindTab(id) ?? CreateChatChannel(Chat.GetChannelData(id));

    private ChatBoxChannelUI CreateChatChannel(ChatChannelData data)
    {
        var tab = _chatboxAvatarUIContainer.Add(new ChatBoxChannelUI(data));
        _listChannelUIs.Add(tab);
        tab.ShowDetails(_isShowing);
        return tab;
    }

    private void OnOpenChannel(ChatChannelData data)
    {
        var tab = GetChatBoxChannelUI(data.ID);
        if (tab.IsSelected)
        {
            return;
        }

        CollectChatBubbleUI();
        _listChannelUIs.ForEach(each => each.Unselect());
        tab.Active = true;
        tab.Select();
        SnapTo(tab);
        _currentChannelID = data.ID;
        _txtNotice.Active = false;
        ShowLines(Chat.GetChannelData(data.ID).Messages);
    }

    private void OnCloseChannel(int id)
    {
        if (FindTab(id) is { } tab)
        {
            tab.Active = false;
            tab.Unselect();
        }

        if (id == _currentChannelID)
        {
            _currentChannelID = NoChannel;
        }
    }

    private void OnChatChannel(int id)
    {
        if (!TakeNewLines(id))
        {
            GetChatBoxChannelUI(id).ShowNotify();
        }
    }

    private void OnChatPrivate(int id)
    {
        if (!TakeNewLines(id))
        {
            var tab = GetChatBoxChannelUI(id);
            tab.Active = true;
            tab.UpdateUI(Chat.GetChannelData(id));
            tab.ShowNotify();
            SnapTo(tab);
        }
    }

    /// <summary>Handles the line that a channel has just got; false when that channel is not the one on show.</summary>
    private bool TakeNewLines(int id)
    {
        var lines = Chat.GetChannelData(id).Messages;
        if (lines is [.., var newest] && IsOwn(newest))
        {
            _inputField.Text = "";
        }

        if (id != _currentChannelID)
        {
            return false;
        }

        var unread = lines.FindAll(line => line.IsUnread);
        if (!_isShowing && !unread.TrueForAll(IsOwn))
        {
            // The lines are out of sight, and only the tab can tell of them.
            FindTab(id)?.ShowNotify();
        }

        ShowLines(unread);
        return true;
    }

    private bool IsOwn(ChatMessageData line) => line.UserID == _mainUserID;

    private void ShowLines(List<ChatMessageData> lines)
    {
        // Someone who has scrolled back to read is left there, until they write themselves.
        var isFollowing = _bubbleScroll.Offset >= _bubbleScroll.MaxOffset - 1 || lines.Exists(IsOwn);
        foreach (var line in lines)
        {
            CreateChatBubble(line);
            line.IsUnread = false;
        }

        if (isFollowing)
        {
            _bubbleScroll.NormalizedPosition = 1;
        }
    }

    private void CreateChatBubble(ChatMessageData line)
    {
        var bubbles = _chatboxBubbleUIContainer.Children;
        if (bubbles is [ChatBubbleUI oldest, ..] && bubbles.Count >= ChatChannelData.MostMessages)
        {
            _poolBubbleChatUI.Collect(PoolKey(oldest.IsLeftUI), oldest);
        }

        var isLeft = !IsOwn(line);
        if (_poolBubbleChatUI.Get(PoolKey(isLeft), _chatboxBubbleUIContainer) is ChatBubbleUI bubble)
        {
            bubble.SetData(canShowUserName: true, line.Message, line.UserName, isLeft);
            bubble.OnNamePressed = isLeft && ChatData.IsPrivate(line.UserID) ? () => WriteTo(line) : null;
            bubble.Active = true;
        }
    }

    private void CollectChatBubbleUI()
    {
        foreach (var bubble in _chatboxBubbleUIContainer.Children.OfType<ChatBubbleUI>().Reverse())
        {
            _poolBubbleChatUI.Collect(PoolKey(bubble.IsLeftUI), bubble);
        }

        _bubbleScroll.Offset = 0;
        _txtNotice.Active = _currentChannelID == NoChannel;
    }

    /// <summary>Opens the private conversation with the writer of a line.</summary>
    private void WriteTo(ChatMessageData line)
    {
        Sounds.Click();
        OnOpenChannel(Chat.GetConversation(line.UserID, line.UserName));
        _inputField.Focus();
    }

    private void SnapTo(ChatBoxChannelUI tab) => _tabScroll.Reveal(tab);

    /// <summary>The text stays in the field until its echo comes, so that a refused line isn't lost.</summary>
    private void Send(string text)
    {
        _inputField.Focus();
        if (text.Length == 0 || _currentChannelID == NoChannel)
        {
            return;
        }

        if (ChatData.IsPrivate(_currentChannelID))
        {
            NetworkSender.SendChatPrivate(_currentChannelID, text);
        }
        else
        {
            NetworkSender.SendChatChannel(_currentChannelID, text);
        }
    }

    private void OnOpenChatPanel()
    {
        if (!_isShowing)
        {
            SetShowing(true);

            // Collapsing unselected it, and the player has to see where their words will go.
            FindTab(_currentChannelID)?.Select();
        }

        _inputField.Focus();
    }

    private void Collapse()
    {
        SetShowing(false);
        _inputField.Unfocus();
        _listChannelUIs.ForEach(tab => tab.Unselect());
    }

    private void SetShowing(bool isShowing)
    {
        _isShowing = isShowing;
        _listChannelUIs.ForEach(tab => tab.ShowDetails(isShowing));
        _chatbox.Alpha = isShowing ? 1 : CollapsedAlpha;
        _iconExpand.Scale = new Vector2(1, isShowing ? 1 : -1);
        _chatbox.KillTweens();
        _body.Active |= isShowing;
        _chatbox.TweenAnchoredMoveY(isShowing ? Lift : StripHeight - _chatbox.Height, SlideSeconds)
            .SetEase(Ease.Linear).OnComplete(() => _body.Active = isShowing);
    }

    private static class ChatBubbleType
    {
        public const string ChatBubbleLeft = "chat_bubble_left_key";
        public const string ChatBubbleRight = "chat_bubble_right_key";
    }
}
