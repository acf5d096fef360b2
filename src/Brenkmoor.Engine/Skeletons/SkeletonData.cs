using Brenkmoor.Engine.Assets;
using Brenkmoor.Engine.Drawing;

namespace Brenkmoor.Engine.Skeletons;

/// <summary>A loaded rig: what all skeletons made from it share. It never changes.</summary>
public sealed class SkeletonData
{
    /// <summary>The numbers of a bone: its channels up to the attachments, which belong to slots.</summary>
    internal const int BoneChannels = (int)Channel.Attachment;

    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    private readonly RigFile _file;
    private readonly Dictionary<string, Animation> _animations;

    /// <param name="read">Gives the bytes of the pages that the file names.</param>
    public SkeletonData(string name, RigFile file, Func<string, byte[]> read)
    {
        Name = name;
        _file = file;
        _animations = file.Animations.ToDictionary(animation => animation.Name);
        Frames = [.. file.Bones.Select(bone => FramesOf(bone.Frame))];
        Parents = [.. file.Bones.Select(bone => bone.Parent)];
        SlotBones = [.. file.Slots.Select(slot => slot.Bone)];
        SetupAttachments = [.. file.Slots.Select(slot => slot.SetupAttachment)];
        SetupValues = [.. file.Bones.SelectMany(SetupValuesOf)];

        var pages = file.Pages.Select(page => Atlas.ReadPage(page, read)).ToList();
        List<Skin> skins = [.. file.Parts.Select(part => part.Skin).Prepend(Skin.DefaultName).Distinct()
            .Select(skin => new Skin(skin))];
        Skins = skins;
        foreach (var part in file.Parts)
        {
            var area = Upright(part.Area);
            var sprite = part.Page < 0 ? null : new Sprite(part.Name, pages[part.Page], part.Pixels.Rect, area.Size);
            FindSkin(part.Skin)!.Set(part.Slot, part.Name, new(sprite, area, Upright(part.Box)));
        }

        skins.ForEach(skin => skin.IsShared = true);
        Reach = MeasureReach(file);
    }

    public string Name { get; }

    public IReadOnlyList<BoneData> Bones => _file.Bones;

    /// <summary>In drawing order.</summary>
    public IReadOnlyList<SlotData> Slots => _file.Slots;

    public IReadOnlyList<Animation> Animations => _file.Animations;

    public IReadOnlyList<Skin> Skins { get; }

    /// <summary>Supplies whatever the skin that a skeleton wears lacks.</summary>
    public Skin DefaultSkin => Skins[0];

    /// <summary>A generous rectangle around every pose, in design pixels.</summary>
    public Rect Reach { get; }

    /// <summary>For each bone, between its own axes (y down, as they were drawn) and the rig's (y up).</summary>
    internal (Matrix3x2 ToRig, Matrix3x2 FromRig)[] Frames { get; }

    // The rig as arrays, since every pose and every drawing of a figure reads them.
    internal int[] Parents { get; }

    internal int[] SlotBones { get; }

    internal string?[] SetupAttachments { get; }

    /// <summary>The channels of each bone in turn, in the setup pose.</summary>
    internal float[] SetupValues { get; }

    public Animation? FindAnimation(string name) => _animations.GetValueOrDefault(name);

    public Skin? FindSkin(string name) => Skins.FirstOrDefault(skin => skin.Name == name);

    /// <summary>The index of a bone, or -1.</summary>
    public int FindBone(string name) => IndexOf(Bones, bone => bone.Name == name);

    /// <summary>The index of a slot, or -1.</summary>
    public int FindSlot(string name) => IndexOf(Slots, slot => slot.Name == name);

    private static int IndexOf<T>(IReadOnlyList<T> items, Func<T, bool> isIt) =>
        Enumerable.Range(0, items.Count).FirstOrDefault(index => isIt(items[index]), -1);

    private static Rect Upright(PictureBox box) => new(box.X, -box.Y - box.Height, box.Width, box.Height);

    private static (Matrix3x2, Matrix3x2) FramesOf(float[] m)
    {
        var toRig = new Matrix3x2(m[0], m[1], m[2], m[3], m[4], m[5]) * FlipY;
        return (toRig, Matrix3x2.Invert(toRig, out var fromRig) ? fromRig : default);
    }

    private static IEnumerable<float> SetupValuesOf(BoneData bone) => Enumerable.Range(0, BoneChannels)
        .Select(channel => (Channel)channel switch
        {
            < Channel.ScaleX => 0f,
            Channel.Visible => bone.Hidden ? 0 : 1,
            _ => 1,
        });

    private static Rect MeasureReach(RigFile file)
    {
        var drawn = file.Parts.Aggregate(default(Rect), (all, part) => all.Union(Upright(part.Box)));
        var travel = file.Animations.SelectMany(animation => animation.Timelines)
            .Where(timeline => timeline.Channel is Channel.X or Channel.Y)
            .SelectMany(timeline => timeline.Values)
            .Aggregate(0f, (most, value) => Math.Max(most, Math.Abs(value)));
        return drawn.Shrink(-travel - (Math.Max(drawn.Width, drawn.Height) / 4));
    }
}
