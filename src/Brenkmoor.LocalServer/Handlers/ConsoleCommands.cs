/*
 * Runs developer commands on the farm of the player who typed them. TryRun splits the line, Find
 * looks up its first word, and the remaining words become the numbers for the command's action. An
 * unknown word returns false, so that the caller can treat the line as chat. A wrong count or an
 * unfit number throws a RefusedException, which undoes the request.
 */
using System.Globalization;
using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Rules;

namespace Brenkmoor.LocalServer.Handlers;

/// <summary>The developer console's commands, which arrive as chat lines: a word, then whole numbers.</summary>
internal static class ConsoleCommands
{
    private static readonly Cause Console = new("cheat", "Console");

    /// <param name="NeedsReload">Whether it changes something that a client reads only at login.</param>
    private sealed record Command(int Values, Action<Request, int[]> Run, bool NeedsReload = false);

    /// <summary>Returns false for a line that is no command.</summary>
    public static bool TryRun(Request request, string line)
    {
        // An empty or blank line has no first word and is no command. Repeated spaces don't
        // matter: "xquest  0 5" gives the word xquest and the values 0 and 5.
        if (line.Split(' ', StringSplitOptions.RemoveEmptyEntries) is not [var word, .. var words]
            || Find(word) is not { } command)
        {
            return false;
        }

        // The count and the form of the numbers are checked while the arguments are evaluated, so
        // a bad line throws before the command changes anything.
        command.Run(request, words.Length == command.Values ? Array.ConvertAll(words, Number) : throw Unfit());
        if (command.NeedsReload)
        {
            request.Reload(Texts.Get("Console_Reload"));
        }
        else
        {
            request.Toast(Texts.Get("Console_Done").With(word));
        }

        return true;
    }

    /// <summary>
    /// Matching is case-sensitive. The first argument of each command is the exact count of numbers
    /// it takes, so its action can index them without checking.
    /// </summary>
    private static Command? Find(string word) => word switch
    {
        "xitem" => new(3, (request, values) => AddItem(request.Farm, values[0], values[1], values[2])),
        "xexp" => new(1, (request, values) => request.Farm.Grant(Console, exp: Within(values[0], 0))),
        "xrumo" => new(1, (request, values) => request.Farm.Grant(Console, tokens: values[0])),
        "xquest" => SetProgress(QuestKind.Daily),
        "xachievement" => SetProgress(QuestKind.Achievement),
        "xresetquest" => ResetQuests(QuestKind.Daily),
        "xresetachievement" => ResetQuests(QuestKind.Achievement),
        "xvip" => new(1, (request, values) => request.Farm.State.Vip = Within(values[0], -1), NeedsReload: true),
        "xsettut" => new(1, (request, values) => SetTutorialStep(request.Farm, values[0]), NeedsReload: true),
        "xresettut" => new(0, (request, _) => SetTutorialStep(request.Farm, 0), NeedsReload: true),
        "xreset" => new(0, (request, _) => StartAfresh(request), NeedsReload: true),
        _ => null,
    };

    private static void AddItem(Farm farm, int kind, int id, int count) =>
        farm.Grant(Console, items: [new(Catalogue.FindItem(kind, id) ?? throw Unfit(), count)]);

    private static Command SetProgress(QuestKind kind) => new(2, (request, values) =>
    {
        // The first number is a position in the farm's list, counted from 0, not a quest's id. A
        // negative or too high position gives null and is refused.
        var quest = request.Farm.Quests(kind).ElementAtOrDefault(values[0]) ?? throw Unfit();
        quest.Progress = Within(values[1], 0);
        // Progress is set directly, so the change is recorded as an event for whatever reads the
        // farm's events after the request.
        request.Farm.Record(new QuestsChanged(kind));
    });

    private static Command ResetQuests(QuestKind kind) => new(0, (request, _) =>
    {
        request.Farm.ResetQuests(kind);
        request.Farm.Record(new QuestsChanged(kind));
    });

    private static void SetTutorialStep(Farm farm, int step) =>
        farm.State.TutorialStep = Within(step, 0, ProgressRules.LastTutorialStep);

    private static void StartAfresh(Request request)
    {
        // Id, name and referral code are carried over, and the rest comes from the preset for a
        // new farm.
        var old = request.Farm.State;
        var fresh = FarmPresets.Create(FarmKind.New, old.Id, old.Name, request.Exchange.Now);
        fresh.ReferralCode = old.ReferralCode;
        // The exchange saves the farms it holds at the commit, so the fresh state must take the
        // old one's place there to be stored.
        request.Exchange.Replace(fresh);
    }

    /// <summary>
    /// Accepts "-5" and "+5", but refuses "1.5", "1,000" and numbers beyond the range of int.
    /// </summary>
    private static int Number(string word) =>
        int.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Unfit();

    /// <summary>
    /// Both bounds are inclusive: with a least value of -1, -1 passes and -2 is refused.
    /// </summary>
    private static int Within(int value, int least, int most = int.MaxValue) =>
        value >= least && value <= most ? value : throw Unfit();

    private static RefusedException Unfit() => new(Texts.Get("Console_Unfit"));
}
