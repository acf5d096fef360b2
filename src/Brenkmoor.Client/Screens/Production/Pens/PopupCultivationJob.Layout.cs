/*
 * Lays out the pen popup: the yard with its row of slots, the food and the two buttons beneath,
 * and the worker's panel at the lower left. Build stores the widgets that later updates write to;
 * FitCoopToDevice sizes the row for the screen once the popup has been shown.
 */
namespace Brenkmoor.Client.Screens.Production;

public sealed partial class PopupCultivationJob
{
    private const int SlotCount = 5;
    private const float Gap = 16;
    private const float ButtonWidth = 400;
    private const float TabletScale = 0.77f;

    private static readonly Vector2 CoopSize = new(1700, 760);
    /// <summary>
    /// The worker panel's width with a gap on either side, which is where the free part begins.
    /// </summary>
    private static readonly float BesideWorker = PeopleListItemUI.PanelSize.X + (2 * Gap);

    private readonly ItemIcon _imgRequirement = new(84);
    private List<PetInfoItemUI> _petUIs = [];
    private Image _imgCoop = null!;
    private Label _txtPopupTitle = null!;
    private Widget _animalCoop = null!;
    private TextButton _btnFeed = null!;
    private TextButton _btnCollect = null!;

    protected override Widget Build()
    {
        _petUIs = [.. Enumerable.Range(0, SlotCount).Select(_ => new PetInfoItemUI(_setting).Fill())];
        _btnFeed = Theme.PrimaryButton(caption: null, OnButtonFeedPressed).Width(ButtonWidth);
        _btnFeed.SetDelayClickInterval(DelayFeedInterval);
        _btnCollect = Theme.SecondaryButton(LocalizeKey.Cultivation_Button_Collect, OnButtonCollectPressed);
        _btnCollect.Width(ButtonWidth).SetDelayClickInterval(DelayCollectInterval);

        // The free part runs from BesideWorker to Gap short of the right edge, so its middle lies
        // (BesideWorker - Gap) / 2 right of the whole's.
        return Theme.Dialog(title: null, size: new(1800, 900),
                Overlay(
                    _imgCoop = Image().Size(CoopSize),
                    _animalCoop = Row().Holding(_petUIs).At(Anchor.Center, x: (BesideWorker - Gap) / 2, y: -20),
                    Row(gap: Gap, Theme.Card(_imgRequirement).Padded(6).Size(96), _btnFeed, Spacer(48), _btnCollect)
                        .Along(Anchor.Bottom, new Insets(BesideWorker, 0, Gap, Gap)),
                    WorkerPanel.At(Anchor.BottomLeft, Gap, Gap),
                    WorkerPanel.ListPanel.Along(Anchor.Bottom, new Insets(BesideWorker, 0, Gap, Gap))))
            .With(dialog => _txtPopupTitle = dialog.Title);
    }

    /// <summary>Smaller animals still spread over the whole yard.</summary>
    private void FitCoopToDevice()
    {
        // The width is divided by the scale because scaling shrinks it again: a free width of 770
        // is laid out as 1000 on a tablet, and 1000 * 0.77 gives 770.
        var scale = GameUtility.GetDeviceType() == DeviceType.Tablet ? TabletScale : 1;
        _animalCoop.Scaled(scale).Width((CoopSize.X - BesideWorker - Gap) / scale);
    }
}
