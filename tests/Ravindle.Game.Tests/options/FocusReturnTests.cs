using Ravindle.Engine.Input;

namespace Ravindle.Game.Tests.Options;

/// <summary>Back from a page, the keys carry on from the button that opened it, not from the screen's middle.</summary>
public class FocusReturnTests
{
    private static string? FocusedName(GameTestContext game) => game.World.Ui.Focus.Focused?.Owner.Name;

    [Theory]
    // The scene, the button that opens the page, whether the Controls page is opened from it too, and by key or click.
    [InlineData("Main menu", "settings", false, false)]
    [InlineData("Main menu", "settings", true, false)]
    [InlineData("Main menu", "settings", false, true)]
    [InlineData("Main menu", "settings", true, true)]
    [InlineData("level1-1", "pause settings", false, false)]
    [InlineData("level1-1", "pause settings", true, true)]
    public void Back_from_a_page_brings_the_focus_to_the_button_that_opened_it(string scene, string opener, bool controlsToo, bool byKeys)
    {
        var game = new GameTestContext(settings: new Dictionary<string, object>());
        game.Load(scene);
        game.Run(60);
        if (scene != "Main menu") game.Press(Key.P);
        Open(game, opener, byKeys);
        if (controlsToo) Open(game, "settings controls", byKeys);

        game.Press(Key.Escape);
        if (controlsToo) game.Press(Key.Escape);
        // With the ring showing the focus is there at once; after clicks, the first key shows it.
        if (byKeys) game.Run(1);
        else game.Press(Key.Tab);
        Assert.Equal(opener, FocusedName(game));
    }

    /// <summary>By key, the ring walks to the button with Tab and Enter presses it; else a click.</summary>
    private static void Open(GameTestContext game, string button, bool byKeys)
    {
        if (!byKeys)
        {
            game.Click(button);
            game.Run(1);
            return;
        }
        for (var i = 0; i < 40 && FocusedName(game) != button; i++) game.Press(Key.Tab);
        Assert.Equal(button, FocusedName(game));
        game.Press(Key.Enter);
        game.Run(1);
    }
}
