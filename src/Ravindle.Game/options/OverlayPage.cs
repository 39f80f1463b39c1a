using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Flow;

namespace Ravindle.Game.Options;

/// <summary>
/// A page over a screen (the settings screen, the controls page): the back key or its Back button closes it, back to
/// what opened it, and only the topmost page hears the key. It runs while a paused stage stands still under it. The
/// settings screen and the controls page build on it.
/// </summary>
public class OverlayPage : Component, IRunsWhilePaused
{
    [SceneName("click")]
    public SoundClip? ClickSound;
    private bool closing;

    /// <summary>Whether a page is up: what lies under it leaves the back key to it.</summary>
    public static bool AnyOpen(GameWorld world) => world.FindComponent<OverlayPage>() != null;

    protected override void OnFrame()
    {
        if (BackKey.Pressed(World) && IsTopmost) Close();
    }

    [SceneName("close")]
    public void Close()
    {
        if (closing) return;
        closing = true;
        GameSound.Play(World, Get<SoundSource>(), ClickSound);
        World.Destroy(Owner);
    }

    // Pages open as new top-level objects, so the last one found is the one on top.
    private bool IsTopmost => World.AllObjects.Where(node => node.ActiveInHierarchy).Select(node => node.Get<OverlayPage>()).LastOrDefault(page => page != null) == this;
}
