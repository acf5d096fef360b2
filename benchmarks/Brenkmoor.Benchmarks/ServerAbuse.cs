using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Brenkmoor.Protocol;
using com.game.qv.protogen;
using Google.Protobuf;

namespace Brenkmoor.Benchmarks;

/// <summary>
/// Attacks on a served local server, over real sockets from another process, while a player on a grand farm
/// pings it. For each: the player's ping (median and worst) and the server's resident memory before, at its highest
/// during, and some seconds after the attackers have gone.
/// </summary>
internal static class ServerAbuse
{
    private const string Password = "barley-and-rye";
    private const double Megabyte = 1 << 20;
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public static void Measure() => MeasureAsync().GetAwaiter().GetResult();

    private static async Task MeasureAsync()
    {
        using var folder = new TempFolder();
        using var server = Served.Start(folder.Path);
        using var player = await Peer.ConnectAsync(server);
        await player.LogInAsync("Player", Password);

        await Trial(server, player, "login_flood", () => FailedLoginsAsync(server, connections: 50, tries: 4));
        await Trial(server, player, "login_flood_long", () => FailedLoginsAsync(server, connections: 10, tries: 10));
        await Trial(server, player, "unread", () => UnreadAnswersAsync(server, connections: 2, requests: 9_000));
        await Trial(server, player, "objects", () => EmptyObjectsAsync(server, lists: 1));
        await Trial(server, player, "objects_in_lists", () => EmptyObjectsAsync(server, lists: 16));
        await Trial(server, player, "idle", () => IdleConnectionsAsync(server, connections: 8_000));
        await Trial(server, player, "held", () => HeldConnectionsAsync(server));
        await Trial(server, player, "bombs", () => BombsAsync(server, connections: 50, TimeSpan.FromSeconds(15)));
        await Trial(server, player, "hashing", () => HashingFloodAsync(server, connections: 30));
    }

    private static async Task Trial(Served server, Peer player, string name, Func<Task> attack)
    {
        var before = server.Megabytes();
        var highest = before;
        var pings = new List<double>();
        using var done = new CancellationTokenSource();
        var pinging = Task.Run(async () =>
        {
            while (!done.IsCancellationRequested)
            {
                // A ping that is never answered counts as the patience.
                pings.Add(await player.PingAsync(Patience));
                highest = Math.Max(highest, server.Megabytes());
                await Task.Delay(50);
            }
        });
        var start = Stopwatch.GetTimestamp();
        await attack();
        Report($"{name}_s", Stopwatch.GetElapsedTime(start).TotalSeconds);
        await done.CancelAsync();
        await pinging;
        await Task.Delay(Settling);
        Report($"{name}_ping_median_ms", Median(pings));
        Report($"{name}_ping_max_ms", pings.Max());
        Report($"{name}_server_mb_before", before);
        Report($"{name}_server_mb_during", highest);
        Report($"{name}_server_mb_after", server.Megabytes());
    }

    /// <summary>Each connection tries a known name with wrong passwords, one after the other.</summary>
    private static Task FailedLoginsAsync(Served server, int connections, int tries) =>
        Task.WhenAll(Enumerable.Range(0, connections).Select(async index =>
        {
            using var peer = await Peer.ConnectAsync(server);
            for (var i = 0; i < tries && await peer.TryLogInAsync("Target", $"wrong-{index}-{i}"); i++)
            {
            }
        }));

    /// <summary>Asks for the largest catalogue table again and again, and never reads an answer.</summary>
    private static Task UnreadAnswersAsync(Served server, int connections, int requests) =>
        Task.WhenAll(Enumerable.Range(0, connections).Select(async _ =>
        {
            using var peer = await Peer.ConnectAsync(server);
            var ask = Peer.Frame(CommandKey.DOWNLOAD_DATA_INFO, Payload.Sub(CommandKey.DOWNLOAD_DATA_INFO_SUB.DISH));
            for (var i = 0; i < requests && await peer.TrySendAsync(ask); i++)
            {
            }

            await Task.Delay(TimeSpan.FromSeconds(2));
        }));

    /// <summary>
    /// From 4 connections, 250 frames each, just under the size bound: 32,000 empty objects, in one list or in lists
    /// as long as the payload bounds allow for one.
    /// </summary>
    private static Task EmptyObjectsAsync(Served server, int lists)
    {
        var payload = new XGameObject();
        for (var key = 0u; key < lists; key++)
        {
            var list = new XGameObject.Types.ListXGameObject();
            list.XgameVal.AddRange(Enumerable.Range(0, 32_000 / lists).Select(_ => new XGameObject()));
            payload.MapListXGameObject[key] = list;
        }

        var frame = Peer.Frame(CommandKey.PING, payload);
        return Task.WhenAll(Enumerable.Range(0, 4).Select(async _ =>
        {
            using var peer = await Peer.ConnectAsync(server);
            for (var i = 0; i < 250 && await peer.TrySendAsync(frame); i++)
            {
            }

            await peer.TrySendAsync(Peer.Frame(CommandKey.PING, new XGameObject()));
            await peer.TryReceiveAsync();
        }));
    }

    /// <summary>Opens connections that never log in, and reports how many are still open once all are made.</summary>
    private static async Task IdleConnectionsAsync(Served server, int connections)
    {
        var peers = new List<Peer>();
        using var opening = new SemaphoreSlim(32);
        await Task.WhenAll(Enumerable.Range(0, connections).Select(async _ =>
        {
            await opening.WaitAsync();
            try
            {
                var peer = await Peer.ConnectAsync(server);
                lock (peers)
                {
                    peers.Add(peer);
                }
            }
            catch (Exception failure) when (failure is WebSocketException or HttpRequestException or IOException)
            {
            }
            finally
            {
                opening.Release();
            }
        }));
        await Task.Delay(TimeSpan.FromSeconds(2));
        var pings = await Task.WhenAll(peers.Select(peer => peer.TryPingAsync(TimeSpan.FromSeconds(20))));
        Report("idle_kept", pings.Count(answered => answered));
        peers.ForEach(peer => peer.Dispose());
    }

    /// <summary>
    /// 400 raw TCP sockets that send nothing and 400 that end their TLS handshake and send no request, each opened
    /// again as soon as it is closed, and 2,000 WebSockets that never log in, while a player logs in on a fresh
    /// connection 20 times: how many of those logins succeed within 2 s, and the slowest.
    /// </summary>
    private static async Task HeldConnectionsAsync(Served server)
    {
        using var stop = new CancellationTokenSource();
        var holders = Enumerable.Range(0, 400).SelectMany(_ => (Task[])
            [HoldAsync(server, tls: false, stop.Token), HoldAsync(server, tls: true, stop.Token)]).ToList();
        var sockets = new List<Peer>();
        var opening = Task.Run(async () =>
        {
            for (var i = 0; i < 2_000 && !stop.IsCancellationRequested; i++)
            {
                try
                {
                    sockets.Add(await Peer.ConnectAsync(server));
                }
                catch (Exception failure) when (failure is WebSocketException or HttpRequestException or IOException)
                {
                }
            }
        });
        var times = await LoginsAsync(server, count: 20, TimeSpan.FromSeconds(2));
        await stop.CancelAsync();
        await Task.WhenAll([.. holders, opening]);
        sockets.ForEach(peer => peer.Dispose());
        Report("held_login_success", times.Count(time => time < 2_000) / (double)times.Count);
        Report("held_login_max_ms", times.Max());
    }

    /// <summary>Keeps a socket open against the server, and opens another whenever it is closed.</summary>
    private static async Task HoldAsync(Served server, bool tls, CancellationToken stop)
    {
        var buffer = new byte[16];
        while (!stop.IsCancellationRequested)
        {
            try
            {
                using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                await socket.ConnectAsync(IPAddress.Loopback, server.ConfigUrl.Port, stop);
                await using var stream = new NetworkStream(socket, ownsSocket: false);
                Stream held = stream;
                if (tls)
                {
                    var secure = new SslStream(stream);
                    await secure.AuthenticateAsClientAsync(server.Tls, stop);
                    held = secure;
                }

                while (await held.ReadAsync(buffer, stop) > 0)
                {
                }
            }
            catch (Exception failure) when (failure is IOException or SocketException or OperationCanceledException
                or System.Security.Authentication.AuthenticationException)
            {
            }
        }
    }

    /// <summary>Logs in to a starter farm on a fresh connection, every half second; the times in ms, or the patience.</summary>
    private static async Task<List<double>> LoginsAsync(Served server, int count, TimeSpan patience)
    {
        var times = new List<double>();
        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            using var waiting = new CancellationTokenSource(patience * 5);
            try
            {
                using var peer = await Peer.ConnectAsync(server, waiting.Token);
                await peer.LogInAsync("Honest", Password, waiting.Token);
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            catch (Exception failure)
                when (failure is WebSocketException or HttpRequestException or IOException or OperationCanceledException)
            {
                times.Add(patience.TotalMilliseconds * 5);
            }

            await Task.Delay(500);
        }

        return times;
    }

    /// <summary>Frames of 1,999 empty objects, just under the bounds, back to back from each connection.</summary>
    private static Task BombsAsync(Served server, int connections, TimeSpan lasting)
    {
        var frame = Peer.Frame(CommandKey.PING, new XGameObject().WithObjects(
            DataKey.LIST_OBJ, Enumerable.Range(0, PayloadLimits.LongestList - 1).Select(_ => new XGameObject())));
        var end = Stopwatch.GetTimestamp() + (long)(lasting.TotalSeconds * Stopwatch.Frequency);
        return Task.WhenAll(Enumerable.Range(0, connections).Select(async _ =>
        {
            // A connection that the server closes is opened again.
            while (Stopwatch.GetTimestamp() < end)
            {
                using var peer = await Peer.ConnectAsync(server);
                while (Stopwatch.GetTimestamp() < end && await peer.TrySendAsync(frame))
                {
                }
            }
        }));
    }

    /// <summary>
    /// Connections that ask for sign-up codes and confirm them with wrong ones, and as many that log in to their own
    /// account again and again, each on a fresh connection, while a player logs in on a fresh connection 20 times: the slowest of those logins.
    /// </summary>
    private static async Task HashingFloodAsync(Served server, int connections)
    {
        using var stop = new CancellationTokenSource();
        var flood = Enumerable.Range(0, connections).SelectMany(index => (Task[])
        [
            Task.Run(async () =>
            {
                using var peer = await Peer.ConnectAsync(server);
                while (!stop.IsCancellationRequested && await peer.TrySignUpWrongAsync($"Stranger{index:D3}"))
                {
                }
            }),
            Task.Run(async () =>
            {
                // A connection on which someone is logged in ignores another login, so each is made afresh.
                while (!stop.IsCancellationRequested)
                {
                    try
                    {
                        using var peer = await Peer.ConnectAsync(server);
                        await peer.TryLogInAsync("Intruder", Password);
                    }
                    catch (Exception failure) when (failure is WebSocketException or HttpRequestException)
                    {
                    }
                }
            }),
        ]).ToList();
        var times = await LoginsAsync(server, count: 20, TimeSpan.FromSeconds(2));
        await stop.CancelAsync();
        await Task.WhenAll(flood);
        Report("hashing_login_max_ms", times.Max());
        Report("hashing_login_median_ms", Median(times));
    }

    /// <summary>The server's own program, in a process of its own, on a fresh data folder.</summary>
    private sealed class Served : IDisposable
    {
        private readonly Process _process;

        private Served(Process process, Uri configUrl, string certificatePath)
        {
            _process = process;
            ConfigUrl = configUrl;
            Trust = X509CertificateLoader.LoadCertificateFromFile(certificatePath);
        }

        public Uri ConfigUrl { get; }

        public X509Certificate2 Trust { get; }

        public SslClientAuthenticationOptions Tls => new()
        {
            TargetHost = ConfigUrl.Host,
            CertificateChainPolicy = new X509ChainPolicy
            {
                TrustMode = X509ChainTrustMode.CustomRootTrust,
                RevocationMode = X509RevocationMode.NoCheck,
                CustomTrustStore = { Trust },
            },
        };

        public static Served Start(string folder)
        {
            var data = Path.Combine(folder, "server");
            Run("add-account", "Player", "--farm", "grand", "--data-dir", data).WaitForExit();
            Run("add-account", "Target", "--farm", "new", "--data-dir", data).WaitForExit();
            Run("add-account", "Honest", "--farm", "starter", "--data-dir", data).WaitForExit();
            Run("add-account", "Intruder", "--farm", "new", "--data-dir", data).WaitForExit();
            var process = Run("serve", "--data-dir", data);
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (line.StartsWith("ready ", StringComparison.Ordinal))
                {
                    // What it logs has to be read, or the server would stall on a full pipe.
                    Task.Run(process.StandardOutput.ReadToEnd);
                    return new Served(process, new Uri(line["ready ".Length..]), Path.Combine(data, "server.pem"));
                }
            }

            throw new StartupException("The local server did not start.");
        }

        public double Megabytes()
        {
            _process.Refresh();
            return _process.WorkingSet64 / Megabyte;
        }

        public void Dispose()
        {
            _process.Kill();
            _process.WaitForExit();
            _process.Dispose();
            Trust.Dispose();
        }

        private static Process Run(params string[] arguments)
        {
            var program = Path.Combine(AppContext.BaseDirectory, "Brenkmoor.LocalServer");
            var start = new ProcessStartInfo(OperatingSystem.IsWindows() ? program + ".exe" : program, arguments)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
            };
            var process = Process.Start(start)!;
            process.StandardInput.WriteLine(Password);
            process.StandardInput.Close();
            return process;
        }
    }

    /// <summary>A client on its own WebSocket, which sends what it is given and reads only when asked to.</summary>
    private sealed class Peer(ClientWebSocket socket) : IDisposable
    {
        private byte[] _buffer = [];

        public static async Task<Peer> ConnectAsync(Served server, CancellationToken cancellation = default)
        {
            var socket = new ClientWebSocket();
            using var http = new HttpMessageInvoker(new SocketsHttpHandler { UseProxy = false, SslOptions = server.Tls });
            try
            {
                await socket.ConnectAsync(new Uri($"wss://{server.ConfigUrl.Authority}/game"), http, cancellation);
                return new Peer(socket);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        }

        public static byte[] Frame(int command, XGameObject payload) =>
            Framing.Prefix(payload.ToMessage(command).ToByteArray());

        public async Task LogInAsync(string name, string password, CancellationToken cancellation = default)
        {
            await SendAsync(Login(name, password));
            while (await ReceiveAsync(cancellation) is { Cmd: not CommandKey.GET_GARDEN_DATA } message)
            {
                if (message.Cmd == CommandKey.AUTO_LOGIN_FAIL)
                {
                    throw new WebSocketException("The login was refused.");
                }
            }
        }

        /// <summary>Whether the login was answered, and the connection is still open for another.</summary>
        public async Task<bool> TryLogInAsync(string name, string password)
        {
            using var waiting = new CancellationTokenSource(Patience * 3);
            try
            {
                await SendAsync(Login(name, password));
                while (await ReceiveAsync(waiting.Token) is { Cmd: not (CommandKey.AUTO_LOGIN_FAIL or CommandKey.LOGIN) })
                {
                }

                return true;
            }
            catch (Exception failure) when (failure is WebSocketException or OperationCanceledException)
            {
                return false;
            }
        }

        /// <summary>The time until the answer, in milliseconds, and at most the patience.</summary>
        public async Task<double> PingAsync(TimeSpan patience)
        {
            var start = Stopwatch.GetTimestamp();
            return await TryPingAsync(patience)
                ? Stopwatch.GetElapsedTime(start).TotalMilliseconds
                : patience.TotalMilliseconds;
        }

        public async Task<bool> TryPingAsync(TimeSpan patience)
        {
            using var waiting = new CancellationTokenSource(patience);
            try
            {
                await SendAsync(Frame(CommandKey.PING, new XGameObject()));
                while (await ReceiveAsync(waiting.Token) is { Cmd: not CommandKey.PING })
                {
                }

                return true;
            }
            catch (Exception failure) when (failure is WebSocketException or OperationCanceledException)
            {
                return false;
            }
        }

        /// <summary>Asks for a sign-up code and gives it five wrong ones: whether the connection is still open.</summary>
        public async Task<bool> TrySignUpWrongAsync(string name)
        {
            try
            {
                await SendAsync(Frame(CommandKey.REGISTER, SignUp(CommandKey.REGISTER_SUB.REGISTER_REQUEST, name)));
                var confirm = SignUp(CommandKey.REGISTER_SUB.REGISTER_CONFIRM_CODE, name)
                    .WithText(DataKey.STR_CODE, "000000");
                for (var i = 0; i < 5; i++)
                {
                    await SendAsync(Frame(CommandKey.REGISTER, confirm));
                }

                for (var answers = 0; answers < 6;)
                {
                    answers += await ReceiveAsync() is { Cmd: CommandKey.REGISTER } ? 1 : 0;
                }

                return true;
            }
            catch (Exception failure) when (failure is WebSocketException or OperationCanceledException)
            {
                return false;
            }
        }

        public async Task<bool> TrySendAsync(byte[] frame)
        {
            try
            {
                await SendAsync(frame);
                return true;
            }
            catch (Exception failure) when (failure is WebSocketException or OperationCanceledException)
            {
                return false;
            }
        }

        public async Task TryReceiveAsync()
        {
            using var waiting = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            try
            {
                await ReceiveAsync(waiting.Token);
            }
            catch (Exception failure) when (failure is WebSocketException or OperationCanceledException)
            {
            }
        }

        public void Dispose() => socket.Dispose();

        private static byte[] Login(string name, string password) => Frame(CommandKey.LOGIN, new XGameObject()
            .WithText(DataKey.STR_NAME, name)
            .WithText(DataKey.STR_PASS, Convert.ToHexString(MD5.HashData(Encoding.ASCII.GetBytes(password))))
            .WithText(DataKey.STR_CODE, "en"));

        private static XGameObject SignUp(int sub, string name) => Payload.Sub(sub)
            .WithText(DataKey.STR_NAME, name)
            .WithText(DataKey.STR_PASS, Convert.ToHexString(MD5.HashData(Encoding.ASCII.GetBytes(Password))))
            .WithText(DataKey.STR_MAIL, "stranger@example.com");

        private Task SendAsync(byte[] frame) => socket.SendAsync(frame, WebSocketMessageType.Binary, true, default);

        private async Task<XGameMessage> ReceiveAsync(CancellationToken cancellation = default)
        {
            var length = 0;
            while (true)
            {
                if (length == _buffer.Length)
                {
                    Array.Resize(ref _buffer, Math.Max(16 * 1024, _buffer.Length * 2));
                }

                var piece = await socket.ReceiveAsync(_buffer.AsMemory(length), cancellation);
                if (piece.MessageType == WebSocketMessageType.Close)
                {
                    throw new WebSocketException($"The server closed the connection: {socket.CloseStatus}.");
                }

                length += piece.Count;
                if (piece.EndOfMessage)
                {
                    return XGameMessage.Parser.ParseFrom(_buffer, 0, length);
                }
            }
        }
    }
}
