using System.Diagnostics;
using Brenkmoor.LocalServer.Tests.Support;
using static Brenkmoor.Protocol.CommandKey;

namespace Brenkmoor.LocalServer.Tests;

/// <summary>The server as a process of its own.</summary>
public sealed class ProgramTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<Process> _processes = [];

    public void Dispose()
    {
        _processes.ForEach(Kill);
        _processes.ForEach(process => process.Dispose());
        _folder.Dispose();
    }

    [Fact]
    public async Task All_that_was_answered_is_there_after_the_server_is_killed()
    {
        Assert.Equal((0, ""), await AddAccountAsync());
        Assert.Equal((1, "There already is an account named Marigold."), await AddAccountAsync());
        using var client = await ServeAsync();
        var field = FieldOf(await client.LogInAsync("Marigold")).Int(DataKey.INT_ID);
        for (var plot = 0; plot < 3; plot++)
        {
            (await client.AskAsync(FARM_ACTION, Requests.SowWheat(field, plot))).One(FARM_ACTION);
        }

        Kill(_processes[^1]);
        using var again = await ServeAsync();

        var plots = FieldOf(await again.LogInAsync("Marigold")).Objects(DataKey.LIST_INFO);
        Assert.Equal([1, 1, 1, -1, -1, -1, -1, -1, -1], plots.Select(plot => plot.Int(DataKey.INT_ID)));

        static XGameObject FieldOf(Answers entry) =>
            entry.One(GET_GARDEN_DATA).Objects(DataKey.LIST_LAND)[0].Objects(DataKey.LIST_OBJ)[0];
    }

    [Fact]
    public async Task A_served_folder_is_refused_to_another_server_in_one_sentence()
    {
        Assert.Equal((0, ""), await AddAccountAsync());
        using var client = await ServeAsync();

        var second = Run("serve");
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        var error = await second.StandardError.ReadToEndAsync(patience.Token);
        await second.WaitForExitAsync(patience.Token);
        var sentence = $"Another server is already using the data folder {_folder.Path}.";
        Assert.Equal((1, sentence), (second.ExitCode, error.Trim()));

        // The game starts its own server in its own process.
        Assert.Equal(sentence, Assert.Throws<ServerException>(() => GameServer.Start(new(_folder.Path))).Message);
        Assert.NotEmpty(await client.LogInAsync("Marigold"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_full_disk_is_named_whether_or_not_the_folder_is_new(bool isNew)
    {
        // A disk is filled only in a mount namespace of the test's own: where the system gives none, there is no trial.
        if (!OperatingSystem.IsLinux() || await RunAsync(Start("unshare", "-rm", "true")) is not (0, _))
        {
            return;
        }

        var addition = isNew ? "" : """echo password | "$1" "$2" add-account Marigold --data-dir "$0/farm" >/dev/null || exit 98""";
        var script = $"""
            mount -t tmpfs -o size=1m tmpfs "$0" || exit 99
            {addition}
            cat /dev/zero > "$0/filler" 2>/dev/null
            exec "$1" "$2" serve --data-dir "$0/farm"
            """;
        var (host, program) = Program();

        var (exitCode, error) = await RunAsync(Start("unshare", "-rm", "sh", "-c", script, _folder.Path, host, program));

        var database = Path.Combine(_folder.Path, "farm", "accounts.db");
        Assert.Equal((1, $"The database {database} can't be opened: the disk is full."), (exitCode, error));
    }

    [Fact]
    public async Task A_disk_that_fills_while_the_server_runs_is_named_and_the_player_told()
    {
        if (!OperatingSystem.IsLinux() || await RunAsync(Start("unshare", "-rm", "true")) is not (0, _))
        {
            return;
        }

        // The server's disk is filled when the test writes to this pipe, and its certificate is copied beside the pipe,
        // outside that disk, which only the server sees.
        var fill = Path.Combine(_folder.Path, "fill");
        Assert.Equal(0, await RunAsync(Start("mkfifo", fill)) is (var made, _) ? made : -1);
        var disk = Directory.CreateDirectory(Path.Combine(_folder.Path, "disk")).FullName;
        var script = """
            mount -t tmpfs -o size=1m tmpfs "$0" || exit 99
            echo password | "$1" "$2" add-account Marigold --farm starter --data-dir "$0/farm" >/dev/null || exit 98
            "$1" "$2" serve --data-dir "$0/farm" | while read line; do cp "$0/farm/server.pem" "$4"; echo "$line"; done &
            read go < "$3"
            cat /dev/zero > "$0/filler" 2>/dev/null
            echo filled
            wait
            """;
        var (host, program) = Program();
        var certificate = Path.Combine(_folder.Path, "server.pem");
        var server = Start("unshare", "-rm", "sh", "-c", script, disk, host, program, fill, certificate);
        var ready = await server.StandardOutput.ReadLineAsync();
        Assert.StartsWith("ready ", ready);
        using var client = await WireClient.ConnectAsync(new Uri(ready!["ready ".Length..]), certificate);
        var field = (await client.LogInAsync("Marigold", "password")).One(GET_GARDEN_DATA)
            .Objects(DataKey.LIST_LAND)[0].Objects(DataKey.LIST_OBJ)[0].Int(DataKey.INT_ID);

        await File.WriteAllTextAsync(fill, "go\n");
        while (await server.StandardOutput.ReadLineAsync() is not (null or "filled"))
        {
        }

        var answers = await client.AskAsync(FARM_ACTION, Requests.SowWheat(field, 0));

        answers.One(RELOAD);
        Kill(server);
        var sentence = $"The database {Path.Combine(disk, "farm", "accounts.db")} can't be written: the disk is full.";
        Assert.Contains(sentence, await RunAsync(server) is (_, var error) ? error : "");
    }

    private static (string Host, string Program) Program() =>
        (Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", typeof(GameServer).Assembly.Location);

    private static async Task<(int ExitCode, string Error)> RunAsync(Process process)
    {
        var error = await process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        return (process.ExitCode, error.Trim());
    }

    private static void Kill(Process process)
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    private async Task<(int ExitCode, string Error)> AddAccountAsync()
    {
        var process = Run("add-account", "Marigold", "--farm", "starter");
        await process.StandardInput.WriteLineAsync(TestServer.Password);
        return await RunAsync(process);
    }

    private async Task<WireClient> ServeAsync()
    {
        var line = await Run("serve").StandardOutput.ReadLineAsync();
        Assert.Matches(@"^ready https://127\.0\.0\.1:\d+/config\.json$", line);
        var configUrl = new Uri(line!["ready ".Length..]);
        return await WireClient.ConnectAsync(configUrl, Path.Combine(_folder.Path, "server.pem"));
    }

    private Process Run(params string[] arguments)
    {
        var (host, program) = Program();
        return Start(host, [program, .. arguments, "--data-dir", _folder.Path]);
    }

    private Process Start(string file, params string[] arguments)
    {
        var start = new ProcessStartInfo(file, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        _processes.Add(Process.Start(start)!);
        return _processes[^1];
    }
}
