using System.Globalization;
using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.UI;
using Ravindle.Game.Catalogue;

namespace Ravindle.Game.Flow;

/// <summary>
/// The ending scene: shows the player's total and stores the records of a fresh start, so continue plays the
/// first stage as stage 1 again.
/// </summary>
public sealed class end : Component
{
    public SoundClip? click;

    protected override void OnStart()
    {
        if (World.Named<Label>(ObjectNames.EndTotal) is { } total)
            total.Text = "Current score : " + World.Game().Records.TotalScore().ToString(CultureInfo.InvariantCulture);
        FreshStart.Store(World.Prefs);
    }

    protected override void OnFrame()
    {
        if (BackKey.Pressed(World)) toMenu();
    }

    public void toMenu() => ButtonStep.Go(World, Get<SoundSource>(), click, Scene0Script.MainMenu);
}
