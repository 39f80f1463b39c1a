/*
 * Tests cannons, a thorn shooter and bomb groups by loading the "launchers" scene into a fresh
 * Board for each test and stepping it a set number of frames. Durations are multiples of Second,
 * so a wait is checked by the frame at which its effect appears. ShotFrames steps the game and
 * notes when new projectiles turn up, building on Copies, which reads the live ones. Missing and
 * AssertWholeTrios do the same job for bombs, which are switched off in place. Anything that must
 * hold from the first frame, such as the ball's position, goes in through beforeStart.
 */
using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Game.Hazards;

namespace Ravindle.Game.Tests.Hazards;

public class LauncherTests
{
    /// <summary>
    /// Frames to a second of game time; the expected speeds and waits below rest on it.
    /// </summary>
    private const int Second = 60;

    /// <summary>
    /// Matches by the start of the name, so a copy whose name adds something to the template's
    /// still counts. Destroyed objects are left out, and sorting by Serial gives the steady order
    /// that the volley test compares against.
    /// </summary>
    private static List<SceneObject> Copies(Board board, string name) =>
        board.Game.World.AllObjects.Where(node => node.Name.StartsWith(name, StringComparison.Ordinal) && !node.IsDestroyed).OrderBy(node => node.Serial).ToList();

    /// <summary>Frames at which new copies of a template appeared, over the given run.</summary>
    private static List<int> ShotFrames(Board board, string name, int frames)
    {
        var shots = new List<int>();
        // Copies already present are put in the set first, so that they are not taken for shots.
        var seen = new HashSet<SceneObject>(Copies(board, name));
        // The count starts at 2, so the game is stepped frames - 1 times and a copy appearing in
        // the first step is noted as frame 2.
        for (var frame = 2; frame <= frames; frame++)
        {
            board.Game.Run(1);
            // Each copy is noted once however long it lives, and copies that appear together each
            // add an entry: a volley of eight gives the same frame number eight times.
            foreach (var copy in Copies(board, name))
                if (seen.Add(copy)) shots.Add(frame);
        }
        return shots;
    }

    [Fact]
    public void A_cannon_holds_fire_out_of_range_and_fires_on_the_frame_the_ball_comes_in()
    {
        var board = new Board("launchers");
        // Six seconds is three times the cannon's two-second pace, so a cannon that ignored range
        // would have fired by now.
        Assert.Empty(ShotFrames(board, "cannon ball", 6 * Second));
        board.Game.Object("red ball").Position = new Vector3(4f, 0f, 0f);
        // One frame is enough because the wait has already run out; the cannon does not begin a
        // new two seconds when the ball arrives.
        board.Game.Run(1);
        Assert.Single(Copies(board, "cannon ball"));
        Assert.Equal(["cannon"], board.Sounds("cannon-shot"));
    }

    [Fact]
    public void A_ball_in_range_is_fired_at_from_two_seconds_on_every_two_seconds()
    {
        // The ball is moved before the start so that it is in range for the whole of the first
        // wait.
        var board = new Board("launchers", beforeStart: game => game.Object("red ball").Position = new Vector3(3f, 1f, 0f));
        var shots = ShotFrames(board, "cannon ball", 9 * Second);
        // Shots fall at about 2, 4, 6 and 8 seconds, which makes four within nine.
        Assert.Equal(4, shots.Count);
        Assert.Equal(2 * Second + 1, shots[0]);
        // Gaps may be 120 or 121 frames, as a wait can end one frame late.
        foreach (var (earlier, later) in shots.Zip(shots.Skip(1))) Assert.InRange(later - earlier, 2 * Second, 2 * Second + 1);
    }

    /// <summary>
    /// Angles are in degrees and turn anticlockwise from the right, so 90 sends the ball up.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 0f)]
    [InlineData(180, -1f, 0f)]
    [InlineData(90, 0f, 1f)]
    public void A_cannon_ball_flies_along_its_rotation(int rotation, float x, float y)
    {
        var board = new Board("launchers", beforeStart: game =>
        {
            game.Object("red ball").Position = new Vector3(3f, 1f, 0f);
            game.Get<Cannon>("cannon").ShotAngle = rotation;
        });
        // These 120 frames lead to the frame ShotFrames would number 121, that of the first shot.
        // Single also proves that there is no second one yet.
        board.Game.Run(2 * Second);
        var shot = Copies(board, "cannon ball").Single();
        var from = shot.Position;
        board.Game.Run(Second);
        var moved = shot.Position - from;
        // The ball covers 3 units in a second: at 90 degrees it moves by (0, 3), to three
        // decimals.
        Assert.Equal(3f * x, moved.X, 3);
        Assert.Equal(3f * y, moved.Y, 3);
    }

    [Fact]
    public void With_the_sound_off_the_cannon_is_silent_but_volleys_and_bombs_are_heard_and_the_shooter_stays_still()
    {
        var board = new Board("launchers", sound: "false", beforeStart: game => game.Object("red ball").Position = new Vector3(3f, 1f, 0f));
        // 310 frames take in the first volley, due at five seconds, and several cannon shots.
        board.Game.Run(5 * Second + 10);
        Assert.NotEmpty(Copies(board, "cannon ball"));
        Assert.Empty(board.Sounds("cannon-shot"));
        Assert.Equal(["thorn shooter"], board.Sounds("thorn-volley"));
        Assert.Contains("bomb group", board.Sounds("bomb-launch"));
        // The shooter's swelling goes with the sound setting, so with the sound off its scale
        // stays exactly one; the next test shows the other half.
        Assert.Equal(Vector3.One, board.Game.Object("thorn shooter").LocalScale);
    }

    [Fact]
    public void With_the_sound_on_the_shooter_winds_up_at_its_volley()
    {
        var board = new Board("launchers");
        // Five frames past the volley the swelling is still under way.
        board.Game.Run(5 * Second + 5);
        Assert.True(board.Game.Object("thorn shooter").LocalScale.X > 1f);
    }

    [Fact]
    public void A_volley_is_eight_thorns_in_order_the_diagonals_at_085_of_the_pace()
    {
        var board = new Board("launchers");
        // The run ends at frame 302, just after the volley, so the thorns have hardly moved and no
        // second volley mixes in.
        var shots = ShotFrames(board, "thorn ball", 5 * Second + 2);
        Assert.Equal(8, shots.Count);
        Assert.Equal(Board.FirstFramePast(5f), shots[0]);
        var thorns = Copies(board, "thorn ball").Select(thorn => thorn.Get<ThornBall>()!).ToList();
        // The four straight directions come first, then the diagonals. A diagonal such as
        // (0.62751, 0.57358) has a length of about 0.85, not 1, and that shortness is what slows
        // it.
        Vector2[] order = [new(1, 0), new(0, 1), new(0, -1), new(-1, 0), new(0.62751f, 0.57358f), new(0.62751f, -0.57358f), new(-0.62751f, -0.57358f), new(-0.62751f, 0.57358f)];
        Assert.Equal(order, thorns.Select(thorn => thorn.Direction));

        var diagonal = thorns[4];
        // The pace is changed on a thorn already in flight, which works only because the thorn
        // reads Speed as it moves. In one second it covers 5 × 0.85 = 4.25.
        diagonal.Speed = 5f;
        var from = diagonal.Owner.Position;
        board.Game.Run(Second);
        Assert.Equal(4.25f, Vector3.Distance(from, diagonal.Owner.Position), 2);
    }

    /// <summary>
    /// A cut bomb stays in the row's list but is inactive, so its index still tells its place. The
    /// indices come out in rising order, as AssertWholeTrios needs.
    /// </summary>
    private static int[] Missing(Board board, string group) =>
        board.Game.Get<BombRow>(group).Bombs.Select((bomb, i) => (bomb, i)).Where(pair => !pair.bomb.ActiveSelf).Select(pair => pair.i).ToArray();

    /// <summary>
    /// A trio is three neighbours starting at a multiple of 3: 3, 4, 5 passes and 4, 5, 6 does not.
    /// An empty array passes too, so a test that expects a cut also checks the count or compares
    /// with an earlier cut.
    /// </summary>
    private static void AssertWholeTrios(int[] missing)
    {
        Assert.Equal(0, missing.Length % 3);
        foreach (var trio in missing.Chunk(3)) Assert.True(trio[0] % 3 == 0 && trio[1] == trio[0] + 1 && trio[2] == trio[0] + 2);
    }

    [Fact]
    public void A_bomb_group_waits_armed_cuts_one_trio_sweeps_and_jumps_back_armed_at_the_respawn()
    {
        var board = new Board("launchers");
        var group = board.Game.Get<BombRow>("bomb group");
        // The group waits a second: at 58 frames nothing has happened, and two frames later the
        // cut is made.
        board.Game.Run(Second - 2);
        Assert.Empty(Missing(board, "bomb group"));
        Assert.Equal(new Vector3(50f, 0f, 0f), group.Owner.Position);

        board.Game.Run(2);
        var cut = Missing(board, "bomb group");
        Assert.Equal(3, cut.Length);
        AssertWholeTrios(cut);

        var jumped = false;
        // The group sweeps towards larger X, so the first frame in which X drops is the jump back.
        // The loop gives up after three seconds.
        for (var frame = 0; frame < 3 * Second && !jumped; frame++)
        {
            var before = group.Owner.Position.X;
            board.Game.Run(1);
            jumped = group.Owner.Position.X < before;
        }
        Assert.True(jumped);
        Assert.Empty(Missing(board, "bomb group"));
        // Back at the start but still bound for the target: it sets off again at once.
        Assert.Equal(new Vector3(56f, 0f, 0f), group.TargetPosition);
        // One launch came after the wait and the other straight after the jump back.
        Assert.Equal(2, board.Sounds("bomb-launch").Count(source => source == "bomb group"));
    }

    [Fact]
    public void A_respawn_during_a_wait_starts_a_second_launch_and_both_cut_a_trio()
    {
        var board = new Board("launchers");
        board.Game.Run(Second / 2);
        // The respawn touches the group halfway through its wait, which starts a second launch
        // half a second behind the first.
        board.Move("respawn", 50, 0);
        // Out of the way, so the sweep that follows the first cut meets nothing.
        board.Game.Object("respawn").Position = new Vector3(50f, 40f, 0f);
        // Long enough for the first wait to end but not the second, so just one trio is gone.
        board.Game.Run(Second / 2 + 5);
        var first = Missing(board, "bomb group");
        Assert.Equal(3, first.Length);

        board.Game.Run(Second / 2);
        var both = Missing(board, "bomb group");
        AssertWholeTrios(both);
        // Bombs from the first cut must still be missing. The count is left open, so a second cut
        // that picks the same trio passes as well.
        Assert.Superset(first.ToHashSet(), both.ToHashSet());
    }

    [Fact]
    public void A_bomb_group_without_a_wait_cuts_and_sets_off_one_frame_after_it_starts()
    {
        var board = new Board("launchers");
        var group = board.Game.Get<BombRow>("quick bombs");
        Assert.Empty(Missing(board, "quick bombs"));
        // The row is whole until a frame has run, so the cut belongs to the first step and not to
        // loading.
        board.Game.Run(1);
        Assert.Equal(3, Missing(board, "quick bombs").Length);
        Assert.Equal(new Vector3(86f, 0f, 0f), group.TargetPosition);
    }
}
