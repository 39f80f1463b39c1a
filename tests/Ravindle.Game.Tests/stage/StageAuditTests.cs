namespace Ravindle.Game.Tests.Stage;

/// <summary>
/// tools/stages/audit.py measures every stage (its shortest safe way, the reference run against its time, hazard
/// passes, secrets, alternative replays) and checks them against the rules at its top: a stage that breaks one fails
/// here with the audit's own lines.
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
}
