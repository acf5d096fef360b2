/*
 * Checks what a farm is given besides its harvests: letters, quests, referral gifts, paybacks and
 * login offers, and that each reward is paid once and only when due. A test first asks for a list,
 * then builds the claim from the entry it got back with AboutLetter or ClaimOf, and compares the
 * tokens or the whole store before and after. Expiry and the daily reset are reached by setting
 * the server's clock to times that the answers themselves carry, so no test waits for real time.
 */
using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Rules;
using Brenkmoor.LocalServer.Tests.Support;
using static Brenkmoor.LocalServer.Tests.Support.Requests;
using static Brenkmoor.Protocol.CommandKey;
using static Brenkmoor.Protocol.CommandKey.MAIL_SUB;
using static Brenkmoor.Protocol.CommandKey.QUEST_SUB;
using static Brenkmoor.Protocol.CommandKey.REFERRAL_CODE_SUB;

namespace Brenkmoor.LocalServer.Tests;

public sealed class RewardTests : IDisposable
{
    private readonly TestServer _server = new();

    private long Tokens => _server.Read(farm => farm.State.Tokens);

    public void Dispose() => _server.Dispose();

    [Fact]
    public async Task Each_claim_of_a_grand_farm_pays_what_it_shows_and_only_once()
    {
        var client = await _server.PlayerAsync(FarmKind.Grand);
        var letter = (await MailAsync(client, MailType.News))[0];
        var daily = (await QuestsAsync(client, QuestKind.Daily)).First(IsDone);
        var achievement = (await QuestsAsync(client, QuestKind.Achievement)).First(IsDone);
        var gift = (await client.AskAsync(REFERRAL_CODE, Payload.Sub(REFERRAL_CODE_REWARD))).One(REFERRAL_CODE);
        (XGameObject Shown, int Command, XGameObject Claim)[] claims =
        [
            (letter, MAIL, AboutLetter(letter, claimOrDelete: 1)),
            ((await MailAsync(client, MailType.System))[0], MAIL, Typed(MAIL_CLAIM_ALL, (int)MailType.System)),
            (daily, QUEST, ClaimOf(QuestKind.Daily, daily)),
            (achievement, QUEST, ClaimOf(QuestKind.Achievement, achievement)),
            (gift, REFERRAL_CODE, Typed(REFERRAL_CODE_REWARD_CLAIM, gift.Int(DataKey.INT_TYPE))),
            ((await client.AskAsync(PAYBACK, Payload.Sub(0))).One(PAYBACK), PAYBACK, Payload.Sub(1)),
        ];

        // Each claim is sent twice: the first has to pay the LONG_MKVX that was shown, the second
        // has to leave the store as the first left it. The claim for the whole System mailbox is
        // compared with its first letter alone, which fits because a grand farm starts with a
        // single one.
        foreach (var (shown, command, claim) in claims)
        {
            var before = Tokens;
            Assert.Equal(command, (await client.AskAsync(command, claim))[0].Cmd);
            Assert.Equal(before + shown.Long(DataKey.LONG_MKVX), Tokens);

            var stored = _server.StoredStates();
            await client.AskAsync(command, claim);
            Assert.Equal(stored, _server.StoredStates());
        }

        // The same questions that showed an amount above get no answer at all once it is claimed.
        Assert.Empty(await client.AskAsync(PAYBACK, Payload.Sub(0)));
        Assert.Empty(await client.AskAsync(REFERRAL_CODE, Payload.Sub(REFERRAL_CODE_REWARD)));
    }

    [Fact]
    public async Task Claims_of_what_is_not_due_change_nothing()
    {
        var client = await _server.PlayerAsync();
        var welcome = (await MailAsync(client, MailType.General))[0];
        var open = (await QuestsAsync(client, QuestKind.Daily))[0];
        var stored = _server.StoredStates();

        await client.AskAsync(QUEST, ClaimOf(QuestKind.Daily, open));
        await client.AskAsync(PAYBACK, Payload.Sub(PAYBACK_SUB.PAYBACK_CLAIM));
        // AboutLetter claims with 1 and deletes with 2, so both are left out of these values. The
        // quest claims vary the kind and the index in turn, beside a 1 for the other. The quote in
        // the letter id would end the text early in a query pasted together from it.
        foreach (var wild in new[] { int.MinValue, -1, 0, 7, int.MaxValue })
        {
            await client.AskAsync(QUEST, Typed(QUEST_CLAIM_REWARD, wild).WithInt(DataKey.INT_IDX, 1));
            await client.AskAsync(QUEST, Typed(QUEST_CLAIM_REWARD, 1).WithInt(DataKey.INT_IDX, wild));
            await client.AskAsync(MAIL, Typed(MAIL_CLAIM_ALL, wild));
            await client.AskAsync(MAIL, AboutLetter(welcome, wild));
            await client.AskAsync(MAIL, Typed(MAIL_READ, 1).WithText(DataKey.STR_ID, $"mail-{wild}'--"));
            await client.AskAsync(REFERRAL_CODE, Typed(REFERRAL_CODE_REWARD_CLAIM, wild));
        }

        Assert.Equal(stored, _server.StoredStates());
    }

    [Fact]
    public async Task A_letter_is_kept_until_its_gift_is_taken_or_it_expires()
    {
        var client = await _server.PlayerAsync(FarmKind.Grand);
        var welcome = Assert.Single(await MailAsync(client, MailType.General));

        await client.AskAsync(MAIL, Typed(MAIL_DELETE_ALL, (int)MailType.General));
        Assert.False(await IsDeletedAsync());
        await client.AskAsync(MAIL, AboutLetter(welcome, claimOrDelete: 1));
        Assert.True(await IsDeletedAsync());
        Assert.Empty(await MailAsync(client, MailType.General));

        var repairs = Assert.Single(await MailAsync(client, MailType.System));
        // The clock is set to the very millisecond of LONG_EXPIRE, so a claim has to be too late
        // at that moment already, not just after it.
        _server.Clock.SetUtcNow(DateTimeOffset.FromUnixTimeMilliseconds(repairs.Long(DataKey.LONG_EXPIRE)));
        var late = await client.AskAsync(MAIL, AboutLetter(repairs, claimOrDelete: 1));
        Assert.True(late.One(MAIL).Bool(DataKey.BOOL_IS_FAIL));
        Assert.Empty(await MailAsync(client, MailType.System));

        // More than a question: it asks the server to delete the letter and returns whether that
        // was done, so the call that returns true has also removed it.
        async Task<bool> IsDeletedAsync() =>
            (await client.AskAsync(MAIL, AboutLetter(welcome, claimOrDelete: 2))).One(MAIL).Bool(DataKey.BOOL_VALUE);
    }

    [Fact]
    public async Task Deeds_count_for_the_quests_that_name_them_and_only_a_finished_one_is_pushed()
    {
        var client = await _server.PlayerAsync();
        var field = _server.Read(farm => farm.Buildings.OfType<Field>().First().Id);
        // Sowing wheat twice takes quest 1 from 0 to 2 of 2, leaves the corn quest at 0 and brings
        // the quest for any crop to 2 of 3. Quest 4 has a goal of 1 but stays at 0 and locked, as
        // its Vip is 1.
        _server.Server.Visit("Marigold", farm => farm.State.DailyQuests =
        [
            new(1, Deed.SowCrop, Catalogue.Item("Wheat"), Goal: 2, 1, 10, 1),
            new(2, Deed.SowCrop, Catalogue.Item("Corn"), Goal: 2, 1, 10, 1),
            new(3, Deed.SowCrops, null, Goal: 3, 1, 10, 1),
            new(4, Deed.SowCrops, null, Goal: 1, 1, 10, 1, Vip: 1),
        ]);

        // After the first sowing no quest is finished, so nothing is pushed; the second finishes
        // quest 1, and the push then carries the whole list in order.
        Assert.Empty((await client.AskAsync(FARM_ACTION, SowWheat(field, 0))).Of(QUEST));
        var pushed = (await client.AskAsync(FARM_ACTION, SowWheat(field, 1))).One(QUEST).Objects(DataKey.LIST_INFO);

        Assert.Equal(
            [(2, QuestStatus.Done), (0, QuestStatus.Open), (2, QuestStatus.Open), (0, QuestStatus.Locked)],
            pushed.Select(quest => (quest.Int(DataKey.INT_CURRENT_VALUE), (QuestStatus)quest.Int(DataKey.INT_STATUS))));
    }

    [Theory]
    [InlineData(1.0, true)]
    [InlineData(2.0, false)]
    public async Task A_daily_quest_done_before_midnight_is_paid_once_for_a_claim_that_comes_a_moment_late(
        double secondsLate, bool isPaid)
    {
        var client = await _server.PlayerAsync(FarmKind.Grand);
        var today = (await client.AskAsync(QUEST, Typed(QUEST_GET_LIST_INFO, 1))).One(QUEST);
        var done = today.Objects(DataKey.LIST_INFO).First(IsDone);
        var reset = DateTimeOffset.FromUnixTimeMilliseconds(today.Long(DataKey.LONG_DATETIME_MS));
        // The tokens are read half a second into the new day, so the farm has been looked at since
        // the reset when the claim arrives. A claim at 1 second is still paid, one at 2 seconds is
        // not, and the repeat adds nothing in either case.
        _server.Clock.SetUtcNow(reset.AddSeconds(0.5));
        var before = Tokens;

        _server.Clock.SetUtcNow(reset.AddSeconds(secondsLate));
        await client.AskAsync(QUEST, ClaimOf(QuestKind.Daily, done));
        await client.AskAsync(QUEST, ClaimOf(QuestKind.Daily, done));

        Assert.Equal(before + (isPaid ? done.Long(DataKey.LONG_MKVX) : 0), Tokens);
    }

    [Fact]
    public async Task Midnight_renews_the_daily_quests_under_the_same_ids_and_leaves_the_achievements()
    {
        var client = await _server.PlayerAsync(FarmKind.Grand);
        var achievements = await QuestsAsync(client, QuestKind.Achievement);
        var today = (await client.AskAsync(QUEST, Typed(QUEST_GET_LIST_INFO, 1))).One(QUEST);
        var reset = DateTimeOffset.FromUnixTimeMilliseconds(today.Long(DataKey.LONG_DATETIME_MS));
        // The fifteen hours pin the start of the test clock to nine in the morning of the day that
        // ends at this reset.
        Assert.Equal(TimeSpan.FromHours(15), reset - _server.Clock.GetUtcNow());

        _server.Clock.SetUtcNow(reset);

        var tomorrow = await QuestsAsync(client, QuestKind.Daily);
        // Ids carry over from day to day, so an id by itself does not tell which day's quest is
        // meant; the progress going back to 0 shows that these are new.
        Assert.Equal(Values(today.Objects(DataKey.LIST_INFO), DataKey.INT_IDX), Values(tomorrow, DataKey.INT_IDX));
        Assert.All(Values(tomorrow, DataKey.INT_CURRENT_VALUE), progress => Assert.Equal(0, progress));
        Assert.Equal(
            Values(achievements, DataKey.INT_CURRENT_VALUE),
            Values(await QuestsAsync(client, QuestKind.Achievement), DataKey.INT_CURRENT_VALUE));

        static IEnumerable<int> Values(IEnumerable<XGameObject> quests, uint key) =>
            quests.Select(quest => quest.Int(key));
    }

    [Fact]
    public async Task A_code_brings_gifts_for_only_a_few_friends_a_day()
    {
        _server.Server.AddAccount("Hazel", TestServer.Password, FarmKind.New);
        var code = _server.Read(farm => farm.State.ReferralCode, "Hazel");
        var friends = new List<WireClient>();
        // The bound is inclusive to get one friend more than the day allows; that last one has to
        // be refused.
        for (var i = 0; i <= GiftRules.MostReferralsADay; i++)
        {
            friends.Add(await _server.PlayerAsync(name: $"Friend{i}"));
        }

        var verdicts = new List<string>();
        foreach (var friend in friends)
        {
            verdicts.Add((await SubmitAsync(friend)).Text(DataKey.STR_MSG));
            _server.Wait(60 * 60);
        }

        Assert.Equal([.. Enumerable.Repeat("", GiftRules.MostReferralsADay),
            "That code has brought as many friends as it may today. Try it again tomorrow."], verdicts);
        Assert.Equal(GiftRules.MostReferralsADay, _server.Read(farm => farm.State.ReferralGifts.Count, "Hazel"));
        // The first code was sent MostReferralsADay + 1 hours before this wait. With a limit of 3,
        // for instance, 4 + 21 = 25 hours have passed when the last friend tries again.
        _server.Wait(21 * 60 * 60);
        Assert.True((await SubmitAsync(friends[^1])).Bool(DataKey.BOOL_VALUE));

        // Picks the answer by its sub as well, because an accepted code also brings a
        // REFERRAL_CODE_REWARD under the same command.
        async Task<XGameObject> SubmitAsync(WireClient friend) => (await friend.AskAsync(REFERRAL_CODE,
            Payload.Sub(REFERRAL_CODE_SUBMIT).WithText(DataKey.STR_REFERRAL_CODE, code))).One(REFERRAL_CODE, REFERRAL_CODE_SUBMIT);
    }

    [Fact]
    public async Task A_friend_s_code_counts_once_and_leaves_a_gift_for_each_of_the_two()
    {
        _server.Server.AddAccount("Hazel", TestServer.Password, FarmKind.New);
        var client = await _server.PlayerAsync();
        var code = _server.Read(farm => farm.State.ReferralCode, "Hazel");
        // An empty text, one that is no code and the player's own code are refused alike, without
        // a trace in the store.
        await AssertRefusedAsync("", "' OR 1=1 --", _server.Read(farm => farm.State.ReferralCode));

        // Blanks around the code and small letters have to be accepted, as a code typed by hand
        // may have both.
        var answers = await SubmitAsync($" {code.ToLowerInvariant()} ");

        Assert.Equal("Hazel", answers.One(REFERRAL_CODE, REFERRAL_CODE_SUBMIT).Text(DataKey.STR_USER_NAME));
        Assert.Contains("Hazel", answers.One(REFERRAL_CODE, REFERRAL_CODE_REWARD).Text(DataKey.STR_CONTENT));
        await AssertRefusedAsync(code);

        var hazel = await _server.ConnectAsync();
        await hazel.LogInAsync("Hazel");
        Assert.Empty(await hazel.AskAsync(REFERRAL_CODE, Payload.Sub(REFERRAL_CODE_REWARD)));
        // Hazel's gift is held back until her tutorial is done; setting the step on the farm saves
        // playing it through.
        _server.Server.Visit("Hazel", farm => farm.State.TutorialStep = ProgressRules.LastTutorialStep);
        var gift = (await hazel.AskAsync(REFERRAL_CODE, Payload.Sub(REFERRAL_CODE_REWARD))).One(REFERRAL_CODE);
        Assert.Equal(Catalogue.Social.ReferrerTokens, gift.Long(DataKey.LONG_MKVX));

        Task<Answers> SubmitAsync(string typed) => client.AskAsync(
            REFERRAL_CODE, Payload.Sub(REFERRAL_CODE_SUBMIT).WithText(DataKey.STR_REFERRAL_CODE, typed));

        // A refused code is answered with a false BOOL_VALUE under its own command. One copy of
        // the store, taken before the first code, covers the whole series.
        async Task AssertRefusedAsync(params string[] codes)
        {
            var stored = _server.StoredStates();
            foreach (var typed in codes)
            {
                Assert.False((await SubmitAsync(typed)).One(REFERRAL_CODE).Bool(DataKey.BOOL_VALUE));
            }

            Assert.Equal(stored, _server.StoredStates());
        }
    }

    [Theory]
    [InlineData(FarmKind.Starter, 0)]
    [InlineData(FarmKind.Grand, 3)]
    public async Task Only_a_grand_farm_is_greeted_with_offers(FarmKind kind, int offers)
    {
        _server.Server.AddAccount("Marigold", TestServer.Password, kind);

        var answers = await (await _server.ConnectAsync()).LogInAsync("Marigold");

        // Both messages come with the login even when there is nothing to offer; the list and the
        // link are then empty.
        Assert.Equal(offers, answers.One(OFFER).Objects(DataKey.LIST_OBJ).Count);
        Assert.Equal(offers > 0, answers.One(INGAME_LINK).Text(DataKey.STR_LINK_1).Length > 0);
    }

    [Fact]
    public async Task Letters_and_quests_follow_a_change_of_language()
    {
        var client = await _server.PlayerAsync();

        var answers = await client.AskAsync(UPDATE_SETTING, Payload.Sub(0).WithText(DataKey.STR_CODE, "vi"));

        Assert.Equal("vi", answers.One(UPDATE_SETTING).Text(DataKey.STR_CODE));
        // Only the setting has changed, so letters and quests have to follow it without a new
        // login. The quest check counts on the third daily quest being about wheat.
        Assert.StartsWith("Marigold thân", (await MailAsync(client, MailType.General))[0].Text(DataKey.STR_CONTENT));
        Assert.Contains("lúa mì", (await QuestsAsync(client, QuestKind.Daily))[2].Text(DataKey.STR_CONTENT));
    }

    private static XGameObject Typed(int sub, int type) => Payload.Sub(sub).WithInt(DataKey.INT_TYPE, type);

    /// <summary>
    /// The letter's own type and id are sent back, so it has to come from an earlier MailAsync; a
    /// claimOrDelete of 1 takes the gift and 2 deletes the letter.
    /// </summary>
    private static XGameObject AboutLetter(XGameObject letter, int claimOrDelete) =>
        Typed(MAIL_CLAIM, letter.Int(DataKey.INT_TYPE))
            .WithText(DataKey.STR_ID, letter.Text(DataKey.STR_ID))
            .WithInt(DataKey.INT_CLAIM_DELETE, claimOrDelete);

    private static XGameObject ClaimOf(QuestKind kind, XGameObject quest) =>
        Typed(QUEST_CLAIM_REWARD, (int)kind).WithInt(DataKey.INT_IDX, quest.Int(DataKey.INT_IDX));

    private static bool IsDone(XGameObject quest) => quest.Int(DataKey.INT_STATUS) == (int)QuestStatus.Done;

    private static async Task<IReadOnlyList<XGameObject>> MailAsync(WireClient client, MailType type) =>
        (await client.AskAsync(MAIL, Typed(MAIL_LIST, (int)type))).One(MAIL).Objects(DataKey.LIST_OBJ);

    private static async Task<IReadOnlyList<XGameObject>> QuestsAsync(WireClient client, QuestKind kind) =>
        (await client.AskAsync(QUEST, Typed(QUEST_GET_LIST_INFO, (int)kind))).One(QUEST).Objects(DataKey.LIST_INFO);
}
