namespace Brenkmoor.Client.Tutorial;

/// <summary>A step in which a building is bought and placed before it is put to work.</summary>
/// <param name="atShop">The sub-step that the open shop begins, and that a refused placement goes back to.</param>
/// <param name="atBuilding">The sub-step that the placed building begins.</param>
public abstract class BuildingTutorial<TStep>(AreaData.Type type, TStep atShop, TStep atBuilding)
    : GuidedTutorial<TStep>
    where TStep : struct, Enum
{
    private const int UnboxingMs = 5300;

    protected PopupBuildingItem _popupBuilding = null!;

    private InGameMainScene _inGameMainScene = null!;
    private Widget _btnBuilding = null!;
    private Button _btnPutBuilding = null!;
    private IReadOnlyDictionary<int, BaseBuilding> _buildings = null!;

    /// <summary>From the tap on the put button until the placement is answered or given up.</summary>
    private bool _isPlacing;

    /// <summary>Null until it has been bought.</summary>
    protected BaseBuilding? Building => Built(type);

    public override void Reset()
    {
        base.Reset();
        _isPlacing = false;
    }

    public void Show(
        Widget btnBuilding, InGameMainScene mainScene, Button btnPut, IReadOnlyDictionary<int, BaseBuilding> buildings)
    {
        (_btnBuilding, _inGameMainScene, _btnPutBuilding, _buildings) = (btnBuilding, mainScene, btnPut, buildings);
        Begin();
    }

    protected override void Subscribe(Subscriptions whileShown)
    {
        whileShown.Listen(MessageKey.Tutorial.GetBuildingPopup, GetBuildingPopup);
        whileShown.Listen(MessageKey.Building.ReceiveBuildingAdd, reply => PlaceNewBuildingAt(reply).Forget());
        whileShown.Listen(MessageKey.Building.CanceBuilding, () => OfferShopAgain().Forget());
    }

    /// <summary>Points at the shop's button, unless the building was bought in an earlier visit.</summary>
    protected void OfferShop(string text, TStep next)
    {
        if (Building is { } bought)
        {
            MoveCameraTo(bought);
            GoTo(atBuilding);
            return;
        }

        Say(text, Anchor.Bottom);
        Offer(_btnBuilding, next);
    }

    /// <summary>The first building of a type on the first land, if there is one.</summary>
    protected BaseBuilding? Built(AreaData.Type ofType) =>
        _buildings.Values.FirstOrDefault(each => each.AreaType == ofType);

    protected Task OpenShop() => Request(_inGameMainScene.ListenerClickBtnBuilding, hidesHand: true, hidesText: true);

    /// <summary>Waits until the shop has slid in, or back up after a refused placement.</summary>
    protected async Task AwaitShop(int settleMs = 200)
    {
        _hand.Active = false;
        await PauseUntil(() => _popupBuilding.isShowComplete);
        await Pause(settleMs);
    }

    /// <summary>Takes the building from the shop, and points at the put button.</summary>
    /// <param name="about">Besides the new building, what the words speak of.</param>
    protected async Task Buy(BuildingCell cell, string text, TStep next, params Node?[] about)
    {
        cell.ListenerClickBtnBuy();
        if (!_btnPutBuilding.ActiveInHierarchy)
        {
            // Too dear, or no room: a toast has said so.
            CountRefusal();
            DelayClick();
            return;
        }

        // It stands on the map, as yet without the server's number.
        var placing = Game.Current.Scenes.Root.FindAll<BaseBuilding>()
            .FirstOrDefault(each => each.AreaType == type && each.FieldId == -1);
        _hand.Active = false;
        Say(text, Anchor.TopLeft, [placing, .. about]);
        await Pause(200);
        Offer(_btnPutBuilding, next);
    }

    protected Task Put()
    {
        _isPlacing = true;
        return Request(() => _btnPutBuilding.OnPointerClick(default));
    }

    protected async Task OfferBuilding(string text, TStep next)
    {
        HideHandAndText();
        if (Building is { IsInteractive: false })
        {
            await Pause(UnboxingMs);
        }

        Say(text, Anchor.Right);
        Offer(Building!, next);
    }

    protected Task OpenBuilding() => Request(() => Building!.ListenerEventClick(Vector2.Zero), hidesHand: true);

    private void GetBuildingPopup(PopupBuildingItem popup)
    {
        _popupBuilding = popup;
        GoTo(atShop);
    }

    private async Task PlaceNewBuildingAt(ReceiveBuildingAddEvent reply)
    {
        if (reply.IsSuccess && Building is { } placed)
        {
            _isPlacing = false;
            MessageSystem.TriggerEvent(MessageKey.Camera.MoveToBuilding, placed.WorldPosition);
            GoTo(atBuilding);
            return;
        }

        await OfferShopAgain();
    }

    /// <summary>
    /// The placement has been refused, or given up for want of an answer: the edit mode has ended, and the shop is
    /// coming back.
    /// </summary>
    private async Task OfferShopAgain()
    {
        if (!_isPlacing)
        {
            return;
        }

        _isPlacing = false;
        CancelWaits();
        await Pause(0);
        CountRefusal();
        GoTo(atShop);
    }
}
