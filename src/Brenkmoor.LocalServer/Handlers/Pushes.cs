/*
 * Turns the events that a request left on the farm into messages for its client. SendChanges sends
 * the new state first, as items, assets and characters, and then a tracking message for each
 * single change. SendPeople and SendEnergy can also be called on their own. Sending needs the
 * farm's events to be still in place, so it must come before they are cleared.
 */
using Brenkmoor.LocalServer.Rules;
using static Brenkmoor.Protocol.CommandKey;

namespace Brenkmoor.LocalServer.Handlers;

/// <summary>Tells a client the side effects of a request, after its answer, from the events of the farm.</summary>
internal static class Pushes
{
    /// <summary>The command and sub-command of the roster.</summary>
    public static readonly (int Command, int? Sub) RosterSubject =
        Session.SubjectOf(Payload.Sub(PEOPLE_SUB.PEOPLE_DATA).ToMessage(PEOPLE));

    public static void SendChanges(Request request)
    {
        // A client that is not logged in, or does not see the farm yet, is told nothing.
        if (request.Session.Login is not { SeesFarm: true })
        {
            return;
        }

        var farm = request.Farm;
        // Each list is used twice: once without repeats for the state, once in full for tracking.
        // An item that changed twice is sent once by StorageHandlers but gives two tracking
        // messages.
        var items = farm.Events.OfType<ItemChanged>().ToList();
        var assets = farm.Events.OfType<AssetChanged>().ToList();
        StorageHandlers.SendChanged(request, [.. items.Select(change => change.Item).Distinct()]);
        foreach (var asset in assets.Select(change => change.Asset).Distinct().Order())
        {
            SendAsset(request, asset);
        }

        // No event is looked for here; the roster is compared on each call, and the queue is told
        // to send it only if it changed.
        SendPeople(request);
        items.ForEach(change => request.Send(TRACKING_CHANGES, Tracking(change)));
        assets.ForEach(change => request.Send(TRACKING_CHANGES, Tracking(change, farm.State)));
    }

    /// <summary>Sends the characters if anyone's post or busy mark is not as the client last heard.</summary>
    public static void SendPeople(Request request)
    {
        // Checked again because this method can be called without going through SendChanges.
        if (request.Session.Login is { SeesFarm: true } login)
        {
            request.Exchange.Queue(
                request.Session, PeopleHandlers.RosterMessage(login, request.Farm), RosterSubject, onlyIfChanged: true);
        }
    }

    /// <summary>
    /// A null NextEnergyAt is sent as 0. INT_NUMBER is the count of refills and INT_VALUE its
    /// limit, so each message puts the count back to 0.
    /// </summary>
    public static void SendEnergy(Request request)
    {
        var (state, most) = (request.Farm.State, request.Farm.Level.MaxEnergy);

        // The client refills by itself until its count of refills reaches a limit, which here it never needs to.
        request.Send(UPDATE_POINT, Payload.Sub(UPDATE_POINT_SUB.UPDATE_ENERGY)
            .WithInt(DataKey.INT_USER_ENERGY, state.Energy)
            .WithInt(DataKey.INT_USER_MAX_ENERGY, most)
            .WithLong(DataKey.LONG_NEXT_TIME_RESTORE_ENERGY, state.NextEnergyAt?.ToUnixTimeMilliseconds() ?? 0)
            .WithLong(DataKey.LONG_USER_ENERGY_TIME_WILL_REFILL, Farm.EnergyIntervalMs)
            .WithInt(DataKey.INT_NUMBER, 0)
            .WithInt(DataKey.INT_VALUE, most));
    }

    /// <summary>
    /// Sends the present total rather than the change, so one message covers several changes of an
    /// asset. An asset without a case sends nothing.
    /// </summary>
    private static void SendAsset(Request request, Asset asset)
    {
        switch (asset)
        {
            case Asset.Tokens:
                request.Send(UPDATE_POINT, Payload.Sub(UPDATE_POINT_SUB.UPDATE_RUMO)
                    .WithLong(DataKey.LONG_USER_RUMO, request.Farm.State.Tokens));
                break;
            case Asset.Exp:
                LevelHandlers.SendExp(request);
                break;
            case Asset.Energy:
                SendEnergy(request);
                break;
        }
    }

    /// <summary>
    /// The place goes in STR_CONTENT and the purpose in STR_MSG, the other way round from the asset
    /// message below.
    /// </summary>
    private static XGameObject Tracking(ItemChanged change) => Payload.Sub(TRACKING_CHANGES_SUB.TRACKING_ITEM_CHANGES)
        .WithText(DataKey.STR_TYPE, change.Item.Kind.ToString())
        .WithText(DataKey.STR_NAME, change.Item.CodeName)
        .WithText(DataKey.STR_CONTENT, change.Cause.Place)
        .WithText(DataKey.STR_MSG, change.Cause.Purpose)
        .WithInt(DataKey.INT_CURRENT_VALUE, change.Before)
        .WithInt(DataKey.INT_VALUE, change.Change);

    /// <summary>
    /// Amounts too large for an int are held at its limit, so 3,000,000,000 goes out as
    /// 2,147,483,647 instead of wrapping to a negative number. Tokens, Exp and level are those at
    /// the time of sending, so two changes in one request report the same ones.
    /// </summary>
    private static XGameObject Tracking(AssetChanged change, PlayerState state) =>
        Payload.Sub(TRACKING_CHANGES_SUB.TRACKING_ASSET_CHANGES)
            .WithText(DataKey.STR_TYPE, change.Asset.ToString())
            .WithText(DataKey.STR_CONTENT, change.Cause.Purpose)
            .WithText(DataKey.STR_MSG, change.Cause.Place)
            .WithText(DataKey.INT_ITEM_ID, "")
            .WithInt(DataKey.INT_TYPE, int.CreateSaturating(change.Before))
            .WithInt(DataKey.INT_VALUE, int.CreateSaturating(change.Change))
            .WithInt(DataKey.INT_NUMBER, int.CreateSaturating(state.Tokens))
            .WithInt(DataKey.INT_USER_EXP, state.Exp)
            .WithInt(DataKey.INT_LEVEL, state.Level);
}
