using System.Numerics;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.UI;

namespace Ravindle.Game.Ball;

/// <summary>How the ball was lost, for the word shown over it.</summary>
public enum Loss
{
    FellIn,
    Trapped,
    Captured,
    Caught,
}

/// <summary>
/// On "red ball", beside the ball's rules: a one-line word over the ball when it is lost, and a pulse on the
/// respawn point as it comes back. Both are pictures only, with no body, no sequence of the ball's and no random
/// draw, so a run plays the same with them as without. The words are the template's, so they live in content.
/// </summary>
public sealed class FailureFeedback : Component
{
    public Template? word;
    public Template? pulse;
    public string fellIn = "Fell in!";
    public string trapped = "Trapped!";
    public string captured = "Captured!";
    public string caught = "Caught!";

    /// <summary>How long the pulse stays before it goes; its animation has faded it out by then.</summary>
    public float pulseSeconds = 0.8f;

    public void Lost(Loss how)
    {
        if (word == null) return;
        // The word's canvas lays it out over the middle of the view, where the camera keeps the ball.
        var shown = World.Instantiate(word, Vector3.Zero, 0f);
        var text = how switch
        {
            Loss.FellIn => fellIn,
            Loss.Trapped => trapped,
            Loss.Captured => captured,
            Loss.Caught => caught,
            _ => throw new ArgumentOutOfRangeException(nameof(how), how, "no word for this loss"),
        };
        if (shown.GetInChildren<TextLabel>() is { } label) label.Text = text;
    }

    public void Returned(Vector2 at)
    {
        if (pulse == null) return;
        World.Destroy(World.Instantiate(pulse, new Vector3(at, 0f), 0f), pulseSeconds);
    }
}
