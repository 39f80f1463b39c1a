namespace Ravindle.Engine.Animation;

/// <summary>
/// A way from one state (or, with a null <paramref name="From"/>, from any state) to another, taken when every
/// condition it has holds: its trigger is set, its bool has the wanted value, its state's clip has played to the end.
/// </summary>
internal sealed record AnimationTransition(AnimationState? From, AnimationState To, string? Trigger, string? Bool, bool BoolValue, bool AtEnd);
