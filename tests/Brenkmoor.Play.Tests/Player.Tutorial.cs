using Brenkmoor.Client.Tutorial;
using Brenkmoor.Client.World;
using Brenkmoor.LocalServer.Data;

namespace Brenkmoor.Play.Tests;

// A newcomer, who does just what the tutorial shows.
internal sealed partial class Player
{
    /// <summary>The step that is on screen; its text names the sub-step.</summary>
    public BaseTutorial? TutorialStep => IsLoading ? null : Tutorial.FindAll<BaseTutorial>().FirstOrDefault();

    public TutorialHand? Hand => All<TutorialHand>(Tutorial) is [var hand] ? hand : null;

    public TutorialTextBox? Advice => All<TutorialTextBox>(Tutorial) is [var box] ? box : null;

    public bool IsPastTutorial => Data.MainPlayer is { TutorialStep: TutorialManager.LastStep };

    private TutorialManager Tutorial => Game.Game.Scenes.Persistent.FindAll<TutorialManager>().First();

    /// <summary>Whether the hand points at a caption's button, but beside the caption, which stays legible.</summary>
    public bool PointsBeside(Widget caption) => Hand?.Tip is { } tip
        && ((Widget)caption.Parent!).ScreenRect.Contains(tip) && tip.X > caption.ScreenRect.MaxX;

    /// <summary>Taps where the hand points, or on the text where there is no hand.</summary>
    /// <param name="until">Asked before each tap; by default the tutorial is played to its end.</param>
    /// <param name="eachTurn">Looks at, or interferes with, what is on screen. True leaves the tap out.</param>
    public void FollowTutorial(Func<bool>? until = null, Func<bool>? eachTurn = null)
    {
        const int MostTurns = 2000;
        for (var turn = 0; !(until?.Invoke() ?? IsPastTutorial); turn++)
        {
            Assert.True(turn < MostTurns, $"Stuck at {TutorialStep}. On screen: {string.Join(" | ", Texts)}");
            if (eachTurn?.Invoke() != true && (Hand?.Tip ?? Advice?.ScreenRect.Center) is { } point)
            {
                Game.Tap(point);
            }

            Game.Run(0.25);
        }

        Settle();
    }

    /// <summary>Follows the tutorial until the hand points at such a thing.</summary>
    public void FollowTutorialTo<T>(Func<T, bool>? where = null) =>
        FollowTutorial(() => Hand is not null && TutorialStep?.Target is T target && where?.Invoke(target) != false);

    /// <summary>Everything that the tutorial teaches has been done, and nothing twice.</summary>
    public void AssertTutorialWasDoneOnce() => OnServer(farm =>
    {
        string[] items = ["Wheat", "Milk", "Bread"];
        Assert.Equal([18 - 6 - 3 - 2, 3, 1], items.Select(item => farm.Count(Catalogue.Item(item))));
        Assert.Equal((TutorialManager.LastStep, 2, 62), (farm.State.TutorialStep, farm.State.Level, farm.State.Tokens));
    });

    public void AssertTheFarmIsFree()
    {
        Assert.Null(TutorialStep);
        Tap(Text(LocalizeKey.Main_Button_Build));
        Find<PopupBuildingItem>(shop => shop.IsOpen);
    }
}
