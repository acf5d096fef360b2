namespace Brenkmoor.Client.Screens.Production;

/// <summary>One place on a machine's shelves. A tap asks to collect what lies there.</summary>
public sealed class MachineFinishSlotUI : Button
{
    private readonly Image _iconEmpty = Image().Drawn(ImageMode.Stretched).Stretch();
    private readonly ItemIcon _imgIcon = new(76);
    private readonly Image _ready;

    public MachineFinishSlotUI()
    {
        Add(_iconEmpty);
        _ready = Add(Image("ui/machine/cell_ready", _imgIcon).Drawn(ImageMode.Stretched).Stretch());
        _ready.Shines = true;
        Clicked += OnItemPressed;
        ResetUI();
    }

    /// <summary>Empty while nothing lies here.</summary>
    public string CodeName => _imgIcon.CodeName;

    public void ResetUI()
    {
        UpdateData("", PartType.NONE);
        SetBonusSlot(false);
    }

    /// <param name="isBonusSlot">Whether the machine owes this place to its cook.</param>
    public void SetBonusSlot(bool isBonusSlot) =>
        _iconEmpty.Sprite = Game.Content.Sprite(isBonusSlot ? "ui/machine/cell_bonus" : "ui/machine/cell_empty");

    public void UpdateData(string codeName, PartType partType)
    {
        _imgIcon.Show(codeName, partType);
        (_iconEmpty.Active, _ready.Active) = (codeName.Length == 0, codeName.Length > 0);
    }

    public void OnItemPressed()
    {
        Sounds.Click();
        MessageSystem.TriggerEvent(MessageKey.Machine.CollectItem, SiblingIndex);
        if (_ready.Active && !_imgIcon.IsTweening())
        {
            _imgIcon.TweenPunchScale(new Vector2(0.15f), 0.5f);
        }
    }
}
