namespace Brenkmoor.Client.Services;

/// <summary>The one place where an icon's address is made from what it shows.</summary>
public static class AssetLoaderExtension
{
    /// <summary>Empty for a kind of item that has no icons.</summary>
    public static string ConvertAddressNameInBag(PartType objectType, string codeName) => objectType switch
    {
        PartType.TREE => $"FC_Icon[{codeName}_icon]",
        PartType.DISH => $"G_Icon[{codeName}]",
        PartType.ITEM => $"MA_Icon[{codeName}]",
        _ => "",
    };

    public static string ConvertAddressNamePeopleEffect(PeopleData.PeopleEffect effect, int rarity)
    {
        var prefix = effect switch
        {
            PeopleData.PeopleEffect.INCR_EXP => "exp_",
            PeopleData.PeopleEffect.DECR_TIME => "time_",
            PeopleData.PeopleEffect.BONUS_CROP => "luck_crop_",
            PeopleData.PeopleEffect.BONUS_NORMAL_GOODS => "luck_good_",
            PeopleData.PeopleEffect.BONUS_FINISH_SLOT => "slot_",
            PeopleData.PeopleEffect.SPECIAL_GOODS => "specialgood_",
            PeopleData.PeopleEffect.DECR_ENERGY => "luck_good_miner_",
            _ => "",
        };
        return $"PE_{prefix}{rarity - 1}";
    }

    extension(AssetLoader loader)
    {
        public void GetAssetWithTypeInBag(PartType partType, string codeName, Action<Sprite?>? callback) =>
            loader.GetAsset(ConvertAddressNameInBag(partType, codeName), callback);

        public void GetFieldCropIcon(string codeName, Action<Sprite?>? callback) =>
            loader.GetAssetWithTypeInBag(PartType.TREE, codeName, callback);

        public void GetPeopleEffectIcon(PeopleData.PeopleEffect effect, int rarity, Action<Sprite?>? callback) =>
            loader.GetAsset($"PE_Icon[{ConvertAddressNamePeopleEffect(effect, rarity)}]", callback);

        /// <summary>Puts an item's icon on an image and shows it. Without an icon the image stays as it is.</summary>
        /// <param name="isWanted">Asked when the icon arrives, since the image may show another item by then.</param>
        public void DownloadIconImage(Image imgIcon, string? codeName, PartType partType, Func<bool>? isWanted = null)
        {
            if (string.IsNullOrEmpty(codeName))
            {
                return;
            }

            loader.GetAssetWithTypeInBag(partType, codeName, sprite =>
            {
                if (sprite is null)
                {
                    Log.Error($"# Sprite null with codeName: {codeName}");
                }
                else if (imgIcon.IsAlive() && isWanted?.Invoke() != false)
                {
                    (imgIcon.Sprite, imgIcon.Active) = (sprite, true);
                }
            });
        }
    }
}
