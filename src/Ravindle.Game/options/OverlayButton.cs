using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Game.Catalogue;

namespace Ravindle.Game.Options;

/// <summary>A button that opens a page over its own screen: the main menu's gear and the pause panel's Settings open
/// the settings screen, the settings screen's Controls the controls page.</summary>
public sealed class OverlayButton : Component
{
    [SceneName("page")]
    public Template? Page;
    [SceneName("click")]
    public SoundClip? ClickSound;

    [SceneName("open")]
    public void Open()
    {
        if (Page == null) return;
        GameSound.Play(World, Get<SoundSource>(), ClickSound);
        Open(World, Page);
    }

    /// <summary>Puts the page up under its own name, unless it is up already.</summary>
    public static void Open(GameWorld world, Template page)
    {
        var name = page.Prototype.Name;
        if (world.Find(name) == null) world.Instantiate(page).Name = name;
    }
}
