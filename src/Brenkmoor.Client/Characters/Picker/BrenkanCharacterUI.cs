/*
 * UpdateData fills the card from a character's data and starts AttachPortrait, which borrows the
 * character's portrait from PeopleManager. Cards are refilled while that still waits, so each
 * return of a portrait raises _filling, and a waiting call gives up when its number is out of
 * date. The portrait goes back to the manager on a reset, a refill or the card's destruction. A
 * press reports the character, or asks to buy one when PeopleCode is 0.
 */
namespace Brenkmoor.Client.Characters;

/// <summary>A character's card: portrait, job, rarity and bonuses. It can be empty, or offer to buy one.</summary>
public sealed partial class BrenkanCharacterUI : CustomZoomableButton
{
    /// <summary>
    /// Remembered so that the portrait goes back to the manager that lent it. Null until the first
    /// loan.
    /// </summary>
    private PeopleManager? _lender;
    private int _filling;

    public BrenkanCharacterUI()
    {
        IsStableContent = true;
        // ResetUI switches widgets that Build creates, so the order matters.
        Build();
        ResetUI();
        Clicked += OnBrenkanCharacterPressed;
    }

    /// <summary>0 while the card shows no character.</summary>
    public long PeopleCode { get; private set; }

    public Action? BuyCallback { get; set; }

    public Action<long>? OnSelectedPeople { get; set; }

    public void ResetUI()
    {
        ShowFrame(isBuy: false);
        ReturnPortrait();
        PeopleCode = 0;
        _character.Active = _energyBox.Active = false;
        _txtPrice.Text = "";
    }

    public void ShowBuyOption()
    {
        ShowFrame(isBuy: true);
        _txtPrice.Text = "0<sprite name=gold>";
    }

    public void UpdateData(PeopleData? data)
    {
        if (data is null)
        {
            ResetUI();
            return;
        }

        PeopleCode = data.ItemCode;
        ShowFrame(isBuy: false);
        _character.Active = true;
        // FARMER gives ui/people/job_farmer, as Art lowers the case. GetName returns null for a
        // number without a name, which then gets the general picture.
        _imgIconJob.Sprite = Art($"job_{Enum.GetName(data.Job) ?? "all"}");
        _imgBorderAvatar.Sprite = Art($"card_{Enum.GetName(data.Rarity) ?? "plain"}");
        _imgWorking.Sprite = Art(data.IsWorked ? "working" : "resting");
        _txtCharacterName.Active = !data.IsDefault;
        _txtCharacterName.Text = $"#{data.ItemCode}";
        _effects.ShowEach(Math.Min(data.DictEffect.Count, EffectSlots), EffectIcon, (icon, index) =>
        {
            var (effect, text) = data.DictEffect.GetAt(index);
            icon.UpdateData(effect, data.Rarity, text);
        });
        AttachPortrait().Forget();
    }

    /// <summary>Shows what a job costs when this character does it.</summary>
    public void ShowCostEnergyOption(int costEnergy, PeopleData? data)
    {
        // Returns without touching the energy box, which stays as it was until ResetUI hides it.
        if (costEnergy == 0 || data is null)
        {
            return;
        }

        // A character without this effect gives null, which doesn't parse, so nothing is saved. A
        // cost of 10 shows as "- 7" with a saving of 3, and as "- 0" with 12.
        var effect = data.DictEffect.GetValueOrDefault(PeopleData.PeopleEffect.DECR_ENERGY);
        _energyBox.Active = true;

        // A saving larger than the cost makes the job free, not a source of energy.
        var cost = costEnergy - (int.TryParse(effect, out var saved) ? saved : 0);
        _txtCostEnergy.Text = $"- {Math.Max(0, cost)}";
    }

    public void OnBrenkanCharacterPressed()
    {
        Sounds.Click();
        // PeopleCode decides what a press does, not the frame that is showing.
        if (PeopleCode != 0)
        {
            OnSelectedPeople?.Invoke(PeopleCode);
        }
        else
        {
            BuyCallback?.Invoke();
        }
    }

    // The portrait is only borrowed, and must not go down with the card.
    protected override void OnDestroyed() => ReturnPortrait();

    private static Sprite Art(string name) => Game.Content.Sprite($"ui/people/{name.ToLowerInvariant()}");

    private void ShowFrame(bool isBuy) => (_frameBuyNew.Active, _frameNormal.Active) = (isBuy, !isBuy);

    private void ReturnPortrait()
    {
        // Raised even when no portrait is held, since an AttachPortrait that is still waiting must
        // be called off too.
        _filling++;
        // The manager may be destroyed before the card, in which case there is nobody to return
        // the portrait to.
        if (_lender.IsAlive() && _portraitHolder.Children is [CharacterEquipmentManagerUI portrait])
        {
            _lender.Collect(portrait);
        }
    }

    private async Task AttachPortrait()
    {
        ReturnPortrait();
        // Copied after ReturnPortrait, which has just raised the number itself.
        var filling = _filling;
        _imgLoading.Active = true;
        // When a card is filled several times within a frame, only the last filling gets past the
        // check below.
        await EndOfFrame();
        _lender = PeopleManager.Instance;
        if (filling != _filling || _lender.GetPeopleUIByCode(PeopleCode) is not { } portrait)
        {
            return;
        }

        // There is one portrait per character, so a second card for the same character takes it
        // from the first.
        _portraitHolder.Add(portrait).Active = true;
        if (!portrait.IsDownloadCompleted)
        {
            // A new filling ends the wait as well, or it would last until a download that this
            // card no longer cares about.
            await Until(() => portrait.IsDownloadCompleted || filling != _filling);
        }

        // After a newer filling the spinner belongs to that one, and must not be switched off from
        // here.
        if (filling == _filling)
        {
            _imgLoading.Active = false;
        }
    }
}
