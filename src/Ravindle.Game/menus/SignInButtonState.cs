using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.UI;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Texts;

namespace Ravindle.Game.Menus;

/// <summary>
/// Keeps the main menu's sign-in button honest: once the game-services platform has signed the player in it says so
/// and takes no more presses; until then (or after a failed sign-in) it offers to sign in.
/// </summary>
public sealed class SignInButtonState : Component
{
    /// <summary>The label that carries the button's caption.</summary>
    [SceneName("caption")]
    public SceneObject? Caption;

    protected override void OnFrame()
    {
        var signedIn = World.Game().Reports.SignedIn;
        if (Get<Button>() is { } button) button.Interactable = !signedIn;
        if (Caption?.Get<TextLabel>() is { } label) label.Text = World.Text(signedIn ? "menu_signed_in" : "menu_sign_in");
    }
}
