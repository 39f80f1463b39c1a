/*
 * Takes sprites from a batch while it paints and after it is done, and compares their texels with
 * the same definitions painted directly.
 */
using Ravindle.Desktop.Art;
using Ravindle.Engine.Diagnostics;

namespace Ravindle.Desktop.Tests.Art;

public class PaintingSpritesTests
{
    [Fact]
    public async Task A_sprite_taken_while_the_batch_paints_is_the_painted_sprite_and_each_is_handed_over_once()
    {
        var definitions = new[] { SpriteCatalog.Get("coin"), SpriteCatalog.Get("time-pickup"), SpriteCatalog.Get("wall-world-1") };

        var batch = PaintingSprites.Start(definitions, new DebugLog());
        // Most likely before the cores reach it: painted on this thread, or waited for.
        Assert.True(batch.TryTake("wall-world-1", out var early));
        // Taking hands the sprite over, so asking again fails even while the batch runs.
        Assert.False(batch.TryTake("wall-world-1", out _));
        Assert.False(batch.TryTake("no such sprite", out _));
        await batch.Done;
        // Sprites not yet taken remain available after the batch ends.
        Assert.True(batch.TryTake("coin", out var late));

        Assert.Equal(SpritePainting.Paint(definitions[2]).Texels, early.Texels);
        Assert.Equal(SpritePainting.Paint(definitions[0]).Texels, late.Texels);
    }
}
