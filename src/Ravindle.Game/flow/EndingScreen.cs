using System.Globalization;
using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.UI;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Texts;

namespace Ravindle.Game.Flow;

/// <summary>
/// The ending scene: shows the player's total and stores the records of a fresh start, so continue plays the
/// first stage as stage 1 again.
/// </summary>
[SceneName("end")]
public sealed class EndingScreen : Component
{
    [SceneName("click")]
    public SoundClip? ClickSound;

    protected override void OnStart()
    {
        if (World.Named<Label>(ObjectNames.EndTotal) is { } total)
            total.Text = World.Text("end_score", World.Game().Records.TotalScore().ToString(CultureInfo.InvariantCulture));
        FreshStart.Store(World.Prefs);
    }

    protected override void OnFrame()
    {
        if (BackKey.Pressed(World)) ToMainMenu();
    }

    [SceneName("toMenu")]
    public void ToMainMenu() => ButtonStep.Go(World, Get<SoundSource>(), ClickSound, Launch.MainMenu);
}
