/*
 * Plays through the controls around the farm: the shop with its tabs and sold-out entries, the
 * level information and the celebration of a new level, and the payment for a field. Two tests run
 * in each window of Windows.All and look texts up by key, so that they hold in both languages.
 * Changes that the player can't make quickly, such as gaining experience, are made on the server,
 * after which the screen is checked for their effect.
 */
using Brenkmoor.Client.Screens.Production;
using Brenkmoor.Client.World;
using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Rules;

namespace Brenkmoor.Play.Tests.World;

public sealed class HudPlayTests
{
    [Theory]
    [MemberData(nameof(Windows.All), MemberType = typeof(Windows))]
    public void The_shop_lists_each_tab_and_reopens_on_the_last(int width, int height, string language, string suffix)
    {
        using var player = Player.SignedIn(FarmKind.Starter, width, height, language);
        var build = player.Text(LocalizeKey.Main_Button_Build);
        var comingSoon = player.Text(LocalizeKey.Notice_Coming_Soon);
        player.Picture($"main-buttons{suffix}");

        player.Tap(build);
        player.DoesNotSee(player.Text(LocalizeKey.Main_Button_Mail));
        var shop = player.Find<PopupBuildingItem>();
        Assert.True(player.CanReach(shop.CowFarm!));
        // The middle of the window must stay free of controls, so the open shop leaves the farm in
        // view there.
        Assert.Null(player.Game.Game.UI.HitTest(player.Game.Game.Screen.Size / 2));
        player.Picture($"build-shop{suffix}");

        player.Tap(shop.MachineTab);
        Assert.True(player.CanReach(shop.Bakery!));
        player.Picture($"build-shop-workshops{suffix}");
        player.TapNamed("next");
        player.Named("previous");

        player.Tap(player.Text(LocalizeKey.Building_Toogle_Decor));
        player.Sees(comingSoon);
        player.Tap<CloseButton>();
        // The shop is closed and opened again without choosing a tab, so the notice can show only
        // if the decor tab was remembered.
        player.Tap(build);
        player.Sees(comingSoon);
    }

    [Theory]
    [MemberData(nameof(Windows.All), MemberType = typeof(Windows))]
    public void A_new_level_brings_what_the_level_information_promised(
        int width, int height, string language, string suffix)
    {
        using var player = Player.SignedIn(FarmKind.Starter, width, height, language);

        player.Tap<BarUserExp>();
        player.Sees(player.Text(LocalizeKey.Profile_Label_Reach_Level_To_Unlock, 3));
        // Takes the first text of each cell as its name. ToList reads them now, because the popup
        // is closed before they are compared.
        var promised = player.All<ItemUnlockUI>().Select(cell => player.TextsIn(cell)[0]).ToList();
        // With nothing promised, the Assert.All below would pass without checking anything.
        Assert.NotEmpty(promised);
        player.Picture($"level-info{suffix}");
        player.Tap<CloseButton>();

        // Grants all the experience that level 2 asks for, which brings the player to level 3, the
        // level whose unlocks were just listed.
        player.OnServer(farm => farm.Grant(new("test", ""), exp: Catalogue.Level(2).Exp));
        player.Sees($"{player.Text(LocalizeKey.LevelUp_Text_Level)} 3");
        Assert.All(promised, name => player.Sees(name, player.Find<PopupLevelUp>()));
        player.Picture($"level-up{suffix}");

        player.Tap(player.Text(LocalizeKey.LevelUp_Button_Continue));
        player.Label("3", player.Find<BarUserExp>());

        // The news of the level's new hand has waited for the celebration to end.
        player.Wait(6);
        player.OnServer(_ => { });
        player.Tap("OK");

        player.OnServer(farm =>
        {
            farm.Spend(new("test", ""), items: [], tokens: 90);
            farm.SpendEnergy(Catalogue.Item("Bread"), worker: null, new("test", ""));
        });
        player.Tap(player.Text(LocalizeKey.Main_Button_Build));
        player.Sees(player.Text(LocalizeKey.Building_Notice_New));
        player.Sees("+1 ");
        player.Picture($"build-shop-new{suffix}");
    }

    [Fact]
    public void The_shop_says_what_is_sold_out()
    {
        // The added cow pen uses up what the farm may have of that kind, so its entry must be
        // marked sold out and come last in the tab.
        using var player = Player.SignedIn(prepare: farm => farm.State.Lands[0].Buildings
            .Add(new Pen { Type = BuildingType.CowPen, Id = farm.NewId(), Anchor = new(12, 0) }));

        player.Tap(player.Text(LocalizeKey.Main_Button_Build));

        var entries = player.Data.BuildingUiData.Datas[(int)PopupBuildingItem.Tab.FARM];
        Assert.Equal("Sold out:\nCow Pen", entries[^1].Name);
        Assert.Single(entries, entry => entry.Name.Contains("Sold out"));
        // Ties the flag to the text: the entry named as sold out must be the one that has
        // IsSoldOut set.
        Assert.Equal([entries[^1]], entries.Where(entry => entry.IsSoldOut));
    }

    [Fact]
    public void A_field_is_paid_for_only_once_it_is_put_down()
    {
        using var player = Player.SignedIn();
        var balance = player.Data.MainPlayer.mKVX;
        player.Tap("Build");

        player.Tap("Field");
        player.DoesNotSee("Workshops");
        // Giving up the placement must leave the balance as it was. When the field is put down
        // below, 30 is taken, so 500 would become 470.
        player.Tap(player.Find<EditModePanel>().CancelButton);
        player.Sees($"{balance}", player.Find<BarUserRumo>());

        player.Tap("Field");
        player.Tap(player.Find<EditModePanel>().PutButton);
        player.Sees($"{balance - 30}", player.Find<BarUserRumo>());
        player.Tap("Build");
        // Escape must close the shop, after which the main button shows again.
        player.PressKey(Key.Escape);
        player.Sees("Build");
    }
}
