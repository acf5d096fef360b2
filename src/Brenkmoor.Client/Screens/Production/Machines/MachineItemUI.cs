namespace Brenkmoor.Client.Screens.Production;

/// <summary>One recipe: its product, and what that takes or the level that unlocks it. A tap asks to make it.</summary>
public sealed class MachineItemUI : CustomZoomableButton
{
    private const float FadedAlpha = 0.5f;

    private readonly Label _txtName = Label(Theme.Strong).SingleLine();
    private readonly ItemIcon _imgProduct = new(108);
    private readonly Label _txtQuantity = Label(Theme.Number with { Color = Theme.Sand }).SingleLine();
    private readonly Label _txtLevelRequire = Label(Theme.Strong).SingleLine();
    private readonly Column _listRequireItemUI = Column().Aligned(Anchor.Left);
    private readonly Image _frameSpecial = Image("ui/machine/special").Stretch(-2).Untouchable();
    private readonly Image _card;
    private readonly Widget _groupNormal;
    private readonly Widget _groupLock;

    public MachineItemUI()
    {
        Width = 273;
        IsStableContent = IsZoomIn = StaysPressedWhileResting = true;
        _groupNormal = Image("ui/buttons/green", Theme.Text(LocalizeKey.Machine_Button_Make, Theme.Number).SingleLine())
            .With(face => face.BorderScale = 0.7f).Padded(new Insets(16, 0, 16, 8));
        _groupLock = Row(gap: 8, Theme.Icon("lock", 40), _txtLevelRequire);
        _imgProduct.Add(_txtQuantity.At(Anchor.BottomLeft));
        _card = Add(Theme.Card(Column(
            _txtName.Height(36),
            Row(gap: 4, _imgProduct, _listRequireItemUI).Fill(),
            Overlay(_groupNormal, _groupLock).Height(52))).Padded(new Insets(10, 4, 10, 8)));
        Add(_frameSpecial);
        Clicked += OnManufactureItemPressed;
    }

    public MachineQueueData? Data { get; private set; }

    /// <summary>Whether the machine would take an order of the recipe now, by the rule that its popup applies.</summary>
    public Func<MachineQueueData, bool> CanMake { get; set; } = recipe => recipe.HasIngredients;

    public void ResetUI()
    {
        StartCooldown();
        _imgProduct.Active = _groupNormal.Active = _frameSpecial.Active = _card.Shines = false;
        _groupLock.Active = true;
        _listRequireItemUI.HideChildren();
        _txtName.Text = _txtQuantity.Text = _txtLevelRequire.Text = "";
    }

    public void SetDelayClick(int delayIntervalInMs) => SetDelayClickInterval(delayIntervalInMs);

    public void UpdateData(MachineQueueData data)
    {
        Data = data;
        var product = data.ProductData;
        var isLocked = GameController.Instance.Data.MainPlayer.Level < product.LevelRequire;
        (_groupNormal.Active, _groupLock.Active) = (!isLocked, isLocked);
        _frameSpecial.Active = _card.Shines = data.IsSpecial;
        _txtName.Text = KSVDUtils.GetLocalizedItemName(product.CodeName);
        _txtQuantity.Text = $"{product.Quantity}";
        _txtLevelRequire.Text = Formats.Level(product.LevelRequire);
        _imgProduct.Active = true;
        _imgProduct.Color = Color.White.WithAlpha(isLocked ? FadedAlpha : 1);
        _imgProduct.Show(product.CodeName, product.PartType);
        _listRequireItemUI.ShowEach(
            data.RequireItemDatas, () => new MachineRequireItemUI(), (cell, need) => cell.UpdateRequireData(need, ""));
    }

    /// <summary>Also asks for a locked recipe: the server tells the player why not.</summary>
    public void OnManufactureItemPressed()
    {
        Sounds.Click();
        if (Data is not null)
        {
            MessageSystem.TriggerEvent(MessageKey.Machine.AddWorkingItem, Data);
        }
    }

    // Grey while a tap on it would be dropped or refused, as every button that can't be used now is, so that a dropped
    // one doesn't look like a miss, nor a refused one like a slip.
    protected override void OnUpdate() =>
        _groupNormal.Grey = Data is { } recipe && CanMake(recipe) && Interactable && !IsResting ? 0 : 1;
}
