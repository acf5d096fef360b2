using Brenkmoor.Engine.Assets;
using Brenkmoor.Engine.Drawing;

namespace Brenkmoor.Engine.Skeletons;

/// <summary>
/// One figure made from a rig: its skin, its animation and its pose, in design pixels with y up. Time passes cheaply;
/// the pose is worked out only when something asks for it.
/// </summary>
public sealed class Skeleton
{
    private const int BoneChannels = SkeletonData.BoneChannels;

    // The channels of each bone in turn.
    private float[] _values = [];
    private float[] _fadingFrom = [];
    private (Matrix3x2 Movement, Color Tint)[] _bones = [];
    private string?[] _shown = [];

    // What each slot's name was found to be, in the skin as it was then, since a frame looks them all up.
    private (string? Name, Attachment? Attachment)[] _found = [];
    private (Skin? Skin, int Version) _foundIn;
    private float _fade;

    // In double seconds, as the animation's time, so that time that is paid late adds up alike.
    private double _fadeLeft;
    private bool _isPosed;

    public Skeleton(SkeletonData? data = null)
        : this(data, null)
    {
    }

    /// <param name="host">The object whose update advances the skeleton, and which may pass it over while it owes.</param>
    internal Skeleton(SkeletonData? data, SceneObject? host)
    {
        Host = host;
        Track = new(this);
        Data = data;
    }

    /// <summary>Setting it starts afresh: in the setup pose, the default skin, and with nothing playing.</summary>
    public SkeletonData? Data
    {
        get;
        set
        {
            // What was owed belongs to the animation that this drops.
            Host?.OwedSeconds = 0;
            field = value;

            // A crop of a field takes the same rig again at each stage of its growth.
            Renew(ref _bones, value?.Bones.Count ?? 0);
            Renew(ref _values, _bones.Length * BoneChannels);
            Renew(ref _fadingFrom, _values.Length);
            Renew(ref _shown, value?.Slots.Count ?? 0);
            Renew(ref _found, _shown.Length);
            Skin = value?.DefaultSkin;
            Track.Clear();
        }
    }

    /// <summary>A change to the skin, or within it, shows at once.</summary>
    public Skin? Skin { get; set; }

    public AnimationTrack Track { get; }

    /// <summary>Mirrors the figure about its root.</summary>
    public bool FlipX { get; set; }

    /// <inheritdoc cref="SkeletonData.Reach"/>
    public Rect Reach => Data?.Reach.Transform(Facing) ?? default;

    private Matrix3x2 Facing => Matrix3x2.CreateScale(FlipX ? -1 : 1, 1);

    private SceneObject? Host { get; }

    public void SetSkin(string name) =>
        Skin = Data?.FindSkin(name) ?? throw new MissingContentException("skin", $"{Data?.Name}: {name}");

    public void Advance(float seconds)
    {
        CatchUp();
        Step(seconds);
    }

    /// <summary>Advances by a frame, with what the host owes, and lets the host pass over the frames until the next event.</summary>
    internal void AdvanceHost(float seconds)
    {
        var host = Host!;
        var owed = host.OwedSeconds;
        host.OwedSeconds = 0;
        Step(owed + seconds);

        // A little early, so that time paid at once rounding otherwise than frame by frame can't skip past an event.
        host.QuietSeconds = Track.QuietSeconds() - 1e-6;
    }

    /// <summary>Pays the time that the host owes, before anything is read or changed.</summary>
    internal void CatchUp()
    {
        if (Host is { OwedSeconds: > 0 and var owed } host)
        {
            host.OwedSeconds = 0;
            host.QuietSeconds -= owed;
            Step(owed);
        }
    }

    /// <summary>Has the host update in the next frame, after a change that may bring an event sooner.</summary>
    internal void Wake() => Host?.QuietSeconds = 0;

    /// <summary>What a slot shows now.</summary>
    public Attachment? AttachmentIn(int slot)
    {
        Prepare();
        return Shown(slot);
    }

    /// <summary>Where the pivot of a bone is now.</summary>
    public Vector2 BonePosition(int bone) =>
        Vector2.Transform(Data!.Frames[bone].ToRig.Translation, BoneMovement(bone) * Facing);

    /// <summary>How a bone has moved what it carries away from the setup pose, before any mirroring.</summary>
    public Matrix3x2 BoneMovement(int bone)
    {
        // A follower asks for one bone of a figure that may not be drawn, so only that bone and those that carry it are
        // posed. A drawing still poses all of them.
        CatchUp();
        if (!_isPosed && Data is { } data)
        {
            PoseChain(data, bone);
        }

        return _bones[bone].Movement;
    }

    /// <summary>The rectangle around what is drawn now.</summary>
    public Rect MeasureBounds()
    {
        Prepare();
        Rect? bounds = null;
        for (var slot = 0; slot < _shown.Length; slot++)
        {
            if (Shown(slot) is { Sprite: not null } attachment && _bones[Data!.SlotBones[slot]] is { Tint.A: > 0 } bone)
            {
                var area = attachment.Area.Transform(bone.Movement * Facing);
                bounds = bounds?.Union(area) ?? area;
            }
        }

        return bounds ?? default;
    }

    /// <summary>Whether something solid is drawn at a point now. Shadows and thin smoke don't count.</summary>
    public bool Covers(Vector2 point)
    {
        Prepare();
        for (var slot = 0; slot < _shown.Length; slot++)
        {
            if (Shown(slot) is { Sprite: { } sprite, Area: var area }
                && _bones[Data!.SlotBones[slot]] is { Tint.A: > 0.5f } bone
                && Matrix3x2.Invert(bone.Movement * Facing, out var toSetup)
                && Vector2.Transform(point, toSetup) is var place
                && area.Contains(place)
                && sprite.IsSolidAt((place - area.Min) / area.Size))
            {
                return true;
            }
        }

        return false;
    }

    public void Draw(Painter painter, in Matrix3x2 toScreen, Color tint, float grey = 0)
    {
        Prepare();
        var (facing, slotBones) = (Facing * toScreen, Data?.SlotBones ?? []);
        for (var slot = 0; slot < _shown.Length; slot++)
        {
            // A part whose bone is faded out draws nothing, and needn't be placed on the screen.
            ref var bone = ref _bones[slotBones[slot]];
            if (bone.Tint.A > 0 && Shown(slot) is { Sprite: { } sprite } attachment)
            {
                painter.Draw(sprite, attachment.Area, bone.Movement * facing, bone.Tint * tint, grey);
            }
        }
    }

    /// <summary>Remembers the present pose, to blend from it into whatever plays next.</summary>
    internal void BeginFade(float seconds)
    {
        CatchUp();
        if (seconds > 0)
        {
            Pose();
            _values.CopyTo(_fadingFrom, 0);
        }

        (_fade, _fadeLeft) = (seconds, seconds);
        _isPosed = false;
    }

    private void Step(double seconds)
    {
        _fadeLeft = Math.Max(0, _fadeLeft - seconds);
        _isPosed = false;
        Track.Advance(seconds);
    }

    /// <summary>Poses the figure, and forgets what was found in a skin that has changed since.</summary>
    private void Prepare()
    {
        Pose();
        if (!ReferenceEquals(_foundIn.Skin, Skin) || _foundIn.Version != (Skin?.Version ?? 0))
        {
            Array.Clear(_found);
            _foundIn = (Skin, Skin?.Version ?? 0);
        }
    }

    /// <summary>What a slot shows in the pose that has been prepared.</summary>
    private Attachment? Shown(int slot)
    {
        if (_shown[slot] is not { } name)
        {
            return null;
        }

        ref var found = ref _found[slot];
        if (!ReferenceEquals(found.Name, name))
        {
            found = (name, Skin?.Find(slot, name) ?? Data!.DefaultSkin.Find(slot, name));
        }

        return found.Attachment;
    }

    /// <summary>
    /// Poses every bone, once a frame, as drawing the figure does; a caller that asks for bones before it is drawn may
    /// pose it first, so that those bones are not posed twice.
    /// </summary>
    internal void Pose()
    {
        CatchUp();
        if (_isPosed || Data is not { } data)
        {
            return;
        }

        _isPosed = true;
        ReturnToSetup(data);
        if (Track.Current is { } entry)
        {
            Apply(entry.Animation, entry.Progress);
        }

        if (_fadeLeft > 0)
        {
            Blend(0, _values.Length, (float)(_fadeLeft / _fade));
        }

        for (var bone = 0; bone < _bones.Length; bone++)
        {
            Place(data, bone);
        }
    }

    /// <summary>Poses a bone, after those that carry it, as the whole pose would.</summary>
    private void PoseChain(SkeletonData data, int bone)
    {
        if (data.Parents[bone] is >= 0 and var parent)
        {
            PoseChain(data, parent);
        }

        var first = bone * BoneChannels;
        Array.Copy(data.SetupValues, first, _values, first, BoneChannels);
        if (Track.Current is { } entry)
        {
            var progress = entry.Progress;
            foreach (var timeline in entry.Animation.Timelines)
            {
                if (timeline.Channel != Channel.Attachment && timeline.Target == bone)
                {
                    Value(bone, timeline.Channel) = timeline.ValueAt(progress);
                }
            }
        }

        if (_fadeLeft > 0)
        {
            Blend(first, BoneChannels, (float)(_fadeLeft / _fade));
        }

        Place(data, bone);
    }

    /// <summary>Empties an array of the length, or makes one.</summary>
    private static void Renew<T>(ref T[] array, int length)
    {
        if (array.Length == length)
        {
            Array.Clear(array);
        }
        else
        {
            array = new T[length];
        }
    }

    private ref float Value(int bone, Channel channel) => ref _values[(bone * BoneChannels) + (int)channel];

    private void ReturnToSetup(SkeletonData data)
    {
        data.SetupValues.CopyTo(_values, 0);

        // A name is stored only where the animation changed it. Copying the whole array would cost the runtime's
        // bookkeeping of references in every frame of every figure, far more than the names themselves.
        var setup = data.SetupAttachments;
        for (var slot = 0; slot < setup.Length; slot++)
        {
            if (!ReferenceEquals(_shown[slot], setup[slot]))
            {
                _shown[slot] = setup[slot];
            }
        }
    }

    private void Apply(Animation animation, float progress)
    {
        foreach (var timeline in animation.Timelines)
        {
            if (timeline.Channel == Channel.Attachment)
            {
                _shown[timeline.Target] = timeline.AttachmentAt(progress);
            }
            else
            {
                Value(timeline.Target, timeline.Channel) = timeline.ValueAt(progress);
            }
        }
    }

    private void Blend(int first, int count, float oldShare)
    {
        for (var i = first; i < first + count; i++)
        {
            var difference = _fadingFrom[i] - _values[i];
            var isAngle = i % BoneChannels == (int)Channel.Rotation;
            _values[i] += (isAngle ? MathF.IEEERemainder(difference, 360) : difference) * oldShare;
        }
    }

    private void Place(SkeletonData data, int bone)
    {
        // Scale, then skew, then rotation, multiplied out, as this runs for every bone of every figure on screen.
        var (scaleX, scaleY) = (Value(bone, Channel.ScaleX), Value(bone, Channel.ScaleY));
        var skew = Value(bone, Channel.Skew) is var degrees and not 0 ? MathF.Tan(float.DegreesToRadians(-degrees)) : 0;
        var (sin, cos) = Value(bone, Channel.Rotation) is var angle and not 0
            ? MathF.SinCos(float.DegreesToRadians(angle))
            : (0, 1);
        var local = new Matrix3x2(
            scaleX * cos,
            scaleX * sin,
            scaleY * ((skew * cos) - sin),
            scaleY * ((skew * sin) + cos),
            Value(bone, Channel.X),
            Value(bone, Channel.Y));
        var tint = new Color(
            Value(bone, Channel.Red),
            Value(bone, Channel.Green),
            Value(bone, Channel.Blue),
            Value(bone, Channel.Alpha) * Value(bone, Channel.Visible));

        var (toRig, fromRig) = data.Frames[bone];
        var parent = data.Parents[bone] is >= 0 and var index ? _bones[index] : (Matrix3x2.Identity, Color.White);
        _bones[bone] = (fromRig * local * toRig * parent.Item1, tint * parent.Item2);
    }
}
