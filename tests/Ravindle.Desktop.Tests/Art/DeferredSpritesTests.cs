/*
 * Checks that DeferredSprites hands out sprites from a painting task by name, each at most once,
 * and refuses names outside its list.
 */
using Ravindle.Desktop.Art;

namespace Ravindle.Desktop.Tests.Art;

public class DeferredSpritesTests
{
    [Fact]
    public void A_name_it_does_not_cover_is_refused_without_waiting_for_the_painting()
    {
        // This task never completes, so waiting on it for an uncovered name would hang the test.
        var never = new TaskCompletionSource<IReadOnlyList<PaintedSprite>>();
        var later = new DeferredSprites(["back/level1-1"], never.Task);

        Assert.False(later.TryTake("coin", out _));
    }

    [Fact]
    public void A_covered_sprite_is_handed_over_once_and_one_that_could_not_be_painted_not_at_all()
    {
        var card = SpritePainting.Paint(SpriteCatalog.Get("coin")) with { Definition = SpriteCatalog.Get("coin") with { Name = "back/level1-1" } };
        // The second name is covered but absent from the finished batch, as when its painting
        // failed.
        var later = new DeferredSprites(["back/level1-1", "back/level1-2"], Task.FromResult<IReadOnlyList<PaintedSprite>>([card]));

        Assert.True(later.TryTake("back/level1-1", out var taken));
        Assert.Same(card, taken);
        Assert.False(later.TryTake("back/level1-1", out _));
        Assert.False(later.TryTake("back/level1-2", out _));
    }
}
