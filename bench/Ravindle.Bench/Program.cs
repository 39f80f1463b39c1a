using Ravindle.Bench;

var only = args.Length > 0 ? args[0] : "all";
// The modes the window and art figures run as processes of their own.
switch (only)
{
    case "art-child":
        ArtBench.Child(args[1] == "-" ? null : args[1], args[2] == "-" ? null : args[2]);
        return;
    // The window figures' crowded stage into a content folder, to play or look at (--content DIR --replay NAME).
    case "thousand-pieces" when args.Length > 1:
        ThousandPieceStage.Write(args[1], WindowBench.LongRun);
        Console.WriteLine($"{ThousandPieceStage.Scene} written into {args[1]}");
        return;
}
Console.WriteLine($"Ravindle figures on {Environment.ProcessorCount} cores, {System.Runtime.InteropServices.RuntimeInformation.FrameworkDescription}");
if (only is "all" or "physics") PhysicsOverheadBench.Run();
if (only is "all" or "frame") StageFrameBench.Run();
if (only is "all" or "level") Level1FrameBench.Run();
if (only is "all" or "crowd") CrowdedStageBench.Run();
if (only is "all" or "ghost") GhostBench.Run();
if (only is "all" or "editor") EditorBench.Run();
if (only is "all" or "editor" or "survey") SurveyBench.Run();
if (only is "all" or "memory") MemoryBench.Run();
if (only is "all" or "memory" or "whole-game") WholeGameMemoryBench.Run();
if (only is "all" or "art") ArtBench.Run();
if (only is "all" or "records") RecordsBench.Run();
if (only is "all" or "packs") PacksBench.Run();
if (only is "all" or "window") WindowBench.Run();
if (only is "pictures") WindowBench.RunPictures();
