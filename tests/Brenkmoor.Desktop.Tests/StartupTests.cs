/*
 * Checks what happens before the game opens: reading the command line and taking hold of a data
 * folder. Wrong input in either must end in a StartupException with a message fit for the player.
 * Folders are made below a temporary one, which Dispose removes after the test has let go of them.
 */
using Brenkmoor.Testing;

namespace Brenkmoor.Desktop.Tests;

public sealed class StartupTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void Options_are_read_and_have_defaults()
    {
        var options = GameOptions.Parse(
            "--data-dir", "d", "--window", "2520x1080", "--config", "https://a.test/c", "--dev");
        Assert.Equal(new GameOptions("d", new(2520, 1080), new("https://a.test/c"), null, true), options);
        Assert.True(GameOptions.Parse() is { Window: (1280, 720), Config: null, Dev: false });
    }

    /// <summary>
    /// In turn: an unknown option, a missing value, a size that isn't one, a width of zero, an
    /// address that isn't on the web, a file that doesn't exist, and one that isn't a certificate.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen")]
    [InlineData("--data-dir")]
    [InlineData("--window", "wide")]
    [InlineData("--window", "0x720")]
    [InlineData("--config", "file:///etc/passwd")]
    [InlineData("--trust", "no-such-file.pem")]
    [InlineData("--trust", "Brenkmoor.Desktop.dll")]
    public void A_wrong_option_is_named_in_one_sentence(params string[] args)
    {
        var message = Assert.Throws<StartupException>(() => GameOptions.Parse(args)).Message;
        Assert.Contains(args[0], message);
        Assert.DoesNotContain('\n', message);
    }

    [Fact]
    public void A_data_folder_serves_one_game_at_a_time_and_keeps_its_device_id()
    {
        var first = new DataFolder(_temp["a"]);
        Assert.Contains("already", Assert.Throws<StartupException>(() => new DataFolder(_temp["a"])).Message);
        // Disposing gives up the folder, so the next one can open it. The id must then come from
        // the folder, as another folder has another id.
        first.Dispose();

        using var again = new DataFolder(_temp["a"]);
        using var other = new DataFolder(_temp["b"]);
        Assert.Equal(first.DeviceId, again.DeviceId);
        Assert.NotEqual(first.DeviceId, other.DeviceId);
    }

    [Fact]
    public void Deleting_the_lock_file_does_not_let_a_second_game_in()
    {
        using var first = new DataFolder(_temp["a"]);
        // On Unix a file can be deleted while it is open, and a new one of that name would carry
        // no lock. The folder must stay taken even so.
        File.Delete(first["lock"]);

        Assert.Contains("already", Assert.Throws<StartupException>(() => new DataFolder(_temp["a"])).Message);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_refused()
    {
        File.WriteAllText(_temp["file"], "");
        // The path leads through a plain file, so no folder can be made there.
        var refusal = Assert.Throws<StartupException>(() => new DataFolder(_temp["file/a"]));
        Assert.Contains("can't be written", refusal.Message);
    }
}
