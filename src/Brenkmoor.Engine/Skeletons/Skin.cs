namespace Brenkmoor.Engine.Skeletons;

/// <summary>Attachments by slot and name. The skins of a <see cref="SkeletonData"/> can't be changed.</summary>
public class Skin(string name)
{
    public const string DefaultName = "default";

    private readonly Dictionary<(int Slot, string Name), Attachment> _attachments = [];

    public string Name => name;

    public IReadOnlyDictionary<(int Slot, string Name), Attachment> Attachments => _attachments;

    internal bool IsShared { get; set; }

    /// <summary>Counts the changes, so that whoever remembers what it found here knows when to look again.</summary>
    internal int Version { get; private set; }

    private Dictionary<(int Slot, string Name), Attachment> Changeable
    {
        get
        {
            if (IsShared)
            {
                throw new InvalidOperationException(
                    $"The skin \"{Name}\" is shared: add it to a new skin and change that.");
            }

            Version++;
            return _attachments;
        }
    }

    public Attachment? Find(int slot, string attachmentName) => _attachments.GetValueOrDefault((slot, attachmentName));

    public void Set(int slot, string attachmentName, Attachment attachment) =>
        Changeable[(slot, attachmentName)] = attachment;

    /// <summary>Takes over all attachments of another skin, in place of any of the same slot and name.</summary>
    public void Add(Skin other)
    {
        foreach (var (key, attachment) in other._attachments)
        {
            Changeable[key] = attachment;
        }
    }

    public void Clear() => Changeable.Clear();
}
