/*
 * Turns the command line into calls on GameServer. Main builds a root command from Serve and
 * AddAccount, which both take the same required DataDirectory option, and then runs whichever was
 * asked for. A ServerException from either one ends in Main as a message on standard error and
 * exit code 1. Results go to standard output, apart from prompts and warnings.
 */
using System.CommandLine;
using Brenkmoor.LocalServer.Rules;

namespace Brenkmoor.LocalServer;

/// <summary>The command line of the server when it runs alone.</summary>
internal static class Program
{
    private static readonly Option<string> DataDirectory = new("--data-dir")
    {
        Description = "Where the accounts and the certificate are kept.",
        Required = true,
    };

    private static async Task<int> Main(string[] args)
    {
        var root = new RootCommand("The local stand-in for Brenkmoor's game server.") { Serve(), AddAccount() };
        try
        {
            // With the library's own exception handler left on, a ServerException would be dealt
            // with there and never reach the catch below.
            return await root.Parse(args).InvokeAsync(new() { EnableDefaultExceptionHandler = false });
        }
        catch (ServerException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    private static Command Serve()
    {
        var port = new Option<ushort>("--port") { Description = "The port on 127.0.0.1; any free one by default." };
        var dev = new Option<bool>("--dev") { Description = "Obey the developer console's commands." };
        var command = new Command("serve", "Listen until stopped.") { DataDirectory, port, dev };
        command.SetAction(async (line, stopped) =>
        {
            using var server = GameServer.Start(new ServerOptions(line.GetRequiredValue(DataDirectory))
            {
                Port = line.GetValue(port),
                Dev = line.GetValue(dev),
                Log = Console.WriteLine,
                Warn = Console.Error.WriteLine,
                OnFault = Console.Error.WriteLine,
            });
            Console.WriteLine($"ready {server.ConfigUrl}");
            // Holds the server open until the token is cancelled. Suppressing the throw lets
            // cancellation count as a normal end, after which the using disposes the server.
            await Task.Delay(Timeout.Infinite, stopped).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        });
        return command;
    }

    private static Command AddAccount()
    {
        var name = new Argument<string>("name") { Description = "The name to log in with." };
        var farm = new Option<FarmKind>("--farm") { Description = "The farm that the account starts with." };
        // Without the option, GetValue yields the enum's zero value, which is New.
        farm.AcceptOnlyFromAmong("new", "starter", "grand");
        var command = new Command("add-account", "Add an account. The password is read from standard input.")
        {
            name, farm, DataDirectory,
        };
        command.SetAction(line =>
        {
            var options = new ServerOptions(line.GetRequiredValue(DataDirectory));
            GameServer.AddAccount(options, line.GetRequiredValue(name), ReadPassword(), line.GetValue(farm));
            Console.WriteLine($"added {line.GetRequiredValue(name)}");
        });
        return command;
    }

    /// <summary>At a terminal it asks first, and doesn't show what is typed.</summary>
    private static string ReadPassword()
    {
        if (Console.IsInputRedirected)
        {
            // Only the first line is read, and input that has already ended gives an empty
            // password.
            return Console.ReadLine() ?? "";
        }

        Console.Error.Write("Password: ");
        var password = "";
        while (Console.ReadKey(intercept: true) is { Key: not ConsoleKey.Enter } typed)
        {
            // Backspace on an empty password leaves it empty, and other control keys add nothing:
            // a, b, Backspace, Tab, c gives "ac".
            password = typed.Key == ConsoleKey.Backspace ? password[..Math.Max(0, password.Length - 1)]
                : char.IsControl(typed.KeyChar) ? password
                : password + typed.KeyChar;
        }

        Console.Error.WriteLine();
        return password;
    }
}
