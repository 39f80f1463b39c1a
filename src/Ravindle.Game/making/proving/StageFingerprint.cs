using System.Security.Cryptography;
using System.Text;
using Ravindle.Game.Making.Files;

namespace Ravindle.Game.Making.Proving;

/// <summary>
/// What binds a proof to its stage: a SHA-256 over the stage as its file writes it, facts and pieces, without the
/// proof. Any change to the stage (a piece moved a hair, a second off the clock, a new name) changes it.
/// </summary>
public static class StageFingerprint
{
    public static string Of(MadeStage stage) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(StageJson.Compact(stage))));
}
