/*
 * Declares event keys through which game code asks for popups, toasts, tutorial steps and parts of
 * the interface without holding a reference to the screen. TriggerEvent sends a key with its
 * payload, and whatever has registered through StartListening reacts; GameController, for one,
 * raises ShowPopupNotice and listens to NoticeOK for the answer. A key with no type argument says
 * only that something should happen or has happened, so handlers get their data elsewhere.
 * BlockTouch counts its blocks, so a sender that passes true must later pass false once, or
 * touches stay blocked.
 */
namespace Brenkmoor.Client.State;

public static partial class MessageKey
{
    public static partial class PopupMessage
    {
        public static readonly EventKey<ToastPosition, string> ReceiveToastInfo = new("PopupMessage.ReceiveToastInfo");
        /// <summary>
        /// The id decides what OK does. GameController answers DISCONNECT by returning to the login
        /// scene if the player is logged in and by connecting again if not; LOGIN_FAIL and RELOAD
        /// shut the connection down and lead to the login scene, but only while logged in. It
        /// ignores the other ids.
        /// </summary>
        public static readonly EventKey<GameConstants.PopupID> NoticeOK = new("PopupMessage.NoticeOK");
        /// <summary>
        /// GameController fills ID, Title and Content for a lost connection, and sets ID to
        /// DISCONNECT so that the NoticeOK that follows can be told apart from that of another
        /// notice.
        /// </summary>
        public static readonly EventKey<PopupNotice.NoticeData> ShowPopupNotice = new("PopupMessage.ShowPopupNotice");
        public static readonly EventKey<PopupConfirm.ConfirmData> ShowPopupConfirm =
            new("PopupMessage.ShowPopupConfirm");
        /// <summary>
        /// The first and third arguments are both ints, so swapping them compiles and shows up only
        /// when the popup runs.
        /// </summary>
        public static readonly EventKey<int, string, int> ShowPopupInputMsg = new("PopupMessage.ShowPopupInputMsg");
        public static readonly EventKey ShowPopupSetting = new("PopupMessage.ShowPopupSetting");
        /// <summary>
        /// The matching ShowBoxSelectQuantity is reserved, so only the hiding of this box goes over
        /// the bus.
        /// </summary>
        public static readonly EventKey HideBoxSelectQuantity = new("PopupMessage.HideBoxSelectQuantity");
        public static readonly EventKey ShowPopupMailBox = new("PopupMessage.ShowPopupMailBox");
        /// <summary>
        /// Opening takes the whole job, while HidePopupCropJob takes a land id and a field id, with
        /// which a handler can tell whether its own popup is meant.
        /// </summary>
        public static readonly EventKey<CropJobData> ShowPopupCropJob = new("PopupMessage.ShowPopupCropJob");
        public static readonly EventKey<CultivationJobData> ShowPopupCultivationJob =
            new("PopupMessage.ShowPopupCultivationJob");
        public static readonly EventKey ShowPopupOrders = new("PopupMessage.ShowPopupOrders");
        public static readonly EventKey<MachineData> ShowPopupMachine = new("PopupMessage.ShowPopupMachine");
        public static readonly EventKey ShowPopupBuildingItem = new("PopupMessage.ShowPopupBuildingItem");
        public static readonly EventKey<MachineUpgradeData> ShowPopupUpgradeBuilding =
            new("PopupMessage.ShowPopupUpgradeBuilding");
        public static readonly EventKey HidePopupBuildingItem = new("PopupMessage.HidePopupBuildingItem");
        public static readonly EventKey<PlayerBagData> ShowPopupStorage = new("PopupMessage.ShowPopupStorage");
        public static readonly EventKey ShowPopupDailyQuest = new("PopupMessage.ShowPopupDailyQuest");
        public static readonly EventKey<LevelInfoData> ShowPopupLevelInfo = new("PopupMessage.ShowPopupLevelInfo");
        public static readonly EventKey<TopBarCanvas.TopBarType> ShowSettingTopBar =
            new("PopupMessage.ShowSettingTopBar");
        public static readonly EventKey ShowPopupSocial = new("PopupMessage.ShowPopupSocial");
        public static readonly EventKey<bool> SetActiveUiInGame = new("PopupMessage.SetActiveUiInGame");
        public static readonly EventKey<PaybackData> ShowPopupPayback = new("PopupMessage.ShowPopupPayback");

        /// <summary>Land id, field id.</summary>
        public static readonly EventKey<int, int> HidePopupCropJob = new("PopupMessage.HidePopupCropJob");

        /// <summary>
        /// Shares its payload type with ShowPopupNotice but has its own key. GameController has no
        /// case for PopupID.FORCE_UPDATE, so a NoticeOK with that id makes it neither reconnect nor
        /// leave.
        /// </summary>
        public static readonly EventKey<PopupNotice.NoticeData> ShowPopupForceUpdate =
            new("PopupMessage.ShowPopupForceUpdate");

        /// <summary>The kind of reward, its text and its tokens.</summary>
        public static readonly EventKey<int, string, long> ShowPopupGiftRefCode =
            new("PopupMessage.ShowPopupGiftRefCode");

        public static readonly EventKey<MinerJobData> ShowPopupResources = new("PopupMessage.ShowPopupResources");
        public static readonly EventKey ShowPopupOffer = new("PopupMessage.ShowPopupOffer");

        // Reserved: nothing raises or hears these.
        public static readonly EventKey ShowPopupFriendList = new("PopupMessage.ShowPopupFriendList");
        public static readonly EventKey ShowBoxItemInfo = new("PopupMessage.ShowBoxItemInfo");
        public static readonly EventKey ShowBoxSelectQuantity = new("PopupMessage.ShowBoxSelectQuantity");
        public static readonly EventKey ShowPopupSendGift = new("PopupMessage.ShowPopupSendGift");
        public static readonly EventKey ShowBoxSelectQuantityShopBuy = new("PopupMessage.ShowBoxSelectQuantityShopBuy");
        public static readonly EventKey ShowPopupShopIAP = new("PopupMessage.ShowPopupShopIAP");
        public static readonly EventKey ShowPopupPlayerBag = new("PopupMessage.ShowPopupPlayerBag");
        public static readonly EventKey ShowBoxSelectQuantityShopSell =
            new("PopupMessage.ShowBoxSelectQuantityShopSell");
        public static readonly EventKey ShowPopupPurifyItem = new("PopupMessage.ShowPopupPurifyItem");
        public static readonly EventKey ShowPopupQuestJoinGame = new("PopupMessage.ShowPopupQuestJoinGame");
        public static readonly EventKey ShowPopupTutorialNewcomer = new("PopupMessage.ShowPopupTutorialNewcomer");
        public static readonly EventKey HidePopupTutorialNewcomer = new("PopupMessage.HidePopupTutorialNewcomer");
        public static readonly EventKey ShowPopupConfirmOption = new("PopupMessage.ShowPopupConfirmOption");
    }

    public static partial class Tutorial
    {
        /// <summary>Tutorial step.</summary>
        public static readonly EventKey<int> CompleteStep = new("Tutorial.CompleteStep");

        public static readonly EventKey<Node> GetBtnPutBuilding = new("Tutorial.GetBtnPutBuilding");
        public static readonly EventKey Step3 = new("Tutorial.Step3");
        public static readonly EventKey Step4 = new("Tutorial.Step4");
        public static readonly EventKey Step5 = new("Tutorial.Step5");
        public static readonly EventKey Step6 = new("Tutorial.Step6");
        public static readonly EventKey Step7 = new("Tutorial.Step7");
        /// <summary>
        /// The other numbered steps carry nothing; this one brings its widgets as a list, which may
        /// be empty, so a handler should check before taking the first.
        /// </summary>
        public static readonly EventKey<List<Widget>> Step2 = new("Tutorial.Step2");
        public static readonly EventKey Step8 = new("Tutorial.Step8");
        /// <summary>
        /// Has no step number in its payload because the name fixes it, whereas CompleteStep serves
        /// different steps through its int.
        /// </summary>
        public static readonly EventKey Step2_Complete = new("Tutorial.Step2_Complete");
        /// <summary>
        /// Carries no scene name, unlike SceneManager.LoadSceneComplete, so a handler can't tell
        /// from the event which map has loaded.
        /// </summary>
        public static readonly EventKey LoadMapComplete = new("Tutorial.LoadMapComplete");
    }

    public static partial class UI
    {
        public static readonly EventKey OpenBrenkanCharacterList = new("UI.OpenBrenkanCharacterList");
        public static readonly EventKey HideBrenkanCharacterList = new("UI.HideBrenkanCharacterList");

        /// <summary>True blocks touches and false releases one block.</summary>
        public static readonly EventKey<bool> BlockTouch = new("UI.BlockTouch");

        /// <summary>
        /// Its opposite, HideStorageButton, is reserved, so the button isn't taken away through
        /// that key.
        /// </summary>
        public static readonly EventKey ShowStorageButton = new("UI.ShowStorageButton");

        /// <summary>The dot, and the count to show on it.</summary>
        public static readonly EventKey<NotificationDotType, int> ShowNotificationDot = new("UI.ShowNotificationDot");

        // Reserved: nothing raises or hears these.
        public static readonly EventKey ShowFloatingText = new("UI.ShowFloatingText");
        public static readonly EventKey ShowNotifySetting = new("UI.ShowNotifySetting");
        public static readonly EventKey UpdateNotifyBag = new("UI.UpdateNotifyBag");
        public static readonly EventKey ShowButtonHome = new("UI.ShowButtonHome");
        public static readonly EventKey ShowLayerTutorial = new("UI.ShowLayerTutorial");
        public static readonly EventKey HideLayerTutorial = new("UI.HideLayerTutorial");
        public static readonly EventKey UpdateNotifyMail = new("UI.UpdateNotifyMail");
        public static readonly EventKey HideStorageButton = new("UI.HideStorageButton");
    }
}
