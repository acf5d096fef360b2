/*
 * Gives the content tests a temporary folder with sources in src, results in out and the build's
 * own files in work. A test writes sources with Write, Svg or Rig, then calls Run for the list of
 * what was made, or Build to read the results too. The ColourAt methods turn a sprite or a posed
 * skeleton into one colour to compare. The folder lasts for one test and goes with Dispose.
 */
using Brenkmoor.Engine;
using Brenkmoor.Engine.Assets;
using Brenkmoor.Engine.Drawing;
using Brenkmoor.Engine.Skeletons;
using Brenkmoor.Testing;
using SkiaSharp;

namespace Brenkmoor.ContentBuilder.Tests;

/// <summary>A test's own content: it writes sources, builds them, and reads the result as the game does.</summary>
public abstract class Workshop : IDisposable
{
    private readonly TempFolder _folder = new();

    protected string Output => Path.Combine(_folder.Path, "out");

    public void Dispose()
    {
        _folder.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The colour at a point of the drawing that a skeleton was made from.</summary>
    protected static SKColor ColourAt(Skeleton skeleton, int x, int y)
    {
        using var bitmap = new SKBitmap(1, 1);
        using var canvas = new SKCanvas(bitmap);
        using var painter = new Painter();
        painter.Begin(canvas, Color.White);
        // The matrix brings the wanted point to the only pixel and turns y over, as a skeleton's y
        // points up and a drawing's down. Where no part is drawn, the white background is
        // returned.
        skeleton.Draw(painter, new(1, 0, 0, -1, -x, -y), Color.White);
        painter.End();
        return bitmap.GetPixel(0, 0);
    }

    /// <summary>The colour of a texel, counted from the sprite's top left.</summary>
    protected static SKColor ColourAt(Sprite sprite, int x, int y)
    {
        using var pixels = SKBitmap.FromImage(sprite.Texture);
        // The point isn't held within the sprite: a negative or large offset reads the page around
        // it, which the test of drawn out edges needs.
        return pixels.GetPixel((int)sprite.Source.Left + x, (int)sprite.Source.Top + y);
    }

    /// <summary>
    /// Made a full path, so that it can be compared with the start of a build error.
    /// </summary>
    protected string SourcePath(string path) => Path.GetFullPath(Path.Combine(_folder.Path, "src", path));

    protected void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SourcePath(path))!);
        File.WriteAllText(SourcePath(path), text);
    }

    /// <summary>
    /// A given root replaces the default viewBox altogether, so a file that extends another can
    /// leave it out.
    /// </summary>
    protected void Svg(string name, string body, string root = "viewBox='0 0 20 20'") =>
        Write($"{name}.svg", $"<svg xmlns='http://www.w3.org/2000/svg' {root}>{body}</svg>");

    /// <summary>
    /// Each run is a new ContentBuild over the same folders, so a later one finds what the earlier
    /// left there.
    /// </summary>
    protected IReadOnlyList<string> Run() =>
        new ContentBuild(new(SourcePath("")), Output, Path.Combine(_folder.Path, "work")).Run(ContentBuild.AllSteps);

    protected ContentLibrary Build()
    {
        Run();
        return new(Output);
    }

    protected Skeleton Rig(string body, string script = "")
    {
        // The origin is in the middle, which lets tests use coordinates on both sides of 0.
        Svg("rigs/rig", $"<script>{script}</script>{body}", "viewBox='-100 -100 200 200'");
        return new(Build().Skeleton("rig"));
    }
}
