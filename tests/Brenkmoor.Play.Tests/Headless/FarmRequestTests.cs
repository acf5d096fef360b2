/*
 * Sends the client's requests through a HeadlessPlayer to a local server, and asserts on the
 * client state that the handlers have updated by then. Do sends and runs frames until the traffic
 * has settled; Ask does the same and returns the payload of an event that must come. Many state
 * objects are updated in place, so a test notes a number before a request and compares it with the
 * same object afterwards. The tutorial test runs its helpers in a fixed order, as they share one
 * player whose level, bag and land carry over. The other tests start from a ready-made farm.
 */
using Brenkmoor.Client.Net;
using Brenkmoor.Client.State;
using Brenkmoor.LocalServer.Rules;
using Zorvi.Framework;
using static Brenkmoor.Client.Net.NetworkSender;
using static Brenkmoor.Client.State.AreaData.Type;
using static Brenkmoor.Client.State.MessageKey;
using static Brenkmoor.Client.State.PeopleData.PeopleJob;

namespace Brenkmoor.Play.Tests.Headless;

/// <summary>The client's own requests, handlers and countdowns against the local server's farm.</summary>
public sealed class FarmRequestTests
{
    [Fact]
    public void A_stranger_signs_up_and_does_all_that_the_tutorial_asks()
    {
        using var player = new HeadlessPlayer();
        SignUp(player);
        // Ask fails the test unless the event is raised, so this shows both that the wrong
        // password is refused and that the refusal carries a text.
        Assert.NotEmpty(player.Ask(Login.Fail, () => player.LogIn("another password")));
        player.LogIn();
        var me = player.Data.MainPlayer;
        var gender = player.Ask(People.ChooseDefaultPeople, () => RequestChooseDefaultCharacter(CharGender.female));
        // The land flag must still be false here, so that its turning true can be put down to
        // completing step 2.
        Assert.Equal((CharGender.female, false), (gender, player.Data.Garden.IsLandUpdated));
        Complete(2);
        Assert.True(player.Data.Garden.IsLandUpdated);
        Complete(3);

        SowAndHarvest(player);
        Complete(4);

        var order = player.Ask(Orders.ReceiveData, RequestListOrders).Datas[0];
        // Noted before the delivery, because the handlers change the balance in me itself.
        var tokens = me.mKVX;
        Assert.True(order.CanDelivery);
        player.Do(() => RequestFinishOrder(order.LandID, order.FieldID, order.Index));
        Assert.Equal(tokens + order.mKVXGain, me.mKVX);
        Complete(5);
        Complete(6);

        KeepCows(player);
        Complete(7);
        Bake(player);
        Complete(8);
        Assert.Equal(2, me.Level);

        // Completes a tutorial step and checks that the server echoes its number. The empty list
        // of notices means that no popup notice has come since SignUp cleared it, so a message
        // raised by the work between two steps fails here.
        void Complete(int step)
        {
            Assert.Empty(player.Notices);
            Assert.Equal(step, player.Ask(Tutorial.CompleteStep, () => RequestCompleteTutorialStep(step)));
        }
    }

    [Fact]
    public void Slots_and_upgrades_are_bought_and_an_order_is_discarded()
    {
        using var player = HeadlessPlayer.SignedIn(FarmKind.Starter);
        player.Do(() => player.Server.Visit(HeadlessPlayer.Name, farm => farm.Grant(
            new("gift", "Test"), tokens: 5000, items: [new(LocalServer.Data.Catalogue.Item("wood_trunk"), 2)])));
        // The starter farm already has a cow pen and a bakery, so nothing needs to be bought
        // first.
        var (land, pen) = player.Find<AnimalAreaData>(TYPE_COW_FARM);
        var bakery = player.Find<MachineAreaData>(TYPE_MACHINE_BAKERY).Area;

        // Slots count from 0, so slot 3 is the fourth, and adding it makes four unlocked animals.
        player.Do(() => RequestOpenAnimalFarmSlot(land, pen.FieldId, 3));
        var cows = player.Ask(CultivationJob.UpdateData, () => RequestAddAnimalFarmSlot(land, pen.FieldId, 3));
        Assert.Equal(4, cows.Animals.Count(cow => !cow.IsLocked));

        var before = player.Ask(PopupMessage.ShowPopupMachine, () => RequestMachineData(land, bakery.FieldId));
        // Copied into locals before the purchase, so that the checks below hold whether or not the
        // answers change this same object. The last slot in the list carries the price of the next
        // one.
        var (slots, price) = (before.MachineWorkingDatas.Count, before.MachineWorkingDatas[^1].PriceNew);
        var tokens = player.Data.MainPlayer.mKVX;
        player.Do(() => RequestNewWorkingSlot(land, bakery.FieldId));
        Assert.Equal(tokens - price, player.Data.MainPlayer.mKVX);
        Assert.True(before.UpgradeData!.CanUpgrade);
        var after = player.Ask(
            MessageKey.Machine.ResponseUpgradeMachine, () => RequestUpgradeMachine(land, bakery.FieldId));
        // The extra slot is the one bought above, so the upgrade itself keeps the number of slots.
        // It also uses up both granted trunks, which leaves 0.
        Assert.Equal((2, slots + 1, 0), (after.Level, after.MachineWorkingDatas.Count, player.Count("wood_trunk")));

        var bag = player.Ask(PopupMessage.ShowPopupStorage, () => RequestStorageInfo(true));
        // Worked out before the upgrade, since the handler changes bag in place: the assertion
        // below reads the new level and size from the object that the popup was given.
        var capacity = bag.PocketMax + bag.NumberSlotUpgrade;
        player.Do(RequestUpgradeStorage);
        Assert.Equal((2, capacity), (bag.StorageLevel, bag.PocketMax));

        var order = player.Data.Order.Datas[1];
        player.Do(() => RequestRemoveOrder(order.LandID, order.FieldID, order.Index));
        // The order is looked up again by its position, as the one held above need not be the
        // object that now fills the place.
        Assert.True(player.Data.Order.Datas[1].ReloadingTime > 0);
        Assert.True(player.Data.Order.Datas[^1].IsEmpty);

        var next = player.Ask(PopupMessage.ShowPopupLevelInfo, RequestLevelInfo);
        Assert.Equal("Carrot", Assert.Single(next.ListTree).CodeName);
    }

    [Fact]
    public void A_miner_digs_and_is_let_go_when_the_client_s_countdown_ends()
    {
        using var player = HeadlessPlayer.SignedIn(FarmKind.Grand);
        var (land, site) = player.Data.Garden.Lands.Values
            .SelectMany(land => land.Areas.Values.OfType<ResourceAreaData>(), (land, site) => (land.ID, site))
            .First(place => place.site.CurrentPhase == ResourceAreaData.ResourcesPhase.NONE);
        var miner = player.FreeHand(MINER);
        // A worker's effect is kept as text and may be missing, which counts as 0. A site that
        // costs 10 with a miner whose effect is "3" would cost 7, and the event would then carry
        // -7, the change and not the price.
        var cost = site.CostEnergy
            - int.Parse(miner.DictEffect.GetValueOrDefault(PeopleData.PeopleEffect.DECR_ENERGY, "0"));

        // Both requests go out before any frame runs, so the site's phase is up to date as well
        // when Ask returns.
        var spent = player.Ask(UpdatePoint.EffectUpdateEnergy, () =>
        {
            RequestAssignTask(land, site.FieldId, miner.ItemCode);
            GetResourceData(land, site.FieldId);
        });
        Assert.Equal((-cost, ResourceAreaData.ResourcesPhase.INPROGRESS), (spent, site.CurrentPhase));
        // Jumps to the moment of completion, given in Unix milliseconds, without playing the time
        // between. The server runs on the same clock, so both sides see the work as finished.
        player.Game.Clock.SetUtcNow(DateTimeOffset.FromUnixTimeMilliseconds(site.CompleteTime));
        Assert.Equal(miner.ItemCode, player.Ask(People.RemovePeople, () =>
        {
            GetResourceData(land, site.FieldId);
            RequestPeopleData(MINER);
        }));

        // The yield is not fixed here, so the check is only that the bag holds more than before.
        // The emptied site then goes into RESTORE.
        var count = player.Count(site.CodeName);
        player.Do(() => GetProductFromResources(land, site.FieldId));
        Assert.True(player.Count(site.CodeName) > count);
        Assert.Equal(ResourceAreaData.ResourcesPhase.RESTORE, site.CurrentPhase);
    }

    [Fact]
    public void A_machine_that_moves_to_another_land_goes_on_working()
    {
        using var player = HeadlessPlayer.SignedIn(FarmKind.Grand);
        var (land, machine) = player.Find<MachineAreaData>(TYPE_MACHINE_MILK);
        // Counted before the move, so that exactly one more finished item can be expected
        // afterwards.
        var finished = FinishedCount();

        var move = player.Ask(
            MessageKey.Building.ReceiveBuildingMove,
            () => MoveBuildingToNewPosition(land, 1, machine.FieldId, new(1, 12)));

        // The client must file the same object under its new field ID, not build another. The rest
        // of the test relies on that, as it goes on reading machine.
        Assert.Same(machine, player.Data.Garden.Lands[1].Areas[move.NewFieldId]);
        // The request takes the row first and the column second, while X is the column: new(1, 12)
        // comes back as X 12 and Y 1.
        Assert.Equal((12, 1), (machine.Coordinates[0].X, machine.Coordinates[0].Y));
        // The clock jump alone runs no frames. WaitUntil then steps the game until the client's
        // own countdown notices that the time is up.
        player.Game.Clock.Advance(TimeSpan.FromSeconds(machine.MachineData!.MachineCurrentWorking!.RemainTime));
        player.WaitUntil(() => FinishedCount() == finished + 1);

        // A cell with the ItemID -1 is empty, so it does not count as finished.
        int FinishedCount() => machine.MachineData!.MachineFinishDatas.Count(cell => cell.ItemID != -1);
    }

    [Fact]
    public void An_idle_client_is_kept_alive_by_its_pings()
    {
        using var player = HeadlessPlayer.SignedIn(FarmKind.Starter);

        player.Game.Run(90);

        Assert.True(NetworkManager.Instance.IsConnected());
    }

    /// <summary>
    /// Registers the account that LogIn uses later. The password is hashed just as LogIn hashes it,
    /// or the two would not match.
    /// </summary>
    private static void SignUp(HeadlessPlayer player)
    {
        var form = new RegisterData
        {
            Username = HeadlessPlayer.Name,
            Password = HeadlessPlayer.Password.ToMD5(),
            Email = "marigold@example.com",
        };
        var coolDown = 0;
        MessageSystem.StartListening(Register.RegisterAccount, (_, _, seconds) => coolDown = seconds);
        player.Do(() => RequestRegisterAccount(form));
        // Plays through the wait that the server has announced before asking for a second code.
        player.Game.Run(coolDown);
        player.Do(() => RequestResendVerificationCode(form));
        Assert.Equal(2, player.Notices.Count);
        // Each of the two requests has brought a notice that ends in a code of six characters. The
        // second notice holds the latest, and [^6..] cuts it out.
        player.Ask(Tracking.Register, () => RequestConfirmVerificationCode(form, player.Notices[1][^6..]));
        player.Notices.Clear();
    }

    private static void SowAndHarvest(HeadlessPlayer player)
    {
        var (land, field) = player.Find<FieldAreaData>(TYPE_FIELD);
        var seed = player.Ask(PopupMessage.ShowPopupCropJob, () => RequestFieldInfo(land, field.FieldId)).Seeds[0];
        Assert.Equal(("Wheat", 9), (seed.CodeName, seed.Quantity));
        field.Plants.ForEach(plot =>
            player.Do(() => RequestSeeding(land, field.FieldId, seed.ID, seed.ItemCode, plot.Index)));
        // Sown plots do not grow by themselves: they stay in NOT_ASSIGN until a farmer is put to
        // work below.
        Assert.All(field.Plants, plot => Assert.Equal(PlantData.PlantPhase.NOT_ASSIGN, plot.Phase));

        player.Do(() => RequestAssignTask(land, field.FieldId, player.FreeHand(FARMER).ItemCode));
        player.WaitUntil(() => field.Plants.TrueForAll(plot => plot.Phase == PlantData.PlantPhase.PHASE_3));
        foreach (var plot in field.Plants)
        {
            // Checked before each harvest, so level 2 can come from nothing but the last plot.
            Assert.Equal(1, player.Data.MainPlayer.Level);
            player.Ask(FarmActionController.Harvest, () => RequestHarvest(land, field.FieldId, plot.Index));
        }

        Assert.Equal((2, 18), (player.Data.MainPlayer.Level, player.Count("Wheat")));
    }

    private static void KeepCows(HeadlessPlayer player)
    {
        var (land, pen) = Buy<AnimalAreaData>(player, tab: 1, TYPE_COW_FARM, column: 4);
        player.Ask(PopupMessage.ShowPopupCultivationJob, () => RequestAnimalFarmInfo(land, pen.FieldId));
        player.Do(() => RequestAssignTask(land, pen.FieldId, player.FreeHand(BREEDER).ItemCode));
        List<int> cows = [0, 1, 2];
        cows.ForEach(cow => player.Do(() => RequestFeedingAnimalFarmSlot(land, pen.FieldId, cow)));
        // JobData is read anew at each check, so the wait also works if a handler puts another
        // object in its place.
        player.WaitUntil(() => pen.JobData!.Animals.Count(cow => cow.State == AnimalState.HARVEST) == cows.Count);
        cows.ForEach(cow => player.Do(() => RequestHarvestAnimalFarmSlot(land, pen.FieldId, cow)));
        Assert.Equal(3, player.Count("Milk"));
    }

    private static void Bake(HeadlessPlayer player)
    {
        var (land, bakery) = Buy<MachineAreaData>(player, tab: 2, TYPE_MACHINE_BAKERY, column: 7);
        var bread = player.Ask(PopupMessage.ShowPopupMachine, () => RequestMachineData(land, bakery.FieldId))
            .MachineQueueDatas[0].ProductData;
        player.Do(() => RequestAddMachineItem(land, bakery.FieldId, bread.ItemID, bread.PartType));
        // The queued bread is already the current work, but without a cook its countdown stands at
        // -1.
        Assert.Equal(-1, bakery.MachineData!.MachineCurrentWorking!.RemainTime);

        player.Do(() => RequestAssignTask(land, bakery.FieldId, player.FreeHand(COOKER).ItemCode));
        player.Ask(MessageKey.Machine.UpdateData, () => RequestVerifyMachineData(land, bakery.FieldId));
        // The wait runs inside Ask so that the listener is in place before the countdown ends,
        // whichever frame raises the event.
        var done = player.Ask(MessageKey.Machine.ResponseCompleteWorking, () =>
            player.WaitUntil(() => bakery.MachineData.MachineCurrentWorking is null));
        Assert.Equal("Bread", done.MachineFinishDatas[0].CodeName);
        player.Do(() => RequestMachineCollectItem(land, bakery.FieldId, 0));
        Assert.Equal(1, player.Count("Bread"));
    }

    /// <summary>
    /// Buys a building for row 0 of land 1 and returns it. Find gives the first of its type, so the
    /// farm must not have one already.
    /// </summary>
    private static (int Land, T Area) Buy<T>(HeadlessPlayer player, int tab, AreaData.Type type, int column)
        where T : AreaData
    {
        var shop = player.Ask(MessageKey.Building.ReceiveBuildingData, () => GetListBuilding(tab));
        // Single throws unless exactly one of the tab's first three entries has the type.
        var entry = shop[tab].Take(3).Single(entry => entry.Type == type);
        var unseen = player.Data.BuildingUiData.TotalNewBuildings;
        player.Do(() => UpdateNewBuilding((int)type));
        // Sent twice on purpose: marking a building as seen again must not lower the count a
        // second time.
        player.Do(() => UpdateNewBuilding((int)type));
        Assert.Equal(unseen - 1, player.Data.BuildingUiData.TotalNewBuildings);
        Assert.True(player.Ask(
            MessageKey.Building.ReceiveBuildingAdd,
            () => CreateNewBuilding(1, (int)type, entry.IdBuilding, new(0, column))).IsSuccess);
        return player.Find<T>(type);
    }
}
