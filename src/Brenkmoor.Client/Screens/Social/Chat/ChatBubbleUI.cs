namespace Brenkmoor.Client.Screens.Social;

/// <summary>A line of chat under its writer's name: another player's on the left, one's own on the right.</summary>
public sealed class ChatBubbleUI : Column
{
    private const int LengthLimit = 55;
    private const float FadeSeconds = 0.1f;

    // A line of wide letters wraps once more, so as to stay inside the box.
    private readonly Label _txtContent = Label(Theme.Speech).Literal().Aligned(Anchor.Left).AtMost(width: 900);
    private readonly Label _txtUserName =
        Label(Theme.Strong.OnWell().Sized(26)).Literal().SingleLine().AtMost(width: 600);

    private readonly Row _nameRow;
    private readonly Image _iconWrite = Image("ui/chat/private").Size(32);
    private readonly Row _bubbleRow;
    private readonly Image _rectBubble;

    public ChatBubbleUI()
        : base(gap: 0)
    {
        _nameRow = Add(Row(Button(() => OnNamePressed?.Invoke(), Row(gap: 6, _txtUserName, _iconWrite))).Padded(20, 0));
        _bubbleRow = Add(Row(_rectBubble = Image().Holding(_txtContent).Padded(28, 12)));
        OnNamePressed = null;
    }

    public bool IsLeftUI { get; private set; }

    /// <summary>What a tap on the name does. While there is something, a letter beside the name says so.</summary>
    public Action? OnNamePressed
    {
        get;
        set
        {
            field = value;
            _iconWrite.Active = value is not null;
        }
    }

    /// <summary>Breaks a text into lines at its blanks, and cuts a word that is longer than a line.</summary>
    public static string FormatContent(string content)
    {
        List<string> lines = [""];
        foreach (var piece in content.Split(' ').SelectMany(Pieces))
        {
            var candidate = lines[^1].Length == 0 ? piece : $"{lines[^1]} {piece}";
            if (candidate.Length > LengthLimit)
            {
                lines.Add(piece);
            }
            else
            {
                lines[^1] = candidate;
            }
        }

        return string.Join('\n', lines);
    }

    public void SetData(bool canShowUserName, string content, string username, bool isLeftUI)
    {
        IsLeftUI = isLeftUI;
        _nameRow.Active = canShowUserName;
        _txtUserName.Text = username;
        _txtContent.Text = FormatContent(content);
        UpdateUI();
    }

    private static IEnumerable<string> Pieces(string word)
    {
        while (word.Length > LengthLimit)
        {
            // The two halves of an emoji stay together.
            var cut = char.IsHighSurrogate(word[LengthLimit - 1]) ? LengthLimit - 1 : LengthLimit;
            yield return word[..cut];
            word = word[cut..];
        }

        yield return word;
    }

    private void UpdateUI()
    {
        _nameRow.Align = _bubbleRow.Align = IsLeftUI ? Anchor.Left : Anchor.Right;
        _rectBubble.Sprite = Game.Content.Sprite(IsLeftUI ? "ui/chat/bubble_left" : "ui/chat/bubble_right");
        this.KillTweens();
        Alpha = 0;
        this.TweenFade(1, FadeSeconds);
    }
}
