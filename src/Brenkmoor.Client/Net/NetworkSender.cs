using static Brenkmoor.Protocol.CommandKey;
using static Brenkmoor.Protocol.DataKey;
using static Brenkmoor.Protocol.Payload;

namespace Brenkmoor.Client.Net;

/// <summary>
/// Builds and queues each request. Nothing pairs a reply with its request: replies go to the command's handler.
/// </summary>
public static partial class NetworkSender
{
    private const int ClaimOneMail = 1;
    private const int DeleteOneMail = 2;

    public static XGameMessage QuickCreateMessage(int command, bool isZip, XGameObject xGameObject) =>
        new() { Cmd = command, IsZip = isZip, Data = xGameObject };

    public static void Ping() => NetworkManager.Instance.SendPing(QuickCreateMessage(PING, false, new XGameObject()));

    public static void LoginWithUserNamePassWord(string userName, string passWord, string deviceID, int deviceOS,
        string version, string clientBuild, string ipv4, string ipv6, string langCode) =>
        Send(LOGIN, new XGameObject()
            .WithInt(INT_DEVICE_OS, deviceOS)
            .WithText(STR_NAME, userName)
            .WithText(STR_PASS, passWord)
            .WithText(STR_VERSION, version)
            .WithText(STR_DEVICE_ID, deviceID)
            .WithText(STR_CLIENT_BUILD, clientBuild)
            .WithText(STR_IPV4, ipv4)
            .WithText(STR_IPV6, ipv6)
            .WithText(STR_CODE, langCode));

    public static void RequestRegisterAccount(RegisterData data) =>
        Send(REGISTER, Registration(REGISTER_SUB.REGISTER_REQUEST, data));

    public static void RequestConfirmVerificationCode(RegisterData data, string code) =>
        Send(REGISTER, Registration(REGISTER_SUB.REGISTER_CONFIRM_CODE, data).WithText(STR_CODE, code));

    public static void RequestResendVerificationCode(RegisterData data) =>
        Send(REGISTER, Registration(REGISTER_SUB.REGISTER_RESEND_CODE, data));

    // The protocol counts genders from 1.
    public static void RequestChooseDefaultCharacter(CharGender characterGender) =>
        Send(TUTORIAL, Sub(TUTORIAL_SUB.TUTORIAL_SELECT_PEOPLE).WithInt(INT_VALUE, (int)characterGender + 1));

    public static void RequestCompleteTutorialStep(int step) =>
        Send(TUTORIAL, Sub(TUTORIAL_SUB.TUTORIAL_COMPLETE_STEP).WithInt(INT_VALUE, step));

    public static void GetDataVersions() => Send(DOWNLOAD_DATA_INFO, Sub(DOWNLOAD_DATA_INFO_SUB.GET_VERSION));

    public static void GetDataTable(int subCommand, string version) =>
        Send(DOWNLOAD_DATA_INFO, Sub(subCommand).WithText(STR_VERSION, version));

    public static void GetSocialData() => Send(SOCIAL, Sub(SOCIAL_SUB.SOCIAL_DATA));

    public static void GetLanguageData() => Send(LANGUAGE, Sub(LANGUAGE_SUB.LANGUAGE_DATA));

    public static void RequestChangeGameLanguage(string langCode) =>
        Send(UPDATE_SETTING, Sub(UPDATE_SETTING_SUB.UPDATE_LANGUAGE).WithText(STR_CODE, langCode));

    public static void RequestNotificationData() => Send(PUSH, Sub(PUSH_SUB.NOTICE_CONFIG));

    public static void RequestLevelInfo() => Send(LEVEL, Sub(LEVEL_SUB.LEVEL_INFO));

    public static void RequestPaybackInfo() => Send(PAYBACK, Sub(PAYBACK_SUB.PAYBACK_DATA));

    public static void RequestClaimPayback() => Send(PAYBACK, Sub(PAYBACK_SUB.PAYBACK_CLAIM));

    public static void RequestOfferData() => Send(OFFER, Sub(OFFER_SUB.OFFER_DATA));

    public static void RequestGetRefCodeReward() => Send(REFERRAL_CODE, Sub(REFERRAL_CODE_SUB.REFERRAL_CODE_REWARD));

    public static void RequestSubmitRefCode(string refCode) =>
        Send(REFERRAL_CODE, Sub(REFERRAL_CODE_SUB.REFERRAL_CODE_SUBMIT).WithText(STR_REFERRAL_CODE, refCode));

    public static void RequestClaimRefCode(int type) =>
        Send(REFERRAL_CODE, OfType(REFERRAL_CODE_SUB.REFERRAL_CODE_REWARD_CLAIM, type));

    public static void ResponseInputDialog(int id, string msg) =>
        Send(OPEN_DLG, new XGameObject().WithInt(INT_ID, id).WithText(STR_MSG, msg));

    public static void ResponseYesNoDialog(int id, bool accepted) =>
        Send(OPEN_YES_NO_DLG, new XGameObject().WithInt(INT_ID, id).WithBool(BOOL_VALUE, accepted));

    public static void GetChatChannelList() => Send(CHAT, Sub(CHAT_SUB.CHAT_LIST_CHANNEL));

    public static void SendChatChannel(int channelID, string msg)
    {
        Log.Info($"SendChatChannel - {msg}");
        Send(CHAT, Sub(CHAT_SUB.CHAT).WithInt(INT_ID, channelID).WithText(STR_CONTENT, msg));
    }

    public static void SendChatPrivate(int userID, string msg) =>
        Send(CHAT, Sub(CHAT_SUB.CHAT_PRIVATE).WithInt(INT_USER_ID, userID).WithText(STR_CONTENT, msg));

    public static void GetListMail(MailType mailType)
    {
        GameController.Instance.Data.Mail.DictMailData.GetValueOrDefault(mailType)?.Clear();
        Send(MAIL, OfType(MAIL_SUB.MAIL_LIST, (int)mailType));
    }

    public static void DeleteAllMail(MailType mailType) =>
        Send(MAIL, OfType(MAIL_SUB.MAIL_DELETE_ALL, (int)mailType));

    public static void ClaimAllMail(MailType mailType) =>
        Send(MAIL, OfType(MAIL_SUB.MAIL_CLAIM_ALL, (int)mailType));

    public static void ReadMail(MailType mailType, string idMail) =>
        Send(MAIL, OfType(MAIL_SUB.MAIL_READ, (int)mailType).WithText(STR_ID, idMail));

    public static void ClaimMail(MailType mailType, string idMail) =>
        ClaimOrDeleteMail(mailType, idMail, ClaimOneMail);

    public static void DeleteMail(MailType mailType, string idMail) =>
        ClaimOrDeleteMail(mailType, idMail, DeleteOneMail);

    public static void GetListQuest(QuestData.QUESTTYPE questType) =>
        Send(QUEST, OfType(QUEST_SUB.QUEST_GET_LIST_INFO, (int)questType));

    public static void ClaimQuest(QuestData.QUESTTYPE questType, int questId) =>
        Send(QUEST, OfType(QUEST_SUB.QUEST_CLAIM_REWARD, (int)questType).WithInt(INT_IDX, questId));

    private static void ClaimOrDeleteMail(MailType mailType, string idMail, int action) =>
        Send(MAIL, OfType(MAIL_SUB.MAIL_CLAIM, (int)mailType)
            .WithText(STR_ID, idMail)
            .WithInt(INT_CLAIM_DELETE, action));

    private static XGameObject Registration(int subCommand, RegisterData data) => Sub(subCommand)
        .WithText(STR_NAME, data.Username)
        .WithText(STR_PASS, data.Password)
        .WithText(STR_MAIL, data.Email)
        .WithText(STR_VERSION, data.AppVersion);

    private static XGameObject OfType(int subCommand, int type) => Sub(subCommand).WithInt(INT_TYPE, type);

    private static void Send(int command, XGameObject data)
    {
        var message = QuickCreateMessage(command, false, data);
        PendingRequests.Instance.Sent(message);
        NetworkManager.Instance.Send(message);
    }
}
