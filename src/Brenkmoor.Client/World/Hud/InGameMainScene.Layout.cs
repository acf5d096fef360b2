/*
 * Builds the main buttons' widget tree: a column in each upper corner, a row at the lower right,
 * and the chat box. Build fills the button fields as it composes the tree, and OnCreated stores
 * the returned root in _buttons. Until then the fields are null.
 */
namespace Brenkmoor.Client.World;

public sealed partial class InGameMainScene
{
    private const float Edge = 24;

    /// <summary>The side columns begin below the top bar.</summary>
    private const float ColumnTop = 128;

    /// <summary>
    /// The root of the tree: its Active flag shows or hides the buttons and the chat box together.
    /// </summary>
    private Widget _buttons = null!;
    private Widget _btnSocial = null!;
    private Widget _btnBuilding = null!;
    private Widget _btnQuest = null!;
    private Widget _btnOrder = null!;
    private Widget _btnOffer = null!;

    /// <summary>
    /// Offsets run right and up from the anchor, so right-hand groups negate Edge and the columns
    /// negate ColumnTop to move down.
    /// </summary>
    private Widget Build() => Overlay(
        Column(gap: 32,
            _btnQuest = Theme.MainButton(
                "quests", LocalizeKey.Main_Button_Quests, ListenerClickBtnQuest,
                NotificationDotType.QUEST_AND_ACHIEVEMENT),
            _btnOrder = Theme.MainButton(
                "orders", LocalizeKey.Order_Title, ListenerClickBtnOrder, NotificationDotType.ORDER),
            _btnOffer = Theme.MainButton("offers", LocalizeKey.Main_Button_Offers, ListenerClickBtnOffer)
                .With(new JumpAndShakeAction(rotation: 6, delayInterval: 4)))
        .At(Anchor.TopLeft, Edge, -ColumnTop),
        Column(gap: 32,
            Theme.MainButton("settings", LocalizeKey.Main_Button_Settings, ListenerClickBtnSetting),
            Theme.MainButton("mail", LocalizeKey.Main_Button_Mail, ListenerClickBtnMail, NotificationDotType.MAIL))
        .At(Anchor.TopRight, -Edge, -ColumnTop),
        Row(gap: 32,
            _btnSocial = Theme.MainButton("collection", LocalizeKey.Main_Button_Collection, ListenerClickBtnSocial),
            _btnBuilding = Theme.MainButton(
                "build", LocalizeKey.Main_Button_Build, ListenerClickBtnBuilding, NotificationDotType.NEW_BUILDING,
                size: 168))
        .Aligned(Anchor.Bottom).At(Anchor.BottomRight, -Edge, 36),
        new ChatBoxController());
}
