namespace Brenkmoor.Client.Characters;

/// <summary>A bonus icon that explains itself while it is held.</summary>
public sealed class CharacterEffectIconUI : BonusEffectUI, IPointerClickHandler
{
    private readonly ToolTipEffectCharacter _toolTipEffectChar;

    public CharacterEffectIconUI() => _toolTipEffectChar = AddComponent(new ToolTipEffectCharacter());

    public void UpdateData(PeopleData.PeopleEffect effect, PeopleData.PeopleRarity rarity, string valueBonus)
    {
        var variant = effect == PeopleData.PeopleEffect.SPECIAL_GOODS ? $"_{valueBonus}" : "";
        _toolTipEffectChar.ContentLocalizedKey = $"Tool_Tip_Content_Effect_{effect}{variant}";
        _toolTipEffectChar.ValueBonus = valueBonus;
        UpdateData(effect, rarity);
    }

    /// <summary>Keeps the click from the card, so that reading about a character doesn't choose it.</summary>
    public void OnPointerClick(PointerEvent pointer)
    {
    }
}
