using Ravindle.Engine.Storage;

namespace Ravindle.Engine.Headless;

/// <summary>
/// A scripted or recorded run: the scene to start in, records to store first, and the input frame by frame.
/// The format is described in docs/input-tracks.md.
/// </summary>
public sealed class InputTrack
{
    public InputTrack(string source, string scene, IReadOnlyDictionary<string, object> records, IReadOnlyList<TrackStep> steps,
        TrackStart? start = null, int? finish = null, string? contentHash = null, string? gameVersion = null)
    {
        Source = source;
        Scene = scene;
        Records = records;
        Steps = steps;
        Start = start;
        Finish = finish;
        ContentHash = contentHash;
        GameVersion = gameVersion;
    }

    /// <summary>Where the track came from (its file), for messages.</summary>
    public string Source { get; }

    public string Scene { get; }

    /// <summary>Records stored before the scene loads, by key: <see cref="int"/> or <see cref="string"/>.</summary>
    public IReadOnlyDictionary<string, object> Records { get; }

    public IReadOnlyList<TrackStep> Steps { get; }

    /// <summary>Where a recorded run's world stood when it began; null for a track that starts a fresh world.</summary>
    public TrackStart? Start { get; }

    /// <summary>For a recorded stage run, the frame (counted from the track's first) on which it reached the finish.</summary>
    public int? Finish { get; }

    /// <summary>For a recorded run, a hash of the content it was played on (its host decides of what), so a host can
    /// tell a run made on other content from one that replays as it went; null for a track that does not say.</summary>
    public string? ContentHash { get; }

    /// <summary>For a recorded run, the version of the game it was played on, for a player's or a tester's eyes; null
    /// for a track that does not say.</summary>
    public string? GameVersion { get; }

    public int FrameCount => Steps.Sum(step => step.Frames);

    /// <summary>The most a track file may hold: half an hour of play that changes its input every frame fits in it.</summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;

    /// <summary>Reads a track file. Throws <see cref="TrackException"/> naming the file, the step and the problem.</summary>
    public static InputTrack Load(string path)
    {
        string text;
        try
        {
            text = Utf8File.ReadAllText(path, MaxFileBytes);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new TrackException(path, null, error.Message);
        }
        return Parse(text, path);
    }

    /// <summary>Reads a track from its JSON text; <paramref name="source"/> names it in messages.</summary>
    public static InputTrack Parse(string json, string source) => InputTrackReader.Read(json, source);

    /// <summary>The track as a file holds it.</summary>
    public string ToJson() => InputTrackWriter.Write(this);
}
