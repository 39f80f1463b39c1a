/*
 * Records the order of engine callbacks as text lines that tests compare with an expected list.
 * Each override passes a short word to Note, which puts the frame number and Label in front, as in
 * "1:a:start".
 */
using Ravindle.Engine.Core;
using Ravindle.Engine.Physics;

namespace Ravindle.Engine.Tests.Core;

/// <summary>Writes every callback it gets, with the frame, into a shared journal.</summary>
public sealed class CallbackRecorder : Component
{
    /// <summary>
    /// Static, so recorders on different objects share one order. A test has to clear it first and
    /// must not run beside another that uses it.
    /// </summary>
    public static readonly List<string> Journal = new();

    public string Label = "";

    private void Note(string what) => Journal.Add($"{Owner.World?.Clock.Frame}:{Label}:{what}");

    protected override void OnCreated() => Note("created");
    protected override void OnStart() => Note("start");
    protected override void OnFrame() => Note("frame");
    protected override void OnStep() => Note("step");
    protected override void OnTriggerEnter(Collider other) => Note("enter " + other.Owner.Name);
    protected override void OnTriggerExit(Collider other) => Note("exit " + other.Owner.Name);
    protected override void OnCollisionEnter(Collision collision) => Note("hit " + collision.Other.Name);
    protected override void OnDestroyed() => Note("destroyed");
}
