using Brenkmoor.Engine.Drawing;
using SkiaSharp;

namespace Brenkmoor.Engine.Tests.Core;

public sealed class TextureCacheTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_that_its_owner_disposes_while_its_copy_decodes_is_dropped_quietly(bool decodedFirst)
    {
        var decoder = new HeldDecoder();
        using var cache = new TextureCache { Decoder = decoder };
        var picture = Compressed();
        Assert.Null(cache.CopyFor(picture, 1, isForWorld: true, card: null!));
        Assert.Single(decoder.Waiting);

        // As a figure that leaves in the frame after its first: its skin goes, and its repacked picture with it.
        picture.Dispose();
        if (decodedFirst)
        {
            decoder.RunAll();
        }

        cache.EndFrame(card: null);
        decoder.RunAll();
        cache.EndFrame(card: null);

        Assert.Equal(0, cache.Count);
        Assert.All(decoder.Ran, decoding => Assert.True(decoding.IsCompletedSuccessfully));
    }

    [Fact]
    public void A_decoding_that_is_let_go_counts_against_those_in_flight_until_it_ends()
    {
        var decoder = new HeldDecoder();
        using var cache = new TextureCache { Decoder = decoder };

        // Its pixels alone come to more than may be decoded at a time.
        var large = Compressed(2048, 1024);
        cache.CopyFor(large, 1, isForWorld: true, card: null!);
        large.Dispose();
        cache.EndFrame(card: null);

        using var next = Compressed();
        cache.CopyFor(next, 1, isForWorld: true, card: null!);
        Assert.Single(decoder.Waiting);

        decoder.RunAll();
        cache.EndFrame(card: null);
        cache.CopyFor(next, 1, isForWorld: true, card: null!);
        Assert.Single(decoder.Waiting);
    }

    /// <summary>A picture that stays compressed until it is drawn, like an atlas page or a repacked skin.</summary>
    private static SKImage Compressed(int width = 64, int height = 32)
    {
        using var pixels = new SKBitmap(width, height);
        pixels.Erase(SKColors.Red);
        using var file = pixels.Encode(SKEncodedImageFormat.Png, 100);
        return SKImage.FromEncodedData(file);
    }

    /// <summary>Decodes only when the test says so, on the test's thread.</summary>
    private sealed class HeldDecoder : TaskScheduler
    {
        public List<Task> Waiting { get; } = [];

        public List<Task> Ran { get; } = [];

        public void RunAll()
        {
            foreach (var task in Waiting.ToList())
            {
                Waiting.Remove(task);
                Ran.Add(task);
                TryExecuteTask(task);
            }
        }

        protected override void QueueTask(Task task) => Waiting.Add(task);

        protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => false;

        protected override IEnumerable<Task> GetScheduledTasks() => Waiting;
    }
}
