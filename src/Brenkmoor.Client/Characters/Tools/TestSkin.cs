/*
 * Dresses the world figures in a head, a body and a pair of glasses, chosen by three indexes into
 * lists of skin names. The Next and Previous methods move one index through Step, which calls
 * CreateSkin to combine the three skins on each world figure and repack the last one's skin for
 * the UI figure. Separately, OnStart runs TestSlot, which tries a single picture in one slot of
 * the first figure. RuntimeAtlas is owned here and disposed when it is replaced or the node is
 * destroyed.
 */
namespace Brenkmoor.Client.Characters.Tools;

/// <summary>Tries combinations of a rig's named skins on figures in the world, and repacked on one in the UI.</summary>
public sealed class TestSkin(SkeletonGraphic skeletonGraphic, IReadOnlyList<SkeletonView> skeletonAnimation) : Node
{
    /// <summary>The rig that has the skins and the animations that are named here.</summary>
    public const string RigName = "characters/mannequin";

    /// <summary>
    /// Heads and bodies are both built from this list in the same order, so the same index means
    /// the same character: index 1 gives "Head/Ada_Head" and "Body/Ada_Body". Each name needs both
    /// skins in the rig, or Combine throws once it is chosen.
    /// </summary>
    private static readonly IReadOnlyList<string> Characters =
        ["Char", "Ada", "Bram", "Cleo", "Dov", "Edda", "Finn", "Gwen", "Hal", "Ivy", "Jory", "Kit", "Lars"];

    private int _activeBodyIndex;
    private int _activeHeadIndex;
    private int _activeGlassIndex;

    public string[] BodySkins { get; init; } = [.. Characters.Select(name => $"Body/{name}_Body")];

    public string[] HeaddSkins { get; init; } = [.. Characters.Select(name => $"Head/{name}_Head")];

    public string[] Glasskins { get; init; } = ["Glass/1", "Glass/2", "Glass/3"];

    /// <summary>The slot, its attachment and the picture for it that are tried at the start.</summary>
    public (string KeySlot, string TemplateAttachment, Sprite Picture)? Trial { get; init; }

    /// <summary>Shows the picture that was tried.</summary>
    public Image? Preview { get; init; }

    public Label? HeadName { get; init; }

    public Label? BodyName { get; init; }

    public Label? GlassName { get; init; }

    /// <summary>The outcome of the last repack.</summary>
    public RepackedSkin? RuntimeAtlas { get; private set; }

    public async Task TestSlot()
    {
        var skeleton = skeletonAnimation[0].Skeleton;
        var data = skeleton.Data!;
        var skin = Combine(data, Skin.DefaultName);
        await Delay(1500);
        // Without a trial, or when the default skin has no such attachment in the slot, the first
        // figure simply gets the combined default skin. The attachment found serves as the
        // template that carries the new picture.
        if (Trial is var (keySlot, attachmentName, picture)
            && data.DefaultSkin.Find(data.FindSlot(keySlot), attachmentName) is { } template)
        {
            Preview?.Sprite = picture;
            skin.Set(data.FindSlot(keySlot), keySlot, template.WithPicture(picture));
        }

        skeleton.Skin = skin;
    }

    public void NextHead() => Step(ref _activeHeadIndex, HeaddSkins, 1);

    public void PreviousHead() => Step(ref _activeHeadIndex, HeaddSkins, -1);

    public void NextBody() => Step(ref _activeBodyIndex, BodySkins, 1);

    public void PreviousBody() => Step(ref _activeBodyIndex, BodySkins, -1);

    public void NextGlass() => Step(ref _activeGlassIndex, Glasskins, 1);

    public void PreviousGlass() => Step(ref _activeGlassIndex, Glasskins, -1);

    public void CreateSkin()
    {
        // The labels below read this array by position, so the order of head, body and glasses has
        // to stay the same in both places.
        string[] names = [HeaddSkins[_activeHeadIndex], BodySkins[_activeBodyIndex], Glasskins[_activeGlassIndex]];
        foreach (var view in skeletonAnimation)
        {
            view.Skeleton.Skin = Combine(view.Skeleton.Data!, names);
        }

        HeadName?.Text = names[0];
        BodyName?.Text = names[1];
        GlassName?.Text = names[2];
        RuntimeAtlas?.Dispose();
        // Packs the skin that the loop has just given to the last world figure, so this must
        // follow the loop and needs at least one figure.
        skeletonGraphic.Skeleton.Skin = RuntimeAtlas = new RepackedSkin("a", skeletonAnimation[^1].Skeleton.Skin!);
    }

    /// <summary>Lets the UI figure stand and dig by turns, without end.</summary>
    public async Task Delay()
    {
        while (true)
        {
            await Delay(3000);
            skeletonGraphic.Track.Play("dung_yen");
            await Delay(3000);
            skeletonGraphic.Track.Play("cuoc_da");
        }
    }

    protected override void OnStart() => TestSlot().Forget();

    protected override void OnDestroyed() => RuntimeAtlas?.Dispose();

    private static Skin Combine(SkeletonData data, params string[] names)
    {
        var combined = new Skin("character-base");
        foreach (var name in names)
        {
            // A misspelt or missing skin stops with its name here, instead of leaving a figure
            // without a part.
            combined.Add(data.FindSkin(name) ?? throw new Engine.Assets.MissingContentException("skin", name));
        }

        return combined;
    }

    private void Step(ref int index, string[] names, int by)
    {
        // Adding the length first keeps the sum from going negative, since % keeps the sign in C#.
        // With 13 heads, a step back from 0 gives (0 + 13 - 1) % 13 = 12, and a step on from 12
        // gives 0. The list must not be empty, or the division fails.
        index = (index + names.Length + by) % names.Length;
        CreateSkin();
    }
}
