/*
 * Checks the list from which the player picks a character for a building: who is offered, what a
 * card shows, and which taps and server replies have an effect. The constructor puts the picker
 * and its list panel on a canvas and shows it a field where character 1 is the current farmer.
 * Tests then change the owned characters, open the list, tap widgets through `Tap`, and read the
 * cards, the requests sent or the links opened.
 */
using Brenkmoor.Client.Characters;
using Brenkmoor.Client.Tests.Handlers;
using Brenkmoor.Engine.UI;
using static Brenkmoor.Client.State.PeopleData;

namespace Brenkmoor.Client.Tests.Characters;

public sealed class PickerTests : IDisposable
{
    private const int Field = TestFarm.FieldID;

    private readonly TestFarm _farm = new();
    private readonly PeopleListItemUI _picker = new();

    public PickerTests()
    {
        // The bundles and the manager come before the picker, whose cards take their portraits
        // from the manager. Without `StartListening` the picker would not hear the assignment
        // replies that a later test sends.
        Game.UsePackagedBundles();
        Game.Add(new PeopleManager());
        Game.Add(new Canvas(0, _picker.At(Anchor.TopLeft), _picker.ListPanel.Along(Anchor.Bottom)));
        Game.Step();
        _picker.StartListening();
        _picker.UpdateCurrentPeople(1, Field, 1, PeopleJob.FARMER);
        Game.HandToRunner();
    }

    private TestGame Game => _farm.Game;

    /// <summary>
    /// Sorted by screen position, so tests compare the order that the player sees. The cards are
    /// looked up on every access and so are up to date after the list is shown again.
    /// </summary>
    private List<BrenkanCharacterUI> Cards =>
        [.. _picker.ListPanel.FindAll<BrenkanCharacterUI>().OrderBy(card => card.ScreenPosition.X)];

    public void Dispose() => _farm.Dispose();

    [Fact]
    public void The_list_offers_those_who_are_free_for_the_job_with_the_rarest_first()
    {
        var busy = Hands.Bought(5);
        busy.IsWorked = true;
        Hands.Own(
            Hands.Starting(1), Hands.Bought(9), Hands.Bought(3, PeopleJob.MINER), Hands.Bought(4, PeopleJob.ALL), busy,
            Hands.Bought(6, rarity: PeopleRarity.EPIC), Hands.Starting(2));

        Tap(_picker.ChooseBrenkanButton);

        // Number 1 is missing as the current worker, 3 as a miner and 5 as busy, while 4 fits any
        // job. The epic 6 leads and the starting hand 2 comes last.
        Assert.Equal([6, 9, 4, 2], Cards.Select(card => card.PeopleCode));
        Assert.Equal((Cards[0], 6), (_picker.FirstPeople, _picker.FirstPeopleItemCode));
        Assert.Equal(1, _picker.GetCurrentPeopleCode());
    }

    [Theory]
    [InlineData("https://example.com/hire", 1)]
    [InlineData("file:///etc/passwd", 0)]
    public void The_buy_card_comes_first_and_opens_only_a_web_page(string link, int opened)
    {
        _farm.Data.IngameConfigData.SetIngameLink(IngameLinkType.BUY_CHAR, link);
        Hands.Own(Hands.Starting(2));
        _picker.ShowList();

        Tap(_picker.ListPanel.FindAll<BuyNewBrenkanCharacterUI>().Single());

        Assert.Equal(opened, Game.Platform.OpenedLinks.Count);
        // The buy card is not a person, so the first person is still number 2.
        Assert.Equal(2, _picker.FirstPeopleItemCode);
    }

    [Fact]
    public void A_second_choice_within_half_a_second_is_not_sent()
    {
        Hands.Own(Hands.Starting(2), Hands.Starting(3));
        _picker.ShowList();
        // Drops the requests made so far, so that the asserts below count those of the taps alone.
        _farm.TakeRequests();

        // Both cards are tapped with no time between them, so one request goes out. After half a
        // second the second card is accepted.
        Cards.ForEach(Tap);
        Assert.Single(_farm.TakeRequests());

        Game.Run(0.5);
        Tap(Cards[1]);
        Assert.Single(_farm.TakeRequests());
    }

    [Fact]
    public void Only_the_reply_for_the_shown_building_counts_and_it_never_opens_the_list()
    {
        Hands.Own(Hands.Starting(1), Hands.Starting(2, PeopleJob.ALL), Hands.Starting(3));
        _picker.ShowList();

        // A reply for the neighbouring field changes nothing and leaves the list open.
        Assign(Field + 1, 3);
        Assert.Equal((1, true), (_picker.GetCurrentPeopleCode(), _picker.ListPanel.Active));

        Assign(Field, 2);
        // The repeated reply finds the list closed and must not open it again.
        Assign(Field, 2);
        Assert.Equal((2, false), (_picker.GetCurrentPeopleCode(), _picker.ListPanel.Active));

        _picker.ShowList();
        // Number 2 is now the current one and drops out, while 1 is offered again.
        Assert.Equal([1, 3], Cards.Select(card => card.PeopleCode));

        static void Assign(int field, long code) => MessageSystem.TriggerEvent(
            MessageKey.PlayerController.AssignTask,
            new AssignTaskData { LandID = 1, FieldID = field, PeopleCode = code, DefaultJob = PeopleJob.ALL });
    }

    [Theory]
    [InlineData(5, "2", "- 3")]
    [InlineData(5, "some", "- 5")]
    [InlineData(2, "3", "- 0")]
    [InlineData(0, "2", null)]
    public void A_card_shows_the_energy_that_its_character_would_spend(int cost, string saved, string? shown)
    {
        var miner = Hands.Bought(2, PeopleJob.MINER);
        miner.DictEffect[PeopleEffect.DECR_ENERGY] = saved;
        Hands.Own(miner);

        // The saving is taken off the cost: 5 less 2 shows 3. Text that is no number saves
        // nothing, a saving above the cost stops at 0, and a cost of 0 shows no label. The tool
        // tip repeats the saving as it was given.
        _picker.UpdateCurrentPeopleHaveEnergy(1, TestFarm.MineID, 0, PeopleJob.MINER, cost);
        _picker.ShowList();

        Assert.Equal(shown, Cards[0].FindAll<Label>().SingleOrDefault(label => label.Text.StartsWith('-'))?.Text);
        Assert.Equal($"Uses {saved} less energy.", Cards[0].FindAll<IToolTip>().Single().GetContent());
    }

    [Fact]
    public void A_card_shows_the_last_portrait_that_it_was_given_and_hands_it_back()
    {
        Hands.Own(Hands.Starting(2), Hands.Starting(3));
        var card = Game.Add(new Canvas()).Add(new BrenkanCharacterUI());
        var portrait = PeopleManager.Instance.GetPeopleUIByCode(3);

        // Both updates happen before a step, so the first portrait must not be left behind on the
        // card.
        card.UpdateData(_farm.Data.PeopleDataMgr[2]);
        card.UpdateData(_farm.Data.PeopleDataMgr[3]);
        Game.Step();
        Assert.Same(portrait, Assert.Single(card.FindAll<CharacterEquipmentManagerUI>()));
        Assert.Empty(card.FindAll<Spin>());

        card.Destroy();
        // The portrait belongs to the manager and has to survive the card that showed it.
        Assert.True(portrait.IsAlive());
    }

    private void Tap(Widget widget) => Game.Tap(widget.ScreenRect.Center);
}
