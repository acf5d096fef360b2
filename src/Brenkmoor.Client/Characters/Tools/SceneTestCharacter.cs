/*
 * Keeps the drawn gender, job and rarity in the build controller's model and redraws the figure
 * from it. RandomChar draws all three and random parts as well, and runs once at the start so that
 * the figure is dressed before a button is pressed. The buttons for a single trait go through
 * Redraw, which changes that value and loads the sets again. Both paths carry on with _curAnim,
 * the animation chosen last, and end by updating the labels.
 */
namespace Brenkmoor.Client.Characters.Tools;

/// <summary>A developer's scene that dresses a character in random packaged parts and plays its animations.</summary>
public sealed partial class SceneTestCharacter : Canvas
{
    public const string SceneName = "CharacterTestScene";

    private readonly CharacterBuildController _characterBuild;
    private string _curAnim = "idle";

    public SceneTestCharacter()
        : base(UiLayer.Developer)
    {
        _characterBuild = AddComponent(new CharacterBuildController(_figure.Skeleton));
        Build();
    }

    private CharacterModel Model => _characterBuild.m_CharModel;

    /// <summary>Lays the scene over the running game, until its close button is pressed.</summary>
    public static void Open()
    {
        // The name has to be registered before it can be loaded. Unloading in between makes a
        // repeated Open start with a fresh scene instead of keeping the one on show.
        Game.Scenes.Register(SceneName, () => new SceneTestCharacter());
        Game.Scenes.Unload(SceneName);
        Game.Scenes.Load(SceneName).Forget();
    }

    public static Color GetRarityColor(Rarity rarity) => rarity switch
    {
        Rarity.Uncommon => new(0, 1, 0),
        Rarity.Rare => new(0, 0, 1),
        Rarity.Epic => new(0.7f, 0, 1),
        Rarity.Legendary => new(1, 0.92f, 0.016f),
        _ => new(0.5f, 0.5f, 0.5f),
    };

    public static T RandomEnumValue<T>()
        where T : struct, Enum => Enum.GetValues<T>().PickRandom();

    /// <summary>
    /// The old value is read before the setter runs, so Redraw can still compare it with the new
    /// one.
    /// </summary>
    public void RandomGender() => Redraw(Model.m_CharGender, gender => Model.m_CharGender = gender);

    public void RandomRarity() => Redraw(Model.m_Rarity, rarity => Model.m_Rarity = rarity);

    public void RandomJob() => Redraw(Model.m_Job, job => Model.m_Job = job);

    public void RandomChar()
    {
        Model.m_CharGender = RandomEnumValue<CharGender>();
        Model.m_Job = RandomEnumValue<CharJob>();
        Model.m_Rarity = RandomEnumValue<Rarity>();
        _characterBuild.InitAnim();
        _characterBuild.RandomCharacterParts();
        Play(_curAnim);
        UpdateCharInfo();
    }

    public void Anim_Walk() => Play("walk");

    public void Anim_Idle() => Play("idle");

    public void Anim_Tired() => Play("tired");

    public void Anim_Work() => Play("work");

    public void UpdateCharInfo()
    {
        _lbGender.Text = $"Gender: {Model.m_CharGender}";
        _lbJob.Text = $"Job: {Model.m_Job}";
        _lbRarity.Text = $"Rarity: {Model.m_Rarity}";
        // The bright green and yellow get the theme's outline; the other colours get a white one.
        var isLight = Model.m_Rarity is Rarity.Uncommon or Rarity.Legendary;
        _lbRarity.Style = _lbRarity.Style.Outlined(4, isLight ? Theme.Outline : Color.White);
        _lbRarity.Color = GetRarityColor(Model.m_Rarity);
    }

    protected override void OnStart() => RandomChar();

    private void Redraw<T>(T old, Action<T> set)
        where T : struct, Enum
    {
        var drawn = RandomEnumValue<T>();
        set(drawn);
        // The draw covers all values, the current one included, so it may change nothing. InitAnim
        // is then skipped, while the sets are loaded and the animation started either way.
        if (!drawn.Equals(old))
        {
            _characterBuild.InitAnim();
        }

        _characterBuild.LoadCharacterSets();
        _figure.Track.Play(_curAnim, loop: true);
        UpdateCharInfo();
    }

    private void Play(string animation)
    {
        _figure.Track.Clear();
        // Remembers the name while playing it, so that the next redraw resumes this animation.
        _figure.Track.Play(_curAnim = animation, loop: true);
    }
}
