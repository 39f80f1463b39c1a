using System.Text.Json;

namespace Ravindle.Game.Tests.Stage;

/// <summary>
/// tools/stages/audit.py measures every stage (its shortest safe way, the reference run against its time, hazard
/// passes, secrets, alternative replays) and checks them against the rules at its top: a stage that breaks one fails
/// here with the audit's own lines. Its figures stand only while its model of a run plays as the game does, so every
/// replay is played by both.
/// </summary>
public class StageAuditTests
{
    [SkippableFact]
    public void Every_stage_keeps_the_audits_rules()
    {
        Skip.IfNot(StageTools.CanRunPython(), StageTools.NoPython);
        var (exit, output) = StageTools.Run("python3", [Path.Combine("tools", "stages", "audit.py"), "--check"], StageTools.RepositoryRoot());
        Assert.True(exit == 0, "the stage audit finds broken rules:\n" + output);
    }

    [SkippableFact]
    public void The_audits_runs_take_what_the_game_takes()
    {
        Skip.IfNot(StageTools.CanRunPython(), StageTools.NoPython);
        var (exit, output) = StageTools.Run("python3", [Path.Combine("tools", "stages", "audit.py"), "--json"], StageTools.RepositoryRoot());
        Assert.True(exit == 0, output);
        using var audit = JsonDocument.Parse(output);

        var differences = new List<string>();
        foreach (var stage in audit.RootElement.GetProperty("stages").EnumerateArray())
        {
            var scene = stage.GetProperty("scene").GetString()!;
            var runs = stage.GetProperty("alternatives").EnumerateObject().Select(alt => (Replay: alt.Name, Run: alt.Value))
                .Prepend((Replay: scene, Run: stage.GetProperty("reference")));
            foreach (var (replay, run) in runs)
            {
                var game = new GameTestContext();
                StagePlaythrough.PlayReplay(game, scene, replay);
                var played = game.State.Stage;
                var coins = run.GetProperty("coins").GetArrayLength();
                if (played.Coins != coins) differences.Add($"{replay}: the game takes {played.Coins} coins, the audit {coins}");
                if (played.BallDied != (run.GetProperty("death").ValueKind != JsonValueKind.Null))
                    differences.Add($"{replay}: the ball {(played.BallDied ? "is lost" : "is never lost")} in the game, not in the audit");
                // The audit's finish may fall a few frames either side of the game's, across a tick of the countdown.
                if (run.GetProperty("finished").GetBoolean() && Math.Abs(played.ScoredSeconds - run.GetProperty("seconds_left").GetInt32()) > 1)
                    differences.Add($"{replay}: {played.ScoredSeconds} seconds left in the game, {run.GetProperty("seconds_left").GetInt32()} in the audit");
            }
        }
        Assert.True(differences.Count == 0, "the audit's model of a run parts from the game:\n" + string.Join("\n", differences));
    }
}
