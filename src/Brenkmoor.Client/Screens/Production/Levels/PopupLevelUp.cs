/*
 * Shows a reached level and animates its banner in and out. Show raises the tutorial event, opens
 * the popup and plays the banner if it is closed, then writes the level, the progress and the
 * unlocks. PlayBanner and HidePopup each start a Spine animation and pass a time taken from its
 * length to Fade, which drives the alpha of _canvasGroup.
 */
namespace Brenkmoor.Client.Screens.Production;

/// <summary>Celebrates a new level and shows what it has unlocked.</summary>
public sealed partial class PopupLevelUp : FarmPopup
{
    public PopupLevelUp() => Animation = new DimPopupAnimation();

    public Widget AcceptBtn { get; private set; } = null!;

    /// <summary>Over another popup, the top bar stays as that one set it.</summary>
    protected override TopBarCanvas.TopBarType? TopBar =>
        PopupManager.Instance.GetStackCount() == 0 ? TopBarCanvas.TopBarType.Gold : null;

    protected override bool HoldsMapStill => false;

    /// <summary>A further level while the popup is open replaces its content and leaves the banner standing.</summary>
    public void Show(int level, LevelInfoData data)
    {
        // Raised on every call and before the new texts are set, so a listener that acts at once
        // doesn't yet see this level's content.
        MessageSystem.TriggerEvent(MessageKey.Tutorial.Step4_GetPopupLevelUp, this);
        if (!IsOpen)
        {
            ShowPopup();
            PlayBanner();
        }

        var player = GameData.MainPlayer;
        _txtCurrentLevel.Text = $"{LocalizationManager.GetString(LocalizeKey.LevelUp_Text_Level)} {level}";
        _txtNextLevel.Text = $"{level + 1}";
        _progressBar.Text.Text = BarUserExp.ProgressText(player.Exp, player.MaxExp);
        _progressBar.SetValue(BarUserExp.Fraction(player.Exp, player.MaxExp));
        ShowUnlocks(data);
    }

    public override void HidePopup()
    {
        base.HidePopup();
        // The fade lasts exactly as long as go_out, so both end together.
        Fade(0, _spine.Track.Play("go_out", loop: false).Animation.Duration);
    }

    public void OnButtonClosePressed()
    {
        Sounds.Click();
        TryClose();
    }

    private void PlayBanner()
    {
        Sounds.Play(SoundKey.sfx_level_up);
        _canvasGroup.Alpha = 0;
        // Fully visible halfway through go_in: an animation of 1 s gives a fade of 0.5 s. The idle
        // loop queued next takes over when go_in ends.
        Fade(1, _spine.Track.Play("go_in", loop: false).Animation.Duration / 2);
        _spine.Track.Queue("idle", loop: true);
    }

    private void Fade(float alpha, float seconds)
    {
        // Ends a fade still under way, such as the one from HidePopup when the popup reopens
        // quickly, so that two tweens don't pull at the same alpha.
        _canvasGroup.KillTweens();
        _canvasGroup.TweenFade(alpha, seconds);
    }

    private void ShowUnlocks(LevelInfoData data)
    {
        // Crops come before goods in one row; buildings have their own entry type and so their own
        // row.
        _items.ShowEach(data.ListTree.Concat(data.ListDish), () => new ItemUnlockUI(), (cell, item) =>
            cell.UpdateData(item.Name, item.CodeName, item.PartType, item.Quantity));
        _buildings.ShowEach(data.ListBuilding, () => new ItemUnlockUI(), (cell, building) =>
            cell.UpdateData(building.Name, building.Type, building.Quantity));
        _groupUnlock.Active = data.HasUnlocks;
        _groupNoMoreItem.Active = !data.HasUnlocks;
        _scrollRect.Offset = 0;
    }
}
