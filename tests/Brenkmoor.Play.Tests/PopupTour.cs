using Brenkmoor.Client.Screens.Production;
using Brenkmoor.Client.Screens.Social;
using Brenkmoor.Client.World;
using Brenkmoor.LocalServer.Data;
using static Brenkmoor.Client.State.MessageKey.PopupMessage;

namespace Brenkmoor.Play.Tests;

/// <summary>Every popup, and how the owner of a grand farm comes to see it. A new popup gets a line here.</summary>
internal static class PopupTour
{
    /// <summary>Neither can open over a farm: one ends the game at its start, and nothing leads to the other.</summary>
    private static readonly Type[] OffTheFarm = [typeof(PopupForceUpdate), typeof(PopupSignIn)];

    public static IReadOnlyList<Stop> Stops { get; } =
    [
        At<PopupBuildingItem>(player => player.TapNamed("build")),
        At<PopupOrders>(player => player.TapNamed("orders")),
        At<PopupDailyQuest>(player => player.TapNamed("quests")),
        At<PopupMail>(player => player.TapNamed("mail")),
        At<PopupSocial>(player => player.TapNamed("collection")),
        At<PopupSetting>(player => player.TapNamed("settings")),
        At<PopupLevelInfo>(player => player.Tap<BarUserExp>()),
        At<PopupStorage>(player => player.Visit(player.Buildings<StorageBuilding>()[0])),
        At<PopupCropJob>(player =>
        {
            // What a tap on it sends, unless the plot has ripened meanwhile.
            var field = player.Buildings<FarmBuilding>()[0];
            NetworkSender.RequestFieldInfo(field.LandId, field.FieldId);
        }),
        At<PopupCultivationJob>(player => player.OpenPen()),
        At<PopupResources>(player => player.Visit(player.Buildings<ResourcesBuilding>().First(site =>
            player.Data.Garden.Lands[site.LandId].Areas[site.FieldId]
                is ResourceAreaData { CurrentPhase: ResourceAreaData.ResourcesPhase.NONE }))),
        At<PopupMachine>(player => player.OpenMachine()),
        At<PopupUpgradeMachine>(player =>
        {
            player.OnServer(farm => farm.Buildings.OfType<LocalServer.Rules.Machine>().First().Level = 1);
            player.Tap(player.Text(LocalizeKey.Machine_Button_Upgrade), within: player.OpenMachine());
        }),
        At<PopupOffer>(player =>
        {
            player.OnServer(farm => farm.State.SeesWebShop = true);
            NetworkSender.RequestOfferData();
        }),
        At<PopupPayBack>(player =>
        {
            player.OnServer(farm => farm.State.Payback = new(1500, new() { [BuildingType.Field] = 2 }));
            NetworkSender.RequestPaybackInfo();
        }),
        At<PopupGift>(player =>
        {
            player.OnServer(farm => farm.State.ReferralGifts.Add(new(farm.NewId(), "Hazel", IsForReferrer: true)));
            NetworkSender.RequestGetRefCodeReward();
        }),
        At<PopupConfirm>(player =>
        {
            player.TapNamed("settings");
            player.Tap(player.Text(LocalizeKey.Setting_Button_Log_Out));
        }),
        At<PopupInputMessage>(_ => MessageSystem.TriggerEvent(ShowPopupInputMsg, 0, "What is your cow called?", 0)),
        At<PopupNotice>(_ => MessageSystem.TriggerEvent(ShowPopupNotice, new() { Content = "The fair opens today." })),
        At<PopupLevelUp>(player =>
        {
            // One that brings no land and no hands, of which a notice would tell later.
            var level = Catalogue.Levels.Last(level => level is { Land: null, Characters: [] }).Level;
            player.OnServer(farm =>
            {
                (farm.State.Level, farm.State.Exp) = (level - 1, 0);
                farm.Grant(new("test", ""), exp: farm.Level.Exp);
            });
            player.OnServer(farm => farm.State.Level = Catalogue.TopLevel);
        }),
    ];

    /// <summary>The popups of the game that the tour doesn't stop at.</summary>
    public static IReadOnlyList<Type> Missing =>
    [
        .. typeof(PopupBase).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(PopupBase)) && !type.IsAbstract)
            .Except(Stops.Select(stop => stop.Popup))
            .Except(OffTheFarm),
    ];

    /// <summary>Opens and closes them all, and leaves nothing that would greet the next login.</summary>
    public static void Run(Player player)
    {
        foreach (var stop in Stops)
        {
            stop.Open(player);
            CloseAll(player);
        }

        player.OnServer(Player.RemoveGreetings);
    }

    public static void CloseAll(Player player)
    {
        while (PopupManager.Instance.CurrentPopupShowing() is { } popup)
        {
            player.WaitUntil(() => !popup.IsOpen || popup.TryClose());
            player.Settle();
        }
    }

    private static Stop At<T>(Action<Player> open)
        where T : PopupBase => new(typeof(T), player =>
    {
        open(player);
        player.WaitUntil(
            () => PopupManager.Instance.CurrentPopupShowing() is T { isShowComplete: true },
            seconds: 5,
            $"{typeof(T).Name} is open");
    });

    /// <param name="Open">Ends once the popup has come to rest.</param>
    public sealed record Stop(Type Popup, Action<Player> Open);
}
