namespace Ravindle.Game.Making.Proving;

/// <summary>What the check of a proof found: whether its run finishes the stage in one go, and if not, why not in one line.</summary>
public sealed record ProofVerdict(bool Finishes, string Why)
{
    public static readonly ProofVerdict Finished = new(true, "the proof finishes the stage");
}
