/*
 * Builds the upgrade dialog: the building and its totals on top, and below them either the offer
 * of the next level or the note that the highest level is reached. The labels and images are made
 * once and kept in fields, so UpdateUI and ShowCost only change what they show. Both lower panels
 * are always in the tree, and UpdateUI switches one on and the other off by whether there are
 * requirements.
 */
namespace Brenkmoor.Client.Screens.Production;

public sealed partial class PopupUpgradeMachine
{
    private readonly SkeletonGraphic _building = new() { FitToRect = true };
    private readonly Label _txtMachineCurrentLevel = Label(Theme.Heading);
    private readonly Label _txtTotalExpInfo = Label(Theme.Strong);
    private readonly Label _txtTotalTimeInfo = Label(Theme.Strong);
    private readonly Label _txtTotalSlotInfo = Label(Theme.Strong);
    private readonly Image _imgEffect = Image().Size(72);
    private readonly Label _txtCurrentEffect = Label(Theme.Strong.OnWell()).SingleLine();
    private readonly Label _txtNextEffect = Label(Theme.Heading.OnWell()).SingleLine();
    /// <summary>
    /// ShowCost fills this anew with each offer and each change of the balance.
    /// </summary>
    private readonly Row _gridRequirement = Row(gap: 48);
    /// <summary>
    /// This and the two panels below are assigned inside Content, so they are null until the dialog
    /// is built.
    /// </summary>
    private TextButton _btnUpgrade = null!;
    private Widget _panelOffer = null!;
    private Widget _panelLevelMax = null!;

    protected override Widget Build() => Theme.Dialog(LocalizeKey.Machine_Button_Upgrade, new(1120, 0), Content());

    private Column Content() => Column(gap: 16,
        Row(gap: 24,
            Overlay(_building).Size(320, 256),
            Column(gap: 8,
                _txtMachineCurrentLevel,
                Total(MachineUpgradeEffectType.Exp, _txtTotalExpInfo),
                Total(MachineUpgradeEffectType.Time, _txtTotalTimeInfo),
                Total(MachineUpgradeEffectType.Slot, _txtTotalSlotInfo)).Fill()),
        _panelOffer = Column(gap: 16,
            Section(LocalizeKey.Machine_Text_Next_Level,
                Row(gap: 16, _imgEffect, _txtCurrentEffect, Theme.Icon("arrow", 48), _txtNextEffect)),
            Section(LocalizeKey.Machine_Text_Cost, _gridRequirement),
            _btnUpgrade = Theme.PrimaryButton(LocalizeKey.Machine_Button_Upgrade, OnButtonUpgradePressed)),
        _panelLevelMax = Theme.Well(Row(gap: 16,
            Theme.Icon("check", 72),
            Theme.Text(LocalizeKey.Machine_Max_Upgrade_Machine, Theme.Heading.OnWell()))).Height(136));

    /// <summary>
    /// An effect without a picture gives null, which leaves the image without a sprite.
    /// </summary>
    private static Sprite? EffectSprite(MachineUpgradeEffectType effect) => effect switch
    {
        MachineUpgradeEffectType.Exp => Game.Content.Sprite("ui/icons/exp"),
        MachineUpgradeEffectType.Time => Game.Content.Sprite("ui/icons/clock"),
        MachineUpgradeEffectType.Slot => Game.Content.Sprite("ui/machine/shelves"),
        _ => null,
    };

    /// <summary>
    /// The label is the caller's own field, placed in the card, so a later change of its text shows
    /// here.
    /// </summary>
    private static Image Total(MachineUpgradeEffectType effect, Label text) =>
        Theme.Card(Row(gap: 16, Image(EffectSprite(effect)).Size(48), text.SingleLine()).Aligned(Anchor.Left))
            .Padded(16, 8);

    private static Image Section(string heading, Widget content) =>
        Theme.Well(Row(Theme.Text(heading, Theme.Strong.OnWell()).Aligned(Anchor.Left).Width(200), content.Fill()))
            .Padded(24, 8).Height(108);

    /// <summary>
    /// Needs _machine, which Show sets just before. When no machine popup was found beneath, the
    /// type falls back to EMPTY.
    /// </summary>
    private void ShowBuilding() => BuildingSpineManager.Instance.UpgradeBuildingSpine(
        _building, _machine?.FieldData.AreaType ?? AreaData.Type.EMPTY);
}
