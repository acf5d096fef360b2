/*
 * Follows the drawn clothes of a character from their source to the screen: as separate downloads,
 * as packaged sprites, and worn by a skeleton. The constructor writes a body, a farmer and a few
 * sets before each test, which then builds them through Workshop. The left shoes of the two sets
 * cover different parts of the same box, so the colours at two fixed points tell which shoe is
 * worn and whether it lies in its place.
 */
using Brenkmoor.Engine.Drawing;
using Brenkmoor.Engine.Skeletons;
using SkiaSharp;

namespace Brenkmoor.ContentBuilder.Tests;

public sealed class CharacterTests : Workshop
{
    public CharacterTests()
    {
        // The slot's box fixes the size of a part's picture, whatever the drawing covers: 30 by 20
        // at scale 2 makes 60 by 40 pixels. The shoes even lie outside the viewBox of their own
        // files.
        Svg("rigs/characters/_body", """
            <g data-slot='L_shoe' data-box='-40 -20 30 20'/>
            <g data-slot='R_shoe' data-box='10 -20 30 20'/>
            <g data-slot='tool' data-box='0 -80 40 40'/>
            """, "viewBox='-50 -100 100 100' data-scale='2'");
        Svg("rigs/characters/farmer", "", "data-extends='_body' data-wear='male/Shoes/set_1 tall=male/Shoes/set_2'");
        Svg("art/characters/both/Shoes/set_1", LeftShoe(-40, -10, "#FF0000"));
        Svg("art/characters/female/Shoes/set_1", "",
            "data-extends='../../both/Shoes/set_1' data-recolor='#FF0000>#00FF00'");
        Svg("art/characters/male/Shoes/set_2", LeftShoe(-20, -20, "#0000FF"));
        Svg("art/characters/both/Tool/tool_bucket", "<circle data-part='tool' cx='20' cy='-60' r='9'/>");
    }

    [Fact]
    public void Every_part_of_a_set_is_a_download_of_its_fixed_box_and_a_packaged_sprite()
    {
        var content = Build();

        // No set draws a right shoe, yet it is made, blank and as large as its box.
        Assert.Equal(new Vector2(60, 40), Download("male/Shoes/set_1/R_shoe").Size);
        Assert.Equal(SKColors.Red, ColourAt(Download("male/Shoes/set_1/L_shoe"), 5, 35));
        Assert.Equal(SKColors.Lime, ColourAt(Download("female/Shoes/set_1/L_shoe"), 5, 35));
        Assert.Equal(new Vector2(80, 80), Download("female/Tool/tool_bucket").Size);
        Assert.Equal(SKColors.Lime, ColourAt(content.Sprite("char_set/default_set/female/Shoes/set_1/L_shoe"), 5, 35));
        Assert.NotNull(content.TrySprite("char_set/male/Tool/set_2/tool"));
    }

    [Fact]
    public void A_downloaded_part_lands_where_it_was_drawn_also_after_repacking()
    {
        var data = Build().Skeleton("characters/farmer");
        var skeleton = new Skeleton(data);
        Assert.Equal((SKColors.Red, SKColors.White), Shoes());
        skeleton.SetSkin("tall");
        Assert.Equal((SKColors.White, SKColors.Blue), Shoes());

        var dressed = new Skin("dressed");
        // These attachments hold where each part sits, so they must be in the skin before Wear,
        // which finds one and swaps its picture.
        dressed.Add(data.DefaultSkin);
        Wear("L_shoe", "male/Shoes/set_2/L_shoe");
        Wear("R_shoe", "male/Shoes/set_2/R_shoe");
        Wear("tool", "male/Tool/tool_bucket");
        skeleton.Skin = dressed;
        Assert.Equal((SKColors.White, SKColors.Blue), Shoes());

        // A page of 40 can't hold the bucket, 36 pixels wide, beside the shoe of 20, so the
        // pictures must shrink there and still cover the same points of the drawing.
        foreach (var side in new[] { 1024, 40 })
        {
            using var repacked = new RepackedSkin("repacked", dressed, side);
            skeleton.Skin = repacked;
            Assert.Equal((SKColors.White, SKColors.Blue), Shoes());
            Assert.Equal(SKColors.Black, ColourAt(skeleton, 20, -60));
            Assert.InRange(Math.Max(repacked.Texture.Width, repacked.Texture.Height), 1, side);
            // Three parts are worn, but the blank right shoe takes no place on the page.
            Assert.Equal(2, repacked.Attachments.Values.Count(each => each.Sprite?.Texture == repacked.Texture));
        }

        // The loop has disposed the skin that the skeleton still wears, and the default skin's red
        // shoe shows again.
        Assert.Equal((SKColors.Red, SKColors.White), Shoes());
        // A loaded default skin can't be added to, which is why the clothes go into a skin of
        // their own.
        Assert.Throws<InvalidOperationException>(() => data.DefaultSkin.Add(dressed));

        (SKColor, SKColor) Shoes() => (ColourAt(skeleton, -35, -5), ColourAt(skeleton, -15, -15));

        void Wear(string part, string path) => dressed.Set(
            data.FindSlot(part), part, dressed.Find(data.FindSlot(part), part)!.WithPicture(Download(path)));
    }

    private static string LeftShoe(int x, int y, string fill) =>
        $"<rect data-part='L_shoe' x='{x}' y='{y}' width='10' height='10' fill='{fill}'/>";

    private Sprite Download(string path) =>
        Sprite.Decode(path, File.ReadAllBytes(Path.Combine(Output, $"remote/char_set/{path}.png")))!;
}
