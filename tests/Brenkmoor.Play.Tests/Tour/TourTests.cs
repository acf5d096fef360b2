/*
 * Walks a player through the game's screens while an Inspector notes faults in texts and buttons
 * and takes pictures if asked. One test starts at the splash and goes through sign-up and the
 * tutorial; the other enters a grand farm and visits its popups, buildings and dialogs. The
 * helpers share one player, so each must leave the screen as the next expects to find it, which is
 * why popups are closed before moving on. Faults are collected on the way and fail the test only
 * at the end, so that one run reports them together.
 */
using Brenkmoor.Client.Characters;
using Brenkmoor.Client.Screens.Production;
using Brenkmoor.Client.Screens.Social;
using Brenkmoor.Client.World;
using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Rules;
using Farm = Brenkmoor.LocalServer.Rules.Farm;
using Item = Brenkmoor.LocalServer.Data.Item;

namespace Brenkmoor.Play.Tests.Tour;

/// <summary>
/// Opens every screen in turn, in the longer language and the narrowest window. With BRENKMOOR_TOUR=all it does so in
/// both languages at four sizes, and leaves pictures in artifacts/screens/tour. A value such as "vi" or "en-1280"
/// picks from those.
/// </summary>
public sealed class TourTests
{
    /// <summary>What BRENKMOOR_TOUR asks for, if anything.</summary>
    internal static readonly string? Wish = Environment.GetEnvironmentVariable("BRENKMOOR_TOUR");

    /// <summary>The window sizes of a whole tour.</summary>
    internal static readonly Vector2Int[] Sizes = [new(1280, 720), new(1920, 1080), new(1024, 768), new(2520, 1080)];

    /// <summary>
    /// The wish is looked for inside names such as "en-1280", so "vi" picks four views, "1280"
    /// picks that width in both languages and "en-1280" picks one. Only the width is part of the
    /// name, so a height picks nothing. Without a wish the search is for "vi-1024", which leaves a
    /// single view.
    /// </summary>
    public static IEnumerable<object[]> Views =>
        from language in (string[])["en", "vi"]
        from size in Sizes
        where Wish == "all" || $"{language}-{size.X}".Contains(Wish ?? "vi-1024", StringComparison.Ordinal)
        select new object[] { language, size.X, size.Y };

    [Theory]
    [MemberData(nameof(Views))]
    public void Every_screen_on_the_way_in_can_be_read_and_used(string language, int width, int height)
    {
        // Launches without signing in, because the screens before the login are part of what is
        // inspected.
        using var player = Player.Launch(width, height, language);
        var inspector = Accompany(player, language, width);
        SignUp(player, inspector);
        FollowTutorial(player, inspector);
        inspector.AssertAllIsWell();
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void Every_screen_of_a_grand_farm_can_be_read_and_used(string language, int width, int height)
    {
        // The login popups are asked for because AnswerGreetings expects them, and Prepare sets
        // the farm up for the later helpers.
        using var player =
            Player.SignedIn(FarmKind.Grand, width, height, language, prepare: Prepare, loginPopups: true);
        var inspector = Accompany(player, language, width);
        AnswerGreetings(player, inspector);
        PressMainButtons(player, inspector);
        ReadAndWrite(player, inspector);
        VisitBuildings(player, inspector);
        AnswerDialogs(player, inspector);
        inspector.AssertAllIsWell();
    }

    /// <summary>
    /// The suffix keeps the pictures of different views apart; the width is enough for that, as no
    /// two sizes share one. Without a wish it is null, and the faults are still noted but no
    /// picture is taken.
    /// </summary>
    private static Inspector Accompany(Player player, string language, int width) =>
        new(player, Wish is null ? null : $"{language}-{width}");

    /// <summary>
    /// Changes the farm on the server's side before the player enters it. Taking one level away
    /// leaves a level to gain, which AnswerDialogs needs for its level-up popup. The silver mine is
    /// left with no dig, rest or worker, so that VisitBuildings finds it idle.
    /// </summary>
    private static void Prepare(Farm farm)
    {
        farm.State.Level--;
        var site = farm.Buildings.OfType<Site>().First(site => site.Data.Type == BuildingType.SilverMine);
        (site.Dig, site.RestsUntil, site.Worker) = (null, null, 0);
    }

    /// <summary>
    /// Follows the order in which the client shows its screens. The splash, loading and download
    /// screens pass by themselves, so they are inspected at once, without the half second that
    /// Inspect waits.
    /// </summary>
    private static void SignUp(Player player, Inspector inspector)
    {
        player.WaitUntil(() => player.CanSee("(9/9)"));
        inspector.InspectAtOnce("splash");
        player.WaitUntil(() => player.IsLoading);
        player.Game.Run(0.3);
        inspector.InspectAtOnce("loading");
        player.WaitFor(player.Text(LocalizeKey.Download_Resources_Progressing));
        inspector.InspectAtOnce("download");
        player.SubmitLogin();
        inspector.Inspect("login");

        player.Tap(player.Text(LocalizeKey.Login_Button_Register));
        // These passwords differ and the address is incomplete. The form is inspected with them,
        // then filled in again with matching ones before Enter is pressed.
        player.TypeIntoForm("Mari", "rye", "oats", "mari@");
        inspector.Inspect("sign-up");
        player.TypeIntoForm(player.Name, Player.Password, Player.Password, "marigold@example.com");
        player.PressKey(Key.Enter);
        inspector.Inspect("notice");
        // The code is put aside here and filled in only after other digits and the help screen
        // have been inspected.
        var code = player.TakeCode();
        player.Type("123456");
        inspector.Inspect("verification");
        player.Tap(player.Text(LocalizeKey.Login_Text_Didnot_Receive_Code));
        inspector.Inspect("verification-help");
        player.Tap(player.Text(LocalizeKey.Login_Button_Back));
        player.Fill(player.Find<TextField>(), code);
        player.PressKey(Key.Enter);
        inspector.Inspect("verified");
        player.Tap(player.Text(LocalizeKey.Login_Button_Play_Game_Now));
        inspector.Inspect("choose-character");
    }

    /// <summary>
    /// Inspects each different text of the steward once. A text is known by all its words joined
    /// together, and the count after adding it numbers the picture, so the first is "tutorial01".
    /// </summary>
    private static void FollowTutorial(Player player, Inspector inspector)
    {
        HashSet<string> said = [];
        player.FollowTutorial(eachTurn: () =>
        {
            if (player.Advice is not { } advice || !said.Add(string.Concat(player.TextsIn(advice))))
            {
                return false;
            }

            // The tutorial covers the other buttons on purpose.
            inspector.Inspect($"tutorial{said.Count:00}", advice);
            return true;
        });
    }

    /// <summary>
    /// The popups come one after another: the button of the gift leads to the payback, and that of
    /// the payback to the offers. The farm itself can be inspected only when all three are gone.
    /// </summary>
    private static void AnswerGreetings(Player player, Inspector inspector)
    {
        inspector.Inspect("gift");
        player.Tap<TextButton>(player.Find<PopupGift>());
        player.Wait(2);
        inspector.Inspect("payback");
        player.Tap<TextButton>(player.Find<PopupPayBack>());
        player.Wait(2);
        InspectTabsAndClose(player, inspector, "offers");
        inspector.Inspect("farm");
    }

    /// <summary>
    /// Each name serves both to find the button and to name the pictures. Every popup is closed
    /// again before the next button is pressed, since it would cover that button.
    /// </summary>
    private static void PressMainButtons(Player player, Inspector inspector)
    {
        foreach (var button in (string[])["build", "quests", "orders", "settings", "collection"])
        {
            player.TapNamed(button);
            InspectTabsAndClose(player, inspector, button);
        }

        // The loop has closed this popup, so it is opened again for the names.
        player.TapNamed("build");
        player.Tap(player.Find<PopupBuildingItem>().MachineTab);
        // TryNames picks the first label whose text is among those given and throws if there is
        // none. The names are therefore put into the sold-out text, and the machine tab must show
        // at least one cell that is sold out.
        inspector.TryNames<BuildingCell>(Catalogue.Shop.Select(building =>
            Texts.Get("Shop_Sold_Out").With(building.Name).In(player.Language)));
        Close(player);

        player.Tap<BarUserExp>();
        // What a level unlocks may be an item or a building, so both kinds of name are tried. This
        // has to come before the next call, which closes the popup.
        inspector.TryNames<ItemUnlockUI>(
            NamesOf(Catalogue.Items).Concat(Catalogue.Shop.Select(building => building.Name.In(player.Language))));
        InspectTabsAndClose(player, inspector, "level-info");
    }

    private static void ReadAndWrite(Player player, Inspector inspector)
    {
        player.TapNamed("mail");
        player.Tap(player.Text(LocalizeKey.Mail_Toggle_New_And_Update));
        player.Tap<MailItem>();
        // The panel is given as the front so that buttons behind it are not reported as covered.
        inspector.Inspect("mail-detail", player.Find<PanelDetailMail>());
        player.Tap<CloseButton>(player.Find<PanelDetailMail>());
        InspectTabsAndClose(player, inspector, "mail");

        player.Tap(player.All<ChatBoxChannelUI>()[^1]);
        player.Wait(0.3);
        player.Say(player.Text(LocalizeKey.Login_Title_Welcome));
        inspector.Inspect("chat");
        player.TapNamed("chat");
        player.Wait(0.5);
    }

    /// <summary>
    /// Goes from the field to the pen, a machine, the mine and the storage, and back to the field
    /// for the edit mode. TryNames is called while the cells concerned are on show, before another
    /// popup opens over them.
    /// </summary>
    private static void VisitBuildings(Player player, Inspector inspector)
    {
        var field = player.Buildings<FarmBuilding>()[0];
        MapCamera.Instance!.MoveCameraToLand(field.WorldPosition);
        player.Wait(0.2);
        player.Tap(field.FarmLandCells.Last());
        player.Wait(1);
        player.Tap(field.FarmLandCells.Last());
        inspector.Inspect("field");
        inspector.TryNames<SeedJobCell>(NamesOf(Catalogue.Crops));
        player.Tap(player.Find<PeopleListItemUI>().ChooseBrenkanButton);
        inspector.Inspect("picker");
        Close(player);

        player.OpenPen();
        InspectTabsAndClose(player, inspector, "pen");

        player.OpenMachine(AreaData.Type.TYPE_MACHINE_KITCHENWAVE);
        inspector.Inspect("machine");
        inspector.TryNames<MachineItemUI>(NamesOf(Catalogue.Goods));
        player.Tap(player.Text(LocalizeKey.Machine_Button_Upgrade));
        InspectTabsAndClose(player, inspector, "upgrade");
        // The call above has closed the upgrade; this closes the machine from which it was opened.
        Close(player);

        player.Visit(player.Buildings<ResourcesBuilding>().First(site => site.AreaType == AreaData.Type.TYPE_SILVER));
        InspectTabsAndClose(player, inspector, "mine");

        player.Visit(player.Buildings<StorageBuilding>()[0]);
        // The tooltip is there only while the icon is held, so it is inspected during the hold.
        player.Hold(player.Find<ItemIcon>(), meanwhile: () => inspector.InspectAtOnce("tooltip"));
        InspectTabsAndClose(player, inspector, "storage");

        MapCamera.Instance.MoveCameraToLand(field.WorldPosition);
        player.Wait(0.5);
        player.Hold(field);
        player.DragTo(field, row: 1, col: 3);
        inspector.Inspect("edit-mode");
        player.TapNamed("cancel");
        player.Wait(2);
    }

    /// <summary>
    /// Shows dialogs that ordinary play would bring up only in certain situations, by granting
    /// experience on the server or by sending the client's own messages.
    /// </summary>
    private static void AnswerDialogs(Player player, Inspector inspector)
    {
        // Grants as much experience as the catalogue gives for the present level, which Prepare
        // has lowered by one.
        player.OnServer(farm => farm.Grant(new("test", ""), exp: Catalogue.Level(farm.State.Level).Exp));
        player.Wait(1);
        inspector.Inspect("level-up");
        player.Tap(player.Text(LocalizeKey.LevelUp_Button_Continue));
        player.Wait(1);

        Toast.Show(LocalizeKey.Error_Storage_Full_Slot);
        MessageSystem.TriggerEvent(MessageKey.UI.ShowStorageButton);
        player.Wait(0.5);
        inspector.Inspect("toast");
        player.Wait(3);

        player.TapNamed("settings");
        player.Tap(player.Text(LocalizeKey.Setting_Button_Log_Out));
        inspector.Inspect("confirm");
        // Answering no keeps the player signed in for the dialogs that follow.
        player.Tap(player.Text(LocalizeKey.Confirm_Button_No));

        var request = player.Text(LocalizeKey.RefCode_Text_Enter_Friend_Code);
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowPopupInputMsg, 1, request, 0);
        inspector.Inspect("input");
        player.Tap(player.Text(LocalizeKey.Confirm_Btn_Decline));

        MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowPopupForceUpdate, new PopupNotice.NoticeData
        {
            Title = player.Text(LocalizeKey.ForceUpdate_Text_Announcement),
            Content = player.Text(LocalizeKey.ForceUpdate_Text_Content),
            BtnTitle = player.Text(LocalizeKey.ForceUpdate_Text_Download),
        });
        // Nothing closes this popup afterwards, so it has to stay the last.
        inspector.Inspect("force-update");
    }

    /// <summary>
    /// A popup without tabs gives one picture under the plain name. Otherwise each tab is tapped
    /// and numbered from 1, so a "pen" with two tabs gives "pen1" and "pen2". Either way it ends
    /// with one Escape.
    /// </summary>
    private static void InspectTabsAndClose(Player player, Inspector inspector, string screen)
    {
        var tabs = player.All<TabButton>(PopupManager.Instance.CurrentPopupShowing());
        if (tabs.Count == 0)
        {
            inspector.Inspect(screen);
        }

        foreach (var (index, tab) in tabs.Index())
        {
            player.Tap(tab);
            inspector.Inspect($"{screen}{index + 1}");
        }

        Close(player);
    }

    private static IEnumerable<string> NamesOf(IEnumerable<Item> items) =>
        items.Select(item => KSVDUtils.GetLocalizedItemName(item.CodeName));

    /// <summary>
    /// The wait gives the popup time to go before the next tap, which it might otherwise catch.
    /// </summary>
    private static void Close(Player player)
    {
        player.PressKey(Key.Escape);
        player.Wait(0.5);
    }
}
