using System.Numerics;
using Ravindle.Engine.Input;

namespace Ravindle.Engine.Headless;

/// <summary>
/// One step of an input track: for <paramref name="Frames"/> frames the stick is held at <paramref name="Stick"/>
/// (released when null) and <paramref name="Key"/> is held, with Shift when the chord says so (every other key
/// released). <paramref name="Pointer"/>
/// is a press, drag or release queued for the step's first frame; the pointer stays as it leaves it. <paramref name="Text"/>
/// is typed on the step's first frame, as the keyboard's characters are (<see cref="InputState.Text"/>).
/// </summary>
public sealed record TrackStep(int Frames, Vector2? Stick = null, PointerEvent? Pointer = null, KeyChord? Key = null, string? Text = null);
