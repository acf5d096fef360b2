/*
 * Lays out a quest's row: icon, title above the stars, progress bar, and a last place shared by
 * the claim button, the done mark and the status text. The constructor calls Build once, and
 * SetData then only changes what the widgets show. Three empty stars stay in view beneath the
 * filled ones, which are switched on by the quest's star count.
 */
namespace Brenkmoor.Client.Screens.Social;

public sealed partial class DailyQuestViewItem
{
    private const int MostStars = 3;
    private const float StarSize = 44;

    private readonly ItemIcon _icon = new(84);
    private readonly Label _txtTitle = Label(Theme.Strong.Sized(32)).Aligned(Anchor.Left).SingleLine();
    private readonly Label _txtStatusQuest = Label(Theme.ButtonText);
    private readonly XProgressBar _xProgressBar = Theme.Meter(MeterColor.Green);
    /// <summary>
    /// Stars makes new images each time it is enumerated. Copying them into a list makes the images
    /// in the row the same ones that SetData switches.
    /// </summary>
    private readonly List<Image> _arrIconStar = [.. Stars("ui/quests/star")];
    private TextButton _xBtnClaim = null!;
    private Widget _objDone = null!;

    private static IEnumerable<Image> Stars(string sprite) =>
        Enumerable.Range(0, MostStars).Select(_ => Image(sprite).Size(StarSize));

    private void Build()
    {
        _xBtnClaim = Theme.PrimaryButton(caption: null, ListenerClickButtonCollect).Small().Width(264);
        _objDone = Row(gap: 8,
            Theme.Icon("check", 56), Theme.Text(LocalizeKey.Quest_Achievement_State_Done, Theme.Strong));
        this.Height(112).Holding(Theme.Card(Row(gap: 16,
            _icon,
            Column(_txtTitle, Overlay(
                Row().Aligned(Anchor.Left).Holding(Stars("ui/quests/star_empty")),
                Row().Aligned(Anchor.Left).Holding(_arrIconStar))).Fill(),
            _xProgressBar.Width(300),
            Overlay(_xBtnClaim, _objDone, _txtStatusQuest).Width(264))).Padded(20, 8));
    }
}
