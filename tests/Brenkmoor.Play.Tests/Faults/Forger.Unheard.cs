/*
 * Supplies complete sample messages, each a payload with its command, for the forger to work from.
 * The list is built once, when the type's static fields are initialised, with Calendar and Friend
 * making the payloads that are larger or needed more than once.
 */
using Brenkmoor.Protocol;
using com.game.qv.protogen;
using static Brenkmoor.Protocol.CommandKey;

namespace Brenkmoor.Play.Tests.Faults;

// What our server never says, and another may: each with the keys that its handler reads, for the forger to spoil.
internal sealed partial class Forger
{
    /// <summary>
    /// The space at the end keeps the sentences apart when the text is repeated.
    /// </summary>
    private const string Fair = "The fair comes to town, with stalls, music and a prize for the finest crop. ";

    /// <summary>
    /// The calendar appears twice: once with an ordinary number of events, and once with a list as
    /// long as PayloadLimits.LongestList.
    /// </summary>
    private static readonly XGameMessage[] Unheard =
    [
        Calendar(eventsOnTheBusiestDay: 2),
        Calendar(eventsOnTheBusiestDay: PayloadLimits.LongestList),
        new XGameObject().WithText(DataKey.STR_VERSION, "9.9.9").WithText(DataKey.STR_LINK, "https://example.com/get")
            .WithText(DataKey.STR_MSG, "A new version is out.").ToMessage(CHECK_VERSION),
        Friend(Payload.Sub(FRIEND_SUB.FRIEND_ADD), userID: 2).ToMessage(FRIEND),
        Payload.Sub(FRIEND_SUB.FRIEND_DEL).WithInt(DataKey.INT_USER_ID, 2).ToMessage(FRIEND),
        Payload.Sub(FRIEND_SUB.FRIEND_LIST)
            .WithObjects(DataKey.LIST_OBJ, Friend(new(), userID: 2), Friend(new(), userID: 3))
            .ToMessage(FRIEND),
        Payload.Sub(FRIEND_SUB.FRIEND_GIFT).WithInt(DataKey.INT_USER_ID, 2).WithInt(DataKey.INT_IDX, 0)
            .WithInt(DataKey.INT_NUMBER, 1).ToMessage(FRIEND),
        new XGameObject().WithInt(DataKey.INT_ID, 4).WithText(DataKey.STR_MSG, "Name your farm")
            .WithInt(DataKey.INT_IDX, 20).ToMessage(OPEN_DLG),
        new XGameObject().WithInt(DataKey.INT_ID, 5).WithText(DataKey.STR_MSG, "Sell the lot?")
            .ToMessage(OPEN_YES_NO_DLG),
        Payload.Sub(LOAD_USER_SUB.LOAD_USER_ADD).ToMessage(LOAD_USER),
        Payload.Sub(CHECK_SUB.CHECK_OPEN_UNDERGROUND).ToMessage(CHECK),
        Payload.Sub(USE_RUMO_SUB.USE_RUMO_CXG).WithInt(DataKey.INT_IDX, 1).ToMessage(USE_RUMO),
    ];

    /// <summary>
    /// Only the 12th, which is also the date in the message itself, gets the requested number of
    /// events. The other days get the remainder of their date divided by three: none on the 15th,
    /// one on the 13th, two on the 14th. Event types run from 0 to 3 and start again.
    /// </summary>
    private static XGameMessage Calendar(int eventsOnTheBusiestDay)
    {
        var days = Enumerable.Range(1, 31).Select(date => new XGameObject()
            .WithInt(DataKey.INT_DATE, date).WithInt(DataKey.INT_DAY, date % 7)
            .WithObjects(DataKey.LIST_EVENT, Enumerable.Range(0, date == 12 ? eventsOnTheBusiestDay : date % 3)
                .Select(i => new XGameObject().WithInt(DataKey.INT_TYPE, i % 4).WithInt(DataKey.INT_IDX, i)
                    .WithText(DataKey.STR_EVENT_DES, string.Concat(Enumerable.Repeat(Fair, 5)))
                    .WithText(DataKey.STR_EVENT_NAME, "Fair"))));
        return new XGameObject().WithInt(DataKey.INT_DATE, 12).WithInt(DataKey.INT_SEASON, 1)
            .WithObjects(DataKey.LIST_OBJ, days).ToMessage(CALENDAR);
    }

    /// <summary>
    /// Adds a friend's details to the data it is given, so the same keys serve both a message that
    /// already has its subcommand and a bare entry in a list.
    /// </summary>
    private static XGameObject Friend(XGameObject data, int userID) => data.WithInt(DataKey.INT_USER_ID, userID)
        .WithText(DataKey.STR_USER_NAME, "Marta").WithInt(DataKey.INT_USER_LEVEL, 7)
        .WithInt(DataKey.INT_ONLINE_STATUS, 1);
}
