/*
 * Fills one reused panel, which starts hidden, and hands it back so that the caller can measure
 * and place it.
 */
namespace Brenkmoor.Client.UI;

/// <summary>The tooltip's panel, with or without a title.</summary>
public sealed class ToolTipUi : Widget
{
    private readonly Label _txtTitleToolTip = Label(Theme.Strong.Sized(32) with { Color = Theme.Outline });
    private readonly Label _txtContentToolTip = Label(Theme.Body);

    public ToolTipUi()
    {
        Add(Theme.Tip(Column(gap: 4, _txtTitleToolTip.AtMost(width: 560), _txtContentToolTip.AtMost(width: 560))));
        this.At(Anchor.Center).Untouchable().Hidden();
    }

    public Widget ShowToolTip(string content, string? title)
    {
        _txtTitleToolTip.Text = title;
        // Set on each call, because the panel is reused: a tip without a title must not keep the
        // last one's line.
        _txtTitleToolTip.Active = !string.IsNullOrEmpty(title);
        _txtContentToolTip.Text = content;
        Active = true;
        return this;
    }

    public void HideToolTip() => Active = false;
}
