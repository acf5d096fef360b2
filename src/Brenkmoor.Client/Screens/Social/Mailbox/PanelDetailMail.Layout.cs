/*
 * Lays out the opened mail as a dialog over a dimmed button: scrolling text beside a stamp, a well
 * of rewards that scrolls sideways, and a strip with the expiry and the buttons. The constructor
 * calls Build, which leaves the panel hidden and assigns the fields that ShowPanel and SetData
 * change later. Claim and delete share one overlay, since SetData activates just one of them. The
 * dimmed area and the dialog's close button both lead to OnButtonClosePressed.
 */
namespace Brenkmoor.Client.Screens.Social;

public sealed partial class PanelDetailMail
{
    private Dialog _sheet = null!;
    private ScrollView _scrollContent = null!;
    private Label _txtContent = null!;
    private Widget _rewardWell = null!;
    private ScrollView _scrollRewards = null!;
    private Row _listReward = null!;
    private Label _txtExpire = null!;
    private TextButton _btnClaim = null!;
    private TextButton _btnDelete = null!;

    private void Build() => this.Stretch().Hidden().Holding(
        Button(OnButtonClosePressed, Image(Theme.Dusk.WithAlpha(0.5f))).Named("Shield"),
        _sheet = Theme.Dialog(title: null, size: new(1280, 824), Column(gap: 16,
            Theme.Card(Row(gap: 16,
                _scrollContent = VerticalScroll(
                    _txtContent = Label(Theme.Body.Sized(34)).Aligned(Anchor.TopLeft).Padded(16, 0))
                    .Fill(),
                Overlay(Image("ui/mail/stamp").Size(200, 168).At(Anchor.Top)).Width(200))).Padded(20).Fill(),
            _rewardWell = Theme.Well(_scrollRewards = HorizontalScroll(_listReward = Row(gap: 12)).BarBeside()
                .AtMost(width: 1120).At(Anchor.Center).Height(160)).Height(192),
            Overlay(
                _txtExpire = Label(Theme.Strong with { Color = Theme.Shortage }).At(Anchor.Left, x: 16),
                _btnClaim = Theme.PrimaryButton(LocalizeKey.Mail_Button_Claim_Mail, OnButtonClaimPressed),
                _btnDelete = Theme.SecondaryButton(LocalizeKey.Mail_Button_Delete_Mail, OnButtonDeletePressed))))
        .With(sheet => sheet.CloseButton.Clicked += OnButtonClosePressed));
}
