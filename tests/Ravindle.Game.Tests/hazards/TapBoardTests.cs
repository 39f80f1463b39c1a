/*
 * Tests a board on which the ball glides from spot to spot, played by touch, mouse or keys, in the
 * small "tap-board" scene and on the full "bonus board". Input is queued first and takes effect
 * when the game runs a frame, so Tap, TapSpot and PressKey each pair the two. Offered, Marked and
 * Result then read the board through its active spots, its marks and its label. The tests cover
 * which moves are offered, how the glide advances, how a game ends and which sounds are heard.
 */
using System.Numerics;
using Ravindle.Engine.Animation;
using Ravindle.Engine.Core;
using Ravindle.Engine.Input;
using Ravindle.Engine.Physics;
using Ravindle.Engine.Rendering;
using Ravindle.Game.Hazards;

namespace Ravindle.Game.Tests.Hazards;

public class TapBoardTests
{
    /// <summary>
    /// A spot is on offer exactly while its object is active.
    /// </summary>
    private static bool Offered(Board board, string spot) => board.Game.Object(spot).ActiveSelf;
    private static bool Marked(Board board, string spot) => board.Game.Get<Sprite>("mark " + spot).Enabled;
    /// <summary>
    /// A label with no text reads as an empty string, so tests can compare without minding null.
    /// </summary>
    private static string Result(Board board) => board.Game.Runner.LabelText("result") ?? "";

    /// <summary>A touch beginning over a point of the world, for one frame.</summary>
    private static void Tap(Board board, Vector2 world)
    {
        // The camera gives the point as fractions of the view, which are scaled to pixels of a
        // 1280 by 800 screen for the pointer queue.
        var view = Camera.Main(board.Game.World)!.WorldToView(new Vector3(world, 0f));
        board.Game.World.Input.QueuePointer(PointerPhase.Press, view * new Vector2(1280f, 800f));
        board.Game.Run(1);
        // The release waits in the queue until the next Run, so on return the game has seen only
        // the press.
        board.Game.World.Input.QueuePointer(PointerPhase.Release, view * new Vector2(1280f, 800f));
    }

    /// <summary>
    /// The default 30 frames let the ball arrive and the spot be marked. A glide of 0 stops right
    /// after the frame of the tap, with the ball still to travel.
    /// </summary>
    private static void TapSpot(Board board, string spot, int glide = 30)
    {
        var at = board.Game.Object(spot).Position;
        Tap(board, new Vector2(at.X, at.Y));
        board.Game.Run(glide);
    }

    [Fact]
    public void A_tapped_spot_is_marked_and_offers_what_it_reaches_minus_the_visited()
    {
        var board = new Board("tap-board");
        TapSpot(board, "A");
        Assert.True(Marked(board, "A"));
        // The spot the ball stands on is not offered, and once visited it stays off the list when
        // the ball moves on to B.
        Assert.False(Offered(board, "A"));
        Assert.True(Offered(board, "B"));
        Assert.Equal(["board"], board.Sounds("click"));

        TapSpot(board, "B");
        Assert.False(Offered(board, "A"));
        Assert.True(Offered(board, "C"));
        // The label stays empty as long as there is a move left.
        Assert.Equal("", Result(board));
    }

    /// <summary>
    /// The key goes down and up before the frame runs, so the game must notice a press that is
    /// already over.
    /// </summary>
    private static void PressKey(Board board, Key key)
    {
        board.Game.World.Input.SetKey(key, true);
        board.Game.World.Input.SetKey(key, false);
        board.Game.Run(1);
    }

    [Fact]
    public void The_keys_alone_play_the_board_through_the_offered_spots()
    {
        var board = new Board("tap-board");
        // The first key shows the focus on the one offered spot; confirm moves there.
        PressKey(board, Key.Down);
        // The focus key only picks a spot; the ball does not move until this confirm.
        PressKey(board, Key.Enter);
        board.Game.Run(30);
        Assert.True(Marked(board, "A"));
        // Tab and Space do the same work here as Down and Enter did above.
        PressKey(board, Key.Tab);
        PressKey(board, Key.Space);
        board.Game.Run(30);
        Assert.True(Marked(board, "B"));
        // Two moves make two clicks, so moving the focus is silent.
        Assert.Equal(["board", "board"], board.Sounds("click"));
    }

    [Fact]
    public void A_quick_click_on_a_spot_moves_the_ball_once()
    {
        var board = new Board("tap-board");
        var at = board.Game.Object("A").Position;
        var point = Camera.Main(board.Game.World)!.WorldToView(at) * new Vector2(1280f, 800f);
        board.Game.World.Input.QueuePointer(PointerPhase.Press, point);
        // Press and release fall in the same frame, unlike in Tap. The click must be neither lost
        // nor counted twice.
        board.Game.World.Input.QueuePointer(PointerPhase.Release, point);
        board.Game.Run(30);
        Assert.True(Marked(board, "A"));
        Assert.Equal(["board"], board.Sounds("click"));
    }

    /// <summary>
    /// C leads nowhere in the first case and only to visited spots in the second; both leave
    /// nothing to offer.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("A B")]
    public void Nothing_left_to_offer_shows_you_cant_move_and_a_sad_ball(string reachableFromC)
    {
        // The list begins with the spot's own mark and the spots it reaches follow, so the mark
        // has to come first here too. An empty string splits into no names at all.
        var board = new Board("tap-board", beforeStart: game =>
            game.Get<SpotLinks>("C").Links = [game.Object("mark C"), .. reachableFromC.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(game.Object)]);
        TapSpot(board, "A");
        TapSpot(board, "B");
        TapSpot(board, "C");
        Assert.Equal("You can't move.", Result(board));
        Assert.Equal("ball-red-sad", board.Game.Get<Sprite>("red ball").Picture?.Name);
        Assert.Equal(["red ball"], board.Sounds("lose"));
    }

    [Fact]
    public void Taps_off_a_spot_are_ignored()
    {
        var board = new Board("tap-board");
        Tap(board, new Vector2(-6f, 3f));
        // B is a real spot but is not on offer until the ball has been to A, so tapping it counts
        // as a miss.
        TapSpot(board, "B");
        Assert.True(Offered(board, "A"));
        Assert.False(Marked(board, "B"));
        Assert.Empty(board.Sounds("click"));
    }

    [Fact]
    public void At_a_quarter_a_frame_the_ball_covers_25_50_and_75_percent_of_what_is_left_then_sits_on_the_spot()
    {
        var board = new Board("tap-board");
        var ball = board.Game.Object("red ball");
        Tap(board, Vector2.Zero);
        var left = new List<float>();
        // The ball lies left of the target at x = 0, so the negated X is the distance still to go.
        for (var frame = 0; frame < 5; frame++) { board.Game.Run(1); left.Add(-ball.Position.X); }
        // Progress grows by a quarter each frame and is applied to the distance left, not to the
        // whole way. From 3 units this leaves 2.25, then half of it, 1.125, then a quarter of
        // that, 0.28125, and at full progress exactly 0.
        Assert.Equal(3f * 0.75f, left[0], 5);
        Assert.Equal(3f * 0.75f * 0.5f, left[1], 5);
        Assert.Equal(3f * 0.75f * 0.5f * 0.25f, left[2], 5);
        Assert.Equal(0f, left[3]);
        Assert.Equal(0f, left[4]);
    }

    [Fact]
    public void A_tap_during_a_glide_turns_the_ball_from_where_it_is_with_the_glide_started_over()
    {
        var board = new Board("tap-board");
        var ball = board.Game.Get<TapBoardBall>("red ball");
        // No glide frames are run here, so the ball is still on its way when the second tap comes.
        TapSpot(board, "A", glide: 0);
        board.Game.Run(1);
        TapSpot(board, "B", glide: 0);
        Assert.Equal(0f, ball.Progress);
        Assert.Equal(board.Game.Object("B").Position, ball.TargetPosition);
        var from = ball.Owner.Position.X;
        board.Game.Run(1);
        // A new glide begins with a quarter of the way from the present position. From x = -2.25,
        // for instance, the way to 3 is 5.25 and the step 1.3125.
        Assert.Equal(from + (3f - from) * 0.25f, ball.Owner.Position.X, 5);
    }

    [Fact]
    public void A_creature_stops_the_ball_for_good_drops_it_and_takes_every_spot_away()
    {
        var board = new Board("tap-board");
        // The target is set directly, without a tap, to lead the ball into the creature.
        board.Game.Get<TapBoardBall>("red ball").TargetPosition = board.Game.Object("creature").Position;
        board.Game.Run(30);
        Assert.False(Offered(board, "A"));
        // Being caught ends the game differently from running out of moves, so the message for
        // that must not appear.
        Assert.Equal("", Result(board));
        Assert.Equal("ball-red-sad", board.Game.Get<Sprite>("red ball").Picture?.Name);
        Assert.Equal(1f, board.Game.Get<Rigidbody>("red ball").GravityScale);
        Assert.True(board.Game.Get<Animator>("creature").Enabled);
        Assert.Equal(["laugh", "falling"], board.Game.Audio.Played.Where(sound => sound.Source == "red ball").Select(sound => sound.Clip));

        var fallen = board.Game.Object("red ball").Position;
        // A new target after the catch must have no effect: the ball goes on falling and its X
        // stays put.
        board.Game.Get<TapBoardBall>("red ball").TargetPosition = Vector3.Zero;
        board.Game.Run(10);
        Assert.True(board.Game.Object("red ball").Position.Y < fallen.Y);
        Assert.Equal(0f, board.Game.Object("red ball").Position.X - fallen.X, 3);
    }

    /// <summary>
    /// The order of the clips matters. C is the last spot, so reaching it plays the losing sound,
    /// and the coin picked up there is heard after it.
    /// </summary>
    [Theory]
    [InlineData("true", new[] { "click", "click", "rescue", "click", "lose", "coin" })]
    [InlineData("false", new[] { "coin" })]
    public void Rescues_and_coins_linger_a_second_and_only_the_coin_ignores_the_sound_setting(string sound, string[] heard)
    {
        var board = new Board("tap-board", sound);
        var rescue = board.Game.Object("rescue");
        var coin = board.Game.Object("coin");
        TapSpot(board, "A");
        TapSpot(board, "B");
        Assert.Equal("ball-yellow-happy", rescue.Get<Sprite>()!.Picture?.Name);
        // A short glide reaches the coin but leaves it within its second of lingering, so it can
        // be seen collected and not yet gone.
        TapSpot(board, "C", glide: 10);
        Assert.True(coin.Get<Animator>()!.Enabled);
        Assert.False(coin.IsDestroyed);
        // Sixty more frames carry both objects past their second.
        board.Game.Run(60);
        Assert.True(rescue.IsDestroyed);
        Assert.True(coin.IsDestroyed);
        Assert.Equal(heard, board.Game.Audio.Played.Select(played => played.Clip));
    }

    [Fact]
    public void The_bonus_board_offers_the_centres_neighbours_and_its_menu_button_goes_back()
    {
        var board = new Board("bonus board");
        // The ball starts on the centre spot, already marked, with its four neighbours on offer.
        Assert.Equal(4, board.Game.World.FindAllWithTag("target").Count);
        Assert.True(Marked(board, "spot 11"));

        var button = board.Game.PointIn("back", 0.5f, 0.5f);
        board.Game.World.Input.QueuePointer(PointerPhase.Press, button);
        // The press and the release get a frame each, as the button acts over both.
        board.Game.Run(1);
        board.Game.World.Input.QueuePointer(PointerPhase.Release, button);
        board.Game.Run(1);
        Assert.Equal("Main menu", board.Game.World.ActiveSceneName);
        // The touch that pressed the button found no spot under it.
        Assert.DoesNotContain(board.Game.Audio.Played, sound => sound.Source == "board");
    }

    [Fact]
    public void On_the_bonus_board_a_caught_ball_gets_a_word_and_try_again_plays_the_board_afresh()
    {
        var board = new Board("bonus board");
        Assert.Equal("Click a spot to roll there", Result(board));
        TapSpot(board, "spot 01");
        // The way to the corner passes the creature between the two spots.
        TapSpot(board, "spot 00");
        // The ball may be caught by now, but the panel comes only after a delay, which the next 60
        // frames cover.
        Assert.False(board.Game.Object("board over").ActiveSelf);

        board.Game.Run(60);
        Assert.True(board.Game.Object("board over").ActiveSelf);
        Assert.Equal("Caught by a creature!", board.Game.Runner.LabelText("board over message"));

        var button = board.Game.PointIn("try again", 0.5f, 0.5f);
        board.Game.World.Input.QueuePointer(PointerPhase.Press, button);
        board.Game.Run(1);
        board.Game.World.Input.QueuePointer(PointerPhase.Release, button);
        board.Game.Run(2);
        // The scene name is the same before and after, so the hidden panel, the ball at the centre
        // and the four offered spots are what prove a fresh start.
        Assert.Equal("bonus board", board.Game.World.ActiveSceneName);
        Assert.False(board.Game.Object("board over").ActiveSelf);
        Assert.Equal(Vector3.Zero, board.Game.Object("red ball").Position);
        Assert.Equal(4, board.Game.World.FindAllWithTag("target").Count);
    }
}
