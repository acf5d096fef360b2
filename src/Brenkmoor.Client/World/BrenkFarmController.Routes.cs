/*
 * Ties messages to the farm's popups, and is set up when OnCreated calls AddRoutes. A message that
 * brings its data opens the popup at once through Open. Orders, mail and quests take two steps:
 * Request notes the popup and asks the server, and OpenIfRequested opens it when the reply comes.
 * Popups that the player didn't ask for go through OpenUnasked, which may hold them back.
 * BuildersAhead feeds BuildPopupsAhead, which builds one popup a frame.
 */
using static Brenkmoor.Client.State.MessageKey;

namespace Brenkmoor.Client.World;

// Which event opens which popup.
public sealed partial class BrenkFarmController
{
    /// <summary>For every popup that the routes open.</summary>
    private Action[] BuildersAhead =>
    [
        BuildAhead<PopupBuildingItem>, BuildAhead<PopupCropJob>, BuildAhead<PopupMachine>,
        BuildAhead<PopupUpgradeMachine>, BuildAhead<PopupCultivationJob>, BuildAhead<PopupResources>,
        BuildAhead<PopupStorage>, BuildAhead<PopupOrders>, BuildAhead<PopupLevelInfo>, BuildAhead<PopupLevelUp>,
        BuildAhead<PopupMail>, BuildAhead<PopupDailyQuest>, BuildAhead<PopupSetting>, BuildAhead<PopupSocial>,
        BuildAhead<PopupOffer>, BuildAhead<PopupPayBack>, BuildAhead<PopupGift>,
    ];

    /// <summary>
    /// A route works for a popup that BuildersAhead leaves out too, since Popup builds a missing
    /// one on first use; that first opening then also bears the cost of building.
    /// </summary>
    private void AddRoutes()
    {
        // The build shop.
        this.Listen(PopupMessage.ShowPopupBuildingItem, () =>
            NetworkSender.GetListBuilding((int)Popup<PopupBuildingItem>().ChooseTab));
        // Opens without a noted request, so any arrival of this data shows the shop. While the
        // shop is on top, only UpdateData runs.
        this.Listen(Building.ReceiveBuildingData, data =>
            Open<PopupBuildingItem>(popup => popup.Show(data), popup => popup.UpdateData(data)));

        // Crop fields.
        this.Listen(PopupMessage.ShowPopupCropJob, data => Open<PopupCropJob>(popup => popup.Show(data)));

        // Machines.
        this.Listen(PopupMessage.ShowPopupMachine, data =>
            Open<PopupMachine>(popup => popup.Show(data), popup => popup.UpdateData(data)));
        // With no update action, a message that comes while this popup is on top runs Show again.
        this.Listen(PopupMessage.ShowPopupUpgradeBuilding, data =>
            Open<PopupUpgradeMachine>(popup => popup.Show(data)));

        // Pens and mines.
        this.Listen(PopupMessage.ShowPopupCultivationJob, data =>
            Open<PopupCultivationJob>(popup => popup.Show(data), popup => popup.UpdateData(data)));
        this.Listen(PopupMessage.ShowPopupResources, data => Open<PopupResources>(popup => popup.Show(data)));

        // Storage and orders.
        this.Listen(PopupMessage.ShowPopupStorage, data => Open<PopupStorage>(popup => popup.Show(data)));
        // The request must go through Request: without the note in _requested, the reply below
        // would open nothing.
        this.Listen(PopupMessage.ShowPopupOrders, () => Request<PopupOrders>(_ => NetworkSender.RequestListOrders()));
        // If the orders popup is already showing, the reply only clears the note, because no
        // update action is given.
        this.Listen(Orders.ReceiveData, data => OpenIfRequested<PopupOrders>(popup => popup.Show(data)));

        // Levels.
        this.Listen(PopupMessage.ShowPopupLevelInfo, data => Open<PopupLevelInfo>(popup => popup.Show(data)));
        this.Listen(Character.LevelUp, (level, data) => OpenUnasked<PopupLevelUp>(popup => popup.Show(level, data)));

        // Mail.
        this.Listen(PopupMessage.ShowPopupMailBox, () =>
            Request<PopupMail>(popup => NetworkSender.GetListMail(popup.LastToggleIndex)));
        // Mail that arrives unrequested refreshes a popup that is showing, even beneath another
        // one, and is otherwise ignored here.
        this.Listen(MessageKey.Mail.MailList, mail =>
            OpenIfRequested<PopupMail>(popup => popup.Show(mail), popup => popup.UpdateData(mail)));

        // Quests.
        this.Listen(PopupMessage.ShowPopupDailyQuest, () =>
            Request<PopupDailyQuest>(popup => NetworkSender.GetListQuest(popup.QuestType)));
        this.Listen(Quest.ReceiveDataSuccess, (quests, resetTime) => OpenIfRequested<PopupDailyQuest>(
            popup => popup.Show(quests, resetTime), popup => popup.UpdateData(quests, resetTime)));

        // Settings.
        this.Listen(PopupMessage.ShowPopupSetting, () => Open<PopupSetting>(popup => popup.ShowPopup()));

        // The collection, offers, payback and gifts.
        this.Listen(PopupMessage.ShowPopupSocial, () => Open<PopupSocial>(popup => popup.Show()));
        this.Listen(PopupMessage.ShowPopupOffer, ShowOffers);
        this.Listen(PopupMessage.ShowPopupPayback, data => OpenUnasked<PopupPayBack>(popup => popup.Show(data)));
        this.Listen(PopupMessage.ShowPopupGiftRefCode, (type, content, amount) =>
            OpenUnasked<PopupGift>(popup => popup.Show(type, content, amount)));
    }

    private void OnSceneLoaded(string sceneName)
    {
        // The message names the scene that was loaded, and only the farm's own asks for the data
        // below.
        if (sceneName != SceneKey.BrenkFarmScene)
        {
            return;
        }

        NetworkSender.RequestNotificationData();
        NetworkSender.RequestPaybackInfo();
        NetworkSender.RequestGetRefCodeReward();
        if (State.GameController.Instance.Data.Offer.ListOffer.Count > 0)
        {
            ShowOffers();
        }
    }

    /// <summary>
    /// Reached from the offers message and from the scene load. If TryShow fails and the popup
    /// stays closed, Open leaves the main buttons as they are.
    /// </summary>
    private void ShowOffers() => OpenUnasked<PopupOffer>(popup =>
    {
        // The offers button holds a block, which only a popup that opens would release.
        if (!popup.TryShow())
        {
            TouchBlock.ReleaseForPopup();
        }
    });
}
