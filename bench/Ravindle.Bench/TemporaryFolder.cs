namespace Ravindle.Bench;

/// <summary>A fresh folder under the temporary folder, deleted with everything in it afterwards.</summary>
internal sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("ravindle-bench-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
