/*
 * Shows a skeleton figure with its name at the top bone, an outline that can be switched on, and a
 * looping rhythm for its talk. OnCreated adds the name, and OnStart builds the skeleton and
 * outline through InitializeNPC. Until that has run, animation and highlight calls do nothing and
 * positions fall back to defaults. UpdateData then sets the name and the lines and restarts the
 * rhythm.
 */
namespace Brenkmoor.Client.Characters.Tools;

/// <summary>A named figure on the map that is not the player's. Nothing places one yet.</summary>
public sealed class NPCUI(SkeletonData rig, bool flipX = false) : Node
{
    private const string TopBone = "top_point";
    private const float ChatRise = 5;

    private readonly WorldText _nameUI = new("", Theme.Number) { IsRich = false, Align = Anchor.Bottom };
    private SkeletonView? _npcSpine;
    private Outline? _outline;
    private Tween? _seq;

    public enum NPC_ANIM_TYPE
    {
        IDLE = 0,
        ACTION = 1,
    }

    public IReadOnlyList<string> Chats { get; private set; } = [];

    public void InitializeNPC()
    {
        // Lets a caller initialize the figure before OnStart does; the second call finds the
        // skeleton and adds nothing twice.
        if (_npcSpine is null)
        {
            _npcSpine = new SkeletonView(rig) { Skeleton = { FlipX = flipX } };
            _npcSpine.Track.Keep("idle");
            // Added ahead of the figure, so that the dark copies lie behind it, and inactive until
            // EnableHighlight.
            _outline = Add(new Outline(_npcSpine) { Active = false });
            Add(_npcSpine);
        }
    }

    public void UpdateData(string name, IReadOnlyList<string> chats)
    {
        UpdateNamePosition();
        _nameUI.Text = name;
        Chats = chats;
        GenerateShowAction();
    }

    public void UpdateNamePosition()
    {
        // Null when there is no skeleton yet or no such bone. The name is then hidden and keeps
        // its old position, until a later call finds the bone.
        var top = _npcSpine?.BoneWorldPosition(TopBone);
        _nameUI.Active = top is not null;
        _nameUI.WorldPosition = top ?? _nameUI.WorldPosition;
    }

    /// <summary>Starts the rhythm of its talk: a silence, then the time for one line.</summary>
    public void GenerateShowAction()
    {
        // The sequence loops forever, so the old one has to be ended or it would run on beside the
        // new one.
        _seq?.Kill();
        // Drawn once for each call, so all rounds of this sequence share the same silence. A draw
        // of 0.5 gives 8, and with the 3 for the line a round of 11.
        var silence = float.Lerp(6, 10, Game.Random.NextSingle());
        _seq = this.TweenSequence().AppendInterval(silence).AppendInterval(3).SetLoops(Tween.Forever);
    }

    public void ChangeAnimation(NPC_ANIM_TYPE type)
    {
        // Ignores numbers cast to the enum that have no name, such as 2, which would otherwise
        // play "idle".
        if (Enum.IsDefined(type))
        {
            _npcSpine?.Track.InsertAnimation(type == NPC_ANIM_TYPE.ACTION ? "touch" : "idle", loopingOnly: true);
        }
    }

    public void EnableHighlight() => _outline?.Active = true;

    public void DisableHighlight() => _outline?.Active = false;

    public Vector2 GetDefaultChatPosition() => _npcSpine?.BoneWorldPosition(TopBone) ?? Vector2.Zero;

    /// <summary>
    /// Lies ChatRise below the top bone: (2, 30) gives (2, 25). Without a skeleton or the bone it
    /// is (0, -5).
    /// </summary>
    public Vector2 GetBeginChatPosition() => GetDefaultChatPosition() - new Vector2(0, ChatRise);

    protected override void OnCreated()
    {
        AddComponent(new SortingGroup());
        Add(_nameUI).SortingOrder = 1;
    }

    protected override void OnStart() => InitializeNPC();

    /// <summary>Dark copies of a figure, shifted all round behind it.</summary>
    private sealed class Outline(SkeletonView figure) : Visual
    {
        private const int Copies = 8;
        private const float Thickness = 4;

        public override Rect Bounds => figure.Bounds;

        protected override void Draw(Painter painter, in Matrix3x2 toScreen, Color tint)
        {
            // The matrices apply from left to right: a copy is first shifted in the skeleton's
            // pixels, then scaled to world units, then taken to the screen. The outline therefore
            // grows and shrinks with the figure.
            var fromPixels = Matrix3x2.CreateScale(1 / Sprite.PixelsPerUnit) * toScreen;
            for (var i = 0; i < Copies; i++)
            {
                // Spreads the copies evenly, 45 degrees apart: copy 0 is shifted by (4, 0), copy 1
                // by about (2.83, 2.83) and copy 2 by (0, 4).
                var (sin, cos) = float.SinCos(float.Tau * i / Copies);
                var shift = Matrix3x2.CreateTranslation(cos * Thickness, sin * Thickness);
                figure.Skeleton.Draw(painter, shift * fromPixels, tint * Theme.Outline);
            }
        }
    }
}
