/*
 * Plays the whole tutorial as a player would, and tries the size of the box around the hand in
 * which a tap counts. FollowTutorial drives both tests: the first hands it a callback that checks
 * a sub-step when it is first met with a hand and a target, the second stops it at the first hand
 * of TutorialStep4. The checks read the live hand, advice and target from the player, so they hold
 * for the moment at which they run. AssertHandIsOn also checks the advice text, while
 * AssertNothingElseAnswers compares the state of the game before and after a burst of input.
 */
using Brenkmoor.Client.Tutorial;

namespace Brenkmoor.Play.Tests;

public sealed class TutorialTests
{
    /// <summary>
    /// Keys are the text of a sub-step, except the first, which is the bare type name and so stands
    /// for whichever sub-step of TutorialStep3 is met. Sub-steps without an entry are checked
    /// without a picture.
    /// </summary>
    private static readonly Dictionary<string, string> Pictures = new()
    {
        [nameof(TutorialStep3)] = "welcome",
        ["TutorialStep4.Step_3"] = "sow",
        ["TutorialStep4.Step_7"] = "harvest",
        ["TutorialStep5.Step_4"] = "order",
        ["TutorialStep7.Step_12"] = "pen",
        ["TutorialStep8.Step_16"] = "bakery",
    };

    [Theory]
    [InlineData(1280, 720, "en", "")]
    [InlineData(1680, 720, "vi", "-wide-vi")]
    public void The_hand_leads_from_sign_up_to_the_first_bread_and_nothing_else_answers(
        int width, int height, string language, string suffix)
    {
        using var player = Player.Launch(width, height, language);
        player.SignUp(player.Name);
        var her = (Widget)player.Label(player.Text(LocalizeKey.Login_Button_Choose_Female));
        player.WaitUntil(() => player.PointsBeside(her), 8);

        HashSet<string> seen = [];
        player.FollowTutorial(eachTurn: () =>
        {
            // Add comes last, so a sub-step counts as seen only once it has both a hand and a
            // target. Were it first, a sub-step met before its hand appears would be marked and
            // then skipped unchecked.
            if (player.Hand is null || player.TutorialStep is not { Target: { } target } step || !seen.Add($"{step}"))
            {
                return false;
            }

            if (Pictures.TryGetValue(step is TutorialStep3 ? nameof(TutorialStep3) : $"{step}", out var picture))
            {
                player.Picture($"tutorial-{picture}{suffix}");
            }

            AssertHandIsOn(player, target);
            AssertNothingElseAnswers(player);

            // The window is pulled into a tall and narrow shape, and back.
            foreach (var size in new Vector2Int[] { new(600, 800), new(width, height) })
            {
                player.Game.Resize(size.X, size.Y);
                player.Game.Step(3);
                AssertHandIsOn(player, target);
            }

            return true;
        });

        // Counts the distinct sub-steps that had a hand and a target, so a sub-step added to or
        // dropped from the tutorial changes this number.
        Assert.Equal(32, seen.Count);
        player.AssertTutorialWasDoneOnce();
        player.AssertTheFarmIsFree();
    }

    [Fact]
    public void The_hand_and_its_tap_box_follow_the_window()
    {
        using var player = Player.SignedIn(FarmKind.New);
        player.FollowTutorial(until: () => player.TutorialStep is TutorialStep4 && player.Hand is not null);

        // A third of the designed size, at which the field's box reaches 90 pixels to either side.
        player.Game.Resize(640, 480);
        player.Wait(0.1);
        var field = player.TutorialStep!.Target!;
        AssertHandIsOn(player, field);
        // Two pixels beyond the reach of 90, so the same target must stay. The next tap, at 88, is
        // two pixels within it and must carry the tutorial on to the wheat.
        player.TapAt(player.Hand!.Tip + new Vector2(92, 0));
        Assert.Same(field, player.TutorialStep.Target);
        Assert.NotNull(player.Hand);
        player.TapAt(player.Hand.Tip + new Vector2(88, 0));
        player.Sees("Tap the wheat");
    }

    private static void AssertHandIsOn(Player player, Node target)
    {
        var tip = player.Hand!.Tip;
        // A widget has a rectangle on screen that the tip must lie in. Another node has just a
        // point, so a small box around it serves instead.
        var area = target is Widget widget ? widget.ScreenRect : Rect.Around(player.PointOf(target), new(2));
        Assert.True(target.ActiveInHierarchy && area.Contains(tip), $"{player.TutorialStep} points beside {target}");
        Assert.True(new Rect(default, player.Game.Game.Screen.Size).Contains(tip), $"{player.TutorialStep} is cut off");
        // A target that is part of the advice itself may overlap it, hence the test with IsBelow.
        Assert.False(
            player.Advice is { } advice && !target.IsBelow(advice) && advice.ScreenRect.Overlaps(area),
            $"The text of {player.TutorialStep} covers {target}");
        AssertAdviceLeavesButtonsWhole(player);
    }

    /// <summary>
    /// The text leaves the middle of each control of the popup on top in view, and covers any other button whole or not
    /// at all. A button that takes no tap is only a picture. A card that holds controls, or one of a list, may be covered where what the text speaks of leaves no
    /// other room.
    /// </summary>
    private static void AssertAdviceLeavesButtonsWhole(Player player)
    {
        if (player.Advice?.ScreenRect is not { } box)
        {
            return;
        }

        var popup = PopupManager.Instance.CurrentPopupShowing();
        var window = new Rect(default, player.Game.Game.Screen.Size);
        foreach (var button in player.All<Button>()
                     .Where(button => button.Interactable && !button.IsBelow(player.Advice.Parent!)))
        {
            // Measures what the button shows, the union of its images and texts, since its own
            // rectangle may differ from that. The button's rectangle stands in when it shows
            // neither, which also keeps Aggregate from throwing on an empty sequence.
            var drawn = player.All<Widget>(button)
                .Where(part => part is Image { Sprite: not null } or Label { Text.Length: > 0 })
                .Select(part => part.ScreenRect).DefaultIfEmpty(button.ScreenRect)
                .Aggregate((all, part) => all.Union(part));
            // The hidden share of the drawn area: for a button of 100 by 50 with a strip of 20 by
            // 50 covered it is 1000 / 5000 = 0.2, which is "a part of". Shares of 0 and 1 pass.
            var hidden = Overlap(box, drawn) / (drawn.Width * drawn.Height);
            var isCard = player.All<Button>(button).Count > 1 || button.FindAbove<ListView>() is not null;
            // The order of the cases matters: what is as wide as the window, or a card, passes
            // before the popup is looked at, and a button of the popup is judged by its middle
            // alone, however much else is covered.
            var fault = drawn.Width >= window.Width || isCard ? null
                : popup is not null && button.IsBelow(popup) ? (box.Contains(drawn.Center) ? "the middle of" : null)
                : hidden is > 0 and < 1 ? "a part of"
                : null;
            Assert.True(fault is null, $"The text of {player.TutorialStep} hides {fault} {button.Name} at {drawn}");
        }

        // Each side is cut off at 0 before the product. Boxes 10 apart on both axes would
        // otherwise give -10 * -10 = 100, an overlap that isn't there.
        static float Overlap(Rect a, Rect b) =>
            Math.Max(0, Math.Min(a.MaxX, b.MaxX) - Math.Max(a.X, b.X))
            * Math.Max(0, Math.Min(a.MaxY, b.MaxY) - Math.Max(a.Y, b.Y));
    }

    /// <summary>Taps every button and building that is not near the hand, and tries keys, wheel and focus.</summary>
    private static void AssertNothingElseAnswers(Player player)
    {
        var (before, hand) = (Situation(), player.Hand!.Tip);
        var target = player.TutorialStep!.Target as Widget;
        var others = player.All<Button>().Concat<Node>(player.All<Client.World.BaseBuilding>()).Select(player.PointOf)
            .Where(point => target is null ? Vector2.Distance(point, hand) > 300 : !target.ContainsScreenPoint(point));
        // The list fixes the points before the first tap. Run lazily, the query would work out
        // later points after earlier taps.
        foreach (var point in others.ToList())
        {
            player.Game.Tap(point);
        }

        foreach (var key in new[] { Key.F1, Key.F2, Key.F3, Key.Escape, Key.Enter })
        {
            player.Game.PressKey(key);
        }

        player.Game.Game.SetFocus(false);
        player.Game.Wheel(hand, notches: -3);
        player.Game.Game.SetFocus(true);
        player.Settle();
        Assert.True(Vector2.Distance(hand, player.Hand!.Tip) < 20, $"The target of {player.TutorialStep} has moved");
        Assert.Equal(before, Situation());

        // The tuple compares by value, so one Assert.Equal covers the sub-step, the popup on top,
        // the focus, the number of items in the bag and mKVX.
        object Situation() => (
            $"{player.TutorialStep}", PopupManager.Instance.CurrentPopupShowing(), player.Game.Game.UI.Focused,
            player.Data.PlayerBagData.SlotDatas.Sum(slot => slot.Quantity), player.Data.MainPlayer.mKVX);
    }
}
