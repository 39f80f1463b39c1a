using Ravindle.Engine.Content;
using Ravindle.Engine.Core;

namespace Ravindle.Game.Making.Files;

/// <summary>
/// A made stage's own facts in its file, on an object of their own: its name and maker, its world, its floor of
/// screens, its countdown and stars, and the run that proves it can be finished. Data only: nothing of it runs.
/// </summary>
public sealed class StageFacts : Component
{
    public string Name = "";
    public string Maker = "";
    /// <summary>The world, 1 to 4 ("World" in the file; the component's own World is the engine's).</summary>
    [SceneName("World")]
    public int WorldNumber = 1;
    public int ScreensAcross = 1;
    public int ScreensDown = 1;
    public int Countdown = 60;
    public List<int> Stars = new();

    /// <summary>The proof: an input track (docs/input-tracks.md) as its JSON text; empty for none.</summary>
    public string Proof = "";
}
