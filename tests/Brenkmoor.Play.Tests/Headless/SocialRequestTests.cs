/*
 * Tests mail, quests, chat, gifts and settings by sending the client's own requests to a local
 * server and reading the state that the handlers leave behind. Each test gets a fresh signed-in
 * player on a grand farm, since xUnit creates the class anew for every test and disposes of it
 * afterwards. Claims go through AssertPays, which compares the token balance before and after.
 * Disposing of the player fails the test if a toast is left in the queue, so a test must take out
 * those that it expects.
 */
using Brenkmoor.Client.State;
using Brenkmoor.Engine.Text;
using Brenkmoor.LocalServer.Rules;
using Zorvi.Framework;
using static Brenkmoor.Client.Net.NetworkSender;
using static Brenkmoor.Client.State.MessageKey;
using MailType = Brenkmoor.Client.State.MailType;

namespace Brenkmoor.Play.Tests.Headless;

/// <summary>The client's own requests and handlers against the local server's mail, quests, chat and gifts.</summary>
public sealed class SocialRequestTests : IDisposable
{
    private readonly HeadlessPlayer _player = HeadlessPlayer.SignedIn(FarmKind.Grand);

    private GameData Data => _player.Data;

    public void Dispose() => _player.Dispose();

    [Fact]
    public void Mail_is_read_claimed_and_deleted_singly_and_by_the_tab()
    {
        // This dictionary is live: the requests below change its lists, and the assertions read
        // them again without fetching the dictionary anew.
        var tabs = Data.Mail.DictMailData;
        Assert.All(tabs.Values, Assert.NotEmpty);
        // The letter must carry tokens, or claiming it would prove nothing.
        var letter = tabs.Values.SelectMany(tab => tab).First(mail => mail.KVX > 0);

        Assert.True(_player.Ask(MessageKey.Mail.MailUpdate, () => ReadMail(letter.Type, letter.Id)).IsRead);
        AssertPays(letter.KVX, () => ClaimMail(letter.Type, letter.Id));
        _player.Do(() => DeleteMail(letter.Type, letter.Id));
        Assert.DoesNotContain(letter, tabs[letter.Type]);

        foreach (var type in Enum.GetValues<MailType>())
        {
            _player.Ask(MessageKey.Mail.MailList, () => GetListMail(type));
            // The sum is worked out before AssertPays sends the claim. It matches what is still
            // unpaid, because the one letter claimed above has been deleted.
            AssertPays(tabs[type].Sum(mail => mail.KVX), () => ClaimAllMail(type));
            _player.Do(() => DeleteAllMail(type));
            Assert.Empty(tabs[type]);
        }
    }

    [Theory]
    [InlineData(QuestData.QUESTTYPE.DAILY_QUEST)]
    [InlineData(QuestData.QUESTTYPE.ACHIEVEMENT)]
    public void A_finished_quest_is_listed_and_claimed(QuestData.QUESTTYPE type)
    {
        var quests = Data.Quest.GetListQuestData(type)!;
        // Emptied first, so that a quest found below can only have come with the answer, which
        // fills this same list.
        quests.Clear();
        _player.Do(() => GetListQuest(type));
        var quest = quests.First(quest => quest.Status == QuestData.STATUSQUESTTYPE.DONE);

        AssertPays(quest.RewardmKVX, () => ClaimQuest(type, quest.Id));

        Assert.NotEqual(QuestData.STATUSQUESTTYPE.DONE, quest.Status);
    }

    [Fact]
    public void Lines_come_back_the_steward_answers_and_a_console_command_is_obeyed()
    {
        var channels = _player.Ask(Chat.GetChannelList, GetChatChannelList);
        // The steward's channel is recognised as the one that may be closed; Single throws if
        // there is not exactly one.
        var steward = channels.Values.Single(channel => channel.AllowClose);

        _player.Do(() => SendChatChannel(1, "Good morning"));
        _player.Do(() => SendChatPrivate(steward.ID, "Any advice?"));
        AssertPays(25, () => SendChatChannel(0, "xrumo 25"));

        Assert.Equal("Good morning", Assert.Single(channels[1].Messages).Message);
        // Three lines in order: the steward's opening, the player's question and the steward's
        // reply.
        Assert.Equal([steward.ID, Data.MainUserID, steward.ID], steward.Messages.Select(line => line.UserID));
        // The command is answered with a toast. It has to be dequeued, or Dispose would fail the
        // test.
        Assert.Contains("xrumo", _player.Toasts.Dequeue());
    }

    [Fact]
    public void Payback_and_referral_gifts_are_offered_and_claimed()
    {
        // C# evaluates the arguments first, so the offer is fetched, and its amount known, before
        // the claim is sent.
        AssertPays(_player.Ask(MessageKey.Payback.ReceiveData, RequestPaybackInfo).mKVX, RequestClaimPayback);

        (int Type, long Tokens) gift = default;
        MessageSystem.StartListening(PopupMessage.ShowPopupGiftRefCode, (type, _, tokens) => gift = (type, tokens));
        _player.Do(RequestGetRefCodeReward);
        // The type and amount come from the popup's event, so the claim is checked against what
        // the player was shown.
        AssertPays(gift.Tokens, () => _player.Ask(ReferralCode.Claimed, () => RequestClaimRefCode(gift.Type)));

        var code = "";
        _player.Server.AddAccount("Neighbour", HeadlessPlayer.Password, FarmKind.Starter);
        // Reads the code straight from the neighbour's farm on the server, as this client has no
        // other player's state.
        _player.Server.Visit("Neighbour", farm => code = farm.State.ReferralCode);
        Assert.True(_player.Ask(ReferralCode.Submitted, () => RequestSubmitRefCode(code)));
        Assert.Equal("Neighbour", Data.MainPlayer.ReferredUserName);
    }

    [Theory]
    [InlineData("<b>Rowan</b>")]
    [InlineData("<color=red>Rowan</color>")]
    [InlineData("<sprite name=gold>")]
    [InlineData("Rowan<lt>")]
    public void Names_in_the_servers_own_texts_are_shown_as_they_are_spelt(string name)
    {
        // Writes the name past the usual rules. The account keeps its login name, which is why
        // Visit still uses the old one.
        _player.Server.Rename(HeadlessPlayer.Name, name);
        _player.Server.Visit(HeadlessPlayer.Name, farm =>
            farm.State.ReferralGifts.Insert(0, new(farm.NewId(), name, IsForReferrer: true)));
        var gift = "";
        MessageSystem.StartListening(PopupMessage.ShowPopupGiftRefCode, (_, content, _) => gift = content);

        _player.Do(RequestGetRefCodeReward);
        // Fetches the letters again, so that the check below sees texts made with the new name.
        foreach (var type in Enum.GetValues<MailType>())
        {
            _player.Ask(MessageKey.Mail.MailList, () => GetListMail(type));
        }

        // Plain gives the text without its markup. If the name went in as markup, "<b>Rowan</b>"
        // would come out as "Rowan" and the comparison would fail.
        Assert.StartsWith($"{name} came to Brenkmoor", RichText.Plain(gift));
        var letters = Data.Mail.DictMailData.Values.SelectMany(tab => tab).Select(mail => RichText.Plain(mail.Content));
        Assert.Contains(letters, letter => letter.StartsWith($"Dear {name},", StringComparison.Ordinal));
    }

    [Fact]
    public void Offers_links_reminders_and_the_language_arrive()
    {
        // Emptied so that the offers found below must have come with the answer.
        Data.Offer.ListOffer.Clear();

        _player.Do(() =>
        {
            RequestOfferData();
            RequestNotificationData();
            RequestChangeGameLanguage("vi");

            // The local server never asks, so it has nothing to do with an answer.
            ResponseInputDialog(1, "hello");
            ResponseYesNoDialog(1, accepted: true);
        });

        Assert.NotEmpty(Data.Offer.ListOffer);
        Assert.NotEmpty(Data.IngameConfigData.GetIngameLinkWithType(IngameLinkType.BUY_LAND));
        Assert.NotEmpty(Data.NotificationDatas);
        var shop = _player.Ask(MessageKey.Building.ReceiveBuildingData, () => GetListBuilding(2));
        // The shop is asked for after the change of language, so a machine's name must now end
        // with its Vietnamese form.
        Assert.Contains(shop[2], entry => entry.Name.EndsWith(LocalServer.Data.Catalogue.Machines[0].Name.Vi));
    }

    /// <summary>
    /// Asserts that a claim changes the balance by exactly this amount, neither more nor less. With
    /// 0, the balance must stay as it is.
    /// </summary>
    private void AssertPays(long tokens, Action claim)
    {
        var before = Data.MainPlayer.mKVX;
        _player.Do(claim);
        Assert.Equal(before + tokens, Data.MainPlayer.mKVX);
    }
}
