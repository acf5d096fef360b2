using Brenkmoor.LocalServer.Handlers;

namespace Brenkmoor.LocalServer.Tests;

public sealed class ParseBudgetTests
{
    private static readonly DateTimeOffset Start = new(2030, 4, 1, 9, 0, 0, TimeSpan.Zero);

    public static TheoryData<bool, long[], double?> Spending => new()
    {
        // Logged in, the costs spent at once, and the wait of the last.
        { false, [ParseBudget.BeforeLogin.Cap], 0 },
        { false, [ParseBudget.BeforeLogin.Cap, ParseBudget.BeforeLogin.PerSecond / 2], 0.5 },
        { false, [ParseBudget.BeforeLogin.Cap + 1], null },
        { true, [ParseBudget.BeforeLogin.Cap + 1], 0 },
        { true, [ParseBudget.AfterLogin.Cap, ParseBudget.AfterLogin.PerSecond, ParseBudget.AfterLogin.PerSecond], 2 },
        { true, [ParseBudget.AfterLogin.Cap + 1], null },
    };

    [Theory]
    [MemberData(nameof(Spending))]
    public void A_cost_waits_for_what_the_budget_lacks(bool isLoggedIn, long[] costs, double? seconds)
    {
        var budget = new ParseBudget();
        TimeSpan? wait = null;
        foreach (var cost in costs)
        {
            wait = budget.Spend(cost, isLoggedIn, Start);
        }

        Assert.Equal(seconds, wait?.TotalSeconds);
    }

    [Fact]
    public void The_budget_fills_again_over_time_up_to_its_cap()
    {
        var budget = new ParseBudget();
        var (cap, perSecond) = ParseBudget.BeforeLogin;
        Assert.Equal(TimeSpan.Zero, budget.Spend(cap, isLoggedIn: false, Start));
        Assert.Equal(TimeSpan.FromSeconds(1), budget.Spend(perSecond, isLoggedIn: false, Start));
        Assert.Equal(TimeSpan.Zero, budget.Spend(perSecond, isLoggedIn: false, Start.AddSeconds(2)));
        Assert.Equal(TimeSpan.Zero, budget.Spend(cap, isLoggedIn: false, Start.AddHours(1)));
        Assert.Equal(TimeSpan.FromSeconds(1), budget.Spend(perSecond, isLoggedIn: false, Start.AddHours(1)));
    }
}
