using System.Numerics;
using Ravindle.Engine.Input;

namespace Ravindle.Engine.UI.Focus;

/// <summary>
/// The direction the focus is asked to move in a frame: a direction pressed now, the stick coming to lean a new way
/// past half way, or one held long enough to repeat. A key or a lean held from before buttons came into reach (the
/// arrow that steered the ball into the finish, under the result panel) does nothing until it is let go, so its
/// repeat never walks over a panel the player has not looked at yet.
/// </summary>
internal sealed class HeldDirections
{
    private const int RepeatDelayFrames = 24;
    private const int RepeatEveryFrames = 8;

    private static readonly IReadOnlyList<(InputAction Action, Vector2 Direction)> Keys = DirectionActions.All;

    private readonly bool[] keyResting = new bool[Keys.Count];
    private bool leanResting;
    private Vector2? lastLean;
    private Vector2? heldDirection;
    private int heldFrames;
    private List<Button> reach = [];

    /// <summary>Nothing is held: every key starts afresh.</summary>
    public void LetGo()
    {
        Array.Clear(keyResting);
        leanResting = false;
        lastLean = null;
        heldDirection = null;
        heldFrames = 0;
    }

    /// <param name="inReach">The buttons the player could reach now; looked at only on the frames a direction would act.</param>
    public Vector2? Take(InputState input, Func<List<Button>> inReach)
    {
        var lean = Lean(input);
        var leanIsNew = lean != null && lean != lastLean;
        lastLean = lean;
        if (lean == null) leanResting = false;
        Vector2? pressed = null;
        for (var i = 0; i < Keys.Count; i++)
        {
            if (!input.IsHeld(Keys[i].Action)) keyResting[i] = false;
            if (input.WasPressed(Keys[i].Action)) pressed ??= Keys[i].Direction;
        }

        var held = Held(input, lean);
        var move = pressed;
        if (held != null && held == heldDirection)
        {
            heldFrames++;
            if (heldFrames >= RepeatDelayFrames && (heldFrames - RepeatDelayFrames) % RepeatEveryFrames == 0) move ??= held;
        }
        else
        {
            heldFrames = 0;
            // A stick that comes to lean a new way is a press that way.
            move ??= held;
        }
        heldDirection = held;
        if (move == null || !ReachGrew(inReach())) return move;

        // New buttons came into reach while keys were down: those held from before rest until let go.
        for (var i = 0; i < Keys.Count; i++)
            if (input.IsHeld(Keys[i].Action) && !input.WasPressed(Keys[i].Action)) keyResting[i] = true;
        if (lean != null && !leanIsNew) leanResting = true;
        heldDirection = Held(input, lean);
        heldFrames = 0;
        return pressed ?? (leanIsNew && heldDirection == lean ? lean : null);
    }

    /// <summary>Where the stick leans past half way, along its stronger axis; null when it does not.</summary>
    public static Vector2? Lean(InputState input) => DirectionActions.Lean(input.Stick);

    private Vector2? Held(InputState input, Vector2? lean)
    {
        for (var i = 0; i < Keys.Count; i++)
            if (input.IsHeld(Keys[i].Action) && !keyResting[i]) return Keys[i].Direction;
        return leanResting ? null : lean;
    }

    private bool ReachGrew(List<Button> now)
    {
        var grew = now.Exists(button => !reach.Contains(button));
        reach = now;
        return grew;
    }
}
