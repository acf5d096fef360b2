/*
 * Holds the request builders of NetworkSender to the exact command, keys, value types and key
 * order that they send. A table pairs each call with a description of its message, and one test
 * sends them in turn over a connected WiredGame and compares what the peer received. The builders
 * are static and called by bare name through the static using, so they work on the network of the
 * game that is running. A second test covers the one side effect checked here, the emptying of a
 * mail list.
 */
using static Brenkmoor.Client.Net.NetworkSender;

namespace Brenkmoor.Client.Tests.Net;

public sealed class NetworkSenderTests
{
    /// <summary>
    /// Shared by the three registration requests and built from the same values as Registration
    /// below, so the two have to change together.
    /// </summary>
    private const string Account = "87='ada' 99='D1GE57' 162='a@b.cd' 1='2.1'";
    /// <summary>
    /// The pair 11 and 22 that many builders take as their first arguments, always written in this
    /// order and mostly straight after the subcommand.
    /// </summary>
    private const string Place = "105=11 106=22";

    private static readonly RegisterData Registration =
        new() { Username = "ada", Password = "D1GE57", Email = "a@b.cd", AppVersion = "2.1" };

    /// <summary>
    /// Each entry holds a delegate, so nothing is sent while the table is built. In the expected
    /// text the command comes first and then key=value in sending order, with strings in quotes and
    /// longs marked by L, so a changed type fails as well as a changed number. The order need not
    /// follow the arguments: new(3, 7) is sent as 103=7 104=3, and RequestSeeding sends its fifth
    /// argument before its fourth. ClaimMail and DeleteMail share subcommand 4 and differ in key
    /// 163.
    /// </summary>
    private static readonly (Action Send, string Expected)[] Requests =
    [
        (() => LoginWithUserNamePassWord("ada", "D1GE57", "dev", 2, "2.1", "b.9", "1.2.3.4", "", "vi"),
            "-1 4=2 87='ada' 99='D1GE57' 1='2.1' 98='dev' 145='b.9' 154='1.2.3.4' 155='' 164='vi'"),
        (() => RequestRegisterAccount(Registration), $"-71 29=0 {Account}"),
        (() => RequestConfirmVerificationCode(Registration, "424242"), $"-71 29=1 {Account} 164='424242'"),
        (() => RequestResendVerificationCode(Registration), $"-71 29=2 {Account}"),
        (() => RequestChooseDefaultCharacter(CharGender.female), "-49 29=0 93=2"),
        (() => RequestCompleteTutorialStep(5), "-49 29=1 93=5"),
        (Ping, "-87"),
        (GetSocialData, "-119 29=0"),
        (GetLanguageData, "-128 29=0"),
        (() => RequestChangeGameLanguage("vi"), "-25 29=0 164='vi'"),
        (RequestNotificationData, "-44 29=0"),
        (RequestLevelInfo, "-125 29=1"),
        (RequestPaybackInfo, "-127 29=0"),
        (RequestClaimPayback, "-127 29=1"),
        (RequestOfferData, "-116 29=0"),
        (RequestGetRefCodeReward, "-118 29=1"),
        (() => RequestSubmitRefCode("BOB1"), "-118 29=0 149='BOB1'"),
        (() => RequestClaimRefCode(3), "-118 29=2 63=3"),
        (() => ResponseInputDialog(8, "yes"), "-14 62=8 5='yes'"),
        (GetChatChannelList, "-13 29=4"),
        (() => SendChatChannel(6, "hi"), "-13 29=5 62=6 92='hi'"),
        (() => SendChatPrivate(6, "hi"), "-13 29=3 7=6 92='hi'"),
        (() => GetListMail(MailType.SYSTEM), "-16 29=1 63=3"),
        (() => DeleteAllMail(MailType.SYSTEM), "-16 29=0 63=3"),
        (() => ClaimAllMail(MailType.SYSTEM), "-16 29=2 63=3"),
        (() => ReadMail(MailType.SYSTEM, "m"), "-16 29=5 63=3 160='m'"),
        (() => ClaimMail(MailType.SYSTEM, "m"), "-16 29=4 63=3 163=1 160='m'"),
        (() => DeleteMail(MailType.SYSTEM, "m"), "-16 29=4 63=3 163=2 160='m'"),
        (() => GetListQuest((QuestData.QUESTTYPE)1), "-23 29=1 63=1"),
        (() => ClaimQuest((QuestData.QUESTTYPE)1, 9), "-23 29=2 63=1 61=9"),
        (() => RequestStorageInfo(true), "-6 29=0 68=True"),
        (RequestUpgradeStorage, "-6 29=3"),
        (() => RequestFieldInfo(11, 22), $"-4 29=6 {Place}"),
        (() => RequestSeeding(11, 22, 33, 44, 5), $"-4 29=2 {Place} 59=33 61=5 112=44L"),
        (() => RequestHarvest(11, 22, 5), $"-4 29=4 {Place} 61=5"),
        (() => RequestAnimalFarmInfo(11, 22), $"-28 29=20 {Place}"),
        (() => VerifyAnimalFarmInfo(11, 22), $"-28 29=27 {Place}"),
        (() => RequestOpenAnimalFarmSlot(11, 22, 5), $"-28 29=21 {Place} 61=5"),
        (() => RequestFeedingAnimalFarmSlot(11, 22, 5), $"-28 29=22 {Place} 61=5"),
        (() => RequestHarvestAnimalFarmSlot(11, 22, 5), $"-28 29=23 {Place} 61=5"),
        (() => RequestAddAnimalFarmSlot(11, 22, 5), $"-28 29=26 {Place} 61=5"),
        (() => RequestMachineData(11, 22), $"-121 29=0 {Place}"),
        (() => RequestVerifyMachineData(11, 22), $"-121 29=6 {Place}"),
        (() => RequestAddMachineItem(11, 22, 33, PartType.DISH), $"-121 29=1 {Place} 63=2 62=33"),
        (() => RequestNewWorkingSlot(11, 22), $"-121 29=3 {Place}"),
        (() => RequestMachineCollectItem(11, 22, 5), $"-121 29=4 {Place} 61=5"),
        (() => RequestUpgradeMachine(11, 22), $"-121 29=2 {Place}"),
        (() => RequestCompleteWorking(11, 22), $"-121 29=5 {Place}"),
        (RequestListOrders, "-122 29=1"),
        (() => RequestFinishOrder(11, 22, 5), $"-122 29=2 {Place} 61=5"),
        (() => RequestRemoveOrder(11, 22, 5), $"-122 29=3 {Place} 61=5"),
        (() => GetResourceData(11, 22), $"-10 29=0 {Place}"),
        (() => GetProductFromResources(11, 22), $"-10 29=1 {Place}"),
        (() => RequestAssignTask(11, 22, 44), $"-123 29=1 {Place} 112=44L"),
        (() => RequestPeopleData((PeopleData.PeopleJob)3), "-123 29=2 63=3"),
        (() => GetListBuilding(1), "-124 29=2 63=1"),
        (() => CreateNewBuilding(11, 2, 33, new(3, 7)), "-124 29=1 63=2 105=11 90=33 103=7 104=3"),
        (() => MoveBuildingToNewPosition(11, 12, 22, new(3, 7)), $"-124 29=3 138=12 {Place} 103=7 104=3"),
        (() => UpdateNewBuilding(2), "-124 29=4 63=2"),
    ];

    [Fact]
    public void Each_builder_sends_its_command_and_keys_in_order()
    {
        using var wired = WiredGame.Connected();
        // A new builder needs just a new entry in the table. The loop stops at the first mismatch,
        // so later entries stay unchecked until that one passes.
        foreach (var (send, expected) in Requests)
        {
            send();
            // TakeRequests hands over what has been sent since the last call, so a builder that
            // sent two messages or none would fail here too.
            Assert.Equal([expected], wired.TakeRequests().Describe());
        }
    }

    [Fact]
    public void Asking_for_a_mail_list_empties_that_list_only()
    {
        using var wired = WiredGame.Connected();
        // Asking for a mail by type and id puts it into that type's list, which gives both lists
        // one entry to lose.
        wired.Data.Mail.GetMailData(MailType.SYSTEM, "a");
        wired.Data.Mail.GetMailData(MailType.GENERAL, "b");

        GetListMail(MailType.SYSTEM);

        // The peer has sent no reply, so the list is emptied by the request itself, and the
        // GENERAL mail has to survive it.
        Assert.Equal(["b"], wired.Data.Mail.DictMailData.Values.SelectMany(mails => mails).Select(mail => mail.Id));
    }
}
