using Brenkmoor.Client.Tests.UI;
using Brenkmoor.Client.Tutorial;
using Brenkmoor.Engine.UI;

namespace Brenkmoor.Client.Tests.Tutorial;

public sealed class TutorialTextBoxTests : UiGame
{
    /// <summary>
    /// Between two columns that have to stay in view, the welcome takes its usual width where it fits, and a narrower
    /// and taller sheet where it doesn't, with the steward still on it.
    /// </summary>
    [Theory]
    [InlineData(1920, 640)]
    [InlineData(600, 560)]
    [InlineData(530, 480)]
    public void The_box_grows_narrow_rather_than_hide_what_has_to_stay_in_view(float gap, float width)
    {
        var layer = Test.Add(new Canvas(UiLayer.Tutorial)).Add(new Widget().Stretch());
        var box = layer.Add(new TutorialTextBox());
        box.Say(LocalizeKey.Tutorial_Step_3, Anchor.Center);
        Test.Run(0.5);
        var all = layer.Rect;
        Rect[] kept =
        [
            Rect.Between(all.Min, new(-gap / 2, all.MaxY)), Rect.Between(new(gap / 2, all.Y), all.Max),
        ];

        box.KeepClearOf(kept, new ButtonsInSight());
        Test.Step();

        Assert.Equal(width, box.Width);
        foreach (var part in new[] { box.Sheet.WorldRect, box.Figure }.Select(world => layer.WorldToLocal(world)))
        {
            Assert.All(kept, each => Assert.False(
                part.Intersect(each) is { IsEmpty: false } both && both.Width * both.Height > 1,
                $"{part} overlaps {each}"));
        }
    }
}
