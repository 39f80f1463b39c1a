/*
 * Plays the fixture controllers for the ball, spider and coin in a headless world and checks
 * states, transitions and animated values frame by frame. A test sets triggers or bools, runs a
 * counted number of frames, then reads the state name and the object's scale, rotation, position
 * or sprite. Frames last a sixtieth of a second, and the frame that enters a state shows its clip
 * at time zero, so N further frames put the clip at N/60 s. The exact frame counts below rest on
 * that.
 */
using System.Numerics;
using Ravindle.Engine.Animation;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;

namespace Ravindle.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>The ball at its stage scale, in its calm state after the first frame.</summary>
    private static (GameWorld World, Animator Animator) CalmBall()
    {
        var world = ModelFixtures.World();
        var animator = world.Animated("red ball", "ball");
        animator.Owner.LocalScale = new Vector3(0.22f, 0.22f, 1f);
        world.Run(1);
        Assert.Equal("iddle", animator.CurrentStateName);
        return (world, animator);
    }

    /// <summary>
    /// Takes a calm ball into the given state and returns on the frame that state begins, so
    /// callers count clip frames from zero. The calm state needs no trigger and runs no frame. Two
    /// states are entered by a trigger of another name: "fall" by "chute" and "caught" by "dead".
    /// </summary>
    private static void Reach(GameWorld world, Animator animator, string state)
    {
        if (state == "iddle") return;
        animator.SetTrigger(state == "fall" ? "chute" : state == "caught" ? "dead" : state);
        world.Run(1);
        Assert.Equal(state, animator.CurrentStateName);
    }

    [Fact]
    public void A_shrink_reaches_its_end_value_exactly_on_its_last_frame_and_then_leaves_the_scale_to_the_game()
    {
        var (world, animator) = CalmBall();
        var ball = animator.Owner;
        animator.SetTrigger("chute");
        world.Run(1);
        Assert.True(animator.IsInState("fall"));
        // Entering the state shows the first key, so the scale has not shrunk yet.
        Assert.Equal(0.22f, ball.LocalScale.X);

        // The shrink lasts 30 frames: 15 give half of 0.22, which is 0.11, frame 29 is still above
        // zero, and frame 30 is exactly zero.
        world.Run(15);
        Assert.Equal(0.11f, ball.LocalScale.X, 1e-6f);
        world.Run(14);
        Assert.True(ball.LocalScale.X > 0f);
        world.Run(1);
        Assert.Equal(new Vector3(0f, 0f, 1f), ball.LocalScale);

        // With no transition out at the clip's end, the state stays and the last value holds.
        world.Run(30);
        Assert.Equal(new Vector3(0f, 0f, 1f), ball.LocalScale);
        Assert.Equal("fall", animator.CurrentStateName);

        // The respawn puts the scale back while the death state still holds; the finished clip does not fight it.
        ball.LocalScale = new Vector3(0.22f, 0.22f, 1f);
        world.Run(10);
        Assert.Equal(0.22f, ball.LocalScale.X);
    }

    /// <summary>
    /// The clip swings from 0 to 10 degrees in 30 frames and back in 30 more. Frame 75 is 15 frames
    /// into the second round, so it gives 5 degrees again.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(15, 5f)]
    [InlineData(30, 10f)]
    [InlineData(45, 5f)]
    [InlineData(60, 0f)]
    [InlineData(75, 5f)]
    public void A_looping_clip_interpolates_linearly_and_wraps(int framesInState, float degrees)
    {
        var (world, animator) = CalmBall();
        Reach(world, animator, "danger");
        world.Run(framesInState);
        Assert.Equal(degrees, animator.Owner.LocalRotation, 1e-4f);
    }

    [Theory]
    [InlineData("iddle")]
    [InlineData("danger")]
    [InlineData("fall")]
    public void An_any_state_transition_leaves_every_state(string from)
    {
        var (world, animator) = CalmBall();
        Reach(world, animator, from);
        animator.SetTrigger("dead");
        world.Run(1);
        Assert.Equal("caught", animator.CurrentStateName);
    }

    /// <summary>
    /// After 15 frames the scale is 0.11, so 0.22 shows that the clip began again. Reaching zero 30
    /// frames later shows that the trigger was used up, since one still set would restart the clip
    /// on each frame.
    /// </summary>
    [Fact]
    public void An_any_state_trigger_into_the_playing_state_restarts_it_once()
    {
        var (world, animator) = CalmBall();
        Reach(world, animator, "fall");
        world.Run(15);
        animator.SetTrigger("chute");
        world.Run(1);
        Assert.Equal(0.22f, animator.Owner.LocalScale.X);
        world.Run(30);
        Assert.Equal(0f, animator.Owner.LocalScale.X);
    }

    [Fact]
    public void A_trigger_no_transition_uses_stays_set_until_one_does()
    {
        var (world, animator) = CalmBall();
        // The calm state has no transition on this trigger, so it stays pending through these five
        // frames.
        animator.SetTrigger("iddle");
        world.Run(5);
        Assert.Equal("iddle", animator.CurrentStateName);

        animator.SetTrigger("danger");
        world.Run(1);
        Assert.Equal("danger", animator.CurrentStateName);
        // The pending "iddle" trigger now finds a transition out of "danger". It was not followed
        // in the frame that entered "danger", which shows that one frame takes one transition.
        world.Run(1);
        Assert.Equal("iddle", animator.CurrentStateName);

        // Used up: the ball stays calm now.
        world.Run(5);
        Assert.Equal("iddle", animator.CurrentStateName);
    }

    [Fact]
    public void A_reset_trigger_is_forgotten()
    {
        var (world, animator) = CalmBall();
        animator.SetTrigger("iddle");
        // Without this the ball would leave "danger" one frame after reaching it, as the pending
        // trigger would fire there.
        animator.ResetTrigger("iddle");
        Reach(world, animator, "danger");
        world.Run(5);
        Assert.Equal("danger", animator.CurrentStateName);
    }

    [Fact]
    public void Bools_start_at_the_controllers_value_and_steer_transitions_both_ways()
    {
        var world = ModelFixtures.World();
        var spider = world.Animated("spider", "spider");
        var sprite = spider.Owner.Add<Sprite>();
        // The bool and the start state can be read before any frame has run.
        Assert.True(spider.GetBool("up"));
        Assert.Equal("down", spider.CurrentStateName);

        // The first frame shows the start state's picture; although "up" is already true, the
        // transition is taken on the second frame.
        world.Run(1);
        Assert.Equal("spider/down", sprite.Picture?.Name);
        world.Run(1);
        Assert.Equal("up", spider.CurrentStateName);
        Assert.Equal("spider/up", sprite.Picture?.Name);
        // Thirty frames into "up" the sprite track has moved on to its second picture.
        world.Run(30);
        Assert.Equal("spider/up-2", sprite.Picture?.Name);

        spider.SetBool("up", false);
        Assert.False(spider.GetBool("up"));
        world.Run(1);
        Assert.Equal("down", spider.CurrentStateName);
        // A bool is not used up like a trigger: while it stays false, the spider remains down.
        world.Run(5);
        Assert.Equal("down", spider.CurrentStateName);
    }

    [Fact]
    public void An_offset_moves_the_object_on_top_of_what_else_moves_it()
    {
        var world = ModelFixtures.World();
        var spider = world.Animated("spider", "spider");
        world.Run(2);
        Assert.Equal("up", spider.CurrentStateName);
        world.Run(30);
        // Halfway through the bob the offset has added 0.2 to a height of zero.
        Assert.Equal(0.2f, spider.Owner.LocalPosition.Y, 1e-6f);

        // The patrol moves the spider; the bob goes on from there and comes back down by what it rose.
        spider.Owner.LocalPosition = new Vector3(5f, 1f, 0f);
        world.Run(30);
        Assert.Equal(5f, spider.Owner.LocalPosition.X);
        // The offset is added as the change since the last frame, not written as a position: going
        // from 0.2 back to 0 takes 0.2 off the new height of 1, leaving 0.8, and X is untouched.
        Assert.Equal(0.8f, spider.Owner.LocalPosition.Y, 1e-6f);
    }

    [Fact]
    public void A_clip_end_transition_waits_for_the_end_and_a_trigger_with_it_waits_too()
    {
        var world = ModelFixtures.World();
        var plain = world.Animated("coin", "coin");
        var taken = world.Animated("taken coin", "coin");
        // The state begins on the first of these frames, so the second is already one frame into
        // the clip.
        world.Run(2);
        taken.SetTrigger("take");

        // 0.15 s is nine frames after the frame the state began.
        world.Run(8);
        // Nine frames into the clip the scale has reached its end value, but the state changes
        // only on the next frame. There the trigger decides between the two ways out: the plain
        // coin spins, the taken one vanishes.
        Assert.Equal("appear", plain.CurrentStateName);
        Assert.Equal("appear", taken.CurrentStateName);
        Assert.Equal(Vector3.One, plain.Owner.LocalScale);
        world.Run(1);
        Assert.Equal("spin", plain.CurrentStateName);
        Assert.Equal("vanish", taken.CurrentStateName);
    }

    [Fact]
    public void A_switched_off_animator_freezes_and_carries_on_from_there_when_switched_on()
    {
        var (world, animator) = CalmBall();
        Reach(world, animator, "fall");
        world.Run(15);
        animator.Enabled = false;
        // The 40 frames spent switched off do not count towards the clip: the 15 before and 15
        // after make up its 30.
        world.Run(40);
        Assert.Equal(0.11f, animator.Owner.LocalScale.X, 1e-6f);
        Assert.Equal("fall", animator.CurrentStateName);

        animator.Enabled = true;
        world.Run(14);
        Assert.True(animator.Owner.LocalScale.X > 0f);
        world.Run(1);
        Assert.Equal(0f, animator.Owner.LocalScale.X);
    }

    [Fact]
    public void An_animator_off_in_the_scene_touches_nothing_until_it_is_switched_on()
    {
        var world = ModelFixtures.ModelsScene(out _);
        var coin = world.Find("coin")!;
        var animator = coin.Get<Animator>()!;
        world.Run(10);
        Assert.Equal(Vector3.One, coin.LocalScale);
        // The start state is already named while the animator is off, but its first key is not
        // applied, so the scale stays at one until the frame after switching on.
        Assert.Equal("appear", animator.CurrentStateName);

        animator.Enabled = true;
        world.Run(1);
        Assert.Equal(new Vector3(0f, 0f, 1f), coin.LocalScale);
    }

    [Fact]
    public void Restart_plays_the_current_state_from_the_beginning()
    {
        var (world, animator) = CalmBall();
        Reach(world, animator, "danger");
        world.Run(15);
        animator.Restart();
        // The first key is applied by Restart itself, without waiting for a frame.
        Assert.Equal(0f, animator.Owner.LocalRotation);
        world.Run(15);
        // Five degrees is the value 15 frames in; a clip that had carried on would stand at 10.
        Assert.Equal(5f, animator.Owner.LocalRotation, 1e-4f);
    }

    [Fact]
    public void Alpha_tracks_set_the_sprite_colours_alpha_and_keep_its_tint()
    {
        var (world, animator) = CalmBall();
        var sprite = animator.Owner.Add<Sprite>();
        sprite.Color = new Color(1f, 0.5f, 0.25f);
        Reach(world, animator, "caught");
        world.Run(15);
        // The fade reaches zero at frame 15 and is back at one by frame 30, while red, green and
        // blue keep the values set above.
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0f), sprite.Color);
        world.Run(15);
        Assert.Equal(1f, sprite.Color.A);
    }

    [Fact]
    public void Unknown_names_are_logged_once_each_with_the_object_and_nothing_throws()
    {
        var world = ModelFixtures.World(out var log);
        var animator = world.Animated("red ball", "ball");
        var bare = world.Create("bare").Add<Animator>();
        world.Run(1);

        // Both calls and the reset below share one log line, because they miss the same trigger
        // name. The bool "jump" gets its own line, and "chute" is reported because it exists only
        // as a trigger.
        animator.SetTrigger("jump");
        animator.SetTrigger("jump");
        animator.ResetTrigger("jump");
        animator.SetBool("jump", true);
        Assert.False(animator.GetBool("chute"));
        bare.SetTrigger("chute");
        // The state still changes although its alpha track has no sprite to act on, and three
        // frames in it log that only once.
        animator.SetTrigger("dead");
        world.Run(3);

        Assert.Equal(new[]
        {
            "'red ball' Animator: no trigger 'jump' in controller 'ball'",
            "'red ball' Animator: no bool 'jump' in controller 'ball'",
            "'red ball' Animator: no bool 'chute' in controller 'ball'",
            "'bare' Animator: no controller, so no trigger 'chute'",
            "'red ball' Animator: state 'caught' animates a sprite, but the object has none",
        }, log.Lines);
        Assert.Equal("caught", animator.CurrentStateName);
        Assert.Equal("", bare.CurrentStateName);
    }
}
