/*
 * Checks the small language in which rigs describe their animations, and the bones and parts that
 * come from a drawing. Most tests put a few shapes and a script into one file through Workshop's
 * Rig, play an animation, and then ask where a bone is or which colour is seen at a point.
 * Positions are given as in the drawing, with y downward, and AssertAt turns them over for the
 * skeleton.
 */
using Brenkmoor.Engine.Skeletons;
using SkiaSharp;

namespace Brenkmoor.ContentBuilder.Tests;

public sealed class RigTests : Workshop
{
    /// <summary>
    /// At rest both hands are at 30,0, which is 20 to the right of the arm that carries them.
    /// </summary>
    private const string Arms = """
        <g data-bone='arm1' data-pivot='10 0'><g data-bone='hand1' data-pivot='30 0'/></g>
        <g data-bone='arm2' data-pivot='10 0'><g data-bone='hand2' data-pivot='30 0'/></g>
        """;

    /// <summary>
    /// Plain keys share the second evenly and lead back to the first: 0 8 is at 8 halfway. They are
    /// joined by a smooth curve through the neighbouring keys, so 0 8 0 -8 has reached 5, not 4,
    /// after an eighth. With 0&gt;8 the track ends at 8 and stays there, even at 7 seconds. A shift
    /// delays a track and wraps round: @.25 puts time 0 at three quarters, 6 of 8. With + each
    /// further bone is delayed by that much more, and spread divides the whole among them.
    /// </summary>
    [Theory]
    [InlineData("arm2 rotate 90", 0.3f, 10, 20)]
    [InlineData("arm* spin", 0.5f, -10, 0)]
    [InlineData("arm2 spin -1", 0.25f, 10, -20)]
    [InlineData("arm2 scale 2,1; y 5", 0, 50, 5)]
    [InlineData("arm2 x 0 8", 0.5f, 38, 0)]
    [InlineData("arm2 x 0 8", 0.875f, 31.25f, 0)]
    [InlineData("arm2 x 0 8 0 -8", 0.125f, 35, 0)]
    [InlineData("arm2 x 0>8 linear", 0.25f, 32, 0)]
    [InlineData("arm2 x 0>8 in", 0.5f, 32, 0)]
    [InlineData("arm2 x 0>8", 7, 38, 0)]
    [InlineData("arm2 x 1 2 3 4 step", 0.6f, 33, 0)]
    [InlineData("arm2 move .5:2,0 1:4,8 linear", 0.75f, 33, 4)]
    [InlineData("arm2 move .5:2,0 1:4,8 linear", 0.25f, 32, 0)]
    [InlineData("arm2 x 0>8 linear x2", 0.75f, 34, 0)]
    [InlineData("arm2 x 0>8 linear @.25", 0, 36, 0)]
    [InlineData("arm{1,2} x 0>8 linear +.25", 0.5f, 32, 0)]
    [InlineData("arm1,arm2 x 0>8 linear spread // late by half", 0.25f, 36, 0)]
    public void A_track_moves_a_bone_and_what_it_carries(string track, float seconds, float x, float y)
    {
        var skeleton = Rig(Arms, $"go: 1\n{track}");

        skeleton.Track.Play("go");
        skeleton.Advance(seconds);

        AssertAt(skeleton, "hand2", x, y);
    }

    [Fact]
    public void Animations_and_bones_are_inherited_and_added_to()
    {
        // The name cart fits no bone here, and the build accepts that. The underscored animation
        // is a pattern for others and isn't listed in the result.
        Svg("rigs/_mine", $"""
            <script>
              _work: 4
                arm*,cart x 1; y 2
              lv{"{1,2}"}_produce: _work
            </script>{Arms}
            """, "viewBox='0 0 9 9'");
        // Adds to an inherited animation: arm1 gets a new y but keeps x 1, arm2 keeps both, and
        // the length stays 4.
        Svg("rigs/gold", "<script>lv2_*:\narm1 y 7</script>", "data-extends='_mine'");
        var skeleton = new Skeleton(Build().Skeleton("gold"));

        Assert.Equal(
            [("lv1_produce", 4), ("lv2_produce", 4)],
            skeleton.Data!.Animations.Select(animation => (animation.Name, animation.Duration)));
        skeleton.Track.Play("lv2_produce");
        AssertAt(skeleton, "hand1", 31, 7);
        AssertAt(skeleton, "hand2", 31, 2);
    }

    [Fact]
    public void A_used_figure_brings_its_bones_and_moves_along_its_own_axes()
    {
        var skeleton = Rig("""
            <defs><g id='cow'><circle data-bone='head' cx='10' r='4' fill='#FF0000'/></g></defs>
            <use href='#cow' data-bone='cow1' y='20'/>
            <use href='#cow' data-bone='cow2' transform='translate(0 50) scale(-2)'/>
            """, "graze:\n*.head x 5");

        skeleton.Track.Play("graze");

        // The head moves 5 before its figure is placed: 10 + 5 = 15 for the first cow, and 15 * -2
        // = -30 for the second, which is mirrored and doubled.
        AssertAt(skeleton, "cow1.head", 15, 20);
        AssertAt(skeleton, "cow2.head", -30, 50);
        Assert.Equal(SKColors.Red, ColourAt(skeleton, -30, 50));
    }

    /// <summary>
    /// The face lies over the body and the hidden hat over both. Tint and alpha pass down to child
    /// bones: a clear body takes the hat along, but leaves the green face, which isn't its child.
    /// </summary>
    [Theory]
    [InlineData("root x 0", "#FF00FF00")]
    [InlineData("face use sad", "#FFFFFF00")]
    [InlineData("face use none", "#FFFF0000")]
    [InlineData("face use none\nbody hide", "#FFFFFFFF")]
    [InlineData("face use none\nroot tint #000000", "#FF000000")]
    [InlineData("hat show", "#FF0000FF")]
    [InlineData("hat show\nbody alpha 0", "#FF00FF00")]
    public void Parts_draw_in_document_order_as_the_animation_shows_them(string tracks, string colour)
    {
        const string Square = "rect x='-9' y='-9' width='18' height='18'";
        // The bone body is named twice, so that the hat belongs to it and is still drawn after the
        // face.
        var skeleton = Rig($"""
            <g fill='#FF0000'><{Square} data-bone='body'/></g>
            <g data-slot='face'>
              <{Square} data-attachment='glad' fill='#00FF00'/>
              <{Square} data-attachment='sad' fill='#FFFF00'/>
            </g>
            <g data-bone='body'><{Square} data-bone='hat' data-hidden='' fill='#0000FF'/></g>
            """, $"go:\n{tracks}");

        skeleton.Track.Play("go");

        Assert.Equal(SKColor.Parse(colour), ColourAt(skeleton, 0, 0));
    }

    private static void AssertAt(Skeleton skeleton, string bone, float x, float y)
    {
        var position = skeleton.BonePosition(skeleton.Data!.FindBone(bone));
        Assert.True(Vector2.Distance(position, new(x, -y)) < 0.01f, $"{bone} is at {position.X}, {-position.Y}");
    }
}
