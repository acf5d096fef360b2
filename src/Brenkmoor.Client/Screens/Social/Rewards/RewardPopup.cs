namespace Brenkmoor.Client.Screens.Social;

/// <summary>A popup with tokens to claim, which fly from its button to the top bar before it closes.</summary>
public abstract class RewardPopup : FarmPopup
{
    // Several of these can greet the player at once, on top of the offers.
    public override bool StandsAlone => true;

    protected override TopBarCanvas.TopBarType? TopBar => null;

    protected override string? HideSound => null;

    protected TextButton ClaimButton { get; private set; } = null!;

    protected Label Amount { get; } = Label(Theme.Banner with { Color = Theme.Gold }).SingleLine();

    public abstract void OnButtonClaimPressed();

    protected Dialog Layout(string title, float width, params ReadOnlySpan<Node> content)
    {
        ClaimButton = Theme.PrimaryButton(LocalizeKey.Payback_Button_Claim, OnButtonClaimPressed);
        return Theme.Dialog(title, size: new(width, 0), Column(gap: 20, [.. content, Amount, ClaimButton]));
    }

    protected void FlyAndClose(Action? then = null) =>
        FlyingObjectManager.Instance.FlymKVX(ClaimButton.WorldPosition, quantity: 10, duration: 0.5f, () =>
        {
            // The player may have left the farm meanwhile.
            if (this.IsAlive())
            {
                TryClose();
                then?.Invoke();
            }
        });
}
