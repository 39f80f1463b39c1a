using Ravindle.Engine.Core;
using Ravindle.Engine.Input;

namespace Ravindle.Engine.Headless;

/// <summary>
/// Feeds an input track into a world one frame at a time, for whichever host runs the frames: the headless runner
/// and the window's replays share it, so a replay in the window gets exactly the input a headless run gets.
/// </summary>
public sealed class TrackPlayback
{
    private static readonly Key[] allKeys = Enum.GetValues<Key>();
    private static readonly TrackStep nothingHeld = new(1);

    private readonly GameWorld world;
    private readonly InputTrack track;
    private int step;
    private int frameInStep;

    public TrackPlayback(GameWorld world, InputTrack track)
    {
        this.world = world;
        this.track = track;
    }

    /// <summary>Puts a recorded run's world where it began, stores the track's records and loads its scene at once. Throws <see cref="TrackException"/> when the
    /// scene does not exist and <see cref="Content.ContentException"/> when it cannot be read.</summary>
    public void Start()
    {
        if (!world.Scenes.Exists(track.Scene)) throw new TrackException(track.Source, null, world.Scenes.WhyMissing(track.Scene));
        if (track.Start is { } start)
        {
            if (world.Clock.Frame != 0)
                throw new TrackException(track.Source, null, "a recorded run starts where its world stood, so it plays only in a world that has run no frame");
            world.ResumeAt(start.Frame, start.Random);
        }
        foreach (var (key, value) in track.Records)
        {
            if (value is int number) world.Prefs.SetInt(key, number);
            else world.Prefs.SetString(key, (string)value);
        }
        world.LoadSceneNow(track.Scene);
    }

    /// <summary>Queues the input of the next frame. Past the last step it holds nothing and returns false.</summary>
    public bool Feed()
    {
        while (step < track.Steps.Count && frameInStep >= track.Steps[step].Frames)
        {
            step++;
            frameInStep = 0;
        }
        if (step == track.Steps.Count)
        {
            Release();
            return false;
        }
        if (frameInStep == 0) Apply(track.Steps[step]);
        frameInStep++;
        return true;
    }

    /// <summary>Holds again what the step being played holds, after the host let other input drive the world for a
    /// while (a watcher's pause); the step's pointer change and typing are not made again.</summary>
    public void HoldAgain()
    {
        if (step < track.Steps.Count && frameInStep > 0) Apply(track.Steps[step] with { Pointer = null, Text = null });
        else Release();
    }

    /// <summary>Lets go of the stick and the keys; a pointer still down stays down.</summary>
    public void Release() => Apply(nothingHeld);

    private void Apply(TrackStep next)
    {
        var input = world.Input;
        if (next.Stick is { } direction) input.VirtualStick.Hold(direction);
        else input.VirtualStick.Release();
        foreach (var key in allKeys) input.SetKey(key, next.Key is { } chord && (key == chord.Key || (chord.Shift && key == Key.Shift)));
        if (next.Pointer is { } pointer) input.QueuePointer(pointer);
        if (next.Text is { } typed) input.QueueText(typed);
    }
}
