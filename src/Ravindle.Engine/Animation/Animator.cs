using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;
using Ravindle.Engine.Timing;

namespace Ravindle.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimationController"/> on its object: enters the start state on its first frame, then every
/// frame either takes a transition or moves its clip on by one frame. Switched off, it freezes and leaves the object
/// as it is. Triggers stay set until a transition uses them or they are reset.
/// </summary>
public sealed class Animator : Component
{
    private readonly HashSet<string> setTriggers = new();
    private readonly Dictionary<string, bool> bools = new();
    private readonly HashSet<string> reported = new();
    private AnimationController? controller;
    private AnimationState? state;
    private int framesInState;
    private Vector2 offsetSoFar;

    public AnimationController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            state = null;
            setTriggers.Clear();
            bools.Clear();
            if (value != null)
                foreach (var (name, start) in value.Bools) bools[name] = start;
        }
    }

    /// <summary>The state playing; before the first frame, the one it will start in.</summary>
    public string CurrentStateName => (state ?? controller?.Start)?.Name ?? "";

    public bool IsInState(string name) => CurrentStateName == name;

    public void SetTrigger(string name)
    {
        if (Knows(name, isTrigger: true)) setTriggers.Add(name);
    }

    public void ResetTrigger(string name)
    {
        if (Knows(name, isTrigger: true)) setTriggers.Remove(name);
    }

    public void SetBool(string name, bool value)
    {
        if (Knows(name, isTrigger: false)) bools[name] = value;
    }

    public bool GetBool(string name) => Knows(name, isTrigger: false) && bools[name];

    /// <summary>Plays the current state again from the beginning of its clip.</summary>
    public void Restart()
    {
        if (state != null) Enter(state);
    }

    protected override void OnFrame()
    {
        if (controller == null) return;
        if (state == null)
        {
            Enter(controller.Start);
        }
        else if (NextTransition() is { } transition)
        {
            if (transition.Trigger != null) setTriggers.Remove(transition.Trigger);
            Enter(transition.To);
        }
        else if (!state.Clip.IsOver(Elapsed))
        {
            framesInState++;
            state.Clip.Apply(Owner, Elapsed, ref offsetSoFar);
        }
    }

    // Counted in frames, so a clip of a whole number of frames ends exactly on its last one.
    private double Elapsed => framesInState / (double)GameClock.FramesPerSecond;

    private void Enter(AnimationState next)
    {
        state = next;
        framesInState = 0;
        offsetSoFar = Vector2.Zero;
        if (next.Clip.TouchesSprite && Owner.Get<Sprite>() == null)
            Report($"state '{next.Name}' animates a sprite, but the object has none");
        next.Clip.Apply(Owner, 0, ref offsetSoFar);
    }

    private AnimationTransition? NextTransition()
    {
        foreach (var transition in controller!.Transitions)
        {
            // From any state into the one playing is taken only on a trigger: a bool alone would restart it every frame.
            if (transition.From == null ? transition.To == state && transition.Trigger == null : transition.From != state) continue;
            if (transition.Trigger != null && !setTriggers.Contains(transition.Trigger)) continue;
            if (transition.Bool != null && bools[transition.Bool] != transition.BoolValue) continue;
            if (transition.AtEnd && Elapsed < state!.Clip.Duration) continue;
            return transition;
        }
        return null;
    }

    private bool Knows(string name, bool isTrigger)
    {
        var kind = isTrigger ? "trigger" : "bool";
        if (controller == null) Report($"no controller, so no {kind} '{name}'");
        else if (isTrigger ? controller.Triggers.Contains(name) : bools.ContainsKey(name)) return true;
        else Report($"no {kind} '{name}' in controller '{controller.Name}'");
        return false;
    }

    /// <summary>One log line per mistake, however often the game repeats it.</summary>
    private void Report(string problem)
    {
        if (reported.Add(problem)) Owner?.World?.Log.Warning($"'{Owner.Name}' Animator: {problem}");
    }
}
