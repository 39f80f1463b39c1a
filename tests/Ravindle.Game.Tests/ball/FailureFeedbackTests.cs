/*
 * Checks the messages around a lost ball: a word naming the kind of death, and a pulse at the
 * point where the ball comes back. Contacts are made through a ContactField, then frames are run
 * to see each object appear and vanish again. Contacts that cost no life must show no word.
 */
using System.Numerics;
using Ravindle.Engine.Rendering;

namespace Ravindle.Game.Tests.Ball;

public class FailureFeedbackTests
{
    /// <summary>
    /// In frames: 2.5 seconds at 60 frames per second.
    /// </summary>
    private const int Respawn = 150;

    [Theory]
    [InlineData("hole", "Fell in!")]
    [InlineData("chute", "Fell in!")]
    [InlineData("trap", "Trapped!")]
    [InlineData("ufo", "Captured!")]
    [InlineData("black", "Caught!")]
    [InlineData("ennemi", "Caught!")]
    public void A_lost_ball_says_how_over_itself_and_the_word_goes_before_it_comes_back(string death, string word)
    {
        var field = new ContactField();
        field.Touch(death);
        Assert.Equal(word, field.Game.Runner.LabelText("failure text"));

        // 100 frames is well short of the 150 of the respawn, so the word has to be gone while the
        // ball is still away.
        field.Game.Run(100);
        Assert.Null(field.Game.World.Find("failure word(Clone)"));
    }

    [Fact]
    public void The_respawn_point_pulses_as_the_ball_comes_back_and_the_pulse_goes()
    {
        var field = new ContactField();
        field.Touch("save");
        // Read after the save and before the death, so the expected point is the one the
        // checkpoint set.
        var checkpoint = field.StartPosition;
        field.Touch("hole");
        Assert.Null(field.Game.World.Find("respawn pulse(Clone)"));

        field.Game.Run(Respawn);
        var pulse = field.Game.Object("respawn pulse(Clone)");
        Assert.Equal(new Vector3(checkpoint, 0f), pulse.Position);
        Assert.Equal(new Vector3(checkpoint, 0f), field.Owner.Position);
        Assert.Equal("respawn-ring", pulse.Get<Sprite>()!.Picture?.Name);

        // One more second is enough for the pulse to remove itself.
        field.Game.Run(60);
        Assert.Null(field.Game.World.Find("respawn pulse(Clone)"));
    }

    [Fact]
    public void Bumps_and_pickups_say_nothing()
    {
        var field = new ContactField();
        foreach (var thing in new[] { "coin", "time", "blue", "pillar", "save", "danger", "finish" }) field.Touch(thing);
        Assert.Null(field.Game.World.Find("failure word(Clone)"));
    }
}
