namespace Ravindle.Desktop.Window;

/// <summary>
/// Where raylib keeps its own files: a scratch folder of ours, removed when the window closes. Raylib takes the
/// working directory as it stands when the window opens for its storage folder, and its built-in F12 writes a
/// screenshot000.png there on top of our own F12; so the window opens from the scratch folder and the working
/// directory is set back at once, and the player's folder gets no stray files.
/// </summary>
internal sealed class RaylibStorageFolder : IDisposable
{
    private readonly string path = Directory.CreateTempSubdirectory("ravindle-raylib-").FullName;

    /// <summary>Runs <paramref name="open"/> (the window's opening) from the scratch folder.</summary>
    public void OpenFrom(Action open)
    {
        var working = Directory.GetCurrentDirectory();
        Directory.SetCurrentDirectory(path);
        try
        {
            open();
        }
        finally
        {
            Directory.SetCurrentDirectory(working);
        }
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(path, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left in the temporary folder, which the system clears.
        }
    }
}
