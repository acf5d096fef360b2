namespace Brenkmoor.Client.Characters;

/// <summary>The icon of one of a character's bonus effects. It stays blank until its picture has been loaded.</summary>
public class BonusEffectUI : Image
{
    private (PeopleData.PeopleEffect, PeopleData.PeopleRarity) _shown;

    public BonusEffectUI()
        : base(sprite: null) => Size = new Vector2(64);

    public void UpdateData(PeopleData.PeopleEffect effect, PeopleData.PeopleRarity rarity)
    {
        (_shown, Sprite) = ((effect, rarity), null);
        AssetLoader.Instance.GetPeopleEffectIcon(effect, (int)rarity, sprite =>
        {
            if (_shown == (effect, rarity))
            {
                Sprite = sprite;
            }
        });
    }
}
