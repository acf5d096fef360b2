/*
 * Lays out the character test as a dialog over a dimmed background: buttons that draw random
 * traits on the left, the figure with its three labels in the middle, and buttons for the
 * animations on the right. Each button calls a method of the other half of the class, which
 * changes the figure and writes the labels.
 */
namespace Brenkmoor.Client.Characters.Tools;

public sealed partial class SceneTestCharacter
{
    /// <summary>
    /// The constructor hands this figure's skeleton to the build controller, so the figure shown
    /// here is the one that gets dressed. It must exist before the constructor's body runs, which
    /// the field initializer ensures.
    /// </summary>
    private readonly SkeletonGraphic _figure = new();
    private readonly Label _lbGender = Label(Theme.ButtonText);
    private readonly Label _lbJob = Label(Theme.ButtonText);
    private readonly Label _lbRarity = Label(Theme.ButtonText);

    /// <summary>
    /// Makes a column with the heading on top and one button below it for each pair of caption and
    /// action, in the order given.
    /// </summary>
    private static Column Buttons(string heading, ButtonColor color, params (string Caption, Action Press)[] buttons) =>
        Column(gap: 20, Theme.Text(heading, Theme.Heading))
            .Holding(buttons.Select(each => Theme.SecondaryButton(each.Caption, each.Press, color).Width(320)));

    private void Build() => this.Holding(
        Image(Theme.Dusk.WithAlpha(0.7f)).Stretch(),
        Theme.Dialog(LocalizeKey.CharacterTest_Title, new(1560, 860), Row(gap: 40,
            Buttons(LocalizeKey.CharacterTest_Random, ButtonColor.Orange,
                (LocalizeKey.CharacterTest_Everything, RandomChar),
                (LocalizeKey.CharacterTest_Gender, RandomGender),
                (LocalizeKey.CharacterTest_Job, RandomJob),
                (LocalizeKey.CharacterTest_Rarity, RandomRarity)),
            Theme.Well(
                _figure.At(Anchor.Bottom, -32, 208).Scaled(2.5f),
                Column(Row(gap: 40, _lbGender, _lbJob), _lbRarity).At(Anchor.Bottom, y: 24)).Fill(),
            Buttons(LocalizeKey.CharacterTest_Animation, ButtonColor.Blue,
                (LocalizeKey.CharacterTest_Idle, Anim_Idle),
                (LocalizeKey.CharacterTest_Walk, Anim_Walk),
                (LocalizeKey.CharacterTest_Work, Anim_Work),
                (LocalizeKey.CharacterTest_Tired, Anim_Tired))))
            .With(dialog => dialog.CloseButton.Clicked += () => Game.Scenes.Unload(SceneName)));
}
