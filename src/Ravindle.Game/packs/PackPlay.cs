using Ravindle.Engine.Core;
using Ravindle.Engine.Headless;
using Ravindle.Game.Making.Playing;
using Ravindle.Game.Menus;

namespace Ravindle.Game.Packs;

/// <summary>
/// A pack's stage played from the stage select: as a made stage (<see cref="MadeStagePlay"/>) that keeps its pack's
/// records and kept run, whose tally goes on to the pack's next stage and after the last back to the stage select, as
/// every other way out of it does. One a world, from <see cref="In"/>; it remembers the stage last started, for the
/// stage select to come back to.
/// </summary>
public sealed class PackPlay
{
    private readonly GameWorld world;

    private PackPlay(GameWorld world) => this.world = world;

    /// <summary>The key (<see cref="PackStage.Key"/>) of the pack stage last started; null before any.</summary>
    public string? LastStarted { get; private set; }

    public static PackPlay In(GameWorld world)
    {
        if (world.Services.Find<PackPlay>() is { } play) return play;
        var added = new PackPlay(world);
        world.Services.Add(added);
        return added;
    }

    /// <summary>Plays the pack's stage at this place from the end of this frame.</summary>
    public void Play(StagePack pack, int place)
    {
        var stage = pack.Stages[place];
        LastStarted = stage.Key;
        MadeStagePlay.In(world).Play(stage.Stage, keeps: stage, wayOn: WayOn(pack, place));
    }

    /// <summary>Asks the host to show the stage's kept best run: the stage is held first, for the run to play on.</summary>
    /// <returns>Whether a host took the run.</returns>
    internal bool Watch(PackStage stage, InputTrack run)
    {
        MadeStagePlay.In(world).Hold(stage.Stage, StageSelect.SceneName, keeps: stage);
        return world.Game().Watching.Ask(run);
    }

    /// <summary>The way on from a stage of the pack: the next, in whichever world the tally runs; none after the last.</summary>
    private static Action<GameWorld>? WayOn(StagePack pack, int place) =>
        place + 1 < pack.Stages.Length ? world => In(world).Play(pack, place + 1) : null;
}
