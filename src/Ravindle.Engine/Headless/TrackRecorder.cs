using System.Numerics;
using Ravindle.Engine.Input;

namespace Ravindle.Engine.Headless;

/// <summary>
/// Writes a run down as an input track while it is played: called once a frame with the frame's input, it keeps
/// the stick, the key held, the pointer and the characters typed, joining frames that hold the same into one step. A track holds one
/// pointer change and one key a frame; a second change in a frame (a click pressed and lifted between two frames)
/// is played on the frame after, and of two keys held at once the first in <see cref="Key"/>'s order is kept. A key
/// is written from the frame it was pressed on: one still held from before (a scene change, a pause) was heard by
/// what came before, and a replay that held it from its first frame would press it anew.
/// </summary>
public sealed class TrackRecorder
{
    private static readonly Key[] keys = Enum.GetValues<Key>().Where(key => key != Key.Shift).ToArray();

    private readonly List<TrackStep> steps = new();
    private readonly Queue<PointerEvent> pointerLeft = new();
    private bool pointerDown;
    private bool lastPressed;
    private KeyChord? lastKey;
    private int frames;

    /// <summary>Frames recorded so far.</summary>
    public int FrameCount => frames;

    /// <summary>Adds the input of the frame being run.</summary>
    public void Capture(InputState input)
    {
        foreach (var pointer in input.PointerEvents) pointerLeft.Enqueue(pointer);
        var key = HeldKey(input);
        var step = new TrackStep(1, input.StickHeld ? input.Stick : null, NextPointer(), key, input.Text.Length > 0 ? input.Text : null);
        lastPressed = key is { } chord && input.WasPressed(chord.Key);
        lastKey = key;
        Append(step, lastPressed);
        frames++;
    }

    /// <summary>
    /// What the last frame pressed went to something outside the run (the pause panel it opened): its fresh key
    /// press and the click it finished are struck out, so the run reads as if they never came.
    /// </summary>
    public void StrikeLastPresses()
    {
        if (steps.Count == 0) return;
        if (lastPressed)
        {
            steps[^1] = steps[^1] with { Key = null };
            lastPressed = false;
            lastKey = null;
        }
        StrikeClick();
        // A step begun by what was struck joins the one before, as if the frame had never pressed anything.
        if (steps[^1] is { Frames: 1, Pointer: null } last)
        {
            steps.RemoveAt(steps.Count - 1);
            Append(last, pressed: false);
        }
    }

    /// <summary>The run so far as a track over <paramref name="scene"/>, started from these records and this place.</summary>
    public InputTrack ToTrack(string source, string scene, IReadOnlyDictionary<string, object> records, TrackStart start, int? finish,
        string? contentHash = null, string? gameVersion = null) =>
        new(source, scene, records, steps.ToArray(), start, finish, contentHash, gameVersion);

    private void Append(TrackStep step, bool pressed)
    {
        if (steps.Count > 0 && step.Pointer == null && step.Text == null && !pressed && Holds(steps[^1], step))
            steps[^1] = steps[^1] with { Frames = steps[^1].Frames + step.Frames };
        else steps.Add(step);
    }

    /// <summary>A click that ended in the last frame, its lift written or still to come, goes with its press and
    /// drags: the finger was never down.</summary>
    private void StrikeClick()
    {
        var lifted = steps[^1].Pointer is { Phase: PointerPhase.Release };
        if (pointerLeft.Any(pointer => pointer.Phase == PointerPhase.Release))
        {
            while (pointerLeft.Dequeue().Phase != PointerPhase.Release) { }
            lifted = true;
        }
        if (!lifted) return;
        for (var i = steps.Count - 1; i >= 0 && steps[i].Pointer is { } pointer; i--)
        {
            steps[i] = steps[i] with { Pointer = null };
            if (pointer.Phase == PointerPhase.Press) break;
        }
        pointerDown = false;
    }

    /// <summary>A step may run on while it holds what the frame holds and changes nothing on its first frame only.</summary>
    private static bool Holds(TrackStep last, TrackStep now) =>
        last.Pointer == null && last.Text == null && last.Stick == now.Stick && last.Key == now.Key;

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

    private KeyChord? HeldKey(InputState input)
    {
        foreach (var key in keys)
            if (input.WasPressed(key) || (input.IsHeld(key) && lastKey?.Key == key))
                return new KeyChord(key, input.ShiftDown);
        return null;
    }
}
