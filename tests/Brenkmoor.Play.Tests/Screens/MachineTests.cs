/*
 * Plays the production machine's popups as a player would and checks what the screen and the
 * server say afterwards. A test signs in its own player, usually with a `prepare` step that shapes
 * the farm before the client shows it, then opens the machine, taps, and waits for game time to
 * pass. Results are read back through `Slots` and `Queue`, which sort the belt's widgets by their
 * place on screen, or through `OnServer`, which looks at the farm itself. The other helpers at the
 * end find the bakery, put a finished loaf on its shelf and look for a sprite.
 */
using Brenkmoor.Client.Characters;
using Brenkmoor.Client.Screens.Production;
using Brenkmoor.Client.World;
using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Rules;
using Farm = Brenkmoor.LocalServer.Rules.Farm;

namespace Brenkmoor.Play.Tests.Screens;

public sealed class MachineTests
{
    /// <summary>
    /// The `ItemID` that an empty slot reports. Tests compare a whole queue at once, nearest the
    /// machine first, so `[Bread, Free]` means one job and one open slot.
    /// </summary>
    private const int Free = -1;

    private static readonly int Bread = Catalogue.Item("Bread").Id;

    [Fact]
    public void Two_queued_recipes_are_made_in_turn_and_go_into_storage()
    {
        // Any bread in the starting stock is removed so that the count of two at the end can come
        // only from the two loaves collected here.
        using var player = Player.SignedIn(prepare: farm => farm.State.Stock.Remove(Catalogue.Item("Bread")));
        player.OpenMachine();
        player.Make("Bread");
        var pot = Slots(player)[0];
        Assert.Contains(player.All<ItemIcon>(pot), icon => icon.CodeName == "Wheat");
        // Measured on this very widget before the second job is added. The widget is kept, not
        // looked up again, because `Slots` sorts by position and index 0 may be another slot
        // later.
        var waitingAt = player.PointOf(pot).X;
        player.Make("Bread");
        player.WaitFor("00m 05sec");
        Assert.True(player.PointOf(pot).X < waitingAt - 100);
        Assert.Equal([Bread, Bread], Queue(player));

        // The third order meets two taken slots and must be refused. Had it slipped in, the queue
        // would read `[Bread, Bread]` after the first loaf is done, not `[Bread, Free]`.
        player.Make("Bread");
        player.Sees("The queue is full.");
        player.WaitUntil(() => player.FinishedGoods.Count == 1);
        // `Queue` reads the slots from left to right as they stand on screen, so the belt gets
        // time to settle before it is compared.
        player.Wait(3);
        Assert.Equal([Bread, Free], Queue(player));
        player.Sees("Ready! Tap to collect");
        player.Picture("machine");

        player.WaitUntil(() => player.FinishedGoods.Count == 2);
        // The later shelf is emptied first. Collecting index 0 first would leave a single loaf,
        // and index 1 would then be out of range.
        player.Tap(player.FinishedGoods[1]);
        player.Tap(player.FinishedGoods[0]);
        Assert.Empty(player.FinishedGoods);
        Assert.Equal([Free, Free], Queue(player));
        player.DoesNotSee("sec");
        player.OnServer(farm => Assert.Equal(2, farm.Count(Catalogue.Item("Bread"))));
    }

    [Fact]
    public void A_recipe_looks_usable_exactly_while_a_tap_on_it_makes_it()
    {
        using var player = Player.SignedIn(prepare: farm => farm.State.Stock.Remove(Catalogue.Item("Bread")));
        player.OpenMachine();
        var bread = player.Recipe("Bread");
        // `Grey` belongs to the widget around the "Make" label, not to the label itself, hence the
        // step up to the parent. 1 is the greyed look and 0 the usable one.
        var face = (Widget)player.Find<Label>(label => label.PlainText == "Make", bread).Parent!;
        player.Make("Bread");

        // A press while it rests is dropped, however long it is held.
        Assert.Equal((true, 1f), (bread.IsResting, face.Grey));
        // The press begins during the rest and lasts as long as the wait further down that sees
        // the rest end, so it would catch a recipe that accepts a held press once it wakes.
        player.Hold(face, seconds: 1.2);
        Assert.Equal([Bread, Free], Queue(player));

        player.Make("Bread");
        player.Wait(1.2);
        Assert.Equal([Bread, Bread], Queue(player));
        // The rest is over but the face stays grey, because both slots are taken. Grey therefore
        // has two causes, and it clears only when a slot is free and the recipe is no longer
        // resting.
        Assert.Equal((false, 1f), (bread.IsResting, face.Grey));
        player.WaitUntil(() => Queue(player)[1] == Free && !bread.IsResting);
        Assert.Equal(0, face.Grey);
    }

    [Fact]
    public void Holding_an_ingredient_of_a_recipe_names_it_and_makes_nothing()
    {
        using var player = Player.SignedIn();
        player.OpenMachine();
        var bread = player.Recipe("Bread");
        // A resting recipe drops presses anyway, so without this wait an empty queue at the end
        // would prove nothing about holding the ingredient.
        player.WaitUntil(() => !bread.IsResting);

        // The tip is checked in `meanwhile`, that is, while the press is still down.
        player.Hold(
            player.Find<ItemIcon>(icon => icon.CodeName == "Wheat", bread),
            meanwhile: () => player.Sees("Wheat", player.Find<ToolTipUi>()));

        player.Wait(1.5);
        Assert.Equal([Free, Free], Queue(player));
    }

    [Fact]
    public void A_collect_in_the_middle_of_a_jump_leaves_the_queue_as_the_server_has_it()
    {
        using var player = Player.SignedIn(prepare: PutLoafOnShelf);
        player.OpenMachine();
        player.Make("Bread");
        player.Make("Bread");
        // These two waits find the moment when the first job ends: the timer is seen at its last
        // second, then its text disappears. The tap that follows has to land in that short gap.
        player.WaitFor("00m 01sec");
        player.WaitUntil(() => !player.CanSee("sec"));

        player.Tap(player.FinishedGoods[0]);
        player.Wait(0.6);

        // One loaf was on the shelf from the start, one has just been finished and one was
        // collected, which leaves one on the shelf and the second job in the first slot.
        Assert.Equal([Bread, Free], Queue(player));
        Assert.Single(player.FinishedGoods);
        // Only the start of the timer is matched, so any remaining time under ten seconds will do.
        player.Sees("00m 0");
    }

    [Fact]
    public void Slots_are_bought_until_none_is_left_and_the_machine_is_upgraded()
    {
        // The tokens pay for three slots and one upgrade, 25 + 50 + 90 + 60 = 225, and leave 135.
        // That is less than the 150 asked for the next upgrade, which is why its price must show
        // in the shortage colour.
        using var player = Player.SignedIn(prepare: farm =>
            (farm.State.Tokens, farm.State.Stock[Catalogue.Item("wood_trunk")]) = (360, 2));
        player.OpenMachine();
        // `slots` is the expected count after the purchase. The machine starts with two, and each
        // price is looked for inside the buying slot so that the same digits elsewhere cannot be
        // tapped.
        foreach (var (price, slots) in new[] { ("25", 3), ("50", 4), ("90", 5) })
        {
            player.Tap(price, within: player.Find<ExpandQueueSlotItemUI>());
            Assert.Equal(slots, Slots(player).Count);
        }

        player.DoesNotSee("Add slot");
        player.Tap("Upgrade");
        var upgrade = player.Find<PopupUpgradeMachine>();
        player.Sees("-10% time", upgrade);
        player.Picture("machine-upgrade");
        player.Tap<TextButton>(upgrade);
        player.Sees("Level 2", upgrade);
        player.Sees("+15% exp", upgrade);
        Assert.Equal(Theme.Shortage, player.Find<Label>(label => label.PlainText.Trim() == "150", upgrade).Color);

        player.PressKey(Key.Escape);
        player.Label("Level 2", player.Find<PopupMachine>());
        Assert.Equal(360 - 25 - 50 - 90 - 60, player.Data.MainPlayer.mKVX);

        // A closed popup hears no more replies.
        var machine = player.Find<PopupMachine>().GetMachineData();
        // Level 9 appears nowhere else in this test, so finding it would mean that the closed
        // popup had redrawn itself. Its labels may be inactive by now, hence `includeInactive`.
        machine.UpgradeData!.CurrentLevel = 9;
        MessageSystem.TriggerEvent(MessageKey.Machine.ResponseUpgradeMachine, machine);
        Assert.DoesNotContain(upgrade.FindAll<Label>(includeInactive: true), label => label.Text == "Level 9");
    }

    [Fact]
    public void The_next_slot_and_the_upgrade_are_priced_against_what_the_last_slot_left()
    {
        // 60 tokens would pay for the upgrade, but the first slot costs 25 and leaves 35. Both the
        // next slot at 50 and the upgrade must then look out of reach, which fails if either still
        // uses the old balance.
        using var player = Player.SignedIn(prepare: farm =>
            (farm.State.Tokens, farm.State.Stock[Catalogue.Item("wood_trunk")]) = (60, 2));
        var popup = player.OpenMachine();

        player.Tap("Add slot");

        Assert.Equal(Theme.Shortage, ((Label)player.Label("50", popup)).Color);
        player.Tap("Upgrade");
        Assert.Equal(1, player.Find<TextButton>(within: player.Find<PopupUpgradeMachine>()).Grey);
    }

    [Fact]
    public void What_cannot_be_done_is_explained_and_the_machine_stays_usable()
    {
        using var player = Player.SignedIn(prepare: farm =>
        {
            PutLoafOnShelf(farm);
            (farm.State.Tokens, farm.State.Stock[Catalogue.Item("Egg")]) = (0, 1);
            // Wheat fills whatever room is left, so this must come after the egg has been set.
            // Storage is then exactly full and the loaf on the shelf cannot be collected.
            farm.State.Stock[Catalogue.Item("Wheat")] += farm.Capacity - farm.Stored;
        });
        player.OpenMachine();

        player.Tap(player.FinishedGoods[0]);
        player.Sees(player.Text(LocalizeKey.Error_Storage_Full_Slot));
        player.Make("Bagel");
        player.Sees(player.Text(LocalizeKey.Error_Not_Enough_Resource));
        player.Make("Cookies");
        player.Sees("That unlocks at level 3.");
        player.Tap("Add slot");
        player.Sees("You don't have enough tokens.");
        // The same sentence is expected again for the upgrade. Unless the first message has gone,
        // the second check could pass on the old one.
        player.WaitUntil(() => !player.CanSee("enough tokens"));
        player.Tap("Upgrade");
        player.Tap<TextButton>(player.Find<PopupUpgradeMachine>());
        player.Sees("You don't have enough tokens.");
        player.Tap<CloseButton>(player.Find<PopupUpgradeMachine>());
        Assert.Equal([Free, Free], Queue(player));

        // Bread is made from wheat, so starting a job takes some out of the full storage. That
        // makes room for the loaf that was refused at the beginning.
        player.Make("Bread");
        player.Tap(player.FinishedGoods[0]);
        Assert.Equal([Bread, Free], Queue(player));
        Assert.Empty(player.FinishedGoods);
    }

    [Fact]
    public void A_job_waits_until_a_cook_is_chosen()
    {
        // A worker of 0 means that nobody is assigned, so the job can be queued but its timer must
        // not start.
        using var player = Player.SignedIn(prepare: farm => Bakery(farm).Worker = 0);
        var popup = player.OpenMachine();
        player.Make("Bread");
        player.Wait(2.5);
        player.Sees("A cook is needed");
        player.DoesNotSee("sec");
        player.Picture("machine-without-cook");
        player.Tap(popup.BtnBack);
        player.Sees("Work is paused until a cook takes over.");

        player.OpenMachine();
        player.Tap(popup.CurrentBrenkan);
        player.Picture("machine-cooks");
        player.Tap(popup.FirstPeople!);
        player.DoesNotSee("A cook is needed");
        player.Sees("00m 0");
        player.WaitUntil(() => popup.FirstFinishSlot.CodeName == "Bread");
    }

    [Fact]
    public void A_cook_shows_the_bonuses_to_time_and_experience_and_marks_the_extra_shelves()
    {
        using var player = Player.SignedIn();
        // `Single` also demands that the farm has exactly one cook. The effects are written into
        // the client's own data before the popup opens, since it is the opening that shows them.
        var cook = player.Data.PeopleDataMgr.Values.Single(hand => hand.Job == PeopleData.PeopleJob.COOKER);
        var effects = cook.DictEffect;
        effects[PeopleData.PeopleEffect.INCR_EXP] = effects[PeopleData.PeopleEffect.DECR_TIME] = "15%";
        effects[PeopleData.PeopleEffect.BONUS_FINISH_SLOT] = "1";

        var popup = player.OpenMachine();

        // Icons inside the list of people are left out, so only the machine's own two are counted,
        // for experience and time. The third effect shows up as a marked shelf instead, the last
        // of four.
        Assert.Equal(2, player.All<BonusEffectUI>(popup).Count(icon => icon.FindAbove<PeopleListItemUI>() is null));
        Assert.Equal(
            [false, false, false, true],
            player.All<MachineFinishSlotUI>().Select(cell => Shows(player, "ui/machine/cell_bonus", cell)));
    }

    [Fact]
    public void Replies_for_another_machine_leave_the_open_popups_alone()
    {
        // The level, tokens and trunks let the bakery's requests succeed later. The second machine
        // starts at the top level, one above the number of upgrades, so it has nothing left to
        // buy.
        using var player = Player.SignedIn(prepare: farm =>
        {
            (farm.State.Level, farm.State.Tokens) = (3, 1000);
            farm.State.Stock[Catalogue.Item("wood_trunk")] = 2;
            farm.State.Lands[0].Buildings.Add(new Machine
            {
                Id = farm.NewId(),
                Type = BuildingType.Milk,
                Anchor = new(9, 0),
                Level = 1 + Catalogue.Balance.Machines.Upgrades.Count,
            });
        });
        // The bakery's data is kept after its popup closes, because its land and field ids are
        // needed to send requests while the dairy is on screen.
        var bakery = player.OpenMachine().GetMachineData();
        player.PressKey(Key.Escape);
        var popup = player.OpenMachine(AreaData.Type.TYPE_MACHINE_MILK);
        player.Picture("dairy");
        player.Tap("Upgrade");
        player.Sees("Fully upgraded");
        player.Picture("machine-upgrade-top");
        var upgrade = player.Find<PopupUpgradeMachine>();
        string[] before = [.. player.TextsIn(popup), .. player.TextsIn(upgrade)];

        // As if the answers to what was asked at the bakery had been slow.
        var goods = bakery.MachineQueueDatas[0].ProductData.PartType;
        // The requests go out directly, past the popups, so their answers arrive while another
        // machine's windows are open.
        NetworkSender.RequestAddMachineItem(bakery.LandID, bakery.FieldID, Bread, goods);
        NetworkSender.RequestNewWorkingSlot(bakery.LandID, bakery.FieldID);
        NetworkSender.RequestUpgradeMachine(bakery.LandID, bakery.FieldID);
        NetworkSender.RequestMachineData(bakery.LandID, bakery.FieldID);
        player.Settle();
        Assert.Equal([Free, Free], Queue(player));
        player.Wait(10);

        // This shows that the requests really took effect at the bakery: level 2, a third slot and
        // one finished loaf after ten seconds. Without it, unchanged texts at the dairy could
        // simply mean that nothing had happened.
        player.OnServer(farm =>
            Assert.Equal((2, 3, 1), (Bakery(farm).Level, Bakery(farm).JobSlots, Bakery(farm).Finished.Count)));
        Assert.Equal<string>(before, [.. player.TextsIn(popup), .. player.TextsIn(upgrade)]);
        Assert.Empty(player.FinishedGoods);
    }

    [Fact]
    public void Every_machine_of_the_grand_farm_opens_with_its_own_title_and_contents()
    {
        using var player = Player.SignedIn(FarmKind.Grand);
        var machines = player.Buildings<BaseMachineBuilding>();
        // Both sides must agree on the number of kinds, so a kind in the catalogue that the grand
        // farm lacks is noticed here and not silently skipped by the loop.
        Assert.Equal(Catalogue.Machines.Count, machines.DistinctBy(machine => machine.AreaType).Count());

        foreach (var machine in machines)
        {
            var kind = Catalogue.Machines.Single(each => (AreaData.Type)each.Type == machine.AreaType);
            player.Visit(machine);
            var popup = player.Find<PopupMachine>();

            Assert.True(machine.IsAt(popup.GetMachineData().LandID, popup.GetMachineData().FieldID));
            Assert.Equal(player.Text(kind.NameKey), player.Find<Dialog>(within: popup).Title.PlainText);
            // Cells are sorted by their place on screen, so this checks the order the player sees
            // and not the order in which the widgets were created.
            Assert.Equal(
                kind.Recipes.Take(5).Select(recipe => recipe.Product.CodeName),
                player.All<MachineItemUI>().OrderBy(cell => cell.ScreenRect.X).Take(5)
                    .Select(cell => cell.Data!.ProductData.CodeName));
            Assert.Equal(kind.Recipes[0].Product.CodeName, popup.FirstFinishSlot.CodeName);
            // The machine types drawn with the robot frame; the others must have the food frame. A
            // new kind with a robot frame has to be added to this list.
            var isRobot = (int)kind.Type is 16 or 17 or 23 or 36 or 37 or 38 or 39 or 40 or 43 or 44 or 45 or 46 or 47;
            Assert.True(Shows(player, isRobot ? "ui/machine/frame_robot" : "ui/machine/frame_food", popup));
            player.PressKey(Key.Escape);
        }
    }

    private static Machine Bakery(Farm farm) =>
        farm.Buildings.OfType<Machine>().First(machine => machine.Type == BuildingType.Bakery);

    /// <summary>
    /// The loaf goes straight into `Finished`, due at the farm's present time, so it is ready to
    /// collect without passing through the queue.
    /// </summary>
    private static void PutLoafOnShelf(Farm farm)
    {
        var loaf = Work.On(Catalogue.Item("Bread"));
        loaf.DueAt = farm.Now;
        Bakery(farm).Finished.Add(loaf);
    }

    private static bool Shows(Player player, string sprite, Node within) =>
        player.All<Image>(within).Any(image => image.Sprite == player.Game.Game.Content.Sprite(sprite));

    /// <summary>The slots on the belt, beginning at the machine.</summary>
    private static List<QueueSlotItemUI> Slots(Player player) =>
        [.. player.All<QueueSlotItemUI>().OrderBy(slot => slot.ScreenRect.X)];

    private static List<int> Queue(Player player) => Slots(player).ConvertAll(slot => slot.ItemID);
}
