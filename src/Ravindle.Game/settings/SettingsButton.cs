using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Game.catalogue;

namespace Ravindle.Game.settings;

/// <summary>A button that opens the settings screen over its own screen: the main menu's gear, the pause panel's
/// Settings.</summary>
public sealed class SettingsButton : Component
{
    public Template? screen;
    public SoundClip? click;

    public void open()
    {
        if (screen == null || SettingsScreen.IsOpen(World)) return;
        GameSound.Play(Get<SoundSource>(), click);
        World.Instantiate(screen);
    }
}
