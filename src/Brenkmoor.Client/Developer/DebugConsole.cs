/*
 * Holds the developer commands and drives the window in which one is chosen, filled in and sent.
 * Choose makes a command current and rebuilds its rows from its public properties. Each editor
 * writes straight into the command object, so values survive closing the window. A drop-down goes
 * through Offer, which stores the choice and calls Choose again to show it.
 */
using System.Globalization;
using System.Reflection;
using Brenkmoor.Client.Characters.Tools;

namespace Brenkmoor.Client.Developer;

/// <summary>Lists the commands by menu path, shows the chosen one's inputs and runs it.</summary>
public sealed partial class DebugConsole : Widget
{
    private readonly DebugCommand[] _commands =
    [
        new AddCropCommand(), new AddGoodCommand(), new AddMaterialCommand(), new AddEXPCommand(), new AddmKVXCommand(),
        new AddQuestCommand(), new AddAchievementCommand(), new SetTutorialIndexCommand(), new SetBrenkanLevelCommand(),
        new ResetPlayerCommand(), new ResetTutorialCommand(), new ResetDailyQuestCommand(),
        new ResetAchievementCommand(), new CheatBoxCommand(),
    ];

    private DebugCommand _command;

    public DebugConsole()
    {
        _command = _commands[0];
        _window = this.Stretch().Add(Build().Hidden());
    }

    public void SetVisible(bool isVisible)
    {
        _window.Active = isVisible;
        // Runs on hiding too: it closes an open choice list and redraws values that the command
        // set while running, such as a looked-up index.
        Choose(_command);
    }

    /// <summary>
    /// Number text that doesn't parse as an int becomes 0: an empty field, a lone "-" while -5 is
    /// being typed, or 9999999999, which overflows.
    /// </summary>
    private static void Write(DebugCommand command, PropertyInfo input, string text) => input.SetValue(
        command,
        input.PropertyType == typeof(string) ? text
            : input.PropertyType.IsEnum ? Enum.Parse(input.PropertyType, text)
            : int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0);

    private void Choose(DebugCommand command)
    {
        _command = command;
        _heading.Text = command.MenuPath();
        _choices.Active = false;
        _inputs.DestroyChildren();
        _inputs.Holding(command.Inputs().Select(InputRow));
    }

    private Widget Editor(PropertyInfo input)
    {
        // Captured so that this editor's callbacks keep writing to the command it was built for,
        // even after _command changes.
        var command = _command;
        var text = $"{input.GetValue(command)}";
        if (input.GetSetMethod() is null)
        {
            return Label(text, Theme.Input).Aligned(Anchor.Left);
        }

        if (command.OptionsOf(input) is { } options)
        {
            return DropDown(text, () => Offer(options, choice => Write(command, input, choice)));
        }

        var field = Theme.Field();
        // A zero is left blank so that the placeholder stands for it. The text is set before the
        // Changed handler is attached, so filling the field writes nothing back.
        field.Text = input.PropertyType == typeof(int) && text == "0" ? "" : text;
        if (input.PropertyType == typeof(int))
        {
            field.Placeholder.Text = "0";
            field.Limit = 10;
            field.Filter = letter => letter == '-' || char.IsAsciiDigit(letter);
        }

        field.Changed += typed => Write(command, input, typed);
        return field;
    }

    /// <summary>Lays a list of choices over the inputs, which typing narrows down.</summary>
    private void Offer(IReadOnlyList<string> options, Action<string> onChosen)
    {
        _choices.DestroyChildren();
        _choices.Add(ChoiceList(options, choice =>
        {
            // The value is stored first, because Choose rebuilds the rows from the command and
            // hides this list.
            onChosen(choice);
            Choose(_command);
        }));
        _choices.Active = true;
        _choices.FindAll<TextField>().First().Focus();
    }

    private void OpenCharacterTest()
    {
        SetVisible(false);
        SceneTestCharacter.Open();
    }
}
