/*
 * Sends requests to a local game server through a wire client and checks the answers, their order
 * and what ends up in the store. A test gets a connected client from TestServer, may prepare the
 * farm directly with Visit or move time on, then asks with AskAsync and picks messages out of the
 * answers. Pushes that come without a request are gathered with DrainAsync. Refusals are proved by
 * comparing StoredStates from before and after, which AssertRefusedAsync bundles for those
 * answered with a toast.
 */
using System.Net.WebSockets;
using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Handlers;
using Brenkmoor.LocalServer.Rules;
using Brenkmoor.LocalServer.Tests.Support;
using static Brenkmoor.LocalServer.Tests.Support.Requests;
using static Brenkmoor.Protocol.CommandKey;

namespace Brenkmoor.LocalServer.Tests;

public sealed class RequestTests : IDisposable
{
    private static readonly Item Wheat = Catalogue.Item("Wheat");

    /// <summary>
    /// Reflection collects the public int fields of CommandKey, so a command added there joins the
    /// malformed and random requests by itself. The nested sub classes are types, not fields, and
    /// stay out.
    /// </summary>
    private static readonly int[] Commands =
        [.. typeof(CommandKey).GetFields().Select(field => field.GetValue(null)).OfType<int>().Except([PING])];

    /// <summary>
    /// xUnit creates the class anew for each test, so each starts with a server of its own.
    /// </summary>
    private readonly TestServer _server = new();

    private int Field => _server.Read(farm => farm.Buildings.OfType<Field>().First().Id);

    public void Dispose() => _server.Dispose();

    [Fact]
    public async Task A_harvest_is_answered_before_its_side_effects_are_pushed_and_pays_once()
    {
        var client = await _server.PlayerAsync();
        var before = _server.Read(farm => farm.Count(Wheat));
        Assert.True(IsFarmerBusy(await client.AskAsync(FARM_ACTION, SowWheat(Field, 4))));
        _server.Wait(Wheat.Seconds);
        // The farmer is set free by the passing of time, not by a request, so the news comes as a
        // push that DrainAsync has to pick up.
        Assert.False(IsFarmerBusy(await client.DrainAsync()));

        var answers = await client.AskAsync(FARM_ACTION, At(FARM_ACTION_SUB.THU_HOACH, Field, 4));

        Assert.Equal(FARM_ACTION, answers[0].Cmd);
        Assert.DoesNotContain(answers, message => message.Cmd == PEOPLE);
        var count = answers.One(PLAYER_POCKET, PLAYER_POCKET_SUB.POCKET_UPDATE).Int(DataKey.INT_NUMBER);
        // Sowing took one wheat from the stock and the harvest adds the yield: with 10 before and
        // a yield of 2, the count is 10 - 1 + 2 = 11.
        Assert.Equal(before - 1 + Wheat.Yield, count);
        Assert.False(answers.One(PLAYER_POCKET, PLAYER_POCKET_SUB.POCKET_DATA).Bool(DataKey.BOOL_VALUE));
        answers.One(UPDATE_POINT, UPDATE_POINT_SUB.UPDATE_EXP);
        Assert.Equal(Wheat.Yield, answers.One(TRACKING_CHANGES, 0).Int(DataKey.INT_VALUE));
        await AssertRefusedAsync(client, FARM_ACTION, At(FARM_ACTION_SUB.THU_HOACH, Field, 4));

        static bool IsFarmerBusy(Answers answers) =>
            answers.One(PEOPLE).Objects(DataKey.LIST_OBJ)[0].Bool(DataKey.BOOL_BLOCK);
    }

    [Fact]
    public async Task A_roster_that_is_asked_for_again_says_who_is_busy_now()
    {
        var client = await _server.PlayerAsync();
        var ask = Payload.Sub(PEOPLE_SUB.PEOPLE_DATA).WithInt(DataKey.INT_TYPE, 0);
        var first = (await client.AskAsync(PEOPLE, ask)).One(PEOPLE);
        Assert.Equal(first, (await client.AskAsync(PEOPLE, ask)).One(PEOPLE));
        Assert.False(IsFarmerBusy(first));

        await client.AskAsync(FARM_ACTION, SowWheat(Field, 4));
        Assert.True(IsFarmerBusy((await client.AskAsync(PEOPLE, ask)).One(PEOPLE)));
        _server.Wait(Wheat.Seconds);
        await client.DrainAsync();
        Assert.False(IsFarmerBusy((await client.AskAsync(PEOPLE, ask)).One(PEOPLE)));

        static bool IsFarmerBusy(XGameObject roster) => roster.Objects(DataKey.LIST_OBJ)[0].Bool(DataKey.BOOL_BLOCK);
    }

    [Fact]
    public async Task A_delivery_sent_twice_pays_once_even_if_the_next_order_could_be_filled()
    {
        var client = await _server.PlayerAsync();
        // With 25 of each item the farm can make, the order that follows the delivered one could
        // be filled as well. The request names only the board and position 0, so a repeat judged
        // by position alone would pay again.
        _server.Server.Visit("Marigold", farm =>
            farm.Grant(Gift, items: Catalogue.Items.Where(farm.CanMake).Select(item => new ItemStack(item, 25))));
        var delivery = At(ORDER_SUB.ORDER_FINISH_ORDER, _server.Read(farm => farm.OrderBoard().Id));

        (await client.AskAsync(ORDER, delivery)).One(ORDER);

        await AssertRefusedAsync(client, ORDER, delivery);
    }

    [Fact]
    public async Task A_purchase_is_answered_before_its_level_up_and_a_refused_one_costs_nothing()
    {
        var client = await _server.PlayerAsync();
        // The grant completes the current level, then the experience is set one short of the next
        // threshold, 99 if that were 100, so that a single purchase is enough to level up.
        _server.Server.Visit("Marigold", farm =>
        {
            farm.Grant(Gift, tokens: 1000, exp: farm.Level.Exp - farm.State.Exp);
            farm.State.Exp = farm.Level.Exp - 1;
        });
        await client.DrainAsync();
        var before = _server.StoredStates();

        // This refusal comes as a BUILDING answer with a false BOOL_VALUE, not as a toast, so
        // AssertRefusedAsync does not fit it.
        var refused = await client.AskAsync(BUILDING, BuyChickenPen(column: 9, row: 3));
        Assert.False(refused.One(BUILDING).Bool(DataKey.BOOL_VALUE));
        Assert.Equal(before, _server.StoredStates());

        var answers = await client.AskAsync(BUILDING, BuyChickenPen(column: 12, row: 1));
        Assert.Equal([BUILDING, UPDATE_DATA], answers.Take(2).Select(message => message.Cmd));
        // The cells run row by row from the anchor: after columns 12 to 14 of row 1 the fourth is
        // (12, 2), so the pen is three columns wide.
        var cells = answers[0].Data.Objects(DataKey.LIST_COORDINATE).Take(4)
            .Select(cell => (cell.Int(DataKey.INT_X), cell.Int(DataKey.INT_Y)));
        Assert.Equal([(12, 1), (13, 1), (14, 1), (12, 2)], cells);
        answers.One(UPDATE_POINT, UPDATE_POINT_SUB.UPDATE_POINT_LEVEL_UP);

        // The news of what the level brings waits until the celebration is over.
        Assert.DoesNotContain(answers, message => message.Cmd == POPUP_MESSAGE);
        _server.Clock.Advance(TimeSpan.FromSeconds(10));
        (await client.AskAsync(LEVEL, Payload.Sub(LEVEL_SUB.LEVEL_INFO))).One(POPUP_MESSAGE);

        static XGameObject BuyChickenPen(int column, int row) => Payload.Sub(BUILDING_SUB.BUILDING_ADD)
            .WithInt(DataKey.INT_TYPE, (int)BuildingType.ChickenPen)
            .WithInt(DataKey.INT_LAND_ID, 1)
            .WithInt(DataKey.INT_X, column)
            .WithInt(DataKey.INT_Y, row);
    }

    [Fact]
    public async Task A_request_that_fails_halfway_leaves_the_next_one_the_farm_as_stored()
    {
        await _server.PlayerAsync();
        var tokens = _server.Read(farm => farm.State.Tokens);

        // The tokens are changed in memory before the exception, so the read below shows 100 too
        // many if that farm object is used again. Visit also has to let the exception through.
        Assert.Throws<InvalidOperationException>(() => _server.Server.Visit("Marigold", farm =>
        {
            farm.State.Tokens += 100;
            throw new InvalidOperationException("A rule broke.");
        }));

        Assert.Equal(tokens, _server.Read(farm => farm.State.Tokens));
    }

    [Fact]
    public async Task A_farm_changed_behind_the_server_s_back_is_read_again()
    {
        await _server.PlayerAsync();
        var tokens = _server.Read(farm => farm.State.Tokens);

        // The value is written straight into the stored JSON, past a server that has already read
        // this farm, so an answer from memory alone would give the old number.
        _server.Query($"UPDATE account SET state = json_set(state, '$.Tokens', {tokens + 7})");

        Assert.Equal(tokens + 7, _server.Read(farm => farm.State.Tokens));
    }

    [Fact]
    public async Task A_refusal_speaks_the_player_s_language()
    {
        _server.Server.AddAccount("Marigold", TestServer.Password, FarmKind.Starter);
        var client = await _server.ConnectAsync();
        await client.LogInAsync("Marigold", language: "vi");

        var toast = (await client.AskAsync(FARM_ACTION, SowWheat(Field, -1))).One(SHOW_TOAST);

        Assert.Equal(Texts.Get("Refusal_FieldFull").Vi, toast.Text(DataKey.STR_MSG));
    }

    [Fact]
    public async Task Requests_before_login_and_for_another_player_s_farm_change_nothing()
    {
        _server.Server.AddAccount("Neighbour", TestServer.Password, FarmKind.Grand);
        var client = await _server.PlayerAsync();
        var (land, site) = _server.Read(
            farm => (farm.State.Lands[1].Id, farm.State.Lands[1].Buildings[0].Id), "Neighbour");
        var farmer = _server.Read(farm => farm.State.Characters[0].Code, "Neighbour");
        var before = _server.StoredStates();

        // A connection without a login gets no answer at all, while a logged-in player who names a
        // neighbour's land or farmer gets a toast.
        Assert.Empty(await (await _server.ConnectAsync()).AskAsync(FARM_ACTION, SowWheat(Field, 0)));
        await AssertRefusedAsync(client, RESOURCE, Payload.Sub(RESOURCE_SUB.RESOURCE_GET_PRODUCT)
            .WithInt(DataKey.INT_LAND_ID, land)
            .WithInt(DataKey.INT_FIELD_ID, site));
        await AssertRefusedAsync(
            client, PEOPLE, At(PEOPLE_SUB.PEOPLE_ADD, Field).WithLong(DataKey.LONG_ITEM_CODE, farmer));

        Assert.Equal(before, _server.StoredStates());
    }

    [Fact]
    public async Task Malformed_requests_are_dropped_and_an_oversized_one_ends_only_its_own_connection()
    {
        var client = await _server.PlayerAsync();
        var whole = WireClient.Frame(FARM_ACTION, SowWheat(Field, 0));
        var before = _server.StoredStates();
        // One frame lacks its first byte; another is cut at both ends and given a new prefix, so
        // that its body is damaged behind a fitting length. The last is whole but lacks the
        // INT_TREE_ID that SowWheat would add.
        byte[][] frames =
        [
            [], [0], [3, 0xff, 0xff, 0xff], whole[1..], Framing.Prefix(whole.AsSpan(1..^2)),
            .. Commands.Select(command => WireClient.Frame(command, new XGameObject())),
            WireClient.Frame(FARM_ACTION, At(FARM_ACTION_SUB.GIEO_HAT, Field)),
        ];

        foreach (var frame in frames)
        {
            Assert.Empty(await client.AskAsync(frame));
        }

        // The text of 100,000 characters makes the server end the connection, which the client
        // sees as a WebSocketException. The login on a new connection shows that the server still
        // runs.
        var huge = SowWheat(Field, 0).WithText(DataKey.STR_MSG, new string('x', 100_000));
        await Assert.ThrowsAsync<WebSocketException>(() => client.AskAsync(FARM_ACTION, huge));
        Assert.Equal(before, _server.StoredStates());
        (await (await _server.ConnectAsync()).LogInAsync("Marigold")).One(GET_GARDEN_DATA);
    }

    [Fact]
    public async Task Whatever_is_asked_the_server_has_no_fault_and_what_it_refuses_changes_nothing()
    {
        var client = await _server.PlayerAsync();
        var ids = _server.Read(farm => farm.Buildings.OfType<Workplace>().Append(farm.OrderBoard())
            .Select(building => building.Id).ToArray());
        var hands = _server.Read(farm => farm.State.Characters.Select(hand => (long)hand.Code).ToArray());
        // Repeats act as weights: 0 and 1 are each drawn 3 times in 17 and int.MaxValue once, so
        // plausible small numbers come up more often than extremes.
        int[] wild = [int.MinValue, -1, 0, 0, 0, 1, 1, 1, 2, 2, 3, 5, 9, 11, 47, 999, int.MaxValue];
        uint[] wildKeys =
        [
            DataKey.INT_IDX, DataKey.INT_ID, DataKey.INT_TYPE, DataKey.INT_TREE_ID, DataKey.INT_X, DataKey.INT_Y,
            DataKey.INT_DES_LAND_ID, DataKey.INT_VALUE, DataKey.INT_USER_ID, DataKey.INT_CLAIM_DELETE,
        ];
        var routes = new Routes();
        // Only pairs with a route are kept, so no request is spent on one that nothing handles. A
        // sub of 28 or more would need a wider range here.
        var subjects = Commands.SelectMany(command => Enumerable.Range(0, 28).Select(sub => (command, sub)))
            .Where(subject => routes.Find(Payload.Sub(subject.sub).ToMessage(subject.command)) is not null)
            .ToArray();
        var random = new Random(1);

        foreach (var (command, sub) in random.GetItems(subjects, 1000))
        {
            var payload = Payload.Sub(sub)
                .WithInt(DataKey.INT_LAND_ID, 1)
                .WithInt(DataKey.INT_FIELD_ID, ids[random.Next(ids.Length)])
                .WithLong(DataKey.LONG_ITEM_CODE, hands[random.Next(hands.Length)])
                .WithBool(DataKey.BOOL_VALUE, false);
            payload.MapInt.Add(wildKeys.Zip(random.GetItems(wild, wildKeys.Length)).ToDictionary());
            var before = _server.StoredStates();

            var isRefused = (await client.AskAsync(command, payload)).Of(SHOW_TOAST).Any();

            Assert.True(!isRefused || before == _server.StoredStates(), $"{command} {payload} was refused, yet stored");
            // Time moves on so that work can finish, and the pushes this causes are emptied out
            // before the next request is judged.
            _server.Wait(1);
            await client.DrainAsync();
        }

        var state = _server.Read(farm => farm.State);
        // Used-up items have to leave the stock: an entry with a count of 0 fails just like a
        // negative one.
        Assert.True(state.Tokens >= 0 && state.Energy >= 0 && state.Stock.Values.All(count => count > 0));
    }

    [Fact]
    public async Task A_land_that_still_waits_for_a_login_is_announced_again_with_the_next_level()
    {
        var client = await _server.PlayerAsync();
        // Each grant gives exactly what the current level still lacks, so levels come one at a
        // time. The client does not log in again meanwhile, so a land from an earlier level is
        // still waiting.
        while (_server.Read(farm => farm.State.Level) < 5)
        {
            _server.Server.Visit("Marigold", farm => farm.Grant(Gift, exp: farm.Level.Exp - farm.State.Exp));
        }

        _server.Wait(10);
        var answers = await client.AskAsync(LEVEL, Payload.Sub(LEVEL_SUB.LEVEL_INFO));

        // Guards the premise: if level 5 brought a land of its own, the message below would prove
        // nothing about an earlier one.
        Assert.Null(Catalogue.Level(5).Land);
        Assert.Contains("new land", answers.One(POPUP_MESSAGE).Text(DataKey.STR_MSG));
    }

    [Fact]
    public async Task The_traffic_counts_tell_when_nothing_is_in_flight()
    {
        var client = await _server.ConnectAsync();

        var answers = await client.AskAsync(DOWNLOAD_DATA_INFO, Payload.Sub(DOWNLOAD_DATA_INFO_SUB.GET_VERSION));
        await client.AskAsync([0xff]);

        Assert.Equal(7, answers.One(DOWNLOAD_DATA_INFO).Ints(DataKey.LIST_INT).Count);
        // The counts are exact, so a change in what ConnectAsync or AskAsync exchange with the
        // server shifts them.
        Assert.Equal(new Traffic(Handled: 4, Sent: 3, UserName: null), Assert.Single(_server.Server.Connections));
    }

    private async Task AssertRefusedAsync(WireClient client, int command, XGameObject payload)
    {
        // The toast has to be the sole message, so a refusal that also pushes something fails
        // here.
        var before = _server.StoredStates();
        Assert.Equal(SHOW_TOAST, Assert.Single(await client.AskAsync(command, payload)).Cmd);
        Assert.Equal(before, _server.StoredStates());
    }
}
