/*
 * Plays one piece of feedback in a fresh game and reports whether it moved, once with
 * reduced_motion off and once with it on. Moved sets up the scene that each named motion needs and
 * judges it by what can be seen: a changed place or size, or an object that is there.
 */
using Ravindle.Engine.UI;
using Ravindle.Game.Tests.Ball;

namespace Ravindle.Game.Tests.Options;

/// <summary>With reduced_motion on, the game's feedback shows without growing, climbing or pulsing.</summary>
public class ReducedMotionTests
{
    /// <summary>Whether the motion played, in a game with the setting as given.</summary>
    private static bool Moved(string motion, bool reduced)
    {
        switch (motion)
        {
            case "failure word":
            {
                var field = new ContactField(game => game.World.Settings.Set("reduced_motion", reduced));
                field.Touch("hole");
                var word = field.Game.Get<UiRect>("failure text");
                // Taken right after the touch as the baseline; a change in either by the end of
                // the run counts as motion.
                var (at, size) = (word.AnchoredPosition, field.Game.Get<TextLabel>("failure text").FontSize);
                field.Game.Run(20);
                return word.AnchoredPosition != at || field.Game.Get<TextLabel>("failure text").FontSize != size;
            }
            case "respawn pulse":
            {
                var field = new ContactField(game => game.World.Settings.Set("reduced_motion", reduced));
                field.Touch("hole");
                field.Game.Run(150);
                return field.Game.World.Find("respawn pulse(Clone)") != null;
            }
            // Takes any other name, so a misspelled motion would run the star case.
            default:
            {
                var game = new GameTestContext();
                game.World.Settings.Set("reduced_motion", reduced);
                game.World.Prefs.SetInt("PlayLevel", 0);
                game.Load("ball-field");
                game.Run(1);
                game.State.Stage.StartCountdown(60);
                game.State.Stage.Finish();
                game.Object("result panel").SetActive(true);
                // The run stops as soon as the star shows, so its scale is read at that moment; a
                // star that never shows fails here and is not taken for a still one.
                Assert.True(game.Runner.RunUntil(_ => game.Object("star 1").ActiveInHierarchy, 600));
                return game.Object("star 1").LocalScale.X != 1f;
            }
        }
    }

    [Theory]
    [InlineData("failure word")]
    [InlineData("respawn pulse")]
    [InlineData("star overshoot")]
    public void Reduced_motion_stills_it(string motion)
    {
        // Without this half, a scene that never set off the motion would pass as stilled.
        Assert.True(Moved(motion, reduced: false));
        Assert.False(Moved(motion, reduced: true));
    }
}
