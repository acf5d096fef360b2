/*
 * Checks the bars at the top of the screen: experience, token balance and energy. Tests change the
 * player or raise an UpdatePoint event, let game time run, and compare the labels and fill
 * amounts. Figures count up over about a second, so a short run catches them on the way and a
 * longer one at their end. The last three tests stack popups to see when the bars hide, return or
 * ignore a tap.
 */
using Brenkmoor.Client.Screens.Production;

namespace Brenkmoor.Client.Tests.Hud;

public sealed class TopBarTests : HudGame
{
    /// <summary>
    /// Takes the first progress bar under the top bar, counting inactive ones, so the order of the
    /// bars in the canvas decides which one is read.
    /// </summary>
    private float ExpFill => Find<TopBarCanvas>().FindAll<XProgressBar>(includeInactive: true).First().Bar.FillAmount;

    [Fact]
    public void Experience_counts_up_and_ends_on_the_new_levels_figures()
    {
        Sees("40 / 100", "3");
        SetExp(90);
        Test.Run(0.3);
        // The fill goes from 40 / 100 = 0.4 towards 0.9, and the range leaves out both ends to
        // prove that it is still moving.
        Assert.InRange(ExpFill, 0.41f, 0.89f);
        DoesNotSee("90 / 100");

        LevelUp(4, exp: 30, maxExp: 150);
        Settle();
        Tap("Hooray!");
        Test.Run(2);

        Sees("30 / 150", "4");
        // The new level's figures give 30 / 150 = 0.2, so the bar has to end lower than it was
        // before.
        Assert.Equal(0.2f, ExpFill, 0.001f);
    }

    [Theory]
    [InlineData(7_500, "7.500")]
    [InlineData(1_250_000, "1.25M")]
    public void The_balance_counts_to_its_new_value(long balance, string text)
    {
        MessageSystem.TriggerEvent(MessageKey.UpdatePoint.Rumo, 5000, balance);
        Test.Run(0.3);
        // After 0.3 seconds neither the old nor the new figure may show; after 1.1 seconds in all
        // the new one must.
        DoesNotSee("5.000", text);
        Test.Run(0.8);
        Sees(text);
    }

    [Fact]
    public void The_balance_opens_the_token_shop_or_says_that_there_is_none()
    {
        Tap("5.000");
        Settle();
        Sees("Coming soon!");

        // The link is looked up at the tap, so setting it between two taps changes what the second
        // one does.
        Wired.Data.IngameConfigData.SetIngameLink(IngameLinkType.BUY_KVX, "https://example.com/tokens");
        Tap("5.000");
        Assert.Equal([new Uri("https://example.com/tokens")], Test.Platform.OpenedLinks);
    }

    [Theory]
    [InlineData(59, "+1 in 00:59s")]
    [InlineData(3900, "+1 in 01:05m")]
    [InlineData(-5, null)]
    public void The_energy_bar_tells_when_the_next_point_comes(int seconds, string? text)
    {
        // The extra half second keeps the remaining time off a whole second: 59.5 is shown as
        // 00:59s. From an hour on the text has hours and minutes, so 3900 seconds give 01:05m, and
        // a time already past gives no label.
        Player.TimeNextEnergyRefill = Test.Clock.GetUtcNow().AddSeconds(seconds + 0.5).ToUnixTimeMilliseconds();
        MessageSystem.TriggerEvent(MessageKey.UpdatePoint.Energy, Player);

        var labels = Find<BarUserEnergy>().FindAll<Engine.UI.Label>();
        Assert.Equal(text, labels.Select(label => label.Text).SingleOrDefault(shown => shown.StartsWith('+')));
    }

    [Theory]
    [InlineData(int.MinValue, 30)]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(24, int.MinValue)]
    public void The_bars_keep_any_energy_and_experience_whole_inside_themselves(int value, int max)
    {
        (Player.Energy, Player.MaxEnergy, Player.MaxExp) = (value, max, max);
        MessageSystem.TriggerEvent(MessageKey.UpdatePoint.Energy, Player);
        SetExp(value);
        // Runs past the end of the count, so that the final and longest texts are measured.
        Test.Run(1.1);

        Assert.All(Find<TopBarCanvas>().FindAll<XProgressBar>(), meter =>
        {
            var (text, bar) = (meter.Text.ScreenRect, meter.ScreenRect);
            Assert.True(bar.Contains(text.Min) && bar.Contains(text.Max), $"{text} leaves {bar}");
            Assert.True(meter.Text.Fit.IsWhole, meter.Text.Text);
        });
    }

    [Fact]
    public void The_bars_stay_away_in_edit_mode_and_until_the_last_popup_has_closed()
    {
        OpenShop();
        LevelUp(4, exp: 0, maxExp: 150);
        Settle();
        Tap("Hooray!");
        Settle();
        // The shop is still open under the closed level popup: the balance shows there, but
        // experience and buttons wait for the last popup.
        Sees("5.000");
        DoesNotSee("0 / 150", "Build");

        MessageSystem.TriggerEvent(MessageKey.DetectInput.ActiveEditModeBuilding, true);
        DoesNotSee("5.000");
        MessageSystem.TriggerEvent(MessageKey.Building.CanceBuilding);
        Sees("5.000");

        Popups.HidePopup();
        Settle();
        Sees("5.000", "0 / 150", "Build");
    }

    [Fact]
    public void The_bars_come_back_when_a_notice_over_a_closed_popup_is_answered()
    {
        OpenShop();
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowPopupNotice, new PopupNotice.NoticeData { Content = "Lost" });
        Settle();
        // Closes the popup underneath while the notice stays on top, so the bars must now wait for
        // the notice.
        Assert.True(Popups.TryHide(Find<Client.World.PopupBuildingItem>()));
        Settle();
        DoesNotSee("40 / 100");

        Tap("OK");
        Settle();
        Sees("5.000", "40 / 100");
    }

    [Fact]
    public void A_tap_on_the_bar_is_ignored_while_the_level_information_lies_under_another_popup()
    {
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowPopupLevelInfo, new LevelInfoData { Level = 3 });
        Sees("Reach level 4 to unlock", "Nothing new at the next level.");
        LevelUp(4, exp: 0, maxExp: 150);
        Settle();

        Tap(Find<TopBarCanvas>().FindAll<BarUserExp>().Single());

        // An ignored tap leaves no trace: no touch block is set and no request goes out.
        Assert.False(Popups.IsBlockTouch());
        Assert.Empty(Requests());
    }
}
