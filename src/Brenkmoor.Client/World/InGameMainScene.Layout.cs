/*
 * Lays out the main buttons as two upper corner columns and a lower right row. MainButton stacks a
 * round background, a picture and a caption into one pressable widget, and adds a notification dot
 * only when given a type. Build keeps in fields the buttons that are needed again after the
 * layout, for shortcuts, the tutorial event or the offer count. It must run before those fields
 * are read.
 */
namespace Brenkmoor.Client.World;

public sealed partial class InGameMainScene
{
    private const float Edge = 24;

    /// <summary>The side columns begin below the top bar.</summary>
    private const float ColumnTop = 128;

    private Widget _buttons = null!;
    private Widget _btnSocial = null!;
    private Widget _btnBuilding = null!;
    private Widget _btnQuest = null!;
    private Widget _btnOrder = null!;
    /// <summary>
    /// Has its own Active flag, set from the number of offers, so it can stay hidden while the
    /// other buttons show.
    /// </summary>
    private Widget _btnOffer = null!;

    /// <summary>A picture under <c>ui/hud</c> on a round button, with a caption and a count of what waits.</summary>
    private static CustomZoomableButton MainButton(
        string icon, string caption, Action onClick, NotificationDotType? dot = null, float size = 124) =>
        Theme.Pressable(onClick,
            Image("ui/buttons/round").Size(size),
            Image($"ui/hud/{icon}").Size(size * 0.8f).At(Anchor.Center, y: 4),
            Theme.Text(caption, Theme.Badge).SingleLine().Blocking().At(Anchor.Bottom, y: -18))
        .Size(size).Named(icon).Holding(dot is { } type ? [Theme.Dot(type)] : []);

    /// <summary>
    /// The building button's 168 gives a picture of 134.4, against 99.2 at the default 124; the
    /// bottom alignment keeps the unequal pair level.
    /// </summary>
    private Widget Build() => Overlay(
        Column(gap: 32,
            _btnQuest = MainButton(
                "quests", LocalizeKey.Main_Button_Quests, ListenerClickBtnQuest,
                NotificationDotType.QUEST_AND_ACHIEVEMENT),
            _btnOrder = MainButton(
                "orders", LocalizeKey.Order_Title, ListenerClickBtnOrder, NotificationDotType.ORDER),
            _btnOffer = MainButton("offers", LocalizeKey.Main_Button_Offers, ListenerClickBtnOffer)
                .With(new JumpAndShakeAction(rotation: 6, delayInterval: 4)))
        .At(Anchor.TopLeft, Edge, -ColumnTop),
        Column(gap: 32,
            MainButton("settings", LocalizeKey.Main_Button_Settings, ListenerClickBtnSetting),
            MainButton("mail", LocalizeKey.Main_Button_Mail, ListenerClickBtnMail, NotificationDotType.MAIL))
        .At(Anchor.TopRight, -Edge, -ColumnTop),
        Row(gap: 32,
            _btnSocial = MainButton("collection", LocalizeKey.Main_Button_Collection, ListenerClickBtnSocial),
            _btnBuilding = MainButton(
                "build", LocalizeKey.Main_Button_Build, ListenerClickBtnBuilding, NotificationDotType.NEW_BUILDING,
                size: 168))
        .Aligned(Anchor.Bottom).At(Anchor.BottomRight, -Edge, 36));
}
