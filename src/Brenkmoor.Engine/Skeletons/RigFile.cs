using Brenkmoor.Engine.Assets;

namespace Brenkmoor.Engine.Skeletons;

/// <summary>A rig as the content builder writes it. Its space is the drawing's: design pixels, y down.</summary>
public sealed record RigFile(
    IReadOnlyList<string> Pages,
    IReadOnlyList<BoneData> Bones,
    IReadOnlyList<SlotData> Slots,
    IReadOnlyList<RigPart> Parts,
    IReadOnlyList<Animation> Animations);

/// <summary>A joint. Parents come before their children, and the first bone is the root.</summary>
/// <param name="Frame">The six numbers of the matrix from the bone's own axes, at its pivot, to the rig's.</param>
public sealed record BoneData(string Name, int Parent, float[] Frame, bool Hidden);

/// <summary>A place in the drawing order that shows one attachment at a time, carried by a bone.</summary>
public sealed record SlotData(string Name, int Bone, string? SetupAttachment);

/// <summary>One attachment of a skin: its pixels, the area that they cover, and the box of a replacement.</summary>
/// <param name="Page">-1 for a part that draws nothing.</param>
public sealed record RigPart(
    string Skin, int Slot, string Name, int Page, PictureBox Pixels, PictureBox Area, PictureBox Box);
