using System.Numerics;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.UI;
using Ravindle.Game.Options;
using Ravindle.Game.Texts;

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
/// draw, so a run plays the same with them as without. The words live in the texts, in every language.
/// </summary>
public sealed class FailureFeedback : Component
{
    [SceneName("word")]
    public Template? Word;
    [SceneName("pulse")]
    public Template? Pulse;
    /// <summary>A scene's own English words for a loss; unset, and in every other language, the texts' word is shown.</summary>
    public string? FellIn;
    public string? Trapped;
    public string? Captured;
    public string? Caught;

    /// <summary>How long the pulse stays before it goes; its animation has faded it out by then.</summary>
    public float PulseSeconds = 0.8f;

    public void Lost(Loss how)
    {
        if (Word == null) return;
        // The word's canvas lays it out over the middle of the view, where the camera keeps the ball.
        var shown = World.Instantiate(Word, Vector3.Zero, 0f);
        var (english, key) = how switch
        {
            Loss.FellIn => (FellIn, "loss_fell_in"),
            Loss.Trapped => (Trapped, "loss_trapped"),
            Loss.Captured => (Captured, "loss_captured"),
            Loss.Caught => (Caught, "loss_caught"),
            _ => throw new ArgumentOutOfRangeException(nameof(how), how, "no word for this loss"),
        };
        var text = english != null && Languages.Of(World) == Languages.English ? english : World.Text(key);
        if (shown.GetInChildren<TextLabel>() is { } label) label.Text = text;
    }

    public void Returned(Vector2 at)
    {
        // With reduced motion the ball's return is its own sign; no rings grow from it.
        if (Pulse == null || PlayerSettings.ReducedMotion.Read(World.Settings)) return;
        World.Destroy(World.Instantiate(Pulse, new Vector3(at, 0f), 0f), PulseSeconds);
    }
}
