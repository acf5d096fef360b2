/*
 * Download makes one entry for each part of a character and fills them side by side. Every entry
 * tries its cache file first, then its web address, and settles for the packaged picture when both
 * fail. File and network errors are logged and move the search on to the next source. The cache
 * keeps one folder per item code, which lets DeleteOldSkin drop a whole character at once. The
 * caller owns the returned look and has to dispose it.
 */
using System.Globalization;

namespace Brenkmoor.Client.Characters;

/// <summary>
/// Gets the pictures of a bought character from the device's cache, else from the image server, else from the package.
/// Files, transfers and decoding all stay off the frame loop.
/// </summary>
public sealed partial class DownloadCharSet
{
    /// <summary>How long a picture may take, its wait for a free connection included.</summary>
    public static readonly TimeSpan FetchTimeout = TimeSpan.FromSeconds(20);

    /// <summary>
    /// In bytes: 4 &lt;&lt; 20 is 4,194,304, or 4 MiB. A longer body makes the download fail, and
    /// the packaged picture is used.
    /// </summary>
    private const int LargestPicture = 4 << 20;

    private static Game Game => Game.Current;

    private static string CacheRoot => Path.Combine(Game.Platform.DataDirectory, "Skin");

    /// <summary>Ends when every picture has an outcome, whatever that is.</summary>
    public async Task<CharPartSetDownloadData> Download(PeopleData character)
    {
        var look = SetupDownloadData(character);
        // Each task writes to its own entry and its own file, so they can overlap without a lock.
        await Task.WhenAll(look.CharPartSets.Values.Select(part => DownloadPart(character.ItemCode, part)));
        return look;
    }

    /// <summary>Removes the cached pictures of all other characters than these.</summary>
    public void DeleteOldSkin(IEnumerable<PeopleData> characters)
    {
        try
        {
            // The query is lazy and first runs inside Except. Its paths can match those from
            // GetDirectories because both start with the same CacheRoot text.
            var kept = characters.Select(character => FolderOf(character.ItemCode));
            // GetDirectories throws on a missing folder, which is what the first run would meet.
            Directory.CreateDirectory(CacheRoot);
            foreach (var folder in Directory.GetDirectories(CacheRoot).Except(kept))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        catch (Exception error) when (error.IsFileError())
        {
            Warn("Failed To Delete Data in: ", CacheRoot, error);
        }
    }

    /// <summary>
    /// The entries follow the order of the enum and of PartsOf, and EquipAll later puts the
    /// pictures on in that order.
    /// </summary>
    public static CharPartSetDownloadData SetupDownloadData(PeopleData character)
    {
        var look = new CharPartSetDownloadData();
        foreach (var set in Enum.GetValues<CharPartSet>())
        {
            foreach (var part in CharacterAssets.PartsOf(set))
            {
                look.CharPartSets[part] = new(set, part, SetIndexOf(character, set), character);
            }
        }

        return look;
    }

    /// <summary>The picture's file in the cache.</summary>
    public static string GetPath(long itemCode, CharPartDownloadData part) =>
        Path.Combine(FolderOf(itemCode), $"{part.CharSet}", $"{part.CharPart}.bin");

    /// <summary>
    /// The invariant culture gives an item code the same folder name whatever the device's
    /// language, so a cached look is found again.
    /// </summary>
    private static string FolderOf(long itemCode) =>
        Path.Combine(CacheRoot, itemCode.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// A tool ends up with 1, which has no effect, since its path is built from the character's
    /// job.
    /// </summary>
    private static int SetIndexOf(PeopleData character, CharPartSet set) => set switch
    {
        CharPartSet.MainBody => character.MainBodyID,
        CharPartSet.Head => character.HeadID,
        CharPartSet.Eyes => character.EyeID,
        CharPartSet.Mouth => character.MouthID,
        CharPartSet.Clothes => character.ClothesID,
        CharPartSet.Shoes => character.ShoesID,
        _ => 1,
    };

    private static async Task DownloadPart(long itemCode, CharPartDownloadData part)
    {
        var file = GetPath(itemCode, part);
        part.Sprite = await LoadImage(file);
        if (part.Sprite is not null)
        {
            return;
        }

        // The pattern needs a sprite, so a body that arrived but couldn't be decoded isn't cached
        // and falls through to the package.
        if (await DownloadImage(part.Path) is ({ } sprite, var bytes))
        {
            part.Sprite = sprite;
            await SaveImage(bytes, file);
        }
        else
        {
            // The flag keeps Dispose away from the package's texture. Nothing is cached here, so
            // the next download asks the server again.
            part.IsFallback = true;
            part.Sprite = CharacterAssets.DefaultPart(part.Gender, part.CharSet, part.CharPart);
        }
    }

    /// <summary>A file that is no picture, as a crash may leave one, counts as missing and is fetched again.</summary>
    private static async Task<Sprite?> LoadImage(string file)
    {
        try
        {
            return await Game.Background.Run(() =>
                Task.FromResult(File.Exists(file) ? Sprite.Decode(file, File.ReadAllBytes(file)) : null));
        }
        catch (Exception error) when (error.IsFileError())
        {
            Warn("Failed To Load Data from: ", file, error);
            return null;
        }
    }

    private static async Task<(Sprite? Sprite, byte[] Bytes)> DownloadImage(string url)
    {
        // The scheme is tested too, because on some systems a bare path such as /a.png parses as
        // an absolute file address.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            return (null, []);
        }

        var http = Game.Http;
        // The clock starts before the work is queued. Running out raises
        // OperationCanceledException, which is handled below like a network error.
        using var patience = new CancellationTokenSource(FetchTimeout, Game.Clock);
        var token = patience.Token;
        try
        {
            return await Game.Background.Run(async () =>
            {
                // Returning at the headers leaves the body unread, so the size limit on the next
                // line applies while it arrives.
                using var response = await http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, token);
                await response.EnsureSuccessStatusCode().Content.LoadIntoBufferAsync(LargestPicture, token);
                var bytes = await response.Content.ReadAsByteArrayAsync(token);
                return (Sprite.Decode(url, bytes), bytes);
            });
        }
        catch (Exception error) when (error is HttpRequestException or IOException or OperationCanceledException)
        {
            Log.Warning($"{url} could not be downloaded: {error.Message}");
            return (null, []);
        }
    }

    private static async Task SaveImage(byte[] bytes, string file)
    {
        try
        {
            await Game.Background.Run(() =>
            {
                // WriteAllBytesAsync doesn't create folders, and a character's first picture finds
                // none.
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                return File.WriteAllBytesAsync(file, bytes);
            });
        }
        catch (Exception error) when (error.IsFileError())
        {
            Warn("Failed To Save Data to: ", file, error);
        }
    }

    private static void Warn(string failure, string path, Exception error)
    {
        Log.Warning(failure + path.Replace('/', '\\'));
        Log.Warning("Error: " + error.Message);
    }
}
