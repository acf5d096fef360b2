/*
 * Covers the places where the engine meets the world outside it: links, pointer events, files and
 * encoded pictures. The tests are independent of one another; those on links and input go through
 * a test game, whose platform records opened links and whose Touches are read once a frame, while
 * the file tests work in a temporary folder of their own.
 */
using System.Numerics;
using Brenkmoor.Engine.Input;
using Brenkmoor.Engine.Platform;
using Brenkmoor.Testing;

namespace Brenkmoor.Engine.Tests.Core;

public sealed class PlatformTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("https://example.org/offer?id=1", true)]
    [InlineData("HTTP://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/true", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.org", false)]
    [InlineData("--help", false)]
    [InlineData(null, false)]
    public void Only_web_addresses_are_opened(string? link, bool opens)
    {
        LinkOpener.Open(link);

        Assert.Equal(opens ? 1 : 0, _game.Platform.OpenedLinks.Count);
    }

    [Fact]
    public void A_flick_that_arrives_between_two_frames_still_shows_as_press_move_and_release()
    {
        var input = _game.Game.Input;
        // The whole gesture is queued before a frame runs, so without spreading it over frames the
        // press would be lost behind the release.
        input.QueuePointer(Touch.MouseId, TouchPhase.Began, new(10, 10));
        input.QueuePointer(Touch.MouseId, TouchPhase.Moved, new(30, 10));
        input.QueuePointer(Touch.MouseId, TouchPhase.Moved, new(90, 10));
        input.QueuePointer(Touch.MouseId, TouchPhase.Ended, new(90, 10));

        var seen = new List<(TouchPhase, Vector2)>();
        // Runs more frames than the gesture needs, so a touch that lingered after its release
        // would appear as an extra entry.
        for (var frame = 0; frame < 5; frame++)
        {
            _game.Step();
            seen.AddRange(input.Touches.Select(touch => (touch.Phase, touch.Delta)));
        }

        // The two moves are merged into one: from 10 to 90 gives a delta of 80. The release
        // happens where the last move ended, so its delta is zero.
        Assert.Equal([(TouchPhase.Began, default), (TouchPhase.Moved, new(80, 0)), (TouchPhase.Ended, default)], seen);
    }

    [Fact]
    public void Preferences_are_kept_and_a_damaged_file_reads_as_empty()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["preferences.json"], "{ half");

        // Set starts from the broken file. The value is then read through a second instance, which
        // can know it just from disk.
        new Preferences(folder["preferences.json"]).Set("userName", "nông dân");

        Assert.Equal("nông dân", new Preferences(folder["preferences.json"]).Get("userName"));
    }

    /// <summary>
    /// The link stands once at the target itself and once at the neighbouring name with ".new"
    /// added.
    /// </summary>
    [Theory]
    [InlineData("device-id")]
    [InlineData("device-id.new")]
    public void A_safe_write_replaces_a_link_that_it_meets_and_leaves_what_the_link_names(string linkName)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["elsewhere"], "someone else's");
        File.CreateSymbolicLink(folder[linkName], folder["elsewhere"]);

        SafeFile.Write(folder["device-id"], "mine"u8);

        Assert.Equal("mine", File.ReadAllText(folder["device-id"]));
        // Reading the text alone would not tell the two outcomes apart, since a write through the
        // link reads back the same; a null LinkTarget shows an ordinary file.
        Assert.Null(new FileInfo(folder["device-id"]).LinkTarget);
        Assert.Equal("someone else's", File.ReadAllText(folder["elsewhere"]));
    }

    [Theory]
    [InlineData(4096, true)]
    [InlineData(4097, false)]
    public void A_picture_of_outlandish_size_is_not_decoded(int width, bool isDecoded)
    {
        // One pixel high, so the picture is refused for its side length and not for its pixel
        // count: 4096 still passes, 4097 gives null.
        using var bitmap = new SkiaSharp.SKBitmap(width, 1);
        using var png = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);

        Assert.Equal(isDecoded, Drawing.Sprite.Decode("wide", png.AsSpan()) is not null);
    }
}
