/*
 * Offers three commands over the repository's content folder: build, sheets and preview. Each
 * passes its work to Report, which prints the lines that come back, or the faults found in the
 * sources, and gives the exit code. The repository's path comes from metadata in the assembly, so
 * the default folders don't depend on where the tool is started.
 */
using System.CommandLine;
using System.Reflection;
using Brenkmoor.ContentBuilder;
using Brenkmoor.ContentBuilder.Sheets;

var repository = Metadata("RepositoryRoot");
var sources = new SourceTree(Path.Combine(repository, "content"));
var artifacts = Path.Combine(repository, "artifacts");

var build = new Command("build", "Brings artifacts/content up to date.");
build.SetAction(_ => Report(() =>
{
    var code = new SourceTree(repository).Files("tools/Brenkmoor.ContentBuilder", "*.cs");
    // Hashes the text of the builder's own code and of the listed format files. An edit to any of
    // them changes the version, and with it every product's key and the folder of cached pictures.
    var version = Fingerprint.Of(code.Concat(Metadata("ContentFormats").Split(';')).Select(File.ReadAllText));
    var work = Path.Combine(artifacts, "obj", "content");
    var made = new ContentBuild(sources, Path.Combine(artifacts, "content"), work, version).Run(ContentBuild.AllSteps);
    return [$"Content: {made.Count} made."];
}));

var sheets = new Command("sheets", "Draws all the art on labelled contact sheets in artifacts/sheets.");
sheets.SetAction(_ => Report(() => ContactSheets.Write(sources, Path.Combine(artifacts, "sheets"))));

var paths = new Argument<FileSystemInfo[]>("paths") { Arity = ArgumentArity.OneOrMore }.AcceptExistingOnly();
var output = new Option<string>("--out") { DefaultValueFactory = _ => Path.Combine(artifacts, "preview.png") };
var zoom = new Option<float>("--zoom") { Description = "Pixels to the design pixel.", DefaultValueFactory = _ => 1 };
var frames = new Option<int>("--frames") { Description = "Frames of each animation.", DefaultValueFactory = _ => 4 };
var animations = new Option<string>("--anim") { Description = "As in idle,lv2_*.", DefaultValueFactory = _ => "*" };
var preview = new Command("preview", "Draws just these SVG files or folders.")
{
    paths, output, zoom, frames, animations,
};
preview.SetAction(given => Report(() =>
{
    // A folder stands for the files that the source tree lists in it, while a file is taken as it
    // is.
    var files = given.GetRequiredValue(paths)
        .SelectMany(path => path is DirectoryInfo ? sources.Files(path.FullName) : [path.FullName]);
    var cells = new SourceCells(
        sources, given.GetValue(zoom), Math.Max(1, given.GetValue(frames)), given.GetRequiredValue(animations));
    return Sheet.Write(given.GetRequiredValue(output), cells.Of(files));
}));

return new RootCommand("Builds the game's content from its sources.") { build, sheets, preview }.Parse(args).Invoke();

// Single throws when the key is missing or given twice.
static string Metadata(string key) => Assembly.GetExecutingAssembly().GetCustomAttributes<AssemblyMetadataAttribute>()
    .Single(attribute => attribute.Key == key).Value!;

static int Report(Func<IEnumerable<string>> work)
{
    try
    {
        // Joining runs through the lines inside the try, so faults from work that is done lazily
        // are caught too.
        Console.WriteLine(string.Join(Environment.NewLine, work()));
        return 0;
    }
    catch (AggregateException faults) when (faults.InnerExceptions.All(fault => fault is ContentException))
    {
        // Parallel steps gather their faults into one exception. If even one of them isn't about a
        // source, the filter lets the whole exception through. A file read by several steps can
        // fail in each, and Distinct reports equal errors once.
        var errors = faults.InnerExceptions.Cast<ContentException>().Select(fault => fault.BuildError).Distinct();
        Console.Error.WriteLine(string.Join(Environment.NewLine, errors));
        return 1;
    }
}
