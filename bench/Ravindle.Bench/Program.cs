using Ravindle.Bench;

var only = args.Length > 0 ? args[0] : "all";
// The modes the window and art figures run as processes of their own.
switch (only)
{
    case "art-child":
        ArtBench.Child(args.Length > 1 ? args[1] : null);
        return;
}
Console.WriteLine($"Ravindle figures on {Environment.ProcessorCount} cores, {System.Runtime.InteropServices.RuntimeInformation.FrameworkDescription}");
if (only is "all" or "physics") PhysicsOverheadBench.Run();
if (only is "all" or "frame") StageFrameBench.Run();
if (only is "all" or "level") Level1FrameBench.Run();
if (only is "all" or "crowd") CrowdedStageBench.Run();
if (only is "all" or "ghost") GhostBench.Run();
if (only is "all" or "memory") MemoryBench.Run();
if (only is "all" or "memory" or "whole-game") WholeGameMemoryBench.Run();
if (only is "all" or "art") ArtBench.Run();
if (only is "all" or "records") RecordsBench.Run();
if (only is "all" or "packs") PacksBench.Run();
if (only is "all" or "window") WindowBench.Run();
