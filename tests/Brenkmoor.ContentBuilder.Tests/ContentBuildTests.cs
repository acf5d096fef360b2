/*
 * Checks what the content build makes of drawings and other sources, what it makes again, and how
 * it reports errors. Each test writes small files into the folder of its Workshop, runs the build
 * over them, and reads the result through a ContentLibrary or the list that Run returns. Plain red
 * and blue squares stand for pictures, so one texel shows which definition, file or colour won.
 * Several tests build more than once in the same folder, where the state left by the run before
 * matters.
 */
using Brenkmoor.Engine;
using Brenkmoor.Engine.Assets;
using Brenkmoor.Engine.Bundles;
using Brenkmoor.Testing;
using SkiaSharp;

namespace Brenkmoor.ContentBuilder.Tests;

public sealed class ContentBuildTests : Workshop
{
    private const string Red = "<rect width='20' height='20' fill='#FF0000'/>";
    private const string Blue = "<rect width='20' height='20' fill='#0000FF'/>";

    [Fact]
    public void A_sprite_keeps_its_design_size_pivot_and_borders_at_any_scale()
    {
        // The scale is set for the whole folder, so the panel gets two texels for a unit without
        // saying so itself.
        Svg("art/ui/_defs", "", "data-scale='2'");
        Svg("art/ui/panels/paper", Red, "viewBox='-10 -10 40 20' data-pivot='0 10' data-slice='6 4'");

        var sprite = Build().Sprite("ui/panels/paper");

        // Size, pivot and borders stay in units of the drawing. The pivot becomes a fraction from
        // the bottom left: x 0 is 10 of 40 units from the left edge, 0.25, and y 10 is the bottom
        // edge, 0.
        Assert.Equal((new(40, 20), new(0.25f, 0), new Insets(6, 4)), (sprite.Size, sprite.Pivot, sprite.Border));
        Assert.Equal(new SKSize(80, 40), sprite.Source.Size);
        // The drawing's origin is 10 units, or 20 texels, from the corner: 21 is within the square
        // and 18 in the empty margin.
        Assert.Equal((SKColors.Red, 0), (ColourAt(sprite, 21, 21), ColourAt(sprite, 18, 18).Alpha));
    }

    [Fact]
    public void Tiles_of_one_file_share_a_page_and_their_edges_are_drawn_out()
    {
        Svg("art/land/tiles", $"""
            <g data-sprite='red'>{Red}</g>
            <g data-sprite='blue' data-box='30 0 20 20' transform='translate(30)'>{Blue}</g>
            """);

        var content = Build();

        Assert.Same(content.Sprite("land/red").Texture, content.Sprite("land/blue").Texture);
        // Offset -4 lies outside the sprite, on the page around it. It has the sprite's colour
        // only if the edge was repeated for at least four texels, which keeps a neighbour's colour
        // from bleeding in when the page is sampled.
        Assert.All([-4, 0, 29, 33], at =>
        {
            Assert.Equal(SKColors.Red, ColourAt(content.Sprite("land/red"), at, at));
            Assert.Equal(SKColors.Blue, ColourAt(content.Sprite("land/blue"), at, at));
        });
    }

    [Fact]
    public void Drawings_share_definitions_extend_files_and_swap_colours()
    {
        Svg("_defs", $"<style>.lime {{ fill: #00FF00; }}</style><defs><g id='jar'>{Blue}</g></defs>");
        // The same id as in the outer folder: the nearer definition wins, so the jar is red.
        Svg("art/ui/_defs", $"<defs><g id='jar'>{Red}</g></defs>");
        Svg("art/ui/_base", "<use href='#jar'/><rect id='lid' width='20' height='4'/>");
        // An element with the id of an inherited one replaces it. Otherwise the wide black lid
        // would still cover the second point that is checked.
        Svg("art/ui/jam", "<rect id='lid' width='4' height='4' class='lime'/>", "data-extends='_base'");
        // Extends a file that itself extends another, and the colour to swap is matched whatever
        // the case of its digits.
        Svg("art/ui/honey", "", "data-extends='jam' data-recolor='#ff0000>#FFFF00'");

        var content = Build();

        var (jam, honey) = (content.Sprite("ui/jam"), content.Sprite("ui/honey"));
        Assert.Equal((SKColors.Lime, SKColors.Red), (ColourAt(jam, 2, 2), ColourAt(jam, 20, 2)));
        Assert.Equal((SKColors.Lime, SKColors.Yellow), (ColourAt(honey, 2, 2), ColourAt(honey, 20, 2)));
        // A name that starts with an underscore can be extended but makes no sprite.
        Assert.Null(content.TrySprite("ui/_base"));
    }

    [Fact]
    public void A_borrowed_icon_stands_on_its_origin_and_keeps_its_own_definitions()
    {
        Svg("art/icons/_defs", $"<defs><g id='jar'>{Red}</g></defs>");
        Svg("art/icons/goods/Jam", "<use href='#jar'/>");
        // Hung by its top left corner at y 20, the icon would fall below a shelf 20 units high;
        // red near the bottom shows that it rises from that point. Red also shows that the icon's
        // jar was looked up among its own definitions, not the shelf's blue one of the same id.
        Svg("art/ui/shelf", $"<g id='jar'>{Blue}</g><use href='#goods.Jam' x='10' y='20'/>");

        var shelf = Build().Sprite("ui/shelf");

        Assert.Equal((SKColors.Red, SKColors.Blue), (ColourAt(shelf, 15, 24), ColourAt(shelf, 15, 6)));
    }

    [Fact]
    public void Only_what_changed_is_made_again_and_what_is_gone_is_removed()
    {
        Svg("_defs", $"<defs><g id='used'>{Red}</g></defs>");
        Svg("art/ui/a", "<use href='#used'/>");
        Svg("art/land/b", Blue);
        Write("texts/en.json", "{}");
        Run();
        // With nothing changed, the second run makes nothing.
        Assert.Empty(Run());

        Svg("_defs", $"<defs><g id='used'>{Blue}</g></defs>");
        // The square in land doesn't use the shared definitions, and its atlas isn't made again.
        Assert.Equal(["atlases/ui"], Run());
        Assert.Equal(SKColors.Blue, ColourAt(Build().Sprite("ui/a"), 5, 5));

        File.Delete(Path.Combine(Output, "texts/en.json"));
        File.Delete(SourcePath("art/land/b.svg"));
        // A lost output is made again though its source is the same. The removed drawing isn't
        // listed, but its sprite is gone from the library.
        Assert.Equal(["texts/en.json"], Run());
        Assert.Contains("land/b", Assert.Throws<MissingContentException>(() => Build().Sprite("land/b")).Message);
    }

    /// <summary>
    /// A number in brackets is the line, counted in the file and not within its script. The rest
    /// look for the word that helps the writer: the missing attribute, the unknown name, or known
    /// ones to choose from. In the looped score the first track has two steps and the second one,
    /// so the second is named.
    /// </summary>
    [Theory]
    [InlineData("art/ui/x.svg", "<svg>\n<g></svg>", "(2)")]
    [InlineData("art/ui/x.svg", "<svg/>", "viewBox")]
    [InlineData("art/ui/x.svg", "<svg viewBox='0 0 9 9'><use href='#jar'/></svg>", "jar")]
    [InlineData("art/ui/x.svg", "<svg viewBox='0 0 9 9' data-pivot='1'/>", "data-pivot")]
    [InlineData("art/ui/x.svg", "<svg data-extends='x'/>", "extended")]
    [InlineData("art/icons/toys/x.svg", "<svg viewBox='0 0 9 9'/>", "crops")]
    [InlineData("rigs/x.svg", "<svg viewBox='0 0 9 9'><script>\nidle: 1\nweel spin</script></svg>", "(3)")]
    [InlineData("rigs/x.svg", "<svg viewBox='0 0 9 9'><script>idle: 1\nroot wobble 1</script></svg>", "wobble")]
    [InlineData("rigs/x.svg", "<svg viewBox='0 0 9 9'><script>a: b\nb: a</script></svg>", "extended")]
    [InlineData("rigs/x.svg", "<svg viewBox='0 0 9 9'><script>a: 2\nroot x 0:0 2:5</script></svg>", "fractions")]
    [InlineData("rigs/x.svg", "<svg viewBox='0 0 9 9'><g id='a'><use href='#a'/></g></svg>", "itself")]
    [InlineData("sounds/x.score", "track bell\nC4 D4 E4 | F4", "(2)")]
    [InlineData("sounds/x.score", "track tuba", "marimba")]
    [InlineData("sounds/x.score", "track bell\nH4", "H4")]
    [InlineData("sounds/x.score", "loop\ntrack bell\nC4 -\ntrack bass\nC2", "Track 2")]
    [InlineData("texts/en.json", "{\n\"a\": }", "(2)")]
    public void A_broken_source_is_reported_with_its_file(string file, string text, string hint)
    {
        Write(file, text);

        var fault = Assert.Single(Assert.Throws<AggregateException>(Run).InnerExceptions);

        var error = Assert.IsType<ContentException>(fault).BuildError;
        Assert.StartsWith(SourcePath(file), error);
        // The path is cut off first, so that a hint can't be found in the file's own name.
        Assert.Contains(hint, error[SourcePath(file).Length..]);
    }

    /// <summary>
    /// The folder decides the bundle, and a crop's name also gets an ending: Wheat is asked for as
    /// Wheat_icon.
    /// </summary>
    [Theory]
    [InlineData("crops/Wheat", "FC_Icon[Wheat_icon]")]
    [InlineData("goods/Bread", "G_Icon[Bread]")]
    [InlineData("materials/Nail", "MA_Icon[Nail]")]
    [InlineData("effects/PE_exp_0", "PE_Icon[PE_exp_0]")]
    public void An_icon_is_loaded_from_its_bundle_by_its_address(string file, string address)
    {
        Svg($"art/icons/{file}", Red);
        var content = Build();
        using var game = new TestGame();

        game.UsePackagedBundles(content);

        Assert.Equal(new Vector2(20), game.Await(BundleStore.Current.LoadAsync(address))?.Size);
        // Icons are reached through their bundles, not as sprites of the library.
        Assert.Null(content.TrySprite($"icons/{file}"));
    }
}
