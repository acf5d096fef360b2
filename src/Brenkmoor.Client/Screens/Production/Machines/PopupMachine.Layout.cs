/*
 * Builds the machine dialog and dresses it for one machine. Build sets the worker panel and
 * upgrade card beside a column with the room and the recipe list, and BuildRoom stands the belt,
 * shelves and notice at fixed places. SetupMachine then chooses the kitchen or robot look and
 * sizes the shelf cells, so it needs the finished tree. The queue animations use the same position
 * constants, so changing one moves both the resting layout and the slides.
 */
namespace Brenkmoor.Client.Screens.Production;

public sealed partial class PopupMachine
{
    private const float Gap = 12;
    private const int FinishColumns = 8;
    private const int FinishRows = 2;

    // Places in the room, from its bottom left corner.
    private const float BeltTop = 66;
    /// <summary>
    /// Middle of the machine, where PlaceAt puts the job in production (waiting index -1).
    /// </summary>
    private const float ProductionX = 264;
    private const float FirstWaitingX = 590;
    /// <summary>
    /// Distance between the middles of neighbouring places: waiting index 2 stands at 590 + 2 * 142
    /// = 874.
    /// </summary>
    private const float WaitingStep = 142;
    /// <summary>
    /// Counts the placeholders only. PlaceEmptySlots hides one for each slot the machine has, so
    /// five or more slots leave none showing.
    /// </summary>
    private const int WaitingPlaces = 5;

    private static readonly Vector2 RoomSize = new(1424, 456);
    private static readonly Vector2 FrameSize = new(496, 539);

    private readonly SkeletonGraphic _building = new() { FitToRect = true };
    private readonly Label _txtLevel = Label(Theme.Strong).SingleLine();
    private readonly Image _wall = Image();
    private readonly Image _frameMachine = Image().Size(FrameSize);
    private readonly Widget _body = Overlay().Stretch();
    private readonly Column _rtContainerBonusEffect = Column(gap: 4);
    private readonly MachineWorkingSlotUI _workingSlotUI = new();
    private readonly ExpandQueueSlotItemUI _expandWorkingSlotUI = new();
    private readonly Widget _containerQueue = Overlay().Stretch();
    private readonly ItemIcon _imgProduct = new(84, hasToolTip: false);
    private readonly Label _txtNotice = Label(Theme.Strong);
    private readonly Label _txtShelves = Label(Theme.Number);
    private readonly Grid _gridFinishSlot = Grid(FinishColumns, cell: default, gap: 4);
    private readonly ListView _machineListView = HorizontalList(gap: 8).BarBeside();
    /// <summary>
    /// 8 * 2 = 16 cells, made once and refilled. Their order in the grid matters, as a tapped cell
    /// reports its sibling index.
    /// </summary>
    private readonly List<MachineFinishSlotUI> _finishSlotUIs =
        [.. Enumerable.Range(0, FinishColumns * FinishRows).Select(_ => new MachineFinishSlotUI())];

    /// <summary>
    /// The x of 0 is provisional: PlaceEmptySlots gives each placeholder its real position.
    /// </summary>
    private readonly List<Image> _listEmptySlot =
        [.. Enumerable.Range(0, WaitingPlaces).Select(_ => Standing(Image("ui/machine/no_slot"), 0))];

    private ScrollViewNavigationArrowController _scrollViewNavigationArrowController = null!;
    private Label _txtPopupTitle = null!;
    private Widget _notice = null!;
    private Widget _shelves = null!;

    protected override Widget Build()
    {
        _machineListView.WithItems(() => new MachineItemUI(), FillRecipe);
        // Repeats the scaling when the size changes, as the device type may then come out
        // differently.
        Resized += FitToDevice;
        var dialog = Theme.Dialog(title: null, size: new(1756, 900), Row(Gap,
            Column(Gap, WorkerPanel, BuildUpgradeCard().Fill()).Width(PeopleListItemUI.PanelSize.X),
            Column(
                BuildRoom(),
                Theme.Text(LocalizeKey.Machine_Text_Recipes, Theme.Strong).SingleLine().Height(48),
                Theme.Well(_scrollViewNavigationArrowController = new(_machineListView))
                    .Padded(new Insets(12, 12, 12, 16)).Fill(),
                WorkerPanel.ListPanel.Along(Anchor.Bottom, new Insets(0, 0, 0, -24))).Width(RoomSize.X)));
        _txtPopupTitle = dialog.Title;
        return dialog;
    }

    /// <summary>
    /// Pivoted at the middle of its foot, so x is the widget's centre and y the ground it stands
    /// on. Widgets of different widths thus line up on the belt without correction.
    /// </summary>
    private static T Standing<T>(T widget, float x, float y = BeltTop)
        where T : Widget => widget.At(Anchor.BottomLeft, x, y).Pivoted(Anchor.Bottom);

    private Image BuildUpgradeCard() => Theme.Well(Column(gap: 8,
        Overlay(_building).Fill(),
        _txtLevel,
        Theme.SecondaryButton(LocalizeKey.Machine_Button_Upgrade, OnButtonUpgradePressed).Small().Width(188)));

    private Widget BuildRoom()
    {
        _notice = Theme.Paper(_txtNotice).AtMost(width: 400).With(new BubbleEffect());
        _shelves = Image("ui/machine/cupboard",
                _gridFinishSlot.Holding(_finishSlotUIs).Aligned(Anchor.TopLeft).Size(832, 184),
                Theme.DarkPanel(_txtShelves.SingleLine()).Padded(20, 2).At(Anchor.TopRight, -40, 32))
            .Padded(new Insets(20, 20, 24, 26)).Size(876, 230);

        // The body lies inside the frame, so it scales along with it in FitToDevice.
        _frameMachine.Add(_body);
        // The clipped overlay is inset by 5, so the frame's place is reduced by 5 both ways to
        // land at ProductionX, BeltTop of the room. The flying product is anchored bottom left
        // because JumpTo starts it from ProductPlace, which is measured from that corner.
        return Overlay(
            _wall.Drawn(ImageMode.Stretched).Stretch(),
            Overlay(Standing(_frameMachine, ProductionX - 5, BeltTop - 5)).Stretch(5).Clipped(),
            _rtContainerBonusEffect.At(Anchor.TopLeft, 16, -16),
            _shelves.At(Anchor.TopRight, -12, -10),
            Standing(Theme.Text(LocalizeKey.Machine_Text_Queue, Theme.Badge), FirstWaitingX + 256, 10),
            _containerQueue.Holding(_listEmptySlot),
            Standing(_expandWorkingSlotUI.Size(156, 160), RoomSize.X - 104, 56),
            Standing(_workingSlotUI.Size(280, 52), ProductionX, 4),
            Standing(_notice, ProductionX, 112),
            _imgProduct.At(Anchor.BottomLeft).Pivoted(Anchor.Center).Hidden()).Size(RoomSize);
    }

    /// <summary>
    /// Has to run before AssignQueueData, since AddSlot passes _isMachineRobot on to each slot's
    /// spine.
    /// </summary>
    private void SetupMachine(AreaData.Type type)
    {
        _isMachineRobot = CheckIfMachineRobot(type);
        var kind = _isMachineRobot ? "robot" : "food";
        _wall.Sprite = Game.Content.Sprite($"ui/machine/room_{kind}");
        _frameMachine.Sprite = Game.Content.Sprite($"ui/machine/frame_{kind}");

        // The hood over an oven, the pots that hang from it and the shelf beneath them are only the kitchen's; a
        // robot's head is its own.
        _body.Margin = new Insets(0, FrameSize.Y * (_isMachineRobot ? 124f : 256f) / 404, 0, 0);
        BuildingSpineManager.Instance.UpgradeBuildingSpine(_building, type);
        FitToDevice();
        CalculateSize();
    }

    /// <summary>
    /// Sets absolute scales, so repeated calls don't add up.
    /// </summary>
    private void FitToDevice()
    {
        var isTablet = GameUtility.GetDeviceType() == DeviceType.Tablet;
        _frameMachine.Scale = new Vector2(isTablet ? 0.75f : 1);
        _shelves.Scale = new Vector2(isTablet ? 0.9f : 1);
    }

    /// <summary>
    /// Takes the gap off each column's and row's share: 832 x 184 with a gap of 4 gives cells of
    /// 832 / 8 - 4 = 100 by 184 / 2 - 4 = 88. A row then takes 8 * 100 + 7 * 4 = 828 and fits.
    /// </summary>
    private void CalculateSize() =>
        _gridFinishSlot.Cell = (_gridFinishSlot.Size / new Vector2(FinishColumns, FinishRows)) - _gridFinishSlot.Gap;
}
