using Ravindle.Engine.Audio;
using Ravindle.Engine.Core;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Menus;
using Ravindle.Game.Texts;

namespace Ravindle.Game.Options;

/// <summary>The settings screen's lines, in the order it shows them.</summary>
internal static class SettingChoices
{
    public static IReadOnlyList<SettingChoice> For(GameWorld world)
    {
        var settings = world.Settings;
        return
        [
            Percent("Music volume", PlayerSettings.MusicVolume),
            Percent("Effects volume", PlayerSettings.EffectsVolume),
            new("Sound", () => OnOff(world.Game().Records.SoundOn), _ => FlipSound(world)),
            Toggle("Fullscreen", PlayerSettings.Fullscreen),
            new("Window size", () => WindowSize.Show(WindowSize.Read(settings, world.Log.Line)),
                steps => WindowSize.Move(settings, world.Ui.ScreenSize, steps, world.Log.Line)),
            Percent("Text size", PlayerSettings.TextScale),
            Percent("Joystick size", PlayerSettings.JoystickSize),
            Percent("Joystick opacity", PlayerSettings.JoystickOpacity),
            Toggle("Show hints", PlayerSettings.ShowHints),
            Toggle("Pause when in the background", PlayerSettings.PauseOnFocusLoss),
            Toggle("Show ghost", PlayerSettings.ShowGhost),
            Toggle(world.Text("setting_relaxed_timer"), PlayerSettings.RelaxedTimer),
            Toggle(world.Text("setting_reduced_motion"), PlayerSettings.ReducedMotion),
            Toggle(world.Text("setting_sticky_steering"), PlayerSettings.StickySteering),
            new(world.Text("setting_colour_vision"), () => world.Text(ColourVisionSetting.TextKey(PlayerSettings.ColourVision.Read(settings))),
                steps => PlayerSettings.ColourVision.Move(settings, steps)),
        ];

        SettingChoice Percent(string caption, PercentSetting setting) =>
            new(caption, () => setting.Show(settings), steps => setting.Move(settings, steps));

        SettingChoice Toggle(string caption, ToggleSetting setting) =>
            new(caption, () => OnOff(setting.Read(settings)), _ => setting.Flip(settings));
    }

    private static string OnOff(bool on) => on ? "On" : "Off";

    /// <summary>The game's own sound record, as the menu's sound button flips it; the music of the screen below follows.</summary>
    private static void FlipSound(GameWorld world)
    {
        if (world.FindComponent<MainMenu>() is { } mainMenu)
        {
            // The menu's own button also shows the cross over its icon.
            mainMenu.ToggleSound();
            return;
        }
        world.Game().Records.ToggleSound();
        if (world.Named<SoundSource>(ObjectNames.Music) is { } music) music.Enabled = world.Game().Records.SoundOn;
    }
}
