/*
 * Builds the card's widgets once, after which the rest of the class just fills them and switches
 * them on and off. The normal frame and the buying frame occupy the same place and take turns. The
 * energy box lies outside both, so switching frames doesn't hide it.
 */
namespace Brenkmoor.Client.Characters;

public sealed partial class BrenkanCharacterUI
{
    public static readonly Vector2 CardSize = new(188, 264);

    /// <summary>
    /// A character with more effects shows its first three.
    /// </summary>
    private const int EffectSlots = 3;

    /// <summary>The rarity's stars run along the top of the card, above the badges.</summary>
    private const float BelowStars = 28;

    private readonly Image _imgBorderAvatar = Image();
    private readonly Image _imgIconJob = Image();
    private readonly Image _imgWorking = Image();
    private readonly Image _imgLoading = Image("ui/icons/spinner").With(new Spin(secondsPerTurn: 5));
    /// <summary>
    /// Sized 0, it acts as a point: a portrait's pivot is at its feet, so they stand 54 above the
    /// card's bottom edge.
    /// </summary>
    private readonly Widget _portraitHolder = Overlay();
    private readonly Column _effects = Column();
    private readonly Label _txtCharacterName = Label(Theme.Badge).SingleLine();
    private readonly Label _txtCostEnergy = Label(Theme.Number).SingleLine();
    private readonly Label _txtPrice = Label(Theme.Number);
    /// <summary>
    /// These four are assigned within Build, so it has to run before anything switches a frame.
    /// </summary>
    private Widget _frameNormal = null!;
    private Widget _frameBuyNew = null!;
    private Widget _character = null!;
    private Widget _energyBox = null!;

    /// <summary>The look of a card that offers to buy a character.</summary>
    internal static Widget BuyFrame(Label price) => Image("ui/people/card_buy",
        Theme.Text(LocalizeKey.People_Text_Hire, Theme.Number)
            .SingleLine().AtMost(width: 160).At(Anchor.Bottom, y: 58),
        price.SingleLine().At(Anchor.Bottom, y: 18)).Size(CardSize);

    private static CharacterEffectIconUI EffectIcon() => new CharacterEffectIconUI().Size(40);

    /// <summary>
    /// Offsets from the top are negative. The working badge starts at -30 and is 48 high, so it
    /// ends at -78, and the effects begin at -80.
    /// </summary>
    private void Build() => this.Size(CardSize).Holding(
        _frameNormal = Overlay(
            Image("ui/people/card_empty"),
            _character = Overlay(
                _imgBorderAvatar.Size(CardSize),
                _portraitHolder.Size(0).At(Anchor.Bottom, 2, 54).Scaled(1.1f),
                _imgLoading.Size(72),
                _imgIconJob.Size(56).At(Anchor.TopLeft, 0, -BelowStars),
                _imgWorking.Size(48).At(Anchor.TopRight, -2, -BelowStars - 2),
                // Under the working badge, since the job's energy cost takes the bottom left.
                _effects.At(Anchor.TopRight, 2, -BelowStars - 52),
                _txtCharacterName.AtMost(width: 164).At(Anchor.Bottom, y: 10))),
        _frameBuyNew = BuyFrame(_txtPrice),
        _energyBox = Theme.DarkPanel(Row(gap: 2, _txtCostEnergy, Theme.Icon("energy", 32)))
            .Padded(14, 2).Untouchable().At(Anchor.BottomLeft, 4, 46));
}
