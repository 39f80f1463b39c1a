/*
 * Checks the eye monster's flames: when they drop, where they appear, when they burst and when
 * their group and shadow disappear. Timing of drops is tested on the monster itself, while bursts
 * and shadows are tested on a group instantiated by hand far away. Frame counts must allow for the
 * start frame that the board has already run.
 */
using System.Numerics;
using Ravindle.Engine.Animation;
using Ravindle.Engine.Core;
using Ravindle.Game.Hazards;

namespace Ravindle.Game.Tests.Hazards;

public class FlameTests
{
    private static int Groups(Board board) => board.Game.World.AllObjects.Count(node => node.Name.StartsWith("flame group", StringComparison.Ordinal) && !node.IsDestroyed);

    /// <summary>A flame group dropped by hand far from everything; the board has run its first frame.</summary>
    private static SceneObject Drop(Board board, Action<SceneObject>? arrange = null)
    {
        var world = board.Game.World;
        // The group is arranged before another frame runs, so changed speeds or positions already
        // hold on its first update.
        var group = world.Instantiate(world.Resources.Template("flame group"), new Vector3(-20f, 0f, 0f), 0f);
        arrange?.Invoke(group);
        return group;
    }

    [Fact]
    public void The_first_flame_comes_on_the_first_frame_past_the_interval()
    {
        // The helper adds frame times in single precision, so rounding near 0.7 s falls as it
        // would in such a timer. It counts the start frame as 1, hence running two fewer stops one
        // frame before the drop.
        var expected = Board.FirstFramePast(0.7f);

        var board = new Board("creatures");
        board.Game.Run(expected - 2);
        Assert.Equal(0, Groups(board));
        board.Game.Run(1);
        Assert.Equal(1, Groups(board));
    }

    [Fact]
    public void With_no_interval_a_flame_drops_every_frame_where_the_mouth_is()
    {
        var board = new Board("creatures", beforeStart: game => game.Get<EyeMonster>("eye monster").FlameInterval = 0f);
        board.Game.Run(5);
        // Five frames plus the start frame make six drops.
        Assert.Equal(6, Groups(board));
        var mouth = board.Game.Object("eye monster").Child(0)!.Position;
        board.Game.Run(1);
        var newest = board.Game.World.AllObjects.Where(node => node.Name.StartsWith("flame group", StringComparison.Ordinal)).MaxBy(node => node.Serial)!;
        Assert.Equal(0f, newest.Rotation);
        Assert.Equal(mouth.X, newest.Position.X, 4);
    }

    [Fact]
    public void A_flame_bursts_once_on_reaching_its_shadow_and_the_group_is_gone_after_25_s()
    {
        var board = new Board("creatures");
        var group = Drop(board);
        var flame = group.FindChild("flame")!;
        var burst = flame.Get<Animator>()!;
        board.Game.Run(5);
        Assert.False(burst.Enabled);
        board.Game.Run(40);
        Assert.True(burst.Enabled);
        Assert.True(flame.Get<EyeMonsterFlame>()!.Exploded);

        // At 60 frames a second 2.5 s is 150 frames. With 45 already run, 104 more reach frame
        // 149, where the group still stands; two more carry it past the limit.
        board.Game.Run(150 - 45 - 1);
        Assert.False(group.IsDestroyed);
        board.Game.Run(2);
        Assert.True(group.IsDestroyed);
    }

    [Fact]
    public void A_flame_on_top_of_its_shadow_bursts_on_its_first_frame()
    {
        var board = new Board("creatures");
        var group = Drop(board, copy => copy.FindChild("shadow")!.Position = copy.FindChild("flame")!.Position + new Vector3(0.05f, 0f, 0f));
        board.Game.Run(1);
        Assert.True(group.FindChild("flame")!.Get<Animator>()!.Enabled);
    }

    [Fact]
    public void A_shadow_of_005_grows_21_times_and_goes_after_147_s_leaving_an_unburst_flame()
    {
        var board = new Board("creatures");
        // A speed of zero keeps the flame from reaching its shadow, so the shadow's own growth can
        // run to its end.
        var group = Drop(board, copy => copy.FindChild("flame")!.Get<EyeMonsterFlame>()!.Speed = 0f);
        var shadow = group.FindChild("shadow")!;
        var steps = 0;
        var frames = 0;
        var last = shadow.LocalScale;
        // The cap of 200 frames ends the loop if the shadow never goes. The scale is read after
        // each frame, including the one that destroys the shadow, so growth on that last frame is
        // counted too.
        while (!shadow.IsDestroyed && frames < 200)
        {
            board.Game.Run(1);
            frames++;
            if (shadow.LocalScale != last) steps++;
            if (steps == 20) Assert.True(shadow.LocalScale.X < 0.09f);
            last = shadow.LocalScale;
        }
        // 21 waits of 0.07 s, each ending at the first frame past it.
        Assert.Equal(21, steps);
        // 21 waits of 0.07 s make 1.47 s, or 88.2 frames, so 89 is the least possible; each wait
        // may overrun by up to one frame, which adds at most 21.
        Assert.InRange(frames, 89, 89 + 21);
        Assert.Equal(1f, last.Z);
        Assert.False(group.IsDestroyed);

        board.Game.Run(5);
        Assert.False(group.FindChild("flame")!.Get<Animator>()!.Enabled);
    }
}
