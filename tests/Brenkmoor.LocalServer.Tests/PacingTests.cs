using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Tests.Support;

namespace Brenkmoor.LocalServer.Tests;

public sealed class PacingTests
{
    [Theory]
    [InlineData(true, 35)]
    [InlineData(false, 45)]
    public void Following_orders_and_quests_leads_to_level_ten_without_a_dead_end(bool signsInAgain, int minutes)
    {
        Assert.All(Enumerable.Range(1, 12), seed => new SimulatedPlayer(seed, signsInAgain).PlayUntil(10, minutes));
    }

    [Fact]
    public void The_top_level_is_within_reach_of_one_long_sitting()
    {
        new SimulatedPlayer(seed: 1).PlayUntil(Catalogue.TopLevel, minutes: 210);
    }

    [Fact]
    public void A_storage_full_of_what_no_order_asks_for_is_no_dead_end_even_without_tokens()
    {
        var player = new SimulatedPlayer(seed: 1);
        player.State.Tokens = 0;
        player.State.Stock.Clear();
        player.State.Stock[Catalogue.Item("Wheat")] = 1;
        player.State.Stock[Catalogue.Item("Diadem")] = Catalogue.Balance.Storage[0].Capacity - 1;

        player.PlayUntil(level: 5, minutes: 20);
    }
}
