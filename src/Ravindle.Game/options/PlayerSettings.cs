namespace Ravindle.Game.Options;

/// <summary>What the player chooses on the settings screen, each under its own key in settings.json. The desktop
/// applies the volumes and the window; the stages apply the joystick, the focus rule and the kinder choices (a slower countdown, less motion).</summary>
public static class PlayerSettings
{
    public static readonly PercentSetting MusicVolume = new("music_volume", 100, 0, 100, 10);
    public static readonly PercentSetting EffectsVolume = new("effects_volume", 100, 0, 100, 10);
    public static readonly PercentSetting JoystickSize = new("joystick_size", 100, 75, 150, 25);
    public static readonly PercentSetting JoystickOpacity = new("joystick_opacity", 100, 30, 100, 10);
    /// <summary>How large the HUD's, menus', hints' and panels' text is drawn, as far as each still fits its place.</summary>
    public static readonly PercentSetting TextScale = new("text_scale", 100, 100, 200, 25);
    public static readonly ToggleSetting Fullscreen = new("fullscreen", false);
    public static readonly ToggleSetting ShowHints = new("show_hints", true);
    public static readonly ToggleSetting PauseOnFocusLoss = new("pause_on_focus_loss", true);
    public static readonly ToggleSetting ShowGhost = new("show_ghost", true);
    public static readonly ToggleSetting RelaxedTimer = new("relaxed_timer", false);
    public static readonly ToggleSetting ReducedMotion = new("reduced_motion", false);
    public static readonly ToggleSetting StickySteering = new("sticky_steering", false);
    /// <summary>Read by the desktop as it paints the art, at start and again when it changes: the few pictures whose
    /// colours carry meaning are painted in the chosen set and shown from the next picture on.</summary>
    public static readonly ColourVisionSetting ColourVision = new("colour_vision");
    /// <summary>The name the player last gave as a stage's maker in the editor, filled in for the next new stage.</summary>
    public static readonly TextSetting MakerName = new("maker_name");
}
