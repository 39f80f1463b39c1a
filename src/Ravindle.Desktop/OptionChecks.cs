namespace Ravindle.Desktop;

/// <summary>
/// Checks the files and folders the command line names before anything runs: a content folder that is not there,
/// or a screenshot that could not be written, should stop the run at once, not after it.
/// </summary>
public static class OptionChecks
{
    /// <summary>What is wrong with the options' folders and files, or null when all can be used.</summary>
    public static string? Problem(DesktopOptions options)
    {
        foreach (var folder in options.Content)
        {
            if (File.Exists(folder)) return $"--content {folder} is a file; it takes a folder holding scenes/, prefabs/ or replays/";
            if (!Directory.Exists(folder)) return $"--content {folder}: there is no such folder";
        }
        foreach (var (option, file) in new[] { ("--play", options.Play), ("--import", options.Import) })
        {
            if (file == null) continue;
            if (Directory.Exists(file)) return $"{option} {file} is a folder; it takes a stage's .json file";
            if (!File.Exists(file)) return $"{option} {file}: there is no such file";
        }
        return (options.Screenshot is { } screenshot ? ScreenshotProblem(screenshot) : null)
            ?? (options.Edit is { } stage ? StageProblem(stage) : null);
    }

    private static string? ScreenshotProblem(string path)
    {
        if (Directory.Exists(path)) return $"--screenshot {path} is a folder; give it a file name such as shot.png";
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"--screenshot {path}: cannot make the folder {folder} ({error.Message})";
        }
        return WriteProblem("--screenshot", path, folder);
    }

    /// <summary>The stage file is read when the editor opens it; here only that it is a stage file's name in a folder
    /// that is there and takes files, so that saving the stage will work. No folder is made for it.</summary>
    private static string? StageProblem(string path)
    {
        if (Directory.Exists(path)) return $"--edit {path} is a folder; give it a stage file such as my-stage.json";
        if (!path.EndsWith(".json", StringComparison.OrdinalIgnoreCase)) return $"--edit {path}: a stage file's name ends in .json";
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!Directory.Exists(folder)) return $"--edit {path}: there is no folder {folder}";
        return WriteProblem("--edit", path, folder);
    }

    private static string? WriteProblem(string option, string path, string folder)
    {
        try
        {
            // A real write, since permissions, read-only mounts and full disks all show only then.
            using var _ = new FileStream(Path.Combine(folder, $".ravindle-write-check-{Environment.ProcessId}"),
                FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"{option} {path}: cannot write in {folder} ({error.Message})";
        }
        return null;
    }
}
