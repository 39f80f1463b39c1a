using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Timing;
using Ravindle.Engine.UI;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Texts;

namespace Ravindle.Game.Hazards;

/// <summary>
/// The end of a bonus board run: once no spot is offered any more (a creature caught the ball, or no way is left),
/// it shows its panel with a word on why and the panel's own "Try again" and "Menu" buttons, so the player is
/// never left on a board that can do nothing more.
/// </summary>
public sealed class BoardOver : Component
{
    [SceneName("panel")]
    public SceneObject? Panel;
    [SceneName("message")]
    public SceneObject? Message;

    /// <summary>Long enough to see the ball drop or turn sad before the panel covers the board.</summary>
    public float Delay = 1f;

    private bool over;

    protected override void OnFrame()
    {
        if (over || World.FindWithTag(ObjectTags.Target) != null) return;
        over = true;
        StartSequence(Show());
    }

    private IEnumerator<Wait?> Show()
    {
        yield return Wait.Seconds(Delay);
        var caught = World.Named<TapBoardBall>(ObjectNames.RedBall) is { Caught: true };
        if (Message?.Get<TextLabel>() is { } label) label.Text = World.Text(caught ? "board_over_caught" : "board_over_stuck");
        Panel?.SetActive(true);
    }
}
