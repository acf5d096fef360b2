/*
 * Shows one shop entry and decides what a tap on it does. Setting Data redraws the card through
 * UpdateData and SetIcon, and a tap runs ListenerClickBtnBuy, which tests the same conditions that
 * styled the card. Level and balance are read from the game data at each call, so a change in them
 * shows on the card only after another UpdateData.
 */
namespace Brenkmoor.Client.World;

/// <summary>One entry of the build shop. It checks level and balance before it hands the entry to the shop.</summary>
public sealed partial class BuildingCell : Widget
{
    private BuildingItemData _buildingItemData = new();

    public BuildingCell() => Build();

    public Action<BuildingItemData>? OnClickButton { get; set; }

    public BuildingItemData Data
    {
        set
        {
            _buildingItemData = value;
            UpdateData();
        }
    }

    private static GameData GameData => GameController.Instance.Data;

    /// <summary>The entry that leads to the land shop's page.</summary>
    private bool IsLand => _buildingItemData.Type == AreaData.Type.EMPTY;

    /// <summary>
    /// Reaching the required level is enough: an entry for level 5 is locked at level 4 and open at
    /// 5.
    /// </summary>
    private bool IsLocked => !IsLand && GameData.MainPlayer.Level < _buildingItemData.LevelRequire;

    private bool IsSoldOut => !IsLand && _buildingItemData.IsSoldOut;

    /// <summary>
    /// A balance equal to the price is enough.
    /// </summary>
    private bool CanPay => IsLand || GameData.MainPlayer.mKVX >= _buildingItemData.Price;

    public void UpdateData()
    {
        var item = _buildingItemData;
        Name = $"{item.IdBuilding}";
        _txtName.Text = item.Name;
        _lockObj.Active = IsLocked;
        _coinText.Text = IsLocked
            ? Formats.Level(item.LevelRequire)
            : $"{item.Price}<sprite name=gold>";
        // The style for a short balance appears only if money is the sole obstacle; the button's
        // face below turns grey for any of the three.
        _coinText.Style = IsLocked || IsSoldOut || CanPay ? Theme.Number : Theme.ShortNumber;
        _priceFace.Grey = IsLocked || IsSoldOut || !CanPay ? 1 : 0;
        _resourceFrame.Active = item.CodeName.Length > 0;
        _iconResources.Show(item.CodeName, item.ItemType);
        _objNew.Active = item.IsNew;
        SetIcon();
        // Reports the type once its "new" tag is drawn. IsNew is not changed here, so a redraw
        // with the flag still set reports again.
        if (item is { Type: > AreaData.Type.TYPE_FIELD, IsNew: true })
        {
            NetworkSender.UpdateNewBuilding((int)item.Type);
        }
    }

    public void SetIcon()
    {
        _landIcon.Active = _linkIcon.Active = IsLand;
        // The land entry shows a link icon in place of a price.
        _buildingIcon.Active = _coinText.Active = !IsLand;
        if (!IsLand)
        {
            BuildingSpineManager.Instance.UpgradeBuildingSpine(_buildingIcon, _buildingItemData.Type);
            _buildingIcon.Grey = IsLocked ? 0.6f : 0;
        }
    }

    public void ListenerClickBtnBuy()
    {
        // The order matters: a sold-out entry stays silent, land opens its link without a level or
        // balance check, and a locked entry names the level even if the money is short too.
        if (IsSoldOut)
        {
            return;
        }

        Sounds.Click();
        if (IsLand)
        {
            LinkOpener.Open(GameData.IngameConfigData.GetIngameLinkWithType(IngameLinkType.BUY_LAND));
        }
        else if (IsLocked)
        {
            Toast.Show(LocalizeKey.Error_Not_Enough_Level_Building);
        }
        else if (CanPay)
        {
            OnClickButton?.Invoke(_buildingItemData);
        }
        else
        {
            TrackingNotEnoughmKVX();
            Toast.Show(LocalizeKey.Error_Money_Not_Enough_Money);
        }
    }

    private static void TrackingNotEnoughmKVX() => MessageSystem.TriggerEvent(MessageKey.Tracking.Alert_KVX);
}
