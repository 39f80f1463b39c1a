using Ravindle.Engine.Core;
using Ravindle.Engine.Timing;
using Ravindle.Engine.UI;
using Ravindle.Game.Catalogue;

namespace Ravindle.Game.Hazards;

/// <summary>
/// The end of a bonus board run: once no spot is offered any more (a creature caught the ball, or no way is left),
/// it shows its panel with a word on why and the panel's own "Try again" and "Menu" buttons, so the player is
/// never left on a board that can do nothing more.
/// </summary>
public sealed class BoardOver : Component
{
    public SceneObject? panel;
    public SceneObject? message;
    public string caughtText = "Caught by a creature!";
    public string stuckText = "No way left to roll.";

    /// <summary>Long enough to see the ball drop or turn sad before the panel covers the board.</summary>
    public float delay = 1f;

    private bool over;

    protected override void OnFrame()
    {
        if (over || World.FindWithTag(ObjectTags.Target) != null) return;
        over = true;
        StartSequence(Show());
    }

    private IEnumerator<Wait?> Show()
    {
        yield return Wait.Seconds(delay);
        var caught = World.Named<moveBall>(ObjectNames.RedBall) is { Caught: true };
        if (message?.Get<TextLabel>() is { } label) label.Text = caught ? caughtText : stuckText;
        panel?.SetActive(true);
    }
}
