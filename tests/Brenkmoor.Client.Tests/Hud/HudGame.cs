/*
 * Builds the farm's user interface for a test: it receives the version and login replies, adds the
 * top bar, the main scene and the farm controller, and announces that the farm scene has loaded.
 * Derived tests then raise events through LevelUp, SetExp or OpenShop and check the screen with
 * Sees and DoesNotSee. The requests sent during entry are set aside in EntryRequests, so Requests
 * afterwards returns only what the test itself caused.
 */
using Brenkmoor.Client.Screens.Production;
using Brenkmoor.Client.Tests.UI;
using Brenkmoor.Client.World;

namespace Brenkmoor.Client.Tests.Hud;

/// <summary>The farm's buttons, top bar and popups without a map, at level 3 with 40 of 100 points.</summary>
public abstract class HudGame : UiGame
{
    protected HudGame()
    {
        Wired.Receive(CommandKey.DOWNLOAD_DATA_INFO, Replies.Versions());
        Wired.Receive(CommandKey.LOGIN, Replies.Login());
        // Read after the login reply, so that the values set next are not overwritten by it.
        Player = Wired.Data.MainPlayer;
        (Player.MaxExp, Player.mKVX, Player.Vip, Player.TutorialStep) = (100, 5000, -1, 8);
        Test.UsePackagedBundles();
        Test.Add(new TopBarCanvas());
        Test.Add(new InGameMainScene());
        Test.Add(new BrenkFarmController(new Node()));
        Test.Step();
        // Raised after the nodes have been added and stepped once, because the controller has to
        // be listening by then.
        MessageSystem.TriggerEvent(MessageKey.SceneManager.LoadSceneComplete, "BrenkFarmScene");
        EntryRequests = Requests();
    }

    protected PlayerData Player { get; }

    protected string[] EntryRequests { get; }

    protected string[] Requests() => Wired.TakeRequests().Describe();

    /// <summary>
    /// Fails unless exactly one node of the type exists, so it also shows that nothing was opened
    /// twice.
    /// </summary>
    protected T Find<T>()
        where T : Node => Test.Game.Scenes.Root.FindAll<T>().Single();

    protected void Sees(params string[] texts) => Assert.All(texts, text => Assert.NotNull(Shown(text)));

    protected void DoesNotSee(params string[] texts) => Assert.All(texts, text => Assert.Null(Shown(text)));

    protected void LevelUp(int level, int exp, int maxExp, LevelInfoData? unlocks = null)
    {
        (Player.Level, Player.MaxExp) = (level, maxExp);
        // Level and maximum are already new when the points change, so listeners to either event
        // never see the new points against the old maximum.
        SetExp(exp);
        MessageSystem.TriggerEvent(MessageKey.Character.LevelUp, level, unlocks ?? new());
    }

    protected void SetExp(int exp)
    {
        (var old, Player.Exp) = (Player.Exp, exp);
        // Listeners get the player with the new points and the old number beside it. The
        // assignment above reads both values before it writes, so old is the earlier one.
        MessageSystem.TriggerEvent(MessageKey.UpdatePoint.Exp, Player, old);
    }

    /// <summary>Answers as the server does to a request for the shop's farm tab.</summary>
    protected void OpenShop(params BuildingItemData[] entries)
    {
        // The entries go under key 1, the farm tab, whatever their building type is.
        MessageSystem.TriggerEvent(MessageKey.Building.ReceiveBuildingData, new() { [1] = [.. entries] });
        Settle();
    }
}
