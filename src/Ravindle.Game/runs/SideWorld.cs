using Ravindle.Engine.Audio;
using Ravindle.Engine.Core;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Storage;
using Ravindle.Engine.Timing;
using Ravindle.Services;

namespace Ravindle.Game.Runs;

/// <summary>
/// A second world of the game beside a running one, for playing a kept run: the same content, settings and bindings,
/// the same made stage held (a pack stage's run plays as that stage, its way on left out: a side world only ever goes
/// back), its own records in memory (a kept run brings the ones it started from), services that keep nothing on disk,
/// and no runs of its own, so nothing it plays reaches the player's records or runs/.
/// </summary>
public static class SideWorld
{
    public static GameWorld Beside(GameWorld live, DebugLog log, IAudioOutput audio, IBlockingClock clock)
    {
        var side = new GameWorld(new WorldServices(log, PreferenceStore.InMemory(log), live.Settings, live.Resources, audio, clock,
            live.IsDebugBuild));
        side.Input.Bindings = live.Input.Bindings;
        GameSetup.Start(side, LocalServices.Create(side, data: null, log, openBrowser: false));
        foreach (var (scene, own) in live.Game().OwnStages) side.Game().OwnStages[scene] = own with { WayOn = null };
        return side;
    }

    /// <summary>Lets a side world go: its objects leave the settings and bindings it shares with the live world, and its
    /// services stop, so nothing the live world keeps holds it.</summary>
    public static void End(GameWorld side)
    {
        side.Close();
        side.Game().Services.Dispose();
    }
}
