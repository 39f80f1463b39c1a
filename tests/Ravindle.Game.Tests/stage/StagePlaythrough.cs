using Ravindle.Engine.Headless;
using Ravindle.Game.Ball;
using Ravindle.Game.Catalogue;

namespace Ravindle.Game.Tests.Stage;

/// <summary>A stage's shipped replay played to its finish, and the tally awaited.</summary>
internal static class StagePlaythrough
{
    /// <summary>Waits for the tally to load what follows the stage: the next stage, or the ending after the last.</summary>
    public static void AwaitTally(GameTestContext game, int stage)
    {
        var scene = game.World.ActiveSceneName;
        var next = stage == 27 ? "end" : StageCatalogue.NextScene(stage);
        // A next stage that is not built yet cannot load; asking for it is what the tally owes.
        Assert.True(game.Runner.RunUntil(w => w.ActiveSceneName != scene || w.LastLoadError != null, 60 * 60), $"{scene}: the tally never moved on");
        if (game.World.ActiveSceneName == scene) Assert.Contains($"'{next}'", game.World.LastLoadError!.Message);
        else Assert.Equal(next, game.World.ActiveSceneName);
    }

    /// <summary>Plays the stage's shipped replay (or another of its replays, by name); returns its stage number and the
    /// points the finish scores.</summary>
    public static (int Stage, int Points) PlayReplay(GameTestContext game, string scene, string? replay = null)
    {
        var track = InputTrack.Load(game.World.Resources.FindFile("replays", replay ?? scene)!);
        game.Runner.Play(track);
        Assert.Equal(scene, game.World.ActiveSceneName);
        var ball = game.Get<PlayerBall>("red ball");
        Assert.False(game.State.Stage.IsPlaying, $"{scene}: the ball is still playing at {ball.Owner.Position}");
        // A callback that throws is only logged, and play goes on: a whole run must log none.
        Assert.DoesNotContain(game.Log.Lines, line => line.StartsWith("Error in", StringComparison.Ordinal));
        return (game.World.Prefs.GetInt("PlayLevel", 0), game.State.Stage.ScoredSeconds + 5 * game.State.Stage.Coins);
    }
}
