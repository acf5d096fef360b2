namespace Brenkmoor.Client.Screens.Production;

/// <summary>One note on the order board: what is wanted and what it pays, or the wait for the next order.</summary>
public sealed partial class OrderItemUI : Button
{
    private OrderData? _data;
    private bool _isSelecting;

    /// <summary>Null unless the card waits for its order. The record is counted down by the board on the map.</summary>
    private int? _secondsLeft;

    public OrderItemUI()
    {
        Build();
        Clicked += OnOrderPressed;
        ShowEmpty();
    }

    /// <summary>The slot on the board.</summary>
    public int IDX { get; private set; } = -1;

    public bool IsEmpty { get; private set; } = true;

    public Widget ButtonDo => _btnDo;

    public void UpdateData(OrderData data)
    {
        Deselect();
        (_data, IDX, IsEmpty) = (data, data.Index, data.IsEmpty);

        // A slot without an order takes no tap, and so is no control to keep in view.
        Interactable = !IsEmpty;
        _secondsLeft = !IsEmpty && data.ReloadingTime > 0 ? data.ReloadingTime : null;
        if (Enum.IsDefined(data.Type))
        {
            _imgBackground.Sprite = Game.Content.Sprite($"ui/orders/{data.Type.SpriteName()}");
        }

        if (IsEmpty)
        {
            ShowEmpty();
            return;
        }

        (_txtOutOfStock.Active, _content.Active) = (false, true);
        _groupExecute.Active = _secondsLeft is null;
        _groupReloading.Active = _secondsLeft is not null;
        _orderRequirements.Grey = _secondsLeft is null ? 0 : 1;
        _txtExpGain.Text = $"{data.ExpGain:+0;-0} exp<sprite name=exp>";
        _txtExpGain.Color = data.CanDelivery ? Theme.GoodInk : Theme.Ink;
        _txtTokenGain.Text = data.mKVXGain > 0 ? $"+{Formats.Tokens(data.mKVXGain)}" : "";
        _btnDo.SetGrayScale(!data.CanDelivery);
        _orderRequirements.ShowEach(
            data.MaterialDatas.Take(MostMaterials),
            () => new RequirementItemUI(),
            (cell, each) => cell.UpdateData(each.CurrentQuantity, each.RequiredQuantity, each.CodeName, each.PartType));
        ShowTimeLeft();
    }

    public void OnOrderPressed()
    {
        if (IsEmpty)
        {
            return;
        }

        if (_secondsLeft is not null)
        {
            Sounds.Play(SoundKey.sfx_sound_deselect);
            return;
        }

        Sounds.Click();
        SetSelecting(!_isSelecting);
    }

    public void OnButtonDoOrderPressed()
    {
        Sounds.Click();
        if (_data is { CanDelivery: true })
        {
            NetworkSender.RequestFinishOrder(_data.LandID, _data.FieldID, IDX);
        }
        else
        {
            Toast.ShowText(_data?.DeliveryErrorMsg ?? "");
        }
    }

    public void Select() => SetSelecting(true);

    public void Deselect() => SetSelecting(false);

    /// <summary>Once the time is up, each tick asks for the orders until new ones end the wait.</summary>
    public void Tick(int seconds)
    {
        _secondsLeft -= seconds;
        if (_secondsLeft < 0)
        {
            _secondsLeft = 0;
            NetworkSender.RequestListOrders();
        }

        ShowTimeLeft();
    }

    /// <summary>Marks the card as delivered for a moment.</summary>
    public void Stamp()
    {
        _stamp.KillTweens();
        (_stamp.Alpha, _stamp.Scale) = (1, new Vector2(2));
        _stamp.TweenScale(1, 0.25f).SetEase(Ease.OutBack);
        _stamp.TweenFade(0, 0.4f).SetDelay(0.8f);
    }

    private void SetSelecting(bool isSelecting)
    {
        _backgroundSelect.Active = _isSelecting = isSelecting;
        MessageSystem.TriggerEvent(isSelecting ? MessageKey.Orders.Select : MessageKey.Orders.Deselect, IDX);
    }

    private void ShowEmpty() => (_txtOutOfStock.Active, _content.Active) = (true, false);

    private void ShowTimeLeft()
    {
        if (_secondsLeft is { } seconds)
        {
            _txtReloadingTime.Text = Formats.MinutesAndSeconds(seconds);
        }
    }
}
