/*
 * Checks how a character's pictures are addressed, downloaded, cached, replaced by packaged ones
 * and repacked into a single texture. A test that needs pictures opens an `ImageServer` first,
 * then lets `_downloads` fetch a look while `_game.Await` drives the game until the task ends. The
 * files land in the `Skin` directory under the test game's data directory, and some tests damage
 * or block it to see what is fetched again. `Drawn` and `Pixels` work without downloads: they
 * render starting hands and reduce parts of the picture to hashes that can be compared.
 */
using System.Security.Cryptography;
using Brenkmoor.Client.Characters;
using Brenkmoor.Engine.Skeletons;
using SkiaSharp;
using static Brenkmoor.Client.State.PeopleData;

namespace Brenkmoor.Client.Tests.Characters;

public sealed class LookTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly DownloadCharSet _downloads = new();

    private string Cache => Path.Combine(_game.Platform.DataDirectory, "Skin");

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(CharPart.head, 3, 2, "MainBody/set_3/head")]
    [InlineData(CharPart.hat, 3, 2, "Head/set_4/hat")]
    [InlineData(CharPart.L_iris, 3, 2, "Eyes/set_5/L_iris")]
    [InlineData(CharPart.beard_back, 3, 2, "Mouth/set_6/beard_back")]
    [InlineData(CharPart.R_shoe, 3, 2, "Shoes/set_7/R_shoe")]
    [InlineData(CharPart.shirt, 3, 2, "Clothes/Rare/set_2/shirt")]
    [InlineData(CharPart.shirt, 9, 2, "Clothes//set_2/shirt")]
    [InlineData(CharPart.tool, 3, 2, "Tool/tool_bucket")]
    [InlineData(CharPart.tool, 3, 0, "Tool/")]
    public void A_part_is_fetched_by_its_group_and_number(CharPart part, int rarity, int job, string path)
    {
        // The six IDs below all differ, so the set number in each expected path tells which ID was
        // used: a hat must give `set_4` from `HeadID`. Clothes also have a folder for the rarity,
        // which is empty for 9 and leaves a double slash. The tool follows the job instead of an
        // ID, and job 0 leaves its file name empty.
        using var server = new ImageServer();
        var her = Hands.Bought(7, (PeopleJob)job, (PeopleRarity)rarity);
        her.Gender = PeopleGender.FEMALE;
        (her.ClothesID, her.MainBodyID, her.HeadID, her.EyeID, her.MouthID, her.ShoesID) = (2, 3, 4, 5, 6, 7);

        var address = DownloadCharSet.SetupDownloadData(her).CharPartSets[part].Path;

        Assert.EndsWith($"/remote/char_set/female/{path}.png", address);
    }

    [Theory]
    [InlineData(PeopleGender.MALE)]
    [InlineData(PeopleGender.FEMALE)]
    public void The_three_starting_hands_differ_in_head_and_clothes(PeopleGender gender)
    {
        // The query is lazy, so each of the two asserts below draws the three hands afresh.
        var looks = new[] { PeopleJob.FARMER, PeopleJob.BREEDER, PeopleJob.COOKER }.Select(job => Drawn(job, gender));

        Assert.Equal(3, looks.Select(look => look.Head).Distinct().Count());
        Assert.Equal(3, looks.Select(look => look.Body).Distinct().Count());
    }

    [Fact]
    public void Only_what_the_cache_lacks_is_fetched()
    {
        using var server = new ImageServer();
        var him = Hands.Bought(1234, PeopleJob.ALL);
        using var first = _game.Await(_downloads.Download(him));
        // One request goes out for each of the 37 parts. The tool of job `ALL` has no name, so its
        // request for `Tool/.png` brings no picture and the packaged one is worn.
        Assert.Equal(37, server.Requests.Count);
        Assert.Equal([CharPart.tool], Fallbacks(first));

        server.Requests.Clear();
        // The head's cache file is cut to 200 bytes, which must count as lacking. The tool is
        // asked for again as well, because a fallback is not stored. The requests are sorted
        // before the comparison, so their order of arrival does not matter.
        var head = Path.Combine(Cache, "1234", "MainBody", "head.bin");
        File.WriteAllBytes(head, File.ReadAllBytes(head)[..200]);
        using var second = _game.Await(_downloads.Download(him));

        Assert.Equal(["char_set/male/MainBody/set_1/head.png", "char_set/male/Tool/.png"], server.Requests.Order());
        Assert.All(second.CharPartSets.Values, part => Assert.NotNull(part.Sprite));
    }

    [Fact]
    public void A_stuck_picture_times_out_and_the_packaged_one_is_worn()
    {
        using var server = new ImageServer { Hangs = path => path.EndsWith("/hat.png") };
        // The game has to count as settled while the hat's request hangs. Once the clock has
        // passed the timeout, the check looks at the background work again.
        _game.IsSettled = () => true;
        var download = _downloads.Download(Hands.Bought(5));

        // The clock stands still until all the rest has come.
        TestGame.WaitOutside(() =>
        {
            _game.Game.Step(0);
            // 36 files are the 37 parts less the hat. The directory is tested first because
            // `GetFiles` throws when it does not exist yet.
            return Directory.Exists(Cache)
                && Directory.GetFiles(Cache, "*.bin", SearchOption.AllDirectories).Length == 36;
        });
        Assert.False(download.IsCompleted);
        _game.Clock.Advance(DownloadCharSet.FetchTimeout);
        _game.IsSettled = () => _game.Game.Background.IsIdle;
        using var look = _game.Await(download);

        Assert.Equal([CharPart.hat], Fallbacks(look));
        Assert.Equal("char_set/default_set/male/Head/set_1/hat", look.CharPartSets[CharPart.hat].Sprite?.Name);
        // The packaged hat must not be cached as number 5's own, or later downloads would take it
        // for the real one.
        Assert.False(File.Exists(Path.Combine(Cache, "5", "Head", "hat.bin")));
    }

    [Fact]
    public void A_cache_that_cannot_be_written_costs_only_warnings()
    {
        using var server = new ImageServer();
        // A plain file where the cache directory belongs makes both the clean-up and the saving
        // fail. The pictures must still be worn straight from the download.
        File.WriteAllText(Cache, "in the way");

        _downloads.DeleteOldSkin([]);
        using var look = _game.Await(_downloads.Download(Hands.Bought(5)));

        Assert.Empty(Fallbacks(look));
        Assert.Contains(_game.LogLines, line => line.Message.StartsWith("Failed To Save Data to: "));
    }

    [Fact]
    public void A_repacked_look_outlives_its_parts_and_a_second_repack_frees_the_first()
    {
        using var server = new ImageServer();
        var portrait = _game.Add(new CharacterEquipmentManagerUI());
        var skeleton = portrait.SkeletonGraphic.Skeleton;
        var rig = CharacterAssets.JobSkeleton(CharJob.farmer, CharGender.male);
        var hair = rig.FindSlot("hair_back");
        var her = Hands.Bought(5);
        her.Gender = PeopleGender.FEMALE;
        // The look is disposed at the end of this block, so whatever the portrait shows afterwards
        // must come from its own repacked texture.
        using (var look = _game.Await(_downloads.Download(her)))
        {
            portrait.Init(rig, look);
        }

        // Both values are taken before the second repack: the texture to see that its handle is
        // released, the area to see that the hair keeps its place. That the area differs from the
        // default skin's proves that the downloaded hair is worn.
        var (first, area) = (((RepackedSkin)skeleton.Skin!).Texture, skeleton.AttachmentIn(hair)!.Area);
        portrait.OptimizeSkin();

        Assert.Equal(IntPtr.Zero, first.Handle);
        Assert.NotEqual(rig.DefaultSkin.Find(hair, "hair_back")!.Area, area);
        Assert.Equal(area, skeleton.AttachmentIn(hair)!.Area);
        // Attachments without a sprite give null, which `OfType` drops before the textures are
        // counted.
        var textures = skeleton.Skin!.Attachments.Values.Select(each => each.Sprite?.Texture);
        Assert.Single(textures.OfType<object>().Distinct());
    }

    private static IEnumerable<CharPart> Fallbacks(DownloadCharSet.CharPartSetDownloadData look) =>
        look.CharPartSets.Values.Where(part => part.IsFallback).Select(part => part.CharPart);

    /// <summary>The pixels of a starting hand at rest: above the neck, and from the neck to the knees.</summary>
    private (string Head, string Body) Drawn(PeopleJob job, PeopleGender gender)
    {
        var hand = Hands.Starting(1, job);
        hand.Gender = gender;
        var figure = _game.Add(new DefaultPeopleController());
        figure.UpdateData(hand);
        _game.Step();
        using var picture = _game.Render();
        var area = figure.MainSpine.WorldBounds;
        var top = _game.Game.Camera.WorldToScreen(new(area.Center.X, area.MaxY));
        var bottom = _game.Game.Camera.WorldToScreen(new(area.Center.X, area.Y));
        // Screen rows count downwards, so the height is positive. With top 100 and bottom 300 the
        // head covers rows 100 to 190 and the body 210 to 270; the strip around the neck belongs
        // to neither.
        var height = bottom.Y - top.Y;
        // The figure is removed and a step is run, so that it does not stand in the next hand's
        // picture.
        figure.Destroy();
        _game.Step();
        return (Pixels(picture, top.Y, top.Y + (height * 0.45f)), Pixels(picture, top.Y + (height * 0.55f), top.Y + (height * 0.85f)));
    }

    /// <summary>
    /// Hashes full-width rows. Each bound is cut to a whole row before it is multiplied by
    /// `RowBytes`; the other way round, a slice could begin in the middle of a row.
    /// </summary>
    private static string Pixels(SKBitmap picture, float from, float to) => Convert.ToHexString(SHA256.HashData(
        picture.GetPixelSpan()[((int)from * picture.RowBytes)..((int)to * picture.RowBytes)]));
}
