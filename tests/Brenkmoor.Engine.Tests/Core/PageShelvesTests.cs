/*
 * Checks the allocator that hands out rectangles on a square page. One test runs random takes and
 * returns beside a plain list of the places in use, which serves as the truth for overlap; the
 * other follows a small page whose places can be worked out by hand.
 */
using Brenkmoor.Engine.Drawing;
using SkiaSharp;

namespace Brenkmoor.Engine.Tests.Core;

public sealed class PageShelvesTests
{
    [Fact]
    public void Places_never_overlap_stay_on_the_page_and_are_foretold_while_copies_come_and_go()
    {
        var room = new PageShelves(256);
        // A fixed seed keeps the sequence the same, so a failure can be repeated.
        var random = new Random(7);
        List<SKRectI> taken = [];
        for (var round = 0; round < 2000; round++)
        {
            if (taken.Count > 0 && random.Next(3) == 0)
            {
                var index = random.Next(taken.Count);
                room.Give(taken[index]);
                taken.RemoveAt(index);
            }
            else
            {
                var size = new SKSizeI(random.Next(1, 90), random.Next(1, 90));
                // Asked before Take, which changes the page; the forecast and the result must
                // agree, also when the page is full.
                var hasRoom = room.HasRoom(size);
                var found = room.Take(size);
                Assert.Equal(hasRoom, found.HasValue);
                if (found is { } place)
                {
                    Assert.True(SKRectI.Create(256, 256).Contains(place), $"{place} is off the page");
                    Assert.DoesNotContain(taken, other => other.IntersectsWith(place));
                    taken.Add(place);
                }
            }
        }

        taken.ForEach(room.Give);
        Assert.True(room.IsEmpty);
    }

    [Fact]
    public void Room_that_is_given_back_is_taken_again_by_a_place_of_another_height()
    {
        var room = new PageShelves(64);
        var tall = room.Take(new(64, 40))!.Value;
        var low = room.Take(new(64, 24))!.Value;
        // 40 + 24 rows use up all 64, across the full width.
        Assert.Null(room.Take(new(8, 8)));

        room.Give(tall);
        // The freed 40 rows are divided anew: 16 from row 0, then 20 from row 16, which ends at
        // row 36.
        Assert.Equal(SKRectI.Create(0, 0, 30, 16), room.Take(new(30, 16)));
        Assert.Equal(SKRectI.Create(0, 16, 30, 20), room.Take(new(30, 20)));
        room.Give(low);
        Assert.NotNull(room.Take(new(64, 24)));
    }
}
