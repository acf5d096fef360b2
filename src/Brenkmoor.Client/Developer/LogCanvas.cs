/*
 * Records log entries while the widget is enabled and lists them for testers to read, clear or
 * mail. Collect only appends a stamped line and raises _hasNewLines; OnUpdate then redraws through
 * Refresh if the window is open and auto-refresh is on. Lines are collected whatever the state of
 * either, and opening or clearing redraws regardless of the switch. The view formats _lines on
 * demand through Fill, while SendLog mails them whole.
 */
namespace Brenkmoor.Client.Developer;

/// <summary>
/// Collects the log for testers, shows it with times and colours, and mails it to the support address.
/// </summary>
public sealed class LogCanvas : Widget
{
    private const int LongestShownLine = 600;

    private readonly List<(LogLevel Level, string Text)> _lines = [];
    private readonly Widget _window;
    private readonly ListView _view;
    private readonly TextButton _updateLogButton;
    private bool _allowUpdateLog = true;
    private bool _hasNewLines;

    public LogCanvas()
    {
        OpenButton = Theme.ToolButton("Log", OpenLog);
        _view = VerticalList().WithItems(() => Label(Theme.Light.Sized(24)).Aligned(Anchor.Left), Fill);
        _window = this.Stretch().Add(Theme.ToolWindow("Log", CloseLog, Column(gap: 16,
            Theme.DarkPanel(_view).Padded(24, 16).Fill(),
            Row(gap: 16,
                Label("Auto-refresh", Theme.Strong),
                _updateLogButton = Theme.ToolButton("Enable", UpdateLog),
                Spacer(),
                Theme.ToolButton("Clear", ClearLog, ButtonColor.Orange),
                Theme.ToolButton("Send", SendLog, ButtonColor.Green)))).Hidden());
    }

    /// <summary>For the owner to place.</summary>
    public Widget OpenButton { get; }

    public void OpenLog()
    {
        (_window.Active, OpenButton.Active) = (true, false);
        Refresh();
    }

    public void CloseLog() => (_window.Active, OpenButton.Active) = (false, true);

    public void ClearLog()
    {
        _lines.Clear();
        Refresh();
    }

    public void UpdateLog()
    {
        _allowUpdateLog = !_allowUpdateLog;
        _updateLogButton.Caption.Text = _allowUpdateLog ? "Enable" : "Disable";
    }

    public void SendLog() =>
        LinkOpener.Mail(SupportSetting.LoadAsset().Address, "SendLog", string.Concat(_lines.Select(MailedLine)));

    protected override void OnEnabled() => Game.Log.Written += Collect;

    protected override void OnDisabled() => Game.Log.Written -= Collect;

    // Once a frame, and not as a line arrives: drawing a line can itself write to the log.
    protected override void OnUpdate()
    {
        if (_hasNewLines && _allowUpdateLog && _window.Active)
        {
            Refresh();
        }
    }

    /// <summary>
    /// An error goes out as "[Error]-[14:05:09] text"; levels other than error and warning go
    /// without the prefix.
    /// </summary>
    private static string MailedLine((LogLevel Level, string Text) line) =>
        line.Level is LogLevel.Error or LogLevel.Warning ? $"[{line.Level}]-{line.Text}\n" : $"{line.Text}\n";

    private void Collect(LogEntry entry)
    {
        // Stamped on arrival, so the time stays right however late the line is drawn.
        _lines.Add((entry.Level, $"[{Game.Clock.GetLocalNow():HH:mm:ss}] {entry.Message}"));
        _hasNewLines = true;
    }

    /// <summary>The view follows the newest line, unless the reader has scrolled back.</summary>
    private void Refresh()
    {
        // Lowered before drawing, so that a line logged by the drawing itself raises it again and
        // gets a later refresh.
        _hasNewLines = false;
        // Measured before SetCount, since added lines can move MaxOffset. One unit of slack still
        // counts as the end: with a MaxOffset of 500, an offset of 499 follows and 498 doesn't.
        var follows = _view.Offset >= _view.MaxOffset - 1;
        _view.SetCount(_lines.Count, keepPosition: true);
        if (follows && _lines.Count > 0)
        {
            _view.MoveTo(_lines.Count - 1);
        }
    }

    private void Fill(Label label, int index)
    {
        var (level, line) = _lines[index];
        // Cut before Literal and the colour tags are applied, so the cut can't fall inside markup.
        // The limit includes the time stamp, and _lines keeps the full text for mailing.
        var text = RichText.Literal(line[..Math.Min(line.Length, LongestShownLine)]);
        label.Text = level switch
        {
            LogLevel.Error => $"<color=\"red\">{text}</color>",
            LogLevel.Warning => $"<color=\"yellow\">{text}</color>",
            _ => text,
        };
    }
}
