/*
 * Answers mailbox requests by acting on the player's letters and then sending back how they stand.
 * Requests about a tab run their action on each letter of that tab and send the tab again, while
 * requests about one letter look it up by id and send an update for it. The whole mailbox also
 * goes out once as the player enters the farm, and letters that arrive during a request are sent
 * after it.
 */
using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Rules;
using static Brenkmoor.Protocol.CommandKey;

namespace Brenkmoor.LocalServer.Handlers;

/// <summary>The mailbox. A request about one letter is answered with that letter, any other with its tab.</summary>
internal static class MailHandlers
{
    /// <summary>
    /// Stands in the list's tab number when the whole mailbox is sent as the player enters the
    /// farm.
    /// </summary>
    private const int EveryTab = 0;
    private const int Claim = 1;
    private const int Delete = 2;

    public static void AddTo(Routes routes)
    {
        AddTabRequest(MAIL_SUB.MAIL_LIST, (_, _) => { });
        AddTabRequest(MAIL_SUB.MAIL_CLAIM_ALL, MailRules.ClaimMail);
        AddTabRequest(MAIL_SUB.MAIL_DELETE_ALL, (farm, mail) => farm.DeleteMail(mail));
        AddLetterRequest(MAIL_SUB.MAIL_READ, (_, mail) => mail.IsRead = true);
        AddLetterRequest(MAIL_SUB.MAIL_CLAIM, ClaimOrDelete);
        routes.AfterGarden.Add(request => SendList(request, EveryTab, request.Farm.Mailbox()));
        routes.AfterRequest.Add(request =>
        {
            foreach (var arrival in request.Farm.Events.OfType<MailArrived>())
            {
                SendUpdate(request, arrival.Mail);
            }
        });

        // Tab gives a new list each time, so an action may delete letters from the mailbox while
        // ForEach walks. It is called again for the answer, so deleted letters are gone from it
        // and claimed ones show their new state.
        void AddTabRequest(int sub, Action<Farm, Mail> act) => routes.Add(MAIL, sub, request =>
        {
            Tab(request).ForEach(mail => act(request.Farm, mail));
            SendList(request, request.Int(DataKey.INT_TYPE), Tab(request));
        });

        void AddLetterRequest(int sub, Action<Request, Mail> act) => routes.Add(MAIL, sub, request =>
        {
            var id = request.Text(DataKey.STR_ID);
            // Only the tab named by INT_TYPE is searched, so the id of a letter in another tab is
            // answered as failed. That answer carries the two flags and no letter.
            if (Tab(request).Find(mail => mail.Id == id) is not { } mail)
            {
                request.Reply(Update(failed: true, removed: false));
                return;
            }

            act(request, mail);
            SendUpdate(request, mail);
        });
    }

    private static List<Mail> Tab(Request request)
    {
        var type = request.Enum<MailType>(DataKey.INT_TYPE);
        return request.Farm.Mailbox().FindAll(mail => mail.Data.Type == type);
    }

    private static void ClaimOrDelete(Request request, Mail mail)
    {
        // Any other value changes nothing, and the letter is still sent back as it stands.
        switch (request.Int(DataKey.INT_CLAIM_DELETE))
        {
            case Claim:
                request.Farm.ClaimMail(mail);
                break;
            case Delete:
                request.Farm.DeleteMail(mail);
                break;
        }
    }

    private static void SendList(Request request, int tab, List<Mail> letters) => request.Send(MAIL, Payload
        .Sub(MAIL_SUB.MAIL_LIST)
        .WithInt(DataKey.INT_TYPE_DATA, tab)
        .WithObjects(DataKey.LIST_OBJ, letters.Select(mail => new XGameObject().WithMail(request, mail))));

    /// <summary>
    /// Whether the letter is gone is read from the mailbox itself, so call this after the action.
    /// The mail object still supplies the letter's fields when it has just been deleted.
    /// </summary>
    private static void SendUpdate(Request request, Mail mail) => request.Send(
        MAIL, Update(failed: false, removed: !request.Farm.Mailbox().Contains(mail)).WithMail(request, mail));

    private static XGameObject Update(bool failed, bool removed) => Payload.Sub(MAIL_SUB.MAIL_UPDATE)
        .WithBool(DataKey.BOOL_IS_FAIL, failed)
        .WithBool(DataKey.BOOL_VALUE, removed);

    private static XGameObject WithMail(this XGameObject data, Request request, Mail mail) => data
        .WithText(DataKey.STR_ID, mail.Id)
        .WithInt(DataKey.INT_TYPE, (int)mail.Data.Type)
        .WithText(DataKey.STR_NAME, request.Say(Steward.Name))
        .WithText(DataKey.STR_TITLE, request.Say(Texts.Get($"Letter_{mail.Letter}_Title")))
        .WithText(
            DataKey.STR_CONTENT,
            request.Say(Texts.Get($"Letter_{mail.Letter}").With(Texts.Literal(request.Farm.State.Name), mail.Amount)))
        .WithBool(DataKey.BOOL_READ, mail.IsRead)
        .WithBool(DataKey.BOOL_CLAIM, mail.IsClaimed)
        .WithLong(DataKey.LONG_DATETIME_MS, mail.SentAt.ToUnixTimeMilliseconds())
        .WithLong(DataKey.LONG_EXPIRE, mail.ExpiresAt?.ToUnixTimeMilliseconds() ?? Forms.None)
        .WithLong(DataKey.LONG_MKVX, mail.Data.Tokens)
        .WithInt(DataKey.INT_USER_EXP, mail.Data.Exp)
        .WithObjects(DataKey.LIST_ITEM, mail.Data.Items.Select(gift => Forms.Stack(gift.Item, gift.Count)));
}
