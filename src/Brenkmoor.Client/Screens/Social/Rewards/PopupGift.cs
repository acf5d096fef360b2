/*
 * Shows one referral reward and claims it from the server. Show fills and opens the popup, the
 * claim button sends the stored type, and the reply arrives as ReferralCode.Claimed. Success flies
 * the tokens, closes and requests the next reward; failure unlocks the button for another try.
 */
namespace Brenkmoor.Client.Screens.Social;

/// <summary>A referral reward. It stays until it is claimed, and then asks for the next one.</summary>
public sealed class PopupGift : RewardPopup
{
    private readonly Label _txtContent = Label(Theme.Body).AtMost(height: 160);
    private int _type = -1;

    /// <summary>
    /// Build leaves out the close button too, so a successful claim is the way out.
    /// </summary>
    public PopupGift() => IsHandlingAndroidBack = false;

    public void Show(int type, string content, long rewardValue)
    {
        // A reward arriving while another is showing is dropped, so _type keeps matching the text
        // and amount on screen.
        if (IsOpen)
        {
            return;
        }

        _type = type;
        _txtContent.Text = content;
        Amount.Text = $"<sprite name=gold>{rewardValue.FormatStringWithDot()}";
        ClaimButton.SetInteractable(true);
        ShowPopup();
    }

    public override void OnButtonClaimPressed()
    {
        Sounds.Click();
        NetworkSender.RequestClaimRefCode(_type);
        // Locked until the reply, so that a second press can't send the same claim again.
        ClaimButton.SetInteractable(false);
    }

    protected override Widget Build() => Layout(LocalizeKey.Gift_Text_Title, width: 840,
        Overlay(Theme.Rays(400).At(Anchor.Center), Image("ui/offers/present").Size(240).With(new JumpAndShakeAction()))
            .Height(280),
        _txtContent).WithoutClose();

    protected override void Subscribe(Subscriptions whileOpen) =>
        whileOpen.Listen(MessageKey.ReferralCode.Claimed, OnGiftClaimed);

    private void OnGiftClaimed(bool isSuccess)
    {
        if (isSuccess)
        {
            FlyAndClose(NetworkSender.RequestGetRefCodeReward);
        }
        else
        {
            ClaimButton.SetInteractable(true);
        }
    }
}
