/*
 * Turns source files into cells for a sheet. Of tells by a file's name whether it is a rig, a
 * character set or sprites. Rigs and dressed figures go the same way: RigSource reads the SVG,
 * Wear adds any outfit, Load packs the result in memory, and Strip lays out frames of one
 * animation. A cell carries a closure that paints when the sheet asks for it, so sizes and labels
 * are settled long before anything is drawn.
 */
using System.Numerics;
using Brenkmoor.ContentBuilder.Pictures;
using Brenkmoor.ContentBuilder.Rigs;
using Brenkmoor.ContentBuilder.Steps;
using Brenkmoor.Engine;
using Brenkmoor.Engine.Drawing;
using Brenkmoor.Engine.Skeletons;
using SkiaSharp;

namespace Brenkmoor.ContentBuilder.Sheets;

/// <summary>Shows a source file on a sheet: its sprites, frames of its animations, or a figure that wears it.</summary>
/// <param name="Animations">A pattern for the animations to show.</param>
public sealed record SourceCells(SourceTree Sources, float Zoom = 1, int Frames = 4, string Animations = "*")
{
    /// <summary>
    /// The edge, in sheet pixels, of the second copy that an icon gets.
    /// </summary>
    private const float SmallIcon = 48;

    private static readonly string[] Jobs = ["farmer", "breeder", "chef", "miner"];
    private static readonly SKColor Grass = new(0x93, 0xD1, 0x5A);
    private static readonly SKColor Paper = new(0xE3, 0xC6, 0x8D);
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>
    /// Shared by the files and people that are mapped in parallel.
    /// </summary>
    private readonly PictureCache _pictures = new();

    public IEnumerable<Cell> Of(IEnumerable<string> files) => files.MapInParallel(Of).SelectMany(cells => cells);

    /// <summary>People in sets picked at random, but the same every time, to show whether they combine.</summary>
    public IEnumerable<Cell> Crowd(int size)
    {
        // The size is the seed, so a crowd of 60 has the same people on each run while the sets
        // stay the same.
        var random = new Random(size);
        // Sorted, so that a pick doesn't depend on the order in which the names are found.
        var sets = new CharacterSets(Sources).Names.Where(name => !IsTool(name)).Order()
            .ToLookup(name => name.Split('/')[0]);
        var people = Enumerable.Range(0, size).Select(index =>
        {
            var gender = CharacterSets.Genders[index % 2];
            // One set from each group within the gender, picked when the list below is made.
            var outfit = sets[gender].GroupBy(name => name.Split('/')[1], (_, group) => Pick([.. group]));
            return (Rig: $"{Pick(Jobs)}_{gender}", Outfit: outfit.ToList());
        });
        // The list finishes the picking on one thread. Random can't be shared between threads, and
        // the picks would change with their timing.
        return people.ToList().MapInParallel(person =>
            OfFigure(person.Rig, $"{RigStep.Folder}/characters/{person.Rig}.svg", person.Outfit));

        string Pick(string[] choices) => choices[random.Next(choices.Length)];
    }

    private static bool IsTool(string set) => set.Contains("/Tool/");

    private List<Cell> Of(string file)
    {
        var name = Sources.NameOf(file, ".");
        return name.StartsWith($"{RigStep.Folder}/") ? [.. OfRig(file)]
            : name.StartsWith($"{CharacterSets.Folder}/") ? [.. new CharacterSets(Sources).NamesOf(file).Select(OfSet)]
            : [.. SpriteSource.ReadAll(Sources, [file], AtlasStep.Folder).Select(OfSprite)];
    }

    private Cell OfSprite(SpriteSource sprite)
    {
        var png = _pictures.Png(sprite.Drawing);
        var box = sprite.Drawing.Box;
        // The longer side gets at most half the sheet, 900 pixels: a sprite 1200 wide shrinks to
        // 0.75.
        var zoom = Math.Min(Zoom, Sheet.Width / 2f / Math.Max(box.Width, box.Height));
        var place = SKRect.Create(box.Width * zoom, box.Height * zoom);

        // An icon has to be known at the size of a list cell too.
        var isIcon = sprite.Name.StartsWith("icons/");
        // Stands to the right of the large picture, on the same bottom edge. For anything but an
        // icon it has no width and adds nothing to the cell.
        var small = SKRect.Create(place.Right, place.Bottom - SmallIcon, isIcon ? SmallIcon : 0, SmallIcon);
        // An icon is labelled with the last part of its name, anything else with what follows the
        // first slash, or the whole name if there is none.
        var label = sprite.Name[((isIcon ? sprite.Name.LastIndexOf('/') : sprite.Name.IndexOf('/')) + 1)..];
        var ground = isIcon || sprite.Name.StartsWith("ui") ? Paper : Grass;
        return new(label, new(small.Right, place.Height), Paint, ground);

        void Paint(SKCanvas canvas)
        {
            using var image = SKImage.FromEncodedData(png);
            canvas.DrawImage(image, place, Sampling);
            canvas.DrawImage(image, small, Sampling);
        }
    }

    private IEnumerable<Cell> OfRig(string file)
    {
        var rig = RigSource.Read(Sources, file);
        var data = Load(rig);
        var name = Path.GetFileNameWithoutExtension(file);
        // A rig without animations is offered as the empty one, which the pattern can still leave
        // out.
        var animations = data.Animations.DefaultIfEmpty(Animation.Empty).Where(animation =>
            AnimationScript.Expand(Animations).Any(pattern => AnimationScript.Matches(pattern, animation.Name)));
        // Each strip gets its own skeleton, because painting changes its track and pose.
        return
        [
            .. animations.Select(animation =>
                Strip($"{name}: {animation.Name}", new(data), rig.ViewBox, animation, Frames)),
            .. data.Skins.Skip(1).Select(skin =>
                Strip($"{name} in {skin.Name}", new(data) { Skin = skin }, rig.ViewBox, Animation.Empty, 1)),
        ];
    }

    // A set is judged on a whole figure, which wears the first set of every other group, and no tool but its own.
    private Cell OfSet(string set)
    {
        var gender = set.Split('/')[0];
        var firsts = new CharacterSets(Sources).Names.Where(name =>
            CharacterStep.IsFallback(name) && name.StartsWith($"{gender}/") && !IsTool(name));
        // The set comes last, so its parts replace those of the first set in its own group.
        return OfFigure(set, CharacterSets.Body, firsts.Append(set));
    }

    private Cell OfFigure(string label, string rigFile, IEnumerable<string> outfit)
    {
        var rig = RigSource.Read(Sources, Sources.FullPath(rigFile));
        var sets = new CharacterSets(Sources);
        foreach (var worn in outfit)
        {
            // Has to happen before Load, which packs the parts the rig has at that moment.
            rig.Wear(Skin.DefaultName, sets.Parts(worn));
        }

        var data = Load(rig);
        var pose = data.Animations.FirstOrDefault(animation => animation.Name == "idle") ?? Animation.Empty;
        return Strip(label, new(data), rig.ViewBox, pose, 1);
    }

    private SkeletonData Load(RigSource rig)
    {
        var (file, pages) = rig.Pack("rig", _pictures);
        // The pages stay in memory and are found by path, so "rig" names no file on disk.
        return new("rig", file, path => pages.First(page => page.Path == path).Bytes);
    }

    private Cell Strip(string label, Skeleton skeleton, SKRect box, Animation animation, int frames)
    {
        // Shrinks the strip to one row of the sheet: four frames of a box 500 wide get (1800 - 16)
        // / 4 / 500, or about 0.89.
        var zoom = Math.Min(Zoom, (Sheet.Width - (2f * Sheet.Gap)) / frames / box.Width);
        return new(label, new(box.Width * zoom * frames, box.Height * zoom), Paint, Grass);

        void Paint(SKCanvas canvas)
        {
            // The sheet has moved the canvas to the cell's place. The matrices given to the
            // painter start from that offset.
            var toSheet = Matrix3x2.CreateTranslation(canvas.TotalMatrix.TransX, canvas.TotalMatrix.TransY);
            using var painter = new Painter();
            painter.Begin(canvas, new Color(Grass.Red / 255f, Grass.Green / 255f, Grass.Blue / 255f));
            var entry = skeleton.Track.Play(animation.Name);
            // Two frames fall at about 0.23 and 0.68 of the duration, a single one at about 0.42.
            for (var frame = 0; frame < frames; frame++)
            {
                // Frames that divided the animation evenly would all catch a repeating track at the same point.
                entry.Time = animation.Duration * (frame + 0.5f) / (frames + 0.2f);
                // No time passes; the skeleton just takes the pose for the time set above, before
                // it is drawn and its bones are asked for.
                skeleton.Advance(0);
                // Moves the box's top left corner to the origin, and each further frame one box
                // width to the right.
                var origin = new Vector2((frame * box.Width) - box.Left, -box.Top) * zoom;
                // The negative scale turns the skeleton's upward y axis into the canvas's downward
                // one.
                var place = new Matrix3x2(zoom, 0, 0, -zoom, origin.X, origin.Y) * toSheet;
                skeleton.Draw(painter, place, Color.White);
                // Marks the bone "ITEM", where a rig has one, with a magenta square. Dividing by
                // the zoom keeps its size on the sheet the same: at 0.5, the 5 becomes 10 units.
                if (skeleton.Data!.FindBone("ITEM") is >= 0 and var item)
                {
                    painter.Fill(Rect.Around(skeleton.BonePosition(item), new(5 / zoom)), place, new(1, 0, 1));
                }
            }

            painter.End();
        }
    }
}
