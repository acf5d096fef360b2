/*
 * Answers a client's requests for its configuration and sends it the web shop's links and offers.
 * AddTo binds each method to a command and sub-command, and also puts SendShopLinks into BeforeMap
 * and SendOffers into AfterGarden, so those two go out without a request of their own. The
 * language is the only state changed here, and it is kept on the session. Link decides for links
 * and offers alike whether the farm sees the web shop.
 */
using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Rules;
using static Brenkmoor.Protocol.CommandKey;

namespace Brenkmoor.LocalServer.Handlers;

/// <summary>What configures a client: its language, its reminders, and its links and offers on the web.</summary>
internal static class SettingsHandlers
{
    /// <summary>
    /// The client gets the offers in this order. Each name serves three times: "Vip" gives the
    /// texts Offer_Vip and Offer_Vip_Button and the page "vip".
    /// </summary>
    private static readonly (int Type, string Name)[] Offers = [(2, "Special"), (3, "Vip"), (1, "Wallet")];

    public static void AddTo(Routes routes)
    {
        // No texts leave the client its packaged ones; with no links it says "coming soon" rather than lead nowhere.
        AddEmptyList(LANGUAGE, LANGUAGE_SUB.LANGUAGE_DATA);
        AddEmptyList(SOCIAL, SOCIAL_SUB.SOCIAL_DATA);
        routes.Add(UPDATE_SETTING, UPDATE_SETTING_SUB.UPDATE_LANGUAGE, ChangeLanguage);
        routes.Add(PUSH, PUSH_SUB.NOTICE_CONFIG, SendReminders);
        routes.Add(OFFER, OFFER_SUB.OFFER_DATA, SendOffers);
        routes.BeforeMap.Add(SendShopLinks);
        // The same method also answers a request above. It can do both because it names its
        // command in Send rather than rely on Reply.
        routes.AfterGarden.Add(SendOffers);

        void AddEmptyList(int command, int sub) =>
            routes.AddOpen(command, sub, request => request.Reply(Payload.Sub(sub).WithObjects(DataKey.LIST_OBJ)));
    }

    private static void ChangeLanguage(Request request)
    {
        var language = request.Text(DataKey.STR_CODE);
        // This has to come before the assignment: Session.Restore leaves the language alone, so a
        // bad code that was once set would stay. The code must match "en" or "vi" exactly.
        RefusedException.Unless(Session.Languages.Contains(language), Refusal.NoSuchThing);
        request.Session.Language = language;
        request.Reply(Payload.Sub(UPDATE_SETTING_SUB.UPDATE_LANGUAGE).WithText(DataKey.STR_CODE, language));
    }

    /// <summary>
    /// Title and message go out as text keys, not as texts in the session's language: a Key of "X"
    /// sends "X_Title" and "X". Seconds is sent in either case, and FromMorning only chooses
    /// between 0 and None beside it.
    /// </summary>
    private static void SendReminders(Request request) => request.Reply(Payload.Sub(PUSH_SUB.NOTICE_CONFIG).WithObjects(
        DataKey.LIST_DATA,
        Catalogue.Social.Reminders.Select(reminder => new XGameObject()
            .WithInt(DataKey.INT_ID, reminder.Id)
            .WithInt(DataKey.INT_TYPE, 0)
            .WithInt(DataKey.INT_TIME_SPECIFIC, reminder.FromMorning ? 0 : Forms.None)
            .WithInt(DataKey.INT_TIME_COUNTDOWN, reminder.Seconds)
            .WithText(DataKey.STR_TITLE, reminder.Key + "_Title")
            .WithText(DataKey.STR_MSG, reminder.Key))));

    private static void SendShopLinks(Request request) => request.Send(INGAME_LINK, Payload
        .Sub(INGAME_LINK_SUB.INGAME_LINK_DATA)
        .WithText(DataKey.STR_LINK_1, Link(request, "characters"))
        .WithText(DataKey.STR_LINK_2, Link(request, "lands"))
        .WithText(DataKey.STR_LINK_3, Link(request, "coins")));

    private static void SendOffers(Request request)
    {
        // A farm that fails either test is still sent the message, with an empty list. As offers
        // need SeesWebShop, Link gives none of them an empty address.
        var offers = request.Farm.State.SeesWebShop && request.Farm.IsPastTutorial() ? Offers : [];
        request.Send(OFFER, Payload.Sub(OFFER_SUB.OFFER_DATA).WithObjects(
            DataKey.LIST_OBJ,
            offers.Select(offer => new XGameObject()
                .WithInt(DataKey.INT_TYPE, offer.Type)
                .WithText(DataKey.STR_TITLE, request.Say(Texts.Get($"Offer_{offer.Name}")))
                .WithText(DataKey.STR_MSG, request.Say(Texts.Get($"Offer_{offer.Name}")))
                .WithText(DataKey.STR_NAME, request.Say(Texts.Get($"Offer_{offer.Name}_Button")))
                .WithText(DataKey.STR_LINK, Link(request, offer.Name.ToLowerInvariant())))));
    }

    /// <summary>An empty link hides its button.</summary>
    private static string Link(Request request, string page) =>
        request.Farm.State.SeesWebShop ? Catalogue.Social.WebShop + page : "";
}
