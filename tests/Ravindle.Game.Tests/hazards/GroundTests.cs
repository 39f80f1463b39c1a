/*
 * Checks the ground hazards of the "ground" fixture: pillars that shuttle between two ends, roads
 * whose tiles appear and vanish in passes, and slopes that change the ball's pace and spin.
 * Pillars and roads are stepped frame by frame, with road changes gathered into a list that the
 * tests query by tile. Slopes are tested by placing the ball on and off them. Expected frames are
 * counted from the start frame, which the board's constructor runs.
 */
using System.Numerics;
using Ravindle.Engine.Rendering;
using Ravindle.Game.Ball;
using Ravindle.Game.Hazards;

namespace Ravindle.Game.Tests.Hazards;

public class GroundTests
{
    private const int Second = 60;

    [Fact]
    public void A_pillar_turns_back_on_the_20th_frame_short_of_the_far_end_and_never_rests_on_an_end()
    {
        var board = new Board("ground");
        var pillar = board.Game.Get<Pillar>("pillar");
        // The count starts at 1 because the board has already run the pillar's first frame.
        var turnedOn = 1;
        while (pillar.MovingForward) { board.Game.Run(1); turnedOn++; }
        Assert.Equal(20, turnedOn);
        Assert.InRange(3f - pillar.Owner.Position.X, 0.05f, 0.1f);
        Assert.Equal(0.01f, pillar.Speed);
        Assert.Equal(new Vector3(0f, 0f, 0f), pillar.CurrentTargetPosition);

        for (var frame = 0; frame < 600; frame++)
        {
            board.Game.Run(1);
            Assert.NotEqual(3f, pillar.Owner.Position.X);
            Assert.NotEqual(0f, pillar.Owner.Position.X);
        }
    }

    [Fact]
    public void A_pillar_whose_far_end_is_within_reach_turns_every_frame_and_stays_put()
    {
        // With the ends 0.05 apart the pillar is within reach of either one, so each frame is an
        // arrival and flips the direction. The start frame has already flipped it once, so the
        // first value seen is true again.
        var board = new Board("ground", beforeStart: game => game.Object("far end").Position = new Vector3(0.05f, 0f, 0f));
        var pillar = board.Game.Get<Pillar>("pillar");
        var seen = new List<bool>();
        for (var frame = 0; frame < 6; frame++) { board.Game.Run(1); seen.Add(pillar.MovingForward); }
        Assert.Equal([true, false, true, false, true, false], seen);
        Assert.InRange(pillar.Owner.Position.X, 0f, 0.05f);
    }

    /// <summary>The frames (since the road started) at which each tile of a road was shown or hidden.</summary>
    private static List<(int Frame, int Tile, bool Shown)> Watch(Board board, string road, int frames, Action<int>? during = null)
    {
        var tiles = board.Game.Get<Road>(road).Tiles;
        var shown = tiles.Select(tile => tile.Get<Sprite>()!.Enabled).ToArray();
        var changes = new List<(int, int, bool)>();
        // Frame 1 was the start frame, so watching begins at 2 and changes are stored as frame
        // minus one, the frames elapsed since the start. The callback runs after the frame but
        // before the tiles are read.
        for (var frame = 2; frame <= frames; frame++)
        {
            board.Game.Run(1);
            during?.Invoke(frame);
            for (var i = 0; i < tiles.Count; i++)
            {
                var now = tiles[i].Get<Sprite>()!.Enabled;
                // A tile's first child is active exactly while its sprite is hidden, so both must
                // switch on the same frame.
                Assert.Equal(!now, tiles[i].Child(0)!.ActiveSelf);
                if (now != shown[i]) changes.Add((frame - 1, i, now));
                shown[i] = now;
            }
        }
        return changes;
    }

    /// <summary>
    /// The nth change counts from zero, so 1 asks for the second pass. A change that never happened
    /// throws and fails the test.
    /// </summary>
    private static int When(List<(int Frame, int Tile, bool Shown)> changes, int tile, bool shown, int nth = 0) =>
        changes.Where(change => change.Tile == tile && change.Shown == shown).ElementAt(nth).Frame;

    [Fact]
    public void The_short_road_shows_tile_0_at_45_s_and_ends_each_6_s_pass_empty()
    {
        var board = new Board("ground");
        var changes = Watch(board, "road 6", 20 * Second);
        // 4.5 s is 270 frames. Tile 0 then stays for 90 frames and tile 2 for 150, while the step
        // between neighbours at the end of a pass is 30.
        Assert.Equal(270, When(changes, 0, true));
        Assert.Equal(270 + 90, When(changes, 0, false));
        Assert.Equal(150, When(changes, 2, false) - When(changes, 2, true));
        // The pass ends hiding 3, 4, 5 one R apart; the next pass shows 0 one R later, 6 s after the first.
        Assert.Equal(When(changes, 3, false) + 30, When(changes, 4, false));
        Assert.Equal(When(changes, 4, false) + 30, When(changes, 5, false));
        Assert.Equal(270 + 6 * Second, When(changes, 0, true, 1));
        Assert.Equal(When(changes, 5, false) + 30, When(changes, 0, true, 1));
    }

    [Fact]
    public void The_long_road_drops_its_last_two_tiles_together_1_s_and_two_steps_after_the_last_appeared()
    {
        var board = new Board("ground");
        var changes = Watch(board, "road 10", 20 * Second);
        // The last tile stays 60 frames plus two steps of 30, 120 in all. A whole pass takes 10.5
        // s, or 630 frames, so tile 0 returns at 900, well inside the 1200 watched.
        Assert.Equal(When(changes, 9, true) + 60 + 60, When(changes, 9, false));
        Assert.Equal(When(changes, 8, false), When(changes, 9, false));
        Assert.Equal(270 + 10.5 * Second, When(changes, 0, true, 1));
    }

    [Fact]
    public void A_road_finishes_the_pass_under_way_when_the_ball_stops_playing_and_starts_no_other()
    {
        var board = new Board("ground");
        var changes = Watch(board, "road 6", 20 * Second, frame => { if (frame == 300) board.Game.State.Stage.Finish(); });
        // The stage finishes at frame 300, after tile 0 appeared at 270. One pass gives six shows
        // and six hides, so twelve changes mean it ran out and that no second pass began at 630.
        Assert.Equal(12, changes.Count);
        Assert.All(board.Game.Get<Road>("road 6").Tiles, tile => Assert.False(tile.Get<Sprite>()!.Enabled));
    }

    public static TheoryData<float, Vector2, float> Slopes => new()
    {
        // where the ball comes in from (y), its pace inside, its spin inside
        { 1f, new Vector2(7f, 7f), 400f },
        { -1f, new Vector2(3f, 3f), 350f },
        { 0f, new Vector2(3f, 3f), 350f },
    };

    [Theory]
    [MemberData(nameof(Slopes))]
    public void A_slope_speeds_up_from_above_slows_from_below_and_sets_the_pace_back_on_leaving(float fromY, Vector2 inside, float spinInside)
    {
        var board = new Board("ground");
        var ball = board.Game.Get<PlayerBall>("red ball");
        ball.Steering.Speed = new Vector2(4f, 4f);
        // The overlapping second slope is switched off so that the pace shows the effect of one
        // slope: 4 becomes 7 from above and 3 from below or level.
        board.Game.Object("slope 2").SetActive(false);
        board.Move("red ball", 20, fromY);
        Assert.Equal(inside, ball.Steering.Speed);
        Assert.Equal(spinInside, ball.Steering.SpinSpeed);
        // The pace is altered while on the slope to show that leaving sets it back to 4; merely
        // undoing the change from above would give 9 - 3 = 6.
        ball.Steering.Speed = new Vector2(9f, 9f);
        board.Move("red ball", 30, 0);
        Assert.Equal(new Vector2(4f, 4f), ball.Steering.Speed);
        Assert.Equal(280f, ball.Steering.SpinSpeed);
    }

    [Fact]
    public void Two_overlapping_slopes_entered_from_below_take_one_each()
    {
        var board = new Board("ground");
        var ball = board.Game.Get<PlayerBall>("red ball");
        board.Move("red ball", 20, -1.2f);
        // One slope entered from below takes 1, as in 4 to 3, so a pace of 2 shows that both
        // slopes acted.
        Assert.Equal(new Vector2(2f, 2f), ball.Steering.Speed);
    }
}
