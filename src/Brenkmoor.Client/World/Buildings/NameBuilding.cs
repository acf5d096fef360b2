/*
 * Writes the main player's shortened name into a localized text attached to the building's spine,
 * once per data update and again whenever the language changes.
 */
namespace Brenkmoor.Client.World;

/// <summary>The sign with the player's name.</summary>
public sealed class NameBuilding : FixedBuilding
{
    private const int LongestWholeName = 15;
    private const int KeptAtEachEnd = 6;

    private readonly WorldText _txtUserName = new("", Theme.Number with { MinScale = 0.5f })
    {
        IsRich = false,
        Box = new(1.84f, 0.76f),
        Position = new(0, 0.42f),
    };

    public NameBuilding()
        : base(2, 1)
    {
        Spine.AddComponent(new SortingGroup());
        Spine.Add(_txtUserName);
    }

    /// <summary>
    /// Sixteen characters or more keep six at each end, so "ABCDEFGHIJKLMNOP" becomes
    /// "ABCDEF...KLMNOP", again fifteen long.
    /// </summary>
    public static string ShortenName(string text) =>
        text.Length <= LongestWholeName ? text : $"{text[..KeptAtEachEnd]}...{text[^KeptAtEachEnd..]}";

    public override void UpdateData(Data data)
    {
        base.UpdateData(data);
        UpdateTagName();
    }

    public override void ListenerEventClick(Vector2 worldPosition) => PlaySelect();

    /// <summary>
    /// The name sits inside a translated format, so a new language needs the whole text built
    /// again.
    /// </summary>
    protected override void OnCreated() =>
        this.Listen(MessageKey.Multilingual.LanguageCodeChanged, _ => UpdateTagName());

    private void UpdateTagName() => _txtUserName.Text =
        LocalizationManager.GetStringFormat(LocalizeKey.Name_Building, ShortenName(GameData.MainPlayer.UserName));
}
