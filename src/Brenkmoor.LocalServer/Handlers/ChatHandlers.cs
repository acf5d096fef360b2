/*
 * Passes chat lines between logged-in sessions, in channels or in private, and speaks for the
 * steward, who greets players and answers private lines with tips. Unfit checks a player's line,
 * Echo returns it to its writer with any objection, and a line without one goes on to its
 * listeners through Tell. Both end in Send, which adds the fields that differ between writer and
 * listener. With the Dev option on, channel 0 also takes console commands.
 */
using System.Globalization;
using System.Text;
using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Rules;
using static Brenkmoor.Protocol.CommandKey;

namespace Brenkmoor.LocalServer.Handlers;

/// <summary>Chat between connected players. Everyone is in all three channels, and no line is kept.</summary>
internal static class ChatHandlers
{
    private const int Channels = 3;
    private const int ConsoleChannel = 0;
    private const int LongestLine = 200;

    public static void AddTo(Routes routes)
    {
        routes.Add(CHAT, CHAT_SUB.CHAT_LIST_CHANNEL, ListChannels);
        routes.Add(CHAT, CHAT_SUB.CHAT, SayInChannel);
        routes.Add(CHAT, CHAT_SUB.CHAT_PRIVATE, SayPrivately);
        // Listeners run before the commit, once for each farm the request opened, so the greeting
        // is sent only if the end of the tutorial is stored.
        routes.AfterRequest.Add(request =>
        {
            if (request.Farm.Events.OfType<TutorialFinished>().Any())
            {
                Greet(request);
            }
        });
    }

    private static void ListChannels(Request request)
    {
        // Channel ids run from 0 to 2, and each needs a text named after it, such as
        // Chat_Channel_2. A higher count needs further texts.
        request.Reply(Payload.Sub(CHAT_SUB.CHAT_LIST_CHANNEL).WithObjects(
            DataKey.LIST_OBJ,
            Enumerable.Range(0, Channels).Select(channel => new XGameObject()
                .WithInt(DataKey.INT_ID, channel)
                .WithText(DataKey.STR_FAM_NAME, request.Say(Texts.Get($"Chat_Channel_{channel}")))
                .WithBool(DataKey.BOOL_VALUE, false))));

        // Not at login: the client forgets every line when it gets the list.
        Greet(request);
    }

    private static void SayInChannel(Request request)
    {
        var (channel, text) = (request.Int(DataKey.INT_ID), request.Text(DataKey.STR_CONTENT));
        // A command that ran is neither echoed nor passed on. A line that is no command goes on as
        // ordinary chat, and a command with unfit numbers throws, which refuses the whole request.
        if (channel == ConsoleChannel && request.Exchange.Options.Dev && ConsoleCommands.TryRun(request, text))
        {
            return;
        }

        var writer = request.Session.Login!;
        // The channel is checked first, so a line to channel 3 is answered with the missing
        // channel even if its text is unfit as well.
        var objection = channel is >= 0 and < Channels ? Unfit(text) : Texts.Get("Chat_No_Channel");
        Echo(request, Line(), objection);
        foreach (var session in request.Exchange.LoggedIn.Where(other => objection is null && other.Login != writer))
        {
            Tell(new Request(request.Exchange, session), Line());
        }

        // Builds a new object for each recipient, because Send goes on to add fields that differ
        // between them.
        XGameObject Line() =>
            ChatHandlers.Line(CHAT_SUB.CHAT, writer.Id, writer.Name, text).WithInt(DataKey.INT_ID, channel);
    }

    private static void SayPrivately(Request request)
    {
        var (to, text) = (request.Int(DataKey.INT_USER_ID), request.Text(DataKey.STR_CONTENT));
        var writer = request.Session.Login!;
        // Writing to oneself finds no listener and so ends in an objection, even though the writer
        // is logged in.
        var listener = request.Exchange.LoggedIn.FirstOrDefault(other => other.Login!.Id == to && to != writer.Id);
        // The steward has no session and is let through by id. For others who aren't found, an id
        // below 3 is answered as a missing channel and a higher one as a player who is offline.
        var objection = listener is not null || to == Steward.UserId
            ? Unfit(text)
            : Texts.Get(to < Channels ? "Chat_No_Channel" : "Chat_Offline");
        // The writer's copy carries the addressee's id beside the writer's own name, while the
        // listener's copy below carries the writer's id.
        Echo(request, Line(CHAT_SUB.CHAT_PRIVATE, to, writer.Name, text), objection);
        if (objection is not null)
        {
            return;
        }

        // Without an objection, a missing listener can only mean that the line was for the
        // steward.
        if (listener is null)
        {
            TellFromSteward(request, Steward.NextTip(request.Farm));
        }
        else
        {
            Tell(new Request(request.Exchange, listener), Line(CHAT_SUB.CHAT_PRIVATE, writer.Id, writer.Name, text));
        }
    }

    /// <summary>
    /// Returns null for a fit line, or else the objection of the first test that fails. Length
    /// counts UTF-16 units: 200 pass, but 101 emoji of two units each make 202 and don't. U+2028
    /// and U+2029 are named because IsControl doesn't cover them. A single space passes every test
    /// but the last.
    /// </summary>
    private static Text? Unfit(string text) =>
        text.Length is 0 or > LongestLine ? Texts.Get("Chat_Unfit_Line").With(LongestLine)
        : text.Any(character => char.IsControl(character) || character is '\u2028' or '\u2029')
            ? Texts.Get("Chat_Not_One_Line")
        : text.Any(character => character is (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069'))
            ? Texts.Get("Chat_Direction")
        : !text.EnumerateRunes().Any(IsVisible) ? Texts.Get("Chat_Nothing_To_See")
        : null;

    /// <summary>Spaces, marks that only join or shape their neighbours, and blank letters are not.</summary>
    private static bool IsVisible(Rune rune) => !Rune.IsWhiteSpace(rune)
        && Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Format or UnicodeCategory.NonSpacingMark
            or UnicodeCategory.EnclosingMark or UnicodeCategory.Control)
        && rune.Value is not (0x115F or 0x1160 or 0x3164 or 0xFFA0);

    private static void Greet(Request request)
    {
        if (Steward.Greeting(request.Farm) is { } greeting)
        {
            TellFromSteward(request, greeting);
        }
    }

    /// <summary>
    /// The steward's lines skip Unfit and are worded through the listener's request, name included.
    /// </summary>
    private static void TellFromSteward(Request request, Text text) =>
        Tell(request, Line(CHAT_SUB.CHAT_PRIVATE, Steward.UserId, request.Say(Steward.Name), request.Say(text)));

    private static XGameObject Line(int sub, int userId, string name, string text) => Payload.Sub(sub)
        .WithInt(DataKey.INT_USER_ID, userId)
        .WithText(DataKey.STR_USER_NAME, name)
        .WithText(DataKey.STR_CONTENT, text);

    /// <summary>A client shows the player's own line only when it comes back.</summary>
    private static void Echo(Request writer, XGameObject line, Text? objection) =>
        Send(writer, line, isOwn: true, objection);

    private static void Tell(Request listener, XGameObject line) => Send(listener, line, isOwn: false, null);

    /// <summary>
    /// The type is 0 for the writer's own line and 1 for someone else's. BOOL_VALUE is true exactly
    /// when there is no objection, and the message is then empty.
    /// </summary>
    private static void Send(Request to, XGameObject line, bool isOwn, Text? objection) => to.Send(CHAT, line
        .WithInt(DataKey.INT_TYPE, isOwn ? 0 : 1)
        .WithBool(DataKey.BOOL_VALUE, objection is null)
        .WithText(DataKey.STR_MSG, objection is null ? "" : to.Say(objection)));
}
