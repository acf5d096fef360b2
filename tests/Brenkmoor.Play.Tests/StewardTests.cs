using Brenkmoor.Client.Screens.Production;
using Brenkmoor.Client.Screens.Social;
using Brenkmoor.Client.Tutorial;
using Brenkmoor.Client.World;
using Brenkmoor.Engine.Drawing;
using Brenkmoor.Engine.Skeletons;
using Brenkmoor.Engine.Tweening;
using Brenkmoor.Play.Tests.Tour;

namespace Brenkmoor.Play.Tests;

/// <summary>
/// At every sub-step of the tutorial, the steward's words leave in view what is pointed at, the title of the popup and
/// what they speak of, and he stands on their sheet. Pictures of each sub-step at 1280 × 720 go to
/// artifacts/screens/steward-STEP-SUBSTEP.png; with BRENKMOOR_TOUR, those of the other views go to the tour's folder.
/// </summary>
public sealed class StewardTests
{
    /// <summary>What each text speaks of, besides what the hand points at.</summary>
    private static readonly Dictionary<string, Func<Player, IEnumerable<Node>>> Named = new()
    {
        [LocalizeKey.Tutorial_Step_4_1] = Field,
        [LocalizeKey.Tutorial_Step_4_2] = Field,
        [LocalizeKey.Tutorial_Step_4_4] = Field,
        [LocalizeKey.Tutorial_Step_5_2] = player => [FirstOrder(player), player.Find<PopupOrders>().BackButton],
        [LocalizeKey.Tutorial_Step_6_2] = Quests,
        [LocalizeKey.Tutorial_Step_7] = Quests,
        [LocalizeKey.Tutorial_Step_7_3] = Placing,
        [LocalizeKey.Tutorial_Step_8_1] = Cows,
        [LocalizeKey.Tutorial_Step_8_2] = Cows,
        [LocalizeKey.Tutorial_Step_8_3] = Cows,
        [LocalizeKey.Tutorial_Step_8_4] = Cows,
        [LocalizeKey.Tutorial_Step_9_3] = player => [.. Placing(player), .. player.Buildings<BaseAnimalBuilding>()],
        [LocalizeKey.Tutorial_Step_9_6] = player => [player.Find<PopupMachine>().Machine],
        [LocalizeKey.Tutorial_Step_9_7] = player => [player.Find<PopupMachine>().Machine, Shelves(player)],
    };

    public static IEnumerable<object[]> Views =>
        from size in TourTests.Sizes
        from language in (string[])["en", "vi"]
        select new object[] { language, size.X, size.Y };

    [Theory]
    [MemberData(nameof(Views))]
    public void The_steward_stands_on_his_words_and_they_hide_nothing_that_he_speaks_of(
        string language, int width, int height)
    {
        using var player = Player.SignedIn(FarmKind.New, width, height, language);
        var pictures = (language, width) == ("en", 1280) ? "steward-{0}"
            : TourTests.Wish is not null ? $"tour/steward-{{0}}-{language}-{width}"
            : null;
        HashSet<string> seen = [];
        player.FollowTutorial(eachTurn: () =>
        {
            if (!AssertHeHidesNothing(player, $"at {width}x{height} in {language}") || player.TutorialStep is not { } step)
            {
                return false;
            }

            if (pictures is not null && seen.Add(SubStep(step)))
            {
                player.Game.Picture(string.Format(pictures, SubStep(step)));
            }

            return false;
        });
    }

    /// <summary>
    /// Checks where the steward and his words stand, once they have come to rest; false if he has nothing to say.
    /// </summary>
    internal static bool AssertHeHidesNothing(Player player, string view)
    {
        if (player.Advice is not { } advice || player.TutorialStep is not { } step)
        {
            return false;
        }

        player.WaitUntil(() => !advice.IsTweening(), seconds: 1);
        AssertStewardStandsOnTheSheet(player, advice);
        foreach (var (thing, area) in Kept(player, advice).Concat(Read(player)))
        {
            foreach (var part in (Rect[])[advice.Sheet.ScreenRect, OnScreen(player, advice.Figure)])
            {
                Assert.False(
                    part.Intersect(area) is { IsEmpty: false } both && both.Width * both.Height > 1,
                    $"The steward of {step} {view} hides {thing} at {area}");
            }
        }

        return true;
    }

    /// <summary>Such as "4-3" for the third sub-step of step 4.</summary>
    private static string SubStep(BaseTutorial step) => step is TutorialStep3 ? "3-1"
        : $"{step}".Replace("TutorialStep", "", StringComparison.Ordinal).Replace(".Step_", "-", StringComparison.Ordinal);

    private static void AssertStewardStandsOnTheSheet(Player player, TutorialTextBox advice)
    {
        var (sheet, figure) = (advice.Sheet.ScreenRect, OnScreen(player, advice.Figure));
        var window = new Rect(default, player.Game.Game.Screen.Size);
        Assert.True(advice.FindAll<SkeletonGraphic>().All(steward => steward.ActiveInHierarchy), "He has gone");
        Assert.True(window.Contains(sheet.Min) && window.Contains(sheet.Max), $"The sheet leaves the window: {sheet}");
        Assert.True(window.Contains(figure.Min) && window.Contains(figure.Max), $"He leaves the window: {figure}");

        // His feet are behind the sheet, and the rest of him above it.
        Assert.True(
            figure.Y < sheet.Y && figure.MaxY > sheet.Y && figure.X >= sheet.X && figure.MaxX <= sheet.MaxX,
            $"He stands at {figure}, away from his sheet at {sheet}");
    }

    /// <summary>What has to stay in view: the target, the popup's title and what the words speak of.</summary>
    private static IEnumerable<(string Thing, Rect Area)> Kept(Player player, TutorialTextBox advice)
    {
        var step = player.TutorialStep!;
        if (player.Hand is not null && step.Target is { } target && !target.IsBelow(advice))
        {
            yield return ($"its target {target.Name}", AreaOf(player, target));
        }

        if (PopupManager.Instance.CurrentPopupShowing() is { } popup)
        {
            foreach (var ribbon in player.All<Image>(popup).Where(image => image.Name == Theme.RibbonName))
            {
                yield return ("the popup's title", ribbon.ScreenRect);
            }
        }

        var key = Named.Keys.FirstOrDefault(key => player.CanSee(player.Text(key), within: advice));
        if (key is not null)
        {
            foreach (var thing in Named[key](player).Where(thing => player.All<Node>(thing).Contains(thing)))
            {
                yield return ($"{thing.Name}, of which it speaks", AreaOf(player, thing));
            }
        }
    }

    /// <summary>
    /// What the popup on top shows to be read: its words that are not on a button, those in a machine's room among
    /// them, and its cards, such as recipes, the orders that there are and quests, as far as their list shows them, and
    /// not what a list that has opened over them hides.
    /// </summary>
    private static IEnumerable<(string Thing, Rect Area)> Read(Player player)
    {
        if (PopupManager.Instance.CurrentPopupShowing() is not { } popup)
        {
            yield break;
        }

        var lists = player.All<Widget>(popup).Where(list => list.Name == "Character list").ToList();
        bool IsUnderList(Rect area) => lists.Exists(list => list.ScreenRect.Contains(area.Center));
        foreach (var label in player.All<Label>(popup).Where(label => label.PlainText.Trim().Length > 0
                     && label.FindAbove<Button>() is null && !IsUnderList(label.ScreenRect)))
        {
            yield return ($"\"{label.PlainText}\"", label.ScreenRect);
        }

        IEnumerable<Widget> cards =
        [
            .. player.All<OrderItemUI>(popup).Where(order => order.FindAll<Button>().Skip(1).Any()),
            .. player.All<DailyQuestViewItem>(popup),
            .. player.All<MachineItemUI>(popup),
        ];
        foreach (var card in cards)
        {
            var shown = card.FindAbove<ListView>() is { } list ? card.ScreenRect.Intersect(list.ScreenRect)
                : card.ScreenRect;
            if (!shown.IsEmpty && !IsUnderList(shown))
            {
                yield return ($"the card {card.Name}", shown);
            }
        }
    }

    private static Rect AreaOf(Player player, Node thing) => thing is Widget widget ? widget.ScreenRect
        : OnScreen(player, thing.FindAll<Visual>().Where(part => part.ActiveInHierarchy)
            .Select(part => part.WorldBounds).Aggregate((all, part) => all.Union(part)));

    private static Rect OnScreen(Player player, Rect world) =>
        world.Transform(player.Game.Game.Camera.WorldToScreenMatrix);

    private static IEnumerable<Node> Field(Player player) => [player.Buildings<FarmBuilding>()[0]];

    private static Node FirstOrder(Player player) => player.Find<PopupOrders>().OrderItemUIs[0];

    private static IEnumerable<Node> Quests(Player player) => player.All<DailyQuestViewItem>();

    private static IEnumerable<Node> Cows(Player player) =>
        player.All<PetInfoItemUI>().Where(pet => pet.AnimalData is { IsLocked: false, ID: >= 0 });

    private static Node Shelves(Player player) => player.Find<PopupMachine>().Shelves;

    private static IEnumerable<Node> Placing(Player player) =>
        player.All<BaseBuilding>().Where(building => building.FieldId == -1);
}
