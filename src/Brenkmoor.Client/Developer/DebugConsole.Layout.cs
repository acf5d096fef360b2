/*
 * Builds the console's widgets: a grid with an entry per command, beside a column for the chosen
 * command. In that column _choices lies over the heading, the inputs and the Run button, so an
 * open drop-down list can cover them. Build runs once, from the constructor, while InputRow runs
 * for each input whenever a command is chosen.
 */
using System.Reflection;

namespace Brenkmoor.Client.Developer;

public sealed partial class DebugConsole
{
    private readonly Widget _window;
    private readonly Label _heading = Label(Theme.Heading);
    private readonly Column _inputs = Column(gap: 16);
    private readonly Widget _choices = new Widget().Stretch().Named("Choices");

    private static Widget DropDown(string text, Action onOpen) => Theme.Pressable(onOpen, Theme.Card(Row(gap: 16,
            Label(text, Theme.Input).Literal().SingleLine().Aligned(Anchor.Left).Fill(),
            Image("ui/buttons/next").Size(48).Rotated(-90))).Padded(24, 8))
        .Height(80).With(button => button.SetZoomable(false));

    private static Button Entry(Label caption, Action onClick) =>
        Button(onClick,
            Theme.Card(caption.Literal().SingleLine().Aligned(Anchor.Left)).Padded(new Insets(20, 0, 20, 4)));

    private static Widget ChoiceList(IReadOnlyList<string> options, Action<string> onChosen)
    {
        var shown = options.ToList();
        Button NewEntry()
        {
            var caption = Label(Theme.Body);
            // The caption is read at the click, because the fill callback sets its text only after
            // the entry exists and may change it after a search.
            return Entry(caption, () => onChosen(caption.Text)).Height(60);
        }

        var list = VerticalList(gap: 4)
            .WithItems(NewEntry, (entry, index) => entry.FindAll<Label>().First().Text = shown[index]);
        list.SetCount(shown.Count);

        var search = Theme.Field();
        search.Placeholder.Text = "Search";
        search.Changed += text =>
        {
            // Filters the full options and not the previous result, so deleting letters brings
            // entries back. The fill callback reads this same variable, so it is replaced before
            // the count changes.
            shown = [.. options.Where(option => option.Contains(text, StringComparison.OrdinalIgnoreCase))];
            list.SetCount(shown.Count);
        };
        return Theme.Well(Column(gap: 8, search, list.Fill()));
    }

    /// <summary>
    /// The Run button reads _command when it is clicked, so it runs the current choice and not the
    /// one at build time.
    /// </summary>
    private Widget Build() => Theme.ToolWindow("Console", () => SetVisible(false), Row(gap: 24,
        Theme.Well(Grid(columns: 2, cell: new(400, 88), gap: 8)
            .Holding(_commands.Select(command =>
                Entry(Label(command.MenuPath(), Theme.Caption), () => Choose(command))))),
        Column(gap: 16,
            Overlay(
                Column(gap: 24, _heading, _inputs, Theme.ToolButton("Run", () => _command.Execute(), ButtonColor.Green))
                    .Aligned(Anchor.Top),
                _choices).Fill(),
            Theme.Field().Named(nameof(CheatTextBox)).With(new CheatTextBox())
                .With(field => field.Placeholder.Text = "Any command, such as: xexp 100"),
            Theme.ToolButton("Character test", OpenCharacterTest)).Fill()));

    private Widget InputRow(PropertyInfo input) => Row(gap: 16,
        Label(input.Name, Theme.Strong).SingleLine().Aligned(Anchor.Right).Width(250),
        Editor(input).Fill().Named(input.Name));
}
