/*
 * Checks how the hazard creatures move between waypoints: the eased approach, the rolling
 * creature, the spider and the eye monster. The first two tests call the easing helpers directly,
 * without a world. The others start the "creatures" fixture through a board, whose constructor
 * already runs the start frame, then step frames and read target, progress, rotation or animator
 * flag.
 */
using System.Numerics;
using Ravindle.Engine.Animation;
using Ravindle.Engine.Core;
using Ravindle.Game.Hazards;

namespace Ravindle.Game.Tests.Hazards;

public class CreatureTests
{
    [Fact]
    public void The_eased_approach_of_three_units_at_0015_arrives_on_the_20th_frame_and_sits_on_the_67th()
    {
        var mover = new SceneObject("mover");
        var target = new Vector3(3f, 0f, 0f);
        var t = 0f;
        var arrivedOn = 0;
        // The step grows by 0.015 a frame, so the share covered reaches 1 when 0.015 times the
        // frame number does: 66 frames give 0.99 and the 67th passes 1, landing exactly on the
        // target. Arrival comes much earlier, as it needs only nearness.
        for (var frame = 1; frame <= 67; frame++)
        {
            Easing.Approach(mover, target, ref t, 0.015f);
            if (arrivedOn == 0 && Easing.Arrived(mover.Position, target)) arrivedOn = frame;
            // In single precision what is left after 66 frames is already below a float step of 3.
            if (frame == 66) Assert.True(t < 1f);
        }
        Assert.Equal(20, arrivedOn);
        Assert.Equal(target, mover.Position);
    }

    [Fact]
    public void Plane_distance_leaves_depth_out()
    {
        // The points lie 53 apart in depth but 0.05 apart in the plane, which counts as arrived; a
        // plane gap of 0.1 does not.
        Assert.True(Easing.Arrived(new Vector3(1f, 1f, -50f), new Vector3(1.05f, 1f, 3f)));
        Assert.False(Easing.Arrived(new Vector3(1f, 1f, 0f), new Vector3(1.1f, 1f, 0f)));
    }

    [Fact]
    public void A_roller_on_its_first_waypoint_turns_at_once_and_creeps_out_of_the_radius()
    {
        // The ball is put on the first waypoint before the start frame, so that frame already
        // turns it towards -3 with no progress made.
        var board = new Board("creatures", beforeStart: game => game.Object("rolling ball").Position = new Vector3(3f, 0f, 0f));
        var roller = board.Game.Get<RollingCreature>("rolling ball");
        Assert.Equal(new Vector3(-3f, 0f, 0f), roller.TargetPosition);
        Assert.Equal(0f, roller.Progress);

        board.Game.Run(1);
        // Still inside the first waypoint's radius: the leg starts over.
        Assert.Equal(3f - 0.015f * 6f, roller.Owner.Position.X, 5);
        Assert.Equal(0f, roller.Progress);
        // The frame before moved it 0.015 of the 6-unit leg, to 2.91, which is 0.09 from the
        // waypoint and still inside the radius. This frame carries it out, so progress is kept for
        // the first time.
        board.Game.Run(1);
        Assert.Equal(0.015f, roller.Progress);
    }

    [Fact]
    public void A_roller_turns_clockwise_out_and_back_the_other_way_and_not_at_all_without_a_rate()
    {
        var board = new Board("creatures");
        var roller = board.Game.Get<RollingCreature>("rolling ball");
        var before = roller.Owner.Rotation;
        board.Game.Run(10);
        Assert.True(roller.Owner.Rotation < before);
        // A 3-unit leg at 0.015 turns back on about its 20th frame.
        board.Game.Run(15);
        Assert.Equal(new Vector3(-3f, 0f, 0f), roller.TargetPosition);
        var atTurn = roller.Owner.Rotation;
        board.Game.Run(10);
        Assert.True(roller.Owner.Rotation > atTurn);

        roller.SpinSpeed = 0f;
        var still = roller.Owner.Rotation;
        board.Game.Run(10);
        Assert.Equal(still, roller.Owner.Rotation);
    }

    [Fact]
    public void The_spiders_up_flag_is_false_walking_out_and_true_walking_back()
    {
        var board = new Board("creatures");
        var spider = board.Game.Get<Spider>("spider");
        var anim = board.Game.Get<Animator>("spider");
        var first = board.Game.Object("spider 1").Position;
        var legs = new List<(Vector3 Target, bool Up)>();
        // A leg is noted on the frame its target first differs, together with the flag at that
        // moment, so a flag set late would be caught. The opening leg is skipped below because no
        // turn led to it.
        for (var frame = 0; frame < 400; frame++)
        {
            board.Game.Run(1);
            if (legs.Count == 0 || legs[^1].Target != spider.TargetPosition) legs.Add((spider.TargetPosition, anim.GetBool("up")));
        }
        Assert.True(legs.Count >= 5);
        foreach (var (target, up) in legs.Skip(1)) Assert.Equal(target == first, up);
        board.Game.Run(1);
        Assert.Equal(anim.GetBool("up") ? "up" : "down", anim.CurrentStateName);
    }

    [Fact]
    public void The_eye_monster_tours_its_waypoints_by_touch_and_ignores_other_things()
    {
        var board = new Board("creatures");
        var monster = board.Game.Get<EyeMonster>("eye monster");
        Vector3 Target() => monster.TargetPosition;
        Vector3 At(string name) => board.Game.Object(name).Position;
        var tour = new List<Vector3> { Target() };
        // Minus one marks that the monster has not yet passed the height of 1.5; the first
        // progress seen beyond it is kept. Had the stone restarted the leg, that progress would be
        // back near zero.
        var tAtStone = -1f;
        for (var frame = 0; frame < 600; frame++)
        {
            board.Game.Run(1);
            if (Target() != tour[^1]) tour.Add(Target());
            if (tAtStone < 0 && monster.Owner.Position.Y > 1.5f) tAtStone = monster.Progress;
        }
        Assert.Equal([At("eye 1"), At("eye 2"), At("eye 3"), At("eye 1")], tour.Take(4));
        // The stone lies across the first leg: it never set the leg back.
        Assert.True(tAtStone > 0.05f * 2);
    }
}
