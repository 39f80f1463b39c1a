using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.UI;
using Ravindle.Game.Options;
using Ravindle.Game.Texts;

namespace Ravindle.Game.Menus;

/// <summary>
/// "Quit Ravindle?" over the main menu, brought up by the back key: Enter or Quit leaves the game, the back key or
/// Stay goes back to the menu. The focus starts on Quit with its ring showing, so the Enter that follows a back key
/// answers at once.
/// </summary>
public sealed class QuitPrompt : OverlayPage
{
    public SceneObject? Question;
    public SceneObject? QuitButton;
    public SceneObject? StayButton;

    protected override void OnCreated()
    {
        Say(Question, "quit_question");
        Say(QuitButton?.FindChild("caption"), "quit_yes");
        Say(StayButton?.FindChild("caption"), "quit_no");
        if (QuitButton?.Get<Button>() is { } quit) World.Ui.Focus.ShowAt(quit);
    }

    [SceneName("quit")]
    public void Quit() => World.Quit();

    private void Say(SceneObject? holder, string key)
    {
        if (holder?.Get<TextLabel>() is { } label) label.Text = World.Text(key);
    }
}
