/*
 * Runs the character tools inside a TestGame: the skin tester, the visitor with its name label,
 * and the skin list loader. The first two tests add views to the game, advance its time and then
 * look at the skeletons, tracks and labels; the third works on a SkinSetting alone.
 */
using System.Numerics;
using Brenkmoor.Client.Characters.Tools;
using Brenkmoor.Engine.Skeletons;
using Brenkmoor.Engine.Text;
using Brenkmoor.Engine.UI;

namespace Brenkmoor.Client.Tests.Characters;

public sealed class CharacterToolTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has its own game, which
    /// Dispose ends.
    /// </summary>
    private readonly TestGame _game = new();

    private SkeletonData Mannequin => _game.Game.Content.Skeleton(TestSkin.RigName);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_skin_test_tries_a_picture_and_then_steps_round_all_its_skins()
    {
        var (figure, portrait) = (_game.Add(new SkeletonView(Mannequin)), _game.Add(new SkeletonGraphic(Mannequin)));
        var (picture, head) = (_game.Game.Content.Sprite("ui/icons/gift"), new Label("", Theme.Body));
        var test = _game.Add(new TestSkin(portrait, [figure]) { Trial = ("hat", "hat", picture), HeadName = head });
        var hat = Mannequin.FindSlot("hat");
        // The trial picture has to be checked before any step, since PreviousHead puts the skin's
        // own attachment back in the hat slot.
        _game.Run(1.6);
        Assert.Same(picture, figure.Skeleton.AttachmentIn(hat)!.Sprite);

        test.PreviousHead();
        Assert.Equal("Head/Lars_Head", head.Text);
        Assert.Same(Mannequin.FindSkin(head.Text)!.Find(hat, "hat"), figure.Skeleton.AttachmentIn(hat));

        Action[] steps = [test.NextHead, test.NextBody, test.NextGlass];
        // Each round moves head, body and glasses on by one, with as many rounds as there are body
        // skins. The head label must then read as it did before them.
        Array.ForEach(test.BodySkins, _ => Array.ForEach(steps, step => step()));
        test.Delay().Forget();
        _game.Run(6.1);

        Assert.Equal("Head/Lars_Head", head.Text);
        Assert.Same(test.RuntimeAtlas, portrait.Skeleton.Skin);
        Assert.True(portrait.Track.IsPlaying("cuoc_da"));
    }

    [Fact]
    public void A_visitor_wears_its_name_above_its_head_and_returns_to_idling_after_a_touch()
    {
        var visitor = _game.Add(new NPCUI(Mannequin) { Position = new(2, 1) });
        _game.Step();
        var track = visitor.FindAll<SkeletonView>().Single().Track;

        visitor.UpdateData("Pedlar", []);
        visitor.ChangeAnimation(NPCUI.NPC_ANIM_TYPE.ACTION);
        Assert.True(track.IsPlaying("touch"));
        _game.Run(1);

        Assert.True(track is { Current: { Animation.Name: "idle", Loop: true } });
        // The visitor stands at (2, 1), so the name is expected 1.65 above it, within 0.01.
        Assert.True(Vector2.Distance(new(2, 2.65f), visitor.FindAll<WorldText>().Single().WorldPosition) < 0.01f);
    }

    [Fact]
    public void The_skin_list_gains_only_the_names_that_it_lacks()
    {
        var setting = SkinSetting.LoadAsset();
        setting.CharacterData = """{ "skins": [{ "name": "default" }, { "name": "winter" }] }""";
        setting.Datas.Add(new() { ID = 7, Name = "winter" });

        setting.LoadSkinNameDropdown();
        setting.LoadSkinList();

        // The existing "winter" keeps its ID of 7 and its place; only "default" is appended, with
        // ID 0.
        Assert.Equal([(7, "winter"), (0, "default")], setting.Datas.Select(data => (data.ID, data.Name)));
    }
}
