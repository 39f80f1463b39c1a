/*
 * Checks that DeferredSprites paints lazily and hands each sprite over once, using a fake painter
 * that counts its calls.
 */
using Ravindle.Assets.Art;

namespace Ravindle.Assets.Tests.Art;

public class DeferredSpritesTests
{
    private static readonly SpriteDefinition[] Cards =
        [SpriteCatalog.Get("coin") with { Name = "back/level1-1" }, SpriteCatalog.Get("time-pickup") with { Name = "back/level1-2" }];

    [Fact]
    public void Nothing_is_painted_until_a_covered_sprite_is_asked_for_then_all_at_once_and_each_handed_over_once()
    {
        var paintings = 0;
        var later = new DeferredSprites(Cards, definitions =>
        {
            paintings++;
            // The second card could not be painted.
            return [SpritePainting.Paint(definitions[0])];
        });

        // The cards are renamed copies, so the catalogue's own "coin" is not covered and must not
        // set off the painting.
        Assert.False(later.TryTake("coin", out _));
        Assert.Equal(0, paintings);

        Assert.True(later.TryTake("back/level1-1", out var taken));
        Assert.Equal("back/level1-1", taken.Definition.Name);
        Assert.False(later.TryTake("back/level1-1", out _));
        // The painter returned nothing for this card, so asking fails, and must not paint again:
        // the count stays 1.
        Assert.False(later.TryTake("back/level1-2", out _));
        Assert.Equal(1, paintings);
    }
}
