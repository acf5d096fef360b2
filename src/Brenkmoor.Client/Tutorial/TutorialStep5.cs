using static Brenkmoor.Client.Tutorial.TutorialStep5.Step;

namespace Brenkmoor.Client.Tutorial;

/// <summary>The order board: open it, deliver the first order, and close it.</summary>
public sealed class TutorialStep5 : GuidedTutorial<TutorialStep5.Step>
{
    private OrderBuilding _orderBuilding = null!;
    private PopupOrders _popupOrders = null!;

    public enum Step
    {
        Step_1, // Point at the board.
        Step_2, // Tap it.
        Step_3, // Point at the first order.
        Step_4, // Tap its button.
        Step_5, // Point at the close button.
        Step_6, // Tap it.
    }

    public void Show(OrderBuilding building)
    {
        _orderBuilding = building;
        Begin();
    }

    protected override void Subscribe(Subscriptions whileShown)
    {
        whileShown.Listen(MessageKey.Tutorial.Step5_GetOrderPopup, OnShowPopupOrders);
        whileShown.Listen(MessageKey.Orders.FinishOrder, OnFinishOrder);
    }

    protected override async Task Process(bool needCheck, Vector2 point)
    {
        switch (_step)
        {
            case Step_1:
                Say(LocalizeKey.Tutorial_Step_5_1, Anchor.BottomRight);
                await Pause(300);
                Offer(_orderBuilding, Step_2);
                break;
            case Step_2 when ClickOnHandArea(point, BuildingBox):
                await Request(() => _orderBuilding.ListenerEventClick(Vector2.Zero), hidesHand: true);
                break;
            case Step_3:
                SayDeliver();
                await Pause(1000);
                Offer(_popupOrders.OrderItemUIs[0].ButtonDo, Step_4, isWide: true);
                break;
            case Step_4 when HitsTarget(needCheck, point):
                await Request(_popupOrders.OrderItemUIs[0].OnButtonDoOrderPressed);
                break;
            case Step_5:
                _hand.Active = false;
                SayDeliver();
                await Pause(300);
                await PauseUntil(() => _popupOrders.isShowComplete);
                Offer(_popupOrders.BackButton, Step_6);
                break;
            case Step_6 when HitsTarget(needCheck, point):
                await Finish(_popupOrders, 200, step: 5);
                break;
        }
    }

    private void SayDeliver() => Say(
        LocalizeKey.Tutorial_Step_5_2, Anchor.BottomRight, _popupOrders.OrderItemUIs[0], _popupOrders.BackButton);

    private void OnShowPopupOrders(PopupOrders popup)
    {
        // After a delivery in an earlier visit, the first card holds an order that can't be filled yet.
        _popupOrders = popup;
        GoTo(GameData.Order.Datas is [{ IsReady: true }, ..] ? Step_3 : Step_5);
    }

    private void OnFinishOrder(int index, OrderJobData order) => GoTo(Step_5);
}
