/*
 * Shows a mail and records how the panel was left. ShowPanel stores the mail, listens for ticks
 * and mail updates, and sets ResultClosePanel to Open; PopupMail waits for that value to change
 * and acts on it, including the deletion. Claiming only sends a request, and a MailUpdate message
 * for the same mail redraws the panel. Closing, deleting and expiry all leave through HidePanel.
 */
namespace Brenkmoor.Client.Screens.Social;

/// <summary>An opened mail: its words, its rewards, and the button that claims or else deletes it.</summary>
public sealed partial class PanelDetailMail : Widget
{
    /// <summary>The expiry shows only when it is nearer than this.</summary>
    private static readonly TimeSpan Soon = TimeSpan.FromDays(2);

    private readonly Subscriptions _whileOpen;
    private MailData _mailData = new();

    public PanelDetailMail()
    {
        _whileOpen = new Subscriptions(this);
        Build();
    }

    public enum CloseResult
    {
        Open = 0,
        Closed = 1,
        Expired = 2,
        Delete = 3,
    }

    public CloseResult ResultClosePanel { get; private set; }

    public void ShowPanel(MailData mail)
    {
        _mailData = mail;
        // Keeps the handlers from being registered twice if the panel is shown again without
        // having been closed.
        _whileOpen.Clear();
        _whileOpen.Listen(MessageKey.GameTime.Tick, _ => SetTimeView());
        _whileOpen.Listen(MessageKey.Mail.MailUpdate, RefreshView);
        Active = true;
        // Must come before SetData, which ends in SetTimeView and closes an expired mail at once.
        // Set afterwards, Open would overwrite Expired and PopupMail would go on waiting.
        ResultClosePanel = CloseResult.Open;
        SetData();
        _scrollContent.Offset = _scrollRewards.Offset = 0;
        _sheet.KillTweens();
        _sheet.Scaled(0.9f).TweenScale(1, 0.2f).SetEase(Ease.OutBack);
    }

    public void OnButtonClosePressed()
    {
        Sounds.Click();
        HidePanel(CloseResult.Closed);
    }

    private void OnButtonDeletePressed()
    {
        Sounds.Click();
        HidePanel(CloseResult.Delete);
    }

    private void OnButtonClaimPressed()
    {
        Sounds.Click();
        NetworkSender.ClaimMail(_mailData.Type, _mailData.Id);
    }

    private void HidePanel(CloseResult result)
    {
        ResultClosePanel = result;
        // Ends the ticks, which would otherwise still run SetTimeView on the hidden panel and
        // could turn Closed into Expired.
        _whileOpen.Clear();
        Active = false;
    }

    private void RefreshView(MailData mail)
    {
        if (mail.Id != _mailData.Id)
        {
            return;
        }

        // The claim button still shows the state before this update, so the sound plays only when
        // the mail goes from unclaimed to claimed. SetData hides the button and so has to come
        // after this check.
        if (mail.IsClaim && _btnClaim.Active)
        {
            Sounds.Play(SoundKey.sfx_sound_coin_collect);
        }

        _mailData = mail;
        SetData();
    }

    private void SetData()
    {
        _sheet.Title.Text = _mailData.Title;
        _txtContent.Text = _mailData.Content;
        _btnClaim.Active = !_mailData.IsClaim;
        _btnDelete.Active = _mailData.IsClaim;
        ShowListItem(_mailData);
        SetTimeView();
    }

    private void ShowListItem(MailData mail)
    {
        // Each reward becomes an action that fills its cell, which lets points and items share one
        // list. A mail with 50 KVX, no Exp and two items gives three cells, the KVX first.
        List<Action<RewardMailItem>> rewards = [];
        if (mail.KVX > 0)
        {
            rewards.Add(cell => cell.SetKVX(mail.KVX, mail.IsClaim));
        }

        if (mail.Exp > 0)
        {
            rewards.Add(cell => cell.SetExp(mail.Exp, mail.IsClaim));
        }

        foreach (var item in mail.ListReward)
        {
            rewards.Add(cell => cell.SetData(item.CodeName, item.ItemType, item.RequireValue, mail.IsClaim));
        }

        _listReward.ShowEach(rewards, () => new RewardMailItem(), (cell, fill) => fill(cell));
        _rewardWell.Active = rewards.Count > 0;
    }

    private void SetTimeView()
    {
        // A mail that never expires counts as having exactly two days left: that is not below
        // Soon, so the label stays hidden, and it is not zero, so the panel stays open.
        var left = _mailData.TimeLeft() ?? Soon;
        _txtExpire.Active = left < Soon;
        _txtExpire.Text = MailExpiry.Text(left);
        if (left == TimeSpan.Zero)
        {
            HidePanel(CloseResult.Expired);
        }
    }
}
