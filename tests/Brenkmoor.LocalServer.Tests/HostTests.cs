using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json.Nodes;
using Brenkmoor.LocalServer.Handlers;
using Brenkmoor.LocalServer.Hosting;
using Brenkmoor.LocalServer.Rules;
using Brenkmoor.LocalServer.Storage;
using Brenkmoor.LocalServer.Tests.Support;

namespace Brenkmoor.LocalServer.Tests;

public sealed class HostTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly HttpClient _http;

    public HostTests() => _http = new HttpClient(TestServer.Trusting(_server.Server.CertificatePath));

    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
    }

    [Fact]
    public async Task The_configuration_leads_to_the_bundles_the_character_parts_and_the_IP_echo()
    {
        WriteContent("remote/bundles/icons.bundle", "icons");
        WriteContent("remote/char_set/male/Tool/tool_axe.png", "axe");

        var config = JsonNode.Parse(await _http.GetStringAsync(_server.Server.ConfigUrl))!;

        Assert.StartsWith(_server.Server.ConfigUrl.Authority, Link("Domain"));
        Assert.Equal("icons", await _http.GetStringAsync(Link("RemoteLoadPath") + "/icons.bundle"));
        Assert.Equal("axe", await _http.GetStringAsync(Link("Skin") + "/char_set/male/Tool/tool_axe.png"));
        Assert.Equal("127.0.0.1", (await _http.GetStringAsync((string)config["IPv4s"]![0]!)).Trim());

        string Link(string name) => (string)config[name]!["Android"]!;
    }

    [Fact]
    public async Task File_requests_cannot_leave_the_content_folder()
    {
        var secret = WriteContent("packaged.txt", "not for download");
        string[] paths =
        [
            "/remote/../packaged.txt", "/remote/%2e%2e/packaged.txt", "/remote/..%2fpackaged.txt",
            "/remote/..%5cpackaged.txt", "/remote/../../data/server.key", "/remote/" + secret, "/packaged.txt",
            "/remote/", "/remote/%00",
        ];

        foreach (var path in paths)
        {
            var asWritten = new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true };
            var address = new Uri($"https://{_server.Server.ConfigUrl.Authority}{path}", in asWritten);
            using var response = await _http.GetAsync(address);
            Assert.True(response.StatusCode is HttpStatusCode.NotFound or HttpStatusCode.BadRequest, path);
        }
    }

    [Fact]
    public void The_certificate_outlives_a_restart_and_only_its_owner_can_read_the_key()
    {
        var options = _server.Options with { DataDirectory = Path.Combine(_server.Folder.Path, "other") };
        var thumbprint = ThumbprintOfAStart(options);
        using var again = GameServer.Start(options);

        Assert.Equal(thumbprint, again.Certificate.Thumbprint);
        Assert.DoesNotContain("PRIVATE", File.ReadAllText(again.CertificatePath));
        if (!OperatingSystem.IsWindows())
        {
            var key = Path.ChangeExtension(again.CertificatePath, ".key");
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(key));
        }
    }

    [Fact]
    public void A_busy_port_is_named()
    {
        var port = _server.Server.ConfigUrl.Port;

        var options = _server.Options with { DataDirectory = Path.Combine(_server.Folder.Path, "other"), Port = port };

        var failure = Assert.Throws<ServerException>(() => GameServer.Start(options));

        Assert.StartsWith($"Port {port} is already in use", failure.Message);
    }

    [Fact]
    public void A_folder_is_served_by_one_server_at_a_time()
    {
        var failure = Assert.Throws<ServerException>(() => GameServer.Start(_server.Options));

        Assert.Equal($"Another server is already using the data folder {_server.Options.DataDirectory}.", failure.Message);
    }

    [Fact]
    public void Deleting_the_lock_file_does_not_let_a_second_server_in()
    {
        File.Delete(Path.Combine(_server.Options.DataDirectory, FolderLock.FileName));

        var failure = Assert.Throws<ServerException>(() => GameServer.Start(_server.Options));

        Assert.Equal($"Another server is already using the data folder {_server.Options.DataDirectory}.", failure.Message);
    }

    [Theory]
    [InlineData("server.pem")]
    [InlineData("server.key")]
    [InlineData("accounts.db")]
    [InlineData("accounts.db-wal")]
    [InlineData("accounts.db-shm")]
    [InlineData("accounts.db-journal")]
    [InlineData(FolderLock.FileName)]
    public void A_link_at_a_name_of_the_data_folder_is_replaced_and_what_it_names_is_left_as_it_is(string name)
    {
        var options = _server.Options with { DataDirectory = Path.Combine(_server.Folder.Path, "other") };
        var elsewhere = Path.Combine(_server.Folder.Path, "elsewhere.txt");
        File.WriteAllText(elsewhere, "someone else's");
        Directory.CreateDirectory(options.DataDirectory);
        var link = Path.Combine(options.DataDirectory, name);
        File.CreateSymbolicLink(link, elsewhere);

        using (var server = GameServer.Start(options))
        {
            server.AddAccount("Marigold", TestServer.Password, FarmKind.Grand);
            server.Visit("Marigold", farm => farm.State.Tokens++);
            Assert.Null(new FileInfo(link).LinkTarget);
        }

        Assert.Null(new FileInfo(link).LinkTarget);
        Assert.Equal("someone else's", File.ReadAllText(elsewhere));
    }

    [Fact]
    public async Task Closing_waits_for_the_request_in_hand_and_refuses_those_after()
    {
        var options = _server.Options with { DataDirectory = Path.Combine(_server.Folder.Path, "other") };
        var dispatcher = new Dispatcher(options, AccountStore.Open(options.DataDirectory));
        dispatcher.AddAccount("Marigold", TestServer.Password, FarmKind.Starter);
        var (inside, mayLeave) = (new TaskCompletionSource(), new ManualResetEventSlim());
        var visit = Task.Run(() => dispatcher.Visit("Marigold", farm =>
        {
            inside.SetResult();
            mayLeave.Wait();
            farm.State.Tokens = 777;
        }));
        await inside.Task;

        var closer = new Thread(dispatcher.Dispose);
        closer.Start();
        SpinWait.SpinUntil(() => !closer.IsAlive || closer.ThreadState.HasFlag(ThreadState.WaitSleepJoin));
        mayLeave.Set();
        await visit;
        closer.Join();

        Assert.Throws<ObjectDisposedException>(() => dispatcher.Visit("Marigold", _ => { }));
        using var again = new Dispatcher(options, AccountStore.Open(options.DataDirectory));
        again.Visit("Marigold", farm => Assert.Equal(777, farm.State.Tokens));
    }

    [Theory]
    [InlineData("garbled key")]
    [InlineData("garbled certificate")]
    [InlineData("no key")]
    [InlineData("near its end")]
    public void A_certificate_that_is_made_anew_is_named(string damage)
    {
        List<string> warnings = [];
        var options = _server.Options with
        {
            DataDirectory = Path.Combine(_server.Folder.Path, "other"),
            Warn = warnings.Add,
        };
        var thumbprint = ThumbprintOfAStart(options);
        var path = LoopbackCertificate.PathIn(options.DataDirectory);
        var keyPath = Path.ChangeExtension(path, ".key");
        Assert.Empty(warnings);
        switch (damage)
        {
            case "garbled key":
                File.WriteAllText(keyPath, "-----BEGIN PRIVATE KEY-----\nAAAA\n-----END PRIVATE KEY-----\n");
                break;
            case "garbled certificate":
                File.WriteAllText(path, File.ReadAllText(path)[..100]);
                break;
            case "no key":
                File.Delete(keyPath);
                break;
            default:
                WriteCertificateThatEndsIn(TimeSpan.FromDays(10), path, keyPath);
                break;
        }

        using var again = GameServer.Start(options);

        Assert.NotEqual(thumbprint, again.Certificate.Thumbprint);
        var warning = Assert.Single(warnings);
        Assert.Contains($"The certificate {path} ", warning);
        Assert.Contains("made anew", warning);
    }

    [Theory]
    [InlineData("", "The data folder PATH is a file, not a folder.", true)]
    [InlineData("accounts.db", "The database PATH is a folder, not a file.", true)]
    [InlineData("server.pem", "The certificate PATH is a folder, not a file.", false)]
    [InlineData("server.key", "The certificate's key PATH is a folder, not a file.", false)]
    [InlineData("lock", "The lock PATH is a folder, not a file.", false)]
    public void A_folder_or_file_in_the_wrong_place_is_named(string name, string sentence, bool isNeededForAnAccount)
    {
        var options = _server.Options with { DataDirectory = Path.Combine(_server.Folder.Path, "other") };
        var path = Path.Combine(options.DataDirectory, name);
        if (name.Length == 0)
        {
            File.WriteAllText(path, "");
        }
        else
        {
            Directory.CreateDirectory(path);
        }

        var expected = sentence.Replace("PATH", path, StringComparison.Ordinal);
        Assert.Equal(expected, Assert.Throws<ServerException>(() => GameServer.Start(options)).Message);
        if (isNeededForAnAccount)
        {
            var addition = () => GameServer.AddAccount(options, "Marigold", TestServer.Password, FarmKind.New);
            Assert.Equal(expected, Assert.Throws<ServerException>(addition).Message);
        }
    }

    [Fact]
    public void A_file_on_the_way_to_the_data_folder_is_named()
    {
        var file = Path.Combine(_server.Folder.Path, "notes.txt");
        File.WriteAllText(file, "");
        var options = _server.Options with { DataDirectory = Path.Combine(file, "farm") };

        var failure = Assert.Throws<ServerException>(() => GameServer.Start(options));

        Assert.Equal($"The data folder {options.DataDirectory} can't be made: {file} is a file.", failure.Message);
    }

    [Theory]
    [InlineData("header")]
    [InlineData("page")]
    [InlineData("end")]
    public void A_damaged_database_is_named_and_left_as_it_is(string damage)
    {
        var options = _server.Options with { DataDirectory = Path.Combine(_server.Folder.Path, "other") };
        var path = Path.Combine(options.DataDirectory, "accounts.db");
        GameServer.AddAccount(options, "Marigold", TestServer.Password, FarmKind.Grand);
        var bytes = File.ReadAllBytes(path);
        if (damage == "end")
        {
            bytes = bytes[..(bytes.Length / 2)];
        }
        else
        {
            bytes.AsSpan(damage == "header" ? 0 : 4096, 4096).Fill(0x55);
        }

        File.WriteAllBytes(path, bytes);

        Assert.Contains($"{path} is damaged", Assert.Throws<ServerException>(() => GameServer.Start(options)).Message);
        Assert.Equal(bytes, File.ReadAllBytes(path));
    }

    private static string ThumbprintOfAStart(ServerOptions options)
    {
        using var server = GameServer.Start(options);
        return server.Certificate.Thumbprint;
    }

    private static void WriteCertificateThatEndsIn(TimeSpan left, string path, string keyPath)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Brenkmoor local server", key, HashAlgorithmName.SHA256);
        using var certificate = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddYears(-1), DateTimeOffset.UtcNow + left);
        File.WriteAllText(keyPath, key.ExportPkcs8PrivateKeyPem());
        File.WriteAllText(path, certificate.ExportCertificatePem());
    }

    private string WriteContent(string name, string text)
    {
        var path = Path.Combine(_server.Options.ContentDirectory, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }
}
