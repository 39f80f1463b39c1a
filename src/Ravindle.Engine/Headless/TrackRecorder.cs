using System.Numerics;
using Ravindle.Engine.Input;

namespace Ravindle.Engine.Headless;

/// <summary>
/// Writes a run down as an input track while it is played: called once a frame with the frame's input, it keeps
/// the stick, the key held and the pointer, joining frames that hold the same into one step. A track holds one
/// pointer change and one key a frame; a second change in a frame (a click pressed and lifted between two frames)
/// is played on the frame after, and of two keys held at once the first in <see cref="Key"/>'s order is kept.
/// </summary>
public sealed class TrackRecorder
{
    private static readonly Key[] keys = Enum.GetValues<Key>().Where(key => key != Key.Shift).ToArray();

    private readonly List<TrackStep> steps = new();
    private readonly Queue<PointerEvent> pointerLeft = new();
    private bool pointerDown;
    private int frames;

    /// <summary>Frames recorded so far.</summary>
    public int FrameCount => frames;

    /// <summary>Adds the input of the frame being run.</summary>
    public void Capture(InputState input)
    {
        foreach (var pointer in input.PointerEvents) pointerLeft.Enqueue(pointer);
        var step = new TrackStep(1, input.StickHeld ? input.Stick : null, NextPointer(), HeldKey(input));
        var pressed = step.Key is { } chord && input.WasPressed(chord.Key);
        if (steps.Count > 0 && step.Pointer == null && !pressed && Holds(steps[^1], step))
            steps[^1] = steps[^1] with { Frames = steps[^1].Frames + 1 };
        else steps.Add(step);
        frames++;
    }

    /// <summary>The run so far as a track over <paramref name="scene"/>, started from these records and this place.</summary>
    public InputTrack ToTrack(string source, string scene, IReadOnlyDictionary<string, object> records, TrackStart start, int? finish) =>
        new(source, scene, records, steps.ToArray(), start, finish);

    /// <summary>A step may run on while it holds what the frame holds and changes nothing on its first frame only.</summary>
    private static bool Holds(TrackStep last, TrackStep now) =>
        last.Pointer == null && last.Stick == now.Stick && last.Key == now.Key;

    private PointerEvent? NextPointer()
    {
        while (pointerLeft.TryDequeue(out var pointer))
        {
            // A track's pointer is a finger: a lift needs a press first, and a drag with nothing down is a press.
            if (pointer.Phase == PointerPhase.Release && !pointerDown) continue;
            var phase = pointer.Phase == PointerPhase.Release ? PointerPhase.Release : pointerDown ? PointerPhase.Drag : PointerPhase.Press;
            pointerDown = phase != PointerPhase.Release;
            return new PointerEvent(phase, pointer.Position);
        }
        return null;
    }

    private static KeyChord? HeldKey(InputState input)
    {
        foreach (var key in keys)
            if (input.IsHeld(key) || input.WasPressed(key))
                return new KeyChord(key, input.ShiftDown);
        return null;
    }
}
