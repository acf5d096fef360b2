/*
 * These tests feed server replies for mail, chat, friends, sign-up, referral codes, links, offers
 * and translations to the client's handlers, and check what is stored and announced. Each test
 * builds its payloads with Obj from TestFarm, passes them to Receive with a command and a
 * sub-command, and then reads farm.Data or the recorded events. Receive forgets the earlier events
 * before it delivers a message, so Events, Dots and Heard speak only of the latest one, and they
 * must be read before the next Receive.
 */
using static Brenkmoor.Client.Tests.Handlers.TestFarm;

namespace Brenkmoor.Client.Tests.Handlers;

public sealed class SocialHandlerTests
{
    [Fact]
    public void A_mail_list_empties_only_the_type_that_it_lists()
    {
        using var farm = new TestFarm();
        farm.Receive(-16, 1, Obj((167, 0), (44, Many(Letter("a", type: 1), Letter("b", type: 2)))));
        // This list is for type 2 but brings a letter of type 1. It drops b, the only letter of
        // type 2, and files c under its own type beside a, so GENERAL ends with 2 letters.
        farm.Receive(-16, 1, Obj((167, 2), (44, Letter("c", type: 1))));
        Assert.Equal("MAIL_LOGS=0 MAIL_NEWS=0 MAIL_SYSTEM=0 MAIL_GENERAL=2 MAIL=2", farm.Dots);

        // A list for an unknown type throws, and the check below shows that letter a is still the
        // first in GENERAL afterwards.
        Assert.Throws<KeyNotFoundException>(() => farm.Receive(-16, 1, Obj((167, 5), (44, Many()))));
        var m = farm.Data.Mail.DictMailData[MailType.GENERAL][0];
        // The reward names its item only by id. The code name Wheat comes from the catalogue that
        // TestFarm fills, and the 3 is the reward's value under key 64.
        Assert.Equal(
            "a Hello Post Text 100 200 5 6 3 Wheat",
            $"{m.Id} {m.Title} {m.SenderName} {m.Content} {m.SendTime} {m.ExpireTime} {m.KVX} {m.Exp} "
            + $"{m.ListReward[0].RequireValue} {m.ListReward[0].CodeName}");
    }

    [Fact]
    public void A_mail_is_updated_in_place_and_removed_unless_the_server_reports_a_failure()
    {
        using var farm = new TestFarm();
        var inbox = farm.Data.Mail.DictMailData[MailType.SYSTEM];
        farm.Receive(-16, 3, Letter("a", type: 3).WithBool(165, false).WithBool(68, false));
        var mail = inbox.Single();
        // The same id arrives again with the read flag set. The object already in the inbox must
        // take the change, because code that holds the letter would otherwise keep showing it as
        // unread.
        farm.Receive(-16, 3, Letter("a", type: 3, isRead: true).WithBool(165, false).WithBool(68, false));
        Assert.Same(mail, farm.Heard(MessageKey.Mail.MailUpdate));
        Assert.Equal((true, false), (mail.IsRead, mail.IsClaim));

        // Key 165 marks a failure here, so the letter stays although key 68 asks for its removal.
        // The dot shows 0 because the one letter left has been read.
        farm.Receive(-16, 3, Obj((165, true), (68, true), (160, "a"), (63, 3)));
        Assert.Single(inbox);
        Assert.EndsWith("MAIL=0", farm.Dots);
        // The same message without the failure mark does remove the letter.
        farm.Receive(-16, 3, Obj((165, false), (68, true), (160, "a"), (63, 3)));
        Assert.Empty(inbox);
    }

    [Theory]
    [InlineData(5, 1, "Chat.ChatChannel", "World")]
    [InlineData(3, 9, "Chat.ChatPrivate", "bob")]
    public void Chat_keeps_others_messages_and_the_accepted_own_ones(int sub, int channelID, string key, string name)
    {
        using var farm = new TestFarm();
        // Touches channel 4 first, so that the channel list that follows has to leave channel 1 as
        // the only key.
        farm.Data.ChatData.GetChannelData(4);
        farm.Receive(-13, 4, Obj((44, Obj((62, 1), (22, "World"), (68, false)))));
        Assert.Equal([1], farm.Heard(MessageKey.Chat.GetChannelList).Keys);

        // Key 63 tells whose line it is: 1 for somebody else's, which is stored under the id and
        // name in the payload, and 0 for the player's own.
        farm.Receive(-13, sub, Line("hi", (63, 1), (8, "bob")));
        // An own line that the server refuses becomes a toast with the server's reason and must
        // not show up in the channel, which is why spam is missing below.
        farm.Receive(-13, sub, Line("spam", (63, 0), (68, false), (5, "Too fast")));
        Assert.Equal((ToastPosition.Bot, "Too fast"), farm.Heard(MessageKey.PopupMessage.ReceiveToastInfo));
        farm.Receive(-13, sub, Line("hello", (63, 0), (68, true)));

        var channel = farm.Data.ChatData.ChatChannels[channelID];
        // A public line goes to channel 1, named World. A private one goes to a channel that has
        // the other player's id, 9, and name, and only that channel may be closed.
        Assert.Equal((key, name, sub == 3), (farm.Events, channel.Name, channel.AllowClose));
        // The accepted own line is stored as 7 ada, the logged-in player, although its payload
        // carries the id 9.
        Assert.Equal(
            ["9 bob hi True", "7 ada hello True"],
            channel.Messages.Select(line => $"{line.UserID} {line.UserName} {line.Message} {line.IsUnread}"));

        static XGameObject Line(string text, params (uint, object)[] more) =>
            Obj([(62, 1), (7, 9), (92, text), .. more]);
    }

    [Fact]
    public void Friends_are_added_listed_removed_and_given_gifts()
    {
        using var farm = new TestFarm();
        farm.Receive(-15, 0, Friend(1, level: 1));
        farm.Receive(-15, 0, Friend(2, level: 1));
        // The list merges into the friends already known: 2 rises from level 1 to 6, 3 is new, and
        // 1 stays although the list leaves it out. The next message takes 3 away again.
        farm.Receive(-15, 2, Obj((44, Many(Friend(2, level: 6), Friend(3, level: 1)))));
        farm.Receive(-15, 1, Obj((7, 3)));
        Assert.Equal([(1, 1), (2, 6)], farm.Data.Friendlist.Values.Select(friend => (friend.ID, friend.Level)));

        farm.Receive(-15, 3, Obj((7, 7), (61, 0), (64, 1)));
        Assert.Equal("PopupMessage.ShowPopupNotice PopupMessage.HideBoxSelectQuantity", farm.Events);
        // The notice ends with the name of the logged-in player, in bold.
        Assert.EndsWith("<b>ada</b>!", farm.Heard(MessageKey.PopupMessage.ShowPopupNotice).Content);

        static XGameObject Friend(int id, int level) => Obj((7, id), (8, "bob"), (10, level), (40, 1));
    }

    [Fact]
    public void Sign_up_answers_are_passed_on()
    {
        using var farm = new TestFarm();
        farm.Receive(-71, 0, Obj((68, true), (92, "Sent"), (64, 60)));
        Assert.Equal((true, "Sent", 60), farm.Heard(MessageKey.Register.RegisterAccount));
        farm.Receive(-71, 2, Obj((68, false), (92, "Wait"), (64, 20)));
        Assert.Equal((false, "Wait", 20), farm.Heard(MessageKey.Register.ResendCode));
        // A refused code raises ConfirmCode alone. Only the accepted one below also raises the
        // tracking event, with the new account's id, 12.
        farm.Receive(-71, 1, Obj((68, false), (92, "Expired")));
        Assert.Equal("Register.ConfirmCode", farm.Events);
        farm.Receive(-71, 1, Obj((68, true), (92, ""), (7, 12)));
        Assert.Equal(12, farm.Heard(MessageKey.Tracking.Register));
    }

    [Fact]
    public void Referral_answers_are_passed_on()
    {
        using var farm = new TestFarm();
        // A refusal is announced twice, as a toast with the server's text and as Submitted with
        // false. The accepted code below raises Submitted alone and stores the referrer's name.
        farm.Receive(-118, 0, Obj((68, false), (5, "Unknown")));
        Assert.Equal((ToastPosition.Mid, "Unknown"), farm.Heard(MessageKey.PopupMessage.ReceiveToastInfo));
        Assert.False(farm.Heard(MessageKey.ReferralCode.Submitted));
        farm.Receive(-118, 0, Obj((68, true), (8, "cy"), (149, "CY1")));
        Assert.Equal(("ReferralCode.Submitted", "cy"), (farm.Events, farm.Data.MainPlayer.ReferredUserName));
        farm.Receive(-118, 1, Obj((111, 50L), (92, "Thanks"), (63, 2)));
        Assert.Equal((2, "Thanks", 50L), farm.Heard(MessageKey.PopupMessage.ShowPopupGiftRefCode));
        farm.Receive(-118, 2, Obj((68, true)));
        Assert.True(farm.Heard(MessageKey.ReferralCode.Claimed));
    }

    [Fact]
    public void Links_are_stored_only_under_known_names_and_from_whole_replies()
    {
        using var farm = new TestFarm();
        // Names match without regard to case, so telegram is stored. The text 3 must be turned
        // down explicitly, since enum parsing in .NET also accepts numbers, and pigeon matches no
        // known name.
        farm.Receive(-119, 0, Obj((44, Many(Named("telegram", "t"), Named("3", "x"), Named("pigeon", "x")))));
        Assert.Equal([new(GameConstants.SocialType.TELEGRAM, "t")], farm.Data.SocialData.DictUrlSocial);

        // The reply lacks a key that the handler needs. It has to throw before it stores anything,
        // so the link asked for below is still empty.
        Assert.Throws<KeyNotFoundException>(() => farm.Receive(-117, 0, Obj((169, "a"), (170, "b"))));
        Assert.Empty(farm.Data.IngameConfigData.GetIngameLinkWithType(IngameLinkType.BUY_CHAR));
    }

    [Fact]
    public void Offers_replace_the_old_ones_and_keep_one_of_a_type()
    {
        using var farm = new TestFarm();
        // Touches another offer type first, so that the single offer found at the end shows that
        // the reply replaces the collection and does not add to it.
        farm.Data.Offer.GetOfferData(OfferType.UPGRADE_VIP);
        // Both offers have type 2, so the later one wins and the dot counts 1.
        farm.Receive(-116, 0, Obj((44, Many(Offer("first"), Offer("second")))));

        Assert.Equal(("PopupMessage.ShowPopupOffer UI.ShowNotificationDot", "OFFER=1"), (farm.Events, farm.Dots));
        Assert.Equivalent(
            new { Title = "second", LinkUrl = "link", ButtonName = "button", TabName = "tab" },
            farm.Data.Offer.ListOffer.Single());

        static XGameObject Offer(string title) => Obj((63, 2), (156, title), (6, "link"), (87, "button"), (5, "tab"));
    }

    [Fact]
    public void Only_a_sound_table_from_the_server_replaces_the_packaged_texts()
    {
        using var farm = new TestFarm();
        var good = Named("Hello", """{"en":"Hi","vi":"Chào"}""");
        // An empty table must leave the packaged texts in place.
        farm.Receive(-128, 0, Obj((44, Many())));
        // Three tables must be refused as a whole: one that names Hello twice, one with broken
        // JSON, and one whose JSON is null. Each starts with a good entry, so a handler that
        // stored entries as it read them would be caught by the check for days below.
        foreach (var bad in Many(good, Named("Bye", "{"), Named("Bye", "null")))
        {
            Assert.ThrowsAny<Exception>(() => farm.Receive(-128, 0, Obj((44, Many(good, bad)))));
        }

        Assert.Equal("days", LocalizationManager.GetString(LocalizeKey.Days));

        // A sound table replaces the packaged one entirely. Hello is found in the language chosen
        // by the next message, while Days, which the server did not send, now gives the
        // missing-key text.
        farm.Receive(-128, 0, Obj((44, good)));
        farm.Receive(-25, 0, Obj((164, "vi")));
        Assert.Equal("Chào", LocalizationManager.GetString("Hello"));
        Assert.Equal("KeyNotFound: Days", LocalizationManager.GetString(LocalizeKey.Days));
    }

    private static XGameObject Named(string name, string content) => Obj((87, name), (92, content));

    /// <summary>
    /// A complete letter as it appears in a list. Keys 165 and 68 are left out because only the
    /// messages about a single letter, sub-command 3, carry them, and the tests add them there.
    /// </summary>
    private static XGameObject Letter(string id, int type, bool isRead = false) => Obj(
        (160, id), (156, "Hello"), (87, "Post"), (63, type), (92, "Text"), (161, isRead), (157, false), (147, 100L),
        (158, 200L), (111, 5L), (16, 6), (159, Obj((62, WheatID), (63, 1), (64, 3))));
}
