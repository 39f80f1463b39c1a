/*
 * Checks when a proof, an input track bound to a stage's fingerprint, is accepted for that stage.
 * PlayedRun plays a stage with the virtual stick and returns its run, from which Proof.Of makes
 * the track; forged tracks are put together by hand with MadeStages.Track. Binds tells whether a
 * track belongs to the stage, and Check also replays it headless and says why it falls short. A
 * track must pass both: the right fingerprint and a finish reached in one go.
 */
using System.Numerics;
using Ravindle.Engine.Headless;
using Ravindle.Engine.Input;
using Ravindle.Game.Making;
using Ravindle.Game.Making.Playing;
using Ravindle.Game.Making.Proving;

namespace Ravindle.Game.Tests.Making;

public class ProofTests
{
    private static readonly IReadOnlyList<string> Content = GameSetup.ContentFolders([]);

    /// <summary>A run played in the game as a player plays it, from the scene that asked: right along the stage to its finish.</summary>
    private static MadeRun PlayedRun(MadeStage stage, Key? pauseOnTheWay = null)
    {
        var game = new GameTestContext();
        game.Load("quiet");
        // Frames spent in the asking scene are no part of the stage. If the track counted them,
        // its steering would come too late in the replay.
        game.Run(17);
        var play = MadeStagePlay.In(game.World);
        play.Play(stage);
        game.Run(40);
        game.World.Input.VirtualStick.Hold(Vector2.UnitX);
        game.Run(60);
        // With no key given the run goes straight through. The stick stays held during a pause, so
        // the ball is steered on as soon as play resumes.
        if (pauseOnTheWay is { } key)
        {
            // Paused and resumed by the same key: neither press belongs to the run.
            game.Press(key);
            game.Run(20);
            game.Press(key);
        }
        game.Run(120);
        game.World.Input.VirtualStick.Release();
        // Gives the stage time to end and hand over its run before it is taken.
        game.Run(400);
        return play.TakeResult()!;
    }

    [Theory]
    [InlineData(null)]
    [InlineData(Key.Escape)]
    public void A_run_that_finished_proves_its_stage_when_played_again_headless(Key? pause)
    {
        var stage = MadeStages.Straight();
        var run = PlayedRun(stage, pause);
        var proof = Proof.Of(run);

        Assert.True(run.Finished);
        Assert.NotNull(proof);
        Assert.True(Proof.Binds(stage, proof));
        Assert.Equal(ProofVerdict.Finished, Proof.Check(stage, proof!, Content));
    }

    [Fact]
    public void A_stage_changed_after_its_proof_is_no_longer_ready_and_its_old_proof_is_refused()
    {
        var stage = MadeStages.Straight();
        var proof = Proof.Of(PlayedRun(stage))!;
        // Each change is slight, to show that the fingerprint covers it: a second off the
        // countdown, one more character in the name, the coin moved by a hundredth of a unit, the
        // coin removed. The coin is at index 2, after the start and the finish.
        foreach (var changed in new[]
                 {
                     stage with { Countdown = 29 },
                     stage with { Name = "Straight on!" },
                     stage with { Pieces = stage.Pieces.SetItem(2, stage.Pieces[2].MovedBy(new Vector2(0, 0.01f))) },
                     stage with { Pieces = stage.Pieces.RemoveAt(2) },
                 })
        {
            Assert.False(Proof.Binds(changed, proof));
            Assert.Equal(new ProofVerdict(false, "the proof was made on another stage, or on this one before it changed"), Proof.Check(changed, proof, Content));
        }
    }

    /// <summary>Forged proofs: bound by a fingerprint anyone can work out, each must still finish the stage in one go.</summary>
    [Theory]
    [InlineData("away from the finish", "ends before it reaches a finish")]
    [InlineData("standing still", "over by time")]
    [InlineData("again from the pause panel", "starts the stage again")]
    [InlineData("paused for ever", "ends before it reaches a finish")]
    public void A_forged_proof_that_does_not_finish_is_refused(string how, string why)
    {
        // The countdown of 5 seconds is 300 frames. Standing still for 600 runs past it, while
        // rolling away takes 30 + 200 = 230, so that track ends with time left and gets the other
        // reason.
        var stage = MadeStages.Straight(countdown: 5);
        // The endless pause adds up to 30 + 1 + 2,147,483,547 = 2,147,483,578 frames, still within
        // an int. Its expected reason is not the time running out, since the countdown stands
        // still while paused.
        var steps = how switch
        {
            "away from the finish" => new TrackStep[] { new(30), new(200, -Vector2.UnitX) },
            "standing still" => [new(10 * 60)],
            // The first arrow shows the focus on Resume, the second moves it down to Restart, which Enter presses.
            "again from the pause panel" =>
                [new(30), Press(Key.Escape), new(20), Press(Key.Down), new(2), Press(Key.Down), new(2), Press(Key.Enter), new(30), new(200, Vector2.UnitX)],
            _ => [new(30), Press(Key.Escape), new(int.MaxValue - 100)],
        };

        // Track binds the steps to this very stage, so a refusal must come from how the play goes
        // and not from the fingerprint.
        var verdict = Proof.Check(stage, MadeStages.Track(stage, steps), Content);

        Assert.False(verdict.Finishes);
        Assert.Contains(why, verdict.Why);
    }

    [Fact]
    public void A_proof_of_another_stage_is_refused_though_it_would_finish_this_one()
    {
        var stage = MadeStages.Straight();
        // Only the name differs, so the same steps would finish either stage and the fingerprint
        // alone decides.
        var other = stage with { Name = "Another" };
        var steps = new TrackStep[] { new(30), new(200, Vector2.UnitX) };

        // Shows first that the steps do finish the stage, so the refusal below can only come from
        // the binding.
        Assert.True(Proof.Check(stage, MadeStages.Track(stage, steps), Content).Finishes);
        Assert.False(Proof.Check(stage, MadeStages.Track(other, steps), Content).Finishes);
        Assert.False(Proof.Binds(stage, MadeStages.Track(other, steps)));
    }

    /// <summary>
    /// The key is down for one frame only; the idle steps between two presses of the same key keep
    /// them apart as two presses.
    /// </summary>
    private static TrackStep Press(Key key) => new(1, Key: new KeyChord(key));
}
