using System.Reflection;

namespace Brenkmoor.Client.Tests.State;

public sealed class PeopleDataTests
{
    /// <summary>Every value that can be set, which the roster's handler compares and clears as one.</summary>
    public static TheoryData<string> Values => [.. typeof(PeopleData).GetProperties()
        .Where(property => property.CanWrite)
        .Select(property => property.Name)];

    // The handler keeps the old object of a character that a roster repeats unchanged, so a value that the comparison
    // leaves out would keep a character as it was after the server changed it.
    [Theory]
    [MemberData(nameof(Values))]
    public void A_character_that_differs_in_any_value_is_not_the_same_until_it_is_cleared(string name)
    {
        var property = typeof(PeopleData).GetProperty(name)!;
        var (fresh, changed) = (new PeopleData(), new PeopleData());
        property.SetValue(changed, Other(property));

        Assert.False(changed.IsSameAs(fresh));
        Assert.False(fresh.IsSameAs(changed));
        changed.Clear();
        Assert.Equal(property.GetValue(fresh), property.GetValue(changed));
        Assert.True(changed.IsSameAs(fresh));
    }

    [Fact]
    public void The_effects_are_compared_in_their_order_and_cleared()
    {
        PeopleData With(params PeopleData.PeopleEffect[] effects)
        {
            var person = new PeopleData();
            Array.ForEach(effects, effect => person.DictEffect.Add(effect, "10%"));
            return person;
        }

        var (exp, time) = (PeopleData.PeopleEffect.INCR_EXP, PeopleData.PeopleEffect.DECR_TIME);
        Assert.True(With(exp, time).IsSameAs(With(exp, time)));
        Assert.False(With(exp, time).IsSameAs(With(time, exp)));
        Assert.False(With(exp).IsSameAs(With(exp, time)));

        var cleared = With(exp);
        cleared.DictEffect[exp] = "20%";
        Assert.False(cleared.IsSameAs(With(exp)));
        cleared.Clear();
        Assert.True(cleared.IsSameAs(With()));
    }

    private static object Other(PropertyInfo property) => property.PropertyType switch
    {
        { IsEnum: true } type => Enum.GetValues(type).GetValue(Enum.GetValues(type).Length - 1)!,
        var type when type == typeof(bool) => true,
        var type => Convert.ChangeType(7, type),
    };
}
