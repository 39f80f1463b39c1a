using System.Globalization;
using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.UI;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Menus;

namespace Ravindle.Game.Flow;

/// <summary>
/// The ending scene: shows the player's total and clears what "continue" would pick up, so the next game
/// starts where a new game does.
/// </summary>
public sealed class end : Component
{
    public SoundClip? click;

    protected override void OnStart()
    {
        if (World.Named<Label>(ObjectNames.EndTotal) is { } total)
            total.Text = "Current score : " + World.Game().Records.TotalScore().ToString(CultureInfo.InvariantCulture);
        World.Prefs.SetInt(RecordKeys.Score, 0);
        World.Prefs.SetString(RecordKeys.Level, menu.NewGameScene);
    }

    protected override void OnFrame()
    {
        if (BackKey.Pressed(World)) toMenu();
    }

    public void toMenu() => ButtonStep.Go(World, Get<SoundSource>(), click, Scene0Script.MainMenu);
}
