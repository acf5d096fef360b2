using System.Text.Json;
using Brenkmoor.ContentBuilder.Pictures;
using Brenkmoor.ContentBuilder.Steps;

namespace Brenkmoor.ContentBuilder;

/// <summary>Brings a folder of built content up to date with its sources.</summary>
/// <param name="workFolder">Where what was made is remembered from one build to the next.</param>
/// <param name="version">Changes with the builder itself, and then everything is made again.</param>
public sealed class ContentBuild(SourceTree sources, string outputFolder, string workFolder, string version = "1")
{
    private sealed record Made(string Key, string[] Files);

    /// <summary>A new kind of source is one more step here.</summary>
    public static IEnumerable<IContentStep> AllSteps =>
    [
        new AtlasStep(),
        new IconStep(),
        new CharacterStep(),
        new RigStep(),
        new SoundStep(),
        new CopyStep(),
    ];

    /// <summary>Returns the names of the products that had to be made.</summary>
    public IReadOnlyList<string> Run(IEnumerable<IContentStep> steps)
    {
        Directory.CreateDirectory(workFolder);
        using var turn = Disk.Lock(Path.Combine(workFolder, "lock"));
        var products = steps.MapInParallel(step => step.Plan(sources).ToList()).SelectMany(each => each).ToList();
        var pictures = new PictureCache(Path.Combine(workFolder, "pictures"), version);
        var results = products.MapInParallel(product => Update(product, pictures));

        Disk.KeepOnly(outputFolder, results.SelectMany(result => result.Files).Select(OutputPath));
        pictures.KeepOnly(products.SelectMany(product => product.Drawings));
        return [.. products.Where((_, index) => results[index].IsNew).Select(product => product.Name)];
    }

    private (string[] Files, bool IsNew) Update(Product product, PictureCache pictures)
    {
        var key = Fingerprint.Of([version, product.Inputs, .. product.Drawings.Select(drawing => drawing.Key)]);
        var record = Path.Combine(workFolder, "products", Fingerprint.Of(product.Name));
        if (File.Exists(record))
        {
            var before = JsonSerializer.Deserialize<Made>(File.ReadAllBytes(record))!;
            if (before.Key == key && before.Files.Select(OutputPath).All(File.Exists))
            {
                return (before.Files, false);
            }

            // A build that is stopped halfway must not leave the old record beside new files.
            File.Delete(record);
        }

        var files = product.Make(pictures).ToList();
        files.ForEach(file => Disk.Write(OutputPath(file.Path), file.Bytes));
        var made = new Made(key, [.. files.Select(file => file.Path)]);
        Disk.Write(record, JsonSerializer.SerializeToUtf8Bytes(made));
        return (made.Files, true);
    }

    private string OutputPath(string file) => Path.Combine(outputFolder, file);
}
