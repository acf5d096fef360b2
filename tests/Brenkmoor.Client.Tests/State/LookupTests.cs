using System.Text.Json;

namespace Brenkmoor.Client.Tests.State;

public sealed class LookupTests
{
    [Fact]
    public void Every_event_key_is_named_after_its_place()
    {
        var keys = typeof(MessageKey).GetNestedTypes().SelectMany(group => group.GetFields());
        Assert.All(keys, key =>
            Assert.Equal($"{key.DeclaringType!.Name}.{key.Name}", (string)((dynamic)key.GetValue(null)!).Name));
    }

    [Theory]
    [InlineData(AreaData.GeneralType.FIELD, "0")]
    [InlineData(AreaData.GeneralType.ANIMAL_FARM, "1 2 28 29 30 31 32 33 34")]
    [InlineData(AreaData.GeneralType.RESOURCES, "6 8 9 13 14")]
    [InlineData(AreaData.GeneralType.NONE, "-1 3 4 5 7 10 48")]
    public void Each_building_type_gets_its_kind_of_record(AreaData.GeneralType kind, string types)
    {
        var found = Enumerable.Range(-1, 50)
            .Where(type => AreaData.Create((AreaData.Type)type).GeneralAreaType == kind);
        Assert.Equal(types, string.Join(' ', found));
    }

    [Fact]
    public void Produce_borrows_its_name_and_kind_from_its_tree_but_not_its_code_name_or_price()
    {
        var data = new GameData { GameObjectData = new() };
        var tree = JsonSerializer.Deserialize<TreeData>(
            """{"name":"Wheat","codeName":"W","treeType":2,"rumo":9,"harvestSeason":1,"unknown":true}""")!;
        data.GameObjectData.Data[PartType.TREE] = new() { [5] = tree };
        data.GameObjectData.Data[PartType.FISH] = new() { [5] = new FishData() };
        var catalogue = new BaseController(data, new GameController());

        Assert.Equal(("Wheat", 2, "W", 9, true), Describe(PartType.TREE));
        Assert.Equal(("Wheat", 2, "", -1, false), Describe(PartType.NONG_SAN));
        Assert.Equal(("", -1, "", 0, true), Describe(PartType.FISH));
        Assert.Equal(
            (SeasonType.SUMMER, SeasonType.ALL_SEASON),
            (catalogue.GetHarvestSeason(5), catalogue.GetHarvestSeason(6)));

        (string, int, string, int, bool) Describe(PartType type) => (
            catalogue.GetItemName(type, 5),
            catalogue.GetItemDetailType(type, 5),
            catalogue.GetCodeName(type, 5),
            catalogue.GetRumoQuantity(type, 5),
            catalogue.CheckAvailableObjectData(type, 5));
    }

    [Fact]
    public void The_last_job_to_finish_sets_the_time_of_the_reminder()
    {
        using var game = new TestGame();
        var now = game.Clock.GetUtcNow();
        var areas = (GameController.Instance.Data.Garden.Lands[1] = new()).Areas;
        var site = new ResourceAreaData { CompleteTime = now.AddMinutes(30).ToUnixTimeMilliseconds() };
        areas[1] = site;
        areas[2] = new MachineAreaData();
        Assert.Equal(1, MinutesAhead());

        areas[3] = new FieldAreaData { Plants = { new(), new() { HarvestTime = now.AddMinutes(10) } } };
        Assert.Equal(11, MinutesAhead());
        areas[4] = new AnimalAreaData { JobData = new() { Animals = [new() { TimeHungry = 1200 }] } };
        Assert.Equal(21, MinutesAhead());
        site.CurrentPhase = ResourceAreaData.ResourcesPhase.INPROGRESS;
        Assert.Equal(31, MinutesAhead());

        double MinutesAhead() => (GameController.Instance.GetHighestTimeToCompleteAllJob() - now).TotalMinutes;
    }
}
