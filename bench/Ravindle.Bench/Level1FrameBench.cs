using System.Numerics;
using Ravindle.Engine.Headless;
using Ravindle.Game;
using Ravindle.Game.Flow;
using Ravindle.Services;

namespace Ravindle.Bench;

/// <summary>
/// The headless frame cost of "level1-1", stage 9, with the stick circling the whole time.
/// </summary>
internal static class Level1FrameBench
{
    public static void Run(int frames = 6_000)
    {
        var runner = HeadlessRunner.Create(GameSetup.ContentFolders(Array.Empty<string>()));
        GameSetup.Prepare(runner.World.Resources);
        GameSetup.Start(runner.World, LocalServices.Create(runner.World, data: null, runner.World.Log, openBrowser: false));
        runner.LoadScene("level1-1");
        // Time over would stop the steering halfway through; keep the stage going.
        runner.Object("timer")!.Get<Countdown>()!.Seconds = 1_000_000;
        var stick = runner.World.Input.VirtualStick;
        var frame = 0;
        void Step()
        {
            var angle = frame++ * 0.02f;
            stick.Hold(new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
            runner.RunFrames(1);
        }
        for (var i = 0; i < 300; i++) Step();
        var stage = Figures.Median(Figures.Samples(frames, Step));

        Figures.Print("level1-1 frame (median)", $"{stage:F4} ms");
    }
}
