/*
 * Brings the game back to a plain farm after random play, and compares what it shows with the
 * server's state. AssertAllIsWell sets the order: the tutorial is finished first, then ComeToRest
 * calls LeaveSomething until nothing is open, and only then do the checks run, since an open popup
 * or a reply under way would upset them. The server's own faults are read last, so that those
 * caused by the checks count too.
 */
using Brenkmoor.Client.Characters;
using Brenkmoor.Client.Screens.Production;
using Brenkmoor.Client.World;
using Brenkmoor.Engine.Drawing;

namespace Brenkmoor.Play.Tests.Faults;

// After its antics the monkey behaves: it leaves whatever is open, and looks whether all is as it should be.
internal sealed partial class Monkey
{
    /// <summary>Shorter than any time after which the game gives up on a reply, so that none hides a fault.</summary>
    private const double LongestBlock = 3;

    private static PopupManager Popups => PopupManager.Instance;

    public void AssertAllIsWell()
    {
        Note("come to rest");
        // This outlasts the checks: replies stay fast in the play that follows, until
        // ChangeLatency draws another value.
        Line.Latency = 0;
        FinishTheTutorial();
        ComeToRest();
        _player.AssertFarmIsTheServers();
        AssertMapShowsTheGarden();
        AssertNothingIsLeftOver();
        AssertControlsWork();
        _player.Server.AssertNoFaults();
    }

    private void FinishTheTutorial()
    {
        if (!_player.IsPastTutorial)
        {
            // LeaveSomething runs only while a StandardDialog is up or the farm is not showing.
            // Other popups are left alone here, as the tutorial may be leading through them.
            _player.FollowTutorial(eachTurn: () =>
                (Popups.CurrentPopupShowing() is StandardDialog || !_player.IsOnTheFarm) && LeaveSomething());
        }
    }

    private void ComeToRest()
    {
        const int MostTries = 60;
        // Two calm looks in a row are needed, because a popup may still open after the first. If
        // something is left on the third pass, calm falls to 0 and the fifth pass is the earliest
        // end.
        for (int tries = 0, calm = 0; calm < 2; tries++)
        {
            Assert.True(tries < MostTries, $"No way back to the farm from: {string.Join(" | ", _player.Texts)}");
            _player.Wait(0.6);
            _player.WaitUntil(() => Line.IsQuiet && !NetworkManager.Instance.HasQueuedMessages);
            // With a StandardDialog open the block is not waited for, as the dialog has to be
            // answered first.
            if (Popups.CurrentPopupShowing() is not StandardDialog)
            {
                _player.WaitUntil(() => !Popups.IsBlockTouch(), LongestBlock, "the touch block lifts");
            }

            calm = LeaveSomething() ? 0 : calm + 1;
        }
    }

    /// <returns>False when the farm shows with nothing open.</returns>
    private bool LeaveSomething()
    {
        // The order of the cases matters. If something covers the cancel button, a later case
        // deals with that first, and the next pass comes back here.
        if (_player.All<EditModePanel>() is [var editMode] && _player.CanReach(editMode.CancelButton))
        {
            Tap(editMode.CancelButton);
        }
        else if (Popups.CurrentPopupShowing() is { } popup)
        {
            Leave(popup);
        }
        else if (!_player.IsOnTheFarm || !_player.Data.IsLogin)
        {
            FindTheWayIn();
        }
        else if (_player.IsEditing || Game.Game.UI.HitTest(Window / 2) is not null)
        {
            // The chat box is no popup, and may lie over the edit mode's buttons.
            Press(Key.Escape);
        }
        else
        {
            return false;
        }

        return true;
    }

    /// <summary>
    /// Chance decides where there is no close button, so that one useless button isn't pressed on
    /// each pass. If nothing can be reached, nothing is done and ComeToRest tries again.
    /// </summary>
    private void Leave(PopupBase popup)
    {
        var buttons = WithinReach<IPointerClickHandler>(popup);
        if (buttons.OfType<CloseButton>().FirstOrDefault() is { } close)
        {
            Tap(close);
        }
        else if (popup.IsHandlingAndroidBack && OneIn(2))
        {
            Press(Key.Escape);
        }
        else if (buttons.Count > 0)
        {
            Tap(OneOf(buttons));
        }
    }

    private void FindTheWayIn()
    {
        // The pattern fits only when exactly two fields can be reached, the name before the
        // password. Otherwise a button is tapped, which may clear the way to them.
        if (LoginFields() is [var name, var password])
        {
            SignIn(name, password);
        }
        else
        {
            TapAButton();
        }

        _player.Wait(1);
    }

    private void AssertMapShowsTheGarden()
    {
        // Both sides give one line per area, and the lines must agree. Y comes before X in the
        // anchor to match the pair that the land view returns. Where nobody works, both lines end
        // in an empty name.
        Player.AssertSame(
            from land in _player.Data.Garden.Lands.Values
            from area in land.Areas.Values
            let anchor = new Vector2Int(area.Coordinates[0].Y, area.Coordinates[0].X)
            select $"{area.AreaType} {land.ID}/{area.FieldId} at {anchor} with {FigureAt(land.ID, area.FieldId)?.Name}",
            from land in Game.Game.Scenes.Root.FindAll<LandView>()
            from building in land.Buildings.Values
            let anchor = land.GetRowColByWorldPosition(building.ListCell[0].WorldPosition)
            let worker = building.GetPeople() is { Active: true } figure ? figure.Name : ""
            select $"{building.AreaType} {land.LandId}/{building.FieldId} at {anchor} with {worker}");

        static Node? FigureAt(int land, int field) => PeopleManager.Instance.GetPeopleData(land, field) is { } worker
            ? PeopleManager.Instance.GetPeopleControllerByCode(worker.ItemCode)
            : null;
    }

    private void AssertNothingIsLeftOver()
    {
        // Popups may stay in the scene after they close, so only those whose root is active count
        // as left over.
        Assert.DoesNotContain(Game.Game.Scenes.Root.FindAll<PopupBase>(), popup => popup.GetRoot().Active);
        Assert.DoesNotContain(_player.All<SpriteView>(), view => view.Name == "Dimming");
        Assert.Empty(_player.TextsIn(Game.Game.Scenes.Root.FindAll<ToolTipController>().First()));
        var tokens = _player.Data.MainPlayer.mKVX;
        _player.Sees(
            tokens >= Formats.ShortFormFrom ? ((double)tokens).ToMKB() : tokens.FormatStringWithDot(),
            within: _player.Find<BarUserRumo>());
        _player.Find<BarUserExp>();
    }

    private void AssertControlsWork()
    {
        Note("try the main buttons and the map");
        Assert.True(WithinReach<IPointerClickHandler>(_player.Find<InGameMainScene>()).Count >= 6, "Buttons are gone.");

        var camera = Game.Game.Camera;
        var size = camera.Size;
        // Near the smallest zoom the wheel turns the other way, since a camera at its limit would
        // keep its size and fail the check.
        Game.Wheel(Window / 2, size > MapCamera.MinZoom + 0.1f ? 1 : -1);
        Assert.True(camera.Size != size, "The map doesn't zoom.");

        var storage = Game.Game.Scenes.Root.FindAll<StorageBuilding>().First();
        MapCamera.Instance!.MoveCameraToLand(storage.WorldPosition);
        _player.Wait(0.5);
        // The tap is left out when a popup has come up meanwhile or no cell of the storage can be
        // reached.
        if (Popups.CurrentPopupShowing() is null && storage.ListCell.Find(_player.CanReach) is { } cell)
        {
            Tap(cell);
            _player.WaitUntil(() => Popups.CurrentPopupShowing() is not null, LongestBlock, "a tap opens the storage");
        }

        // Closes the storage again, so that the next round of play starts from the free farm.
        ComeToRest();
    }
}
