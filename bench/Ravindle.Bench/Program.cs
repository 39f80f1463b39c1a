using Ravindle.Bench;

Console.WriteLine($"Ravindle figures on {Environment.ProcessorCount} cores, {System.Runtime.InteropServices.RuntimeInformation.FrameworkDescription}");
var only = args.Length > 0 ? args[0] : "all";
if (only is "all" or "physics") PhysicsOverheadBench.Run();
if (only is "all" or "frame") StageFrameBench.Run();
if (only is "all" or "level") Level1FrameBench.Run();
if (only is "all" or "ghost") GhostBench.Run();
if (only is "all" or "memory") MemoryBench.Run();
if (only is "all" or "art") ArtBench.Run();
if (only is "all" or "records") RecordsBench.Run();
if (only is "all" or "window") WindowBench.Run();
