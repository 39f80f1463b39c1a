/*
 * Builds the settings screen's lines as data: each pairs a caption with one delegate that reads
 * the value as text and one that changes it. Captions are looked up once, when the list is built,
 * while values are read again at each Show call, so a change made through Move appears the next
 * time Show is called. Most lines go to a setting object over the world's settings; sound goes
 * through the game's records instead, and window size and language through their own classes.
 */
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
            Percent(world.Text("setting_music_volume"), PlayerSettings.MusicVolume),
            Percent(world.Text("setting_effects_volume"), PlayerSettings.EffectsVolume),
            new(world.Text("setting_sound"), () => OnOff(world, world.Game().Records.SoundOn), _ => FlipSound(world)),
            Toggle(world.Text("setting_fullscreen"), PlayerSettings.Fullscreen),
            new(world.Text("setting_window_size"), () => WindowSize.Show(WindowSize.Read(settings, world.Log.Line)),
                steps => WindowSize.Move(settings, world.Ui.ScreenSize, steps, world.Log.Line)),
            Percent(world.Text("setting_text_size"), PlayerSettings.TextScale),
            Percent(world.Text("setting_joystick_size"), PlayerSettings.JoystickSize),
            Percent(world.Text("setting_joystick_opacity"), PlayerSettings.JoystickOpacity),
            Toggle(world.Text("setting_show_hints"), PlayerSettings.ShowHints),
            Toggle(world.Text("setting_pause_in_background"), PlayerSettings.PauseOnFocusLoss),
            Toggle(world.Text("setting_show_ghost"), PlayerSettings.ShowGhost),
            Toggle(world.Text("setting_relaxed_timer"), PlayerSettings.RelaxedTimer),
            Toggle(world.Text("setting_reduced_motion"), PlayerSettings.ReducedMotion),
            Toggle(world.Text("setting_sticky_steering"), PlayerSettings.StickySteering),
            new(world.Text("setting_colour_vision"), () => world.Text(ColourVisionSetting.TextKey(PlayerSettings.ColourVision.Read(settings))),
                steps => PlayerSettings.ColourVision.Move(settings, steps)),
            new(world.Text("setting_language"), () => Languages.NameOf(world), steps => Languages.Move(world, steps)),
        ];

        // The setting steps and clamps: music volume at 100 goes to 90 on −1, and on +1 reaches
        // 110 and is held at 100.
        SettingChoice Percent(string caption, PercentSetting setting) =>
            new(caption, () => setting.Show(settings), steps => setting.Move(settings, steps));

        // The step is dropped, so −1 and +1 both flip the value.
        SettingChoice Toggle(string caption, ToggleSetting setting) =>
            new(caption, () => OnOff(world, setting.Read(settings)), _ => setting.Flip(settings));
    }

    private static string OnOff(GameWorld world, bool on) => world.Text(on ? "setting_on" : "setting_off");

    /// <summary>The game's own sound record, as the menu's sound button flips it; the music of the screen below follows.</summary>
    private static void FlipSound(GameWorld world)
    {
        // With a main menu in the world, its own method replaces the steps below; only one of the
        // two paths runs per flip.
        if (world.FindComponent<MainMenu>() is { } mainMenu)
        {
            // The menu's own button also shows the cross over its icon.
            mainMenu.ToggleSound();
            return;
        }
        world.Game().Records.ToggleSound();
        // Read after the toggle, so the music gets the new state; with no music source found, only
        // the record changes.
        if (world.Named<SoundSource>(ObjectNames.Music) is { } music) music.Enabled = world.Game().Records.SoundOn;
    }
}
