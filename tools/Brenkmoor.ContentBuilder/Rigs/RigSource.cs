/*
 * Takes a rig's SVG apart and packs the result. The constructor first expands uses, then walks the
 * tree to collect bones, slots and parts, puts on the outfits named by the root, and compiles the
 * animations last, when the names they may target are known. Bones and slots are referred to by
 * their index in their lists, so both lists just grow. ToProduct describes the build and defers
 * the packing, while Pack does it at once and includes what Wear has added by then.
 */
using System.Numerics;
using System.Text.Json;
using System.Xml.Linq;
using Brenkmoor.ContentBuilder.Pictures;
using Brenkmoor.ContentBuilder.Steps;
using Brenkmoor.ContentBuilder.Svg;
using Brenkmoor.Engine.Assets;
using Brenkmoor.Engine.Skeletons;
using SkiaSharp;

namespace Brenkmoor.ContentBuilder.Rigs;

/// <summary>A rig's SVG file, taken apart into bones, slots, cut-out parts and animations.</summary>
public sealed class RigSource
{
    // Parts are trimmed afterwards, so it costs nothing to spare what strays over the view box.
    private const int Overhang = 64;
    /// <summary>
    /// A chain of uses this deep is taken for a loop, which would otherwise expand without end.
    /// </summary>
    private const int DeepestUse = 16;

    private readonly SvgSource _svg;
    /// <summary>
    /// Bone 0 is the root, with no parent and an identity matrix, and the walk starts on it.
    /// </summary>
    private readonly List<BoneData> _bones = [new("root", -1, [1, 0, 0, 1, 0, 0], false)];
    private readonly List<SlotData> _slots = [];
    private readonly List<Part> _parts = [];
    /// <summary>
    /// Shapes waiting to be cut as one part, all of them on _boneOfShapes.
    /// </summary>
    private readonly List<XElement> _shapes = [];
    private readonly IReadOnlyList<Animation> _animations;
    private int _boneOfShapes;

    private RigSource(SvgSource svg, CharacterSets sets)
    {
        _svg = svg;
        ViewBox = svg.ViewBox;
        ExpandUses(svg.Root, 0);
        foreach (var element in svg.Root.Elements())
        {
            Walk(element, 0);
        }

        // The last run of shapes has nothing after it that would cut it.
        CutShapes();
        // "night=x" puts the set x on the skin "night", and a bare "x" puts it on the default
        // skin.
        foreach (var outfit in svg.Root.Words("data-wear").Select(word => word.Split('=')))
        {
            Wear(outfit is [var skin, _] ? skin : Skin.DefaultName, sets.Parts(outfit[^1], svg.Scale));
        }

        var attachments = _parts.ToLookup(part => part.Slot, part => part.Name);
        _animations = new AnimationScript(svg.Path, svg.Scripts).Compile(new(_bones, _slots, attachments));
    }

    /// <summary>
    /// Without a box, Pack uses the area that is left after trimming.
    /// </summary>
    private sealed record Part(string Skin, int Slot, string Name, Drawing Drawing, SKRect? Box);

    public SKRect ViewBox { get; }

    public static RigSource Read(SourceTree sources, string file) =>
        sources.Read(file, svg => new RigSource(svg, new CharacterSets(sources)));

    public Product ToProduct(string stem)
    {
        // Pages and parts stay empty here because they are known only after packing. The parts'
        // names and boxes enter the fingerprint next to this text, and their drawings go to the
        // product separately.
        var structure = JsonSerializer.Serialize(new([], _bones, _slots, [], _animations), ContentJson.Default.RigFile);
        var inputs = Fingerprint.Of([structure, .. _parts.Select(part => (part.Skin, part.Slot, part.Name, part.Box))]);
        return new(stem, inputs, Make) { Drawings = [.. _parts.Select(part => part.Drawing)] };

        IEnumerable<OutputFile> Make(PictureCache cache)
        {
            var (rig, pages) = Pack(stem, cache);
            return [.. pages, OutputFile.Json($"{stem}.json", rig)];
        }
    }

    public (RigFile Rig, IReadOnlyList<OutputFile> Pages) Pack(string stem, PictureCache cache)
    {
        var pages = new PageSet(_parts.Select(part => part.Drawing), cache, trim: true);
        var files = pages.Files(stem);
        var parts = _parts.Select(part =>
        {
            // A drawing that has no place on the pages gets page -1 and empty rectangles, so its
            // part is still listed.
            var (page, pixels, area) = pages[part.Drawing] ?? new(-1, default, default);
            var box = part.Box is { } declared ? PictureBox.From(declared) : area;
            return new RigPart(part.Skin, part.Slot, part.Name, page, pixels, area, box);
        });
        return (new([.. files.Select(file => file.Path)], _bones, _slots, [.. parts], _animations), files);
    }

    private static bool IsJoint(XElement element) =>
        element.Text("data-bone") is not null || element.Text("data-slot") is not null;

    private static bool IsVariant(XElement element) =>
        element.Text("data-attachment") is not null || element.Text("data-skin") is not null;

    /// <summary>Replaces each use of something jointed by a copy, whose joints are named "owner.joint".</summary>
    private void ExpandUses(XElement parent, int depth)
    {
        // The list is taken first because the loop replaces elements of the tree it searches.
        foreach (var use in parent.Descendants("use").ToList())
        {
            if (depth == DeepestUse)
            {
                throw new FormatException($"\"{use.Text("href")}\" uses itself.");
            }

            var copy = new XElement("g", _svg.Resolve(use.Text("href") ?? ""));
            ExpandUses(copy, depth + 1);
            // A use with no joints or variants inside stays as it is, and the copy is dropped.
            if (!copy.Descendants().Any(element => IsJoint(element) || IsVariant(element)))
            {
                continue;
            }

            // Inner uses were expanded above, so prefixes pile up: "arm" in a use "left" in a use
            // "hero" becomes "hero.left.arm". The use's own attributes are added after this, or
            // its bone would be prefixed with its own name.
            if (use.Text("data-bone") is { } owner)
            {
                foreach (var name in copy.Descendants().Attributes()
                    .Where(attribute => attribute.Name.LocalName is "data-bone" or "data-slot"))
                {
                    name.Value = $"{owner}.{name.Value}";
                }
            }

            copy.Add(use.Attributes().Where(attribute => attribute.Name.LocalName is not ("href" or "x" or "y")));
            // The copy is a "g", which has no x or y, so they become a translation that applies
            // before the use's own transform.
            var offset = $"translate({use.Number("x")} {use.Number("y")})";
            copy.SetAttributeValue("transform", $"{use.Text("transform")} {offset}");
            use.ReplaceWith(copy);
        }
    }

    private void Walk(XElement element, int bone)
    {
        if (element.Text("data-bone") is { } name)
        {
            bone = FindOrAddBone(name, element, bone);
        }

        // A slot is cut as a whole and ends the descent. An element with joints deeper down is
        // opened up, and anything else is a shape, unless it is an empty group.
        if (element.Text("data-slot") is { } slot)
        {
            AddSlot(slot, element, bone);
        }
        else if (element.Descendants().Any(IsJoint))
        {
            foreach (var child in element.Elements())
            {
                Walk(child, bone);
            }
        }
        else if (element.Name != "g" || element.HasElements)
        {
            // A part hangs on one bone, so the waiting shapes are cut while _boneOfShapes still
            // holds their bone.
            if (bone != _boneOfShapes)
            {
                CutShapes();
                _boneOfShapes = bone;
            }

            _shapes.Add(element);
        }
    }

    private int FindOrAddBone(string name, XElement element, int parent)
    {
        // A name that comes again means the same bone, and the pivot and parent of its first
        // element stand.
        if (_bones.FindIndex(bone => bone.Name == name) is >= 0 and var known)
        {
            return known;
        }

        var pivot = element.Numbers("data-pivot", 2) is [var x, var y] ? new Vector2(x, y) : Vector2.Zero;
        // The x and y of a use are not part of its transform, so they are added to the pivot. An
        // expanded use has them in its transform already.
        if (element.Name == "use")
        {
            pivot += new Vector2(element.Number("x"), element.Number("y"));
        }
        else if (element.Text("data-pivot") is null)
        {
            pivot = new(element.Number("cx"), element.Number("cy"));
        }

        // The left matrix applies first: with a pivot of (10, 5) and a ToRoot that moves by (100,
        // 0), the last two numbers are 110 and 5.
        var frame = Matrix3x2.CreateTranslation(pivot) * element.ToRoot();
        float[] numbers = [frame.M11, frame.M12, frame.M21, frame.M22, frame.M31, frame.M32];
        _bones.Add(new(name, parent, numbers, element.Text("data-hidden") is not null));
        return _bones.Count - 1;
    }

    private void AddSlot(string name, XElement element, int bone)
    {
        if (_slots.Exists(slot => slot.Name == name) || element.Descendants().Any(IsJoint))
        {
            throw new FormatException($"The slot \"{name}\" is there twice, or holds a bone or a slot.");
        }

        // Must come before _slots.Count is read, since it may add a slot. It also keeps the slots
        // in document order.
        CutShapes();
        var box = element.Box("data-box");
        // With no variants inside, the element itself is the slot's one attachment.
        var variants = element.Descendants().Where(IsVariant).DefaultIfEmpty(element).ToList();
        _parts.AddRange(variants.Select(variant => new Part(
            variant.Text("data-skin") ?? Skin.DefaultName,
            _slots.Count,
            variant.Text("data-attachment") ?? name,
            Cut([variant], box),
            box)));
        // On an element that is also a bone, "data-hidden" hides the bone, not the slot. A hidden
        // slot starts with no attachment, another with its first variant.
        var hidden = element.Text("data-hidden") is not null && element.Text("data-bone") is null;
        _slots.Add(new(name, bone, hidden ? null : variants[0].Text("data-attachment") ?? name));
    }

    /// <summary>Shapes that follow one another on the same bone become one part.</summary>
    private void CutShapes()
    {
        if (_shapes.Count > 0)
        {
            var name = $"#{_slots.Count}";
            _parts.Add(new(Skin.DefaultName, _slots.Count, name, Cut(_shapes, null), null));
            _slots.Add(new(name, _boneOfShapes, name));
            _shapes.Clear();
        }
    }

    private Drawing Cut(IEnumerable<XElement> elements, SKRect? box)
    {
        // Whole pixels keep a part exactly in proportion, which drawing in batches depends on.
        var pixels = SKRectI.Ceiling(SKMatrix.CreateScale(_svg.Scale, _svg.Scale).MapRect(ViewBox), outwards: true);
        // The overhang is added in output pixels and then scaled back: at a scale of 2, it is 32
        // units on each side.
        pixels.Inflate(Overhang, Overhang);
        return _svg.Cut(elements, box ?? SKMatrix.CreateScale(1 / _svg.Scale, 1 / _svg.Scale).MapRect(pixels));
    }

    /// <summary>Fills the slots that are named after the parts of a character set.</summary>
    public void Wear(string skin, IReadOnlyDictionary<string, Drawing> set)
    {
        foreach (var (name, drawing) in set)
        {
            if (_slots.FindIndex(each => each.Name == name) is >= 0 and var slot)
            {
                // A part with the same skin, slot and name gives way, so the set put on last wins.
                // Names without a slot are passed over.
                _parts.RemoveAll(part => part.Skin == skin && part.Slot == slot && part.Name == name);
                _parts.Add(new(skin, slot, name, drawing, drawing.Box));
            }
        }
    }
}
