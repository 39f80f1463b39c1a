using Ravindle.Engine.Content;

namespace Ravindle.Engine.Animation;

/// <summary>
/// A state machine of clips, read from content/animations/NAME.json (docs/animation.md). Shared by every
/// <see cref="Animator"/> that uses it; each animator keeps its own state and parameters.
/// </summary>
public sealed class AnimationController
{
    public const string Folder = "animations";

    internal AnimationController(string name, IReadOnlyList<string> triggers, IReadOnlyDictionary<string, bool> bools,
        IReadOnlyList<AnimationState> stateList, AnimationState start, IReadOnlyList<AnimationTransition> transitions)
    {
        Name = name;
        Triggers = triggers;
        Bools = bools;
        StateNames = stateList.Select(state => state.Name).ToList();
        Start = start;
        Transitions = transitions;
    }

    public string Name { get; }
    public IReadOnlyList<string> Triggers { get; }

    /// <summary>The bools and the values they start with.</summary>
    public IReadOnlyDictionary<string, bool> Bools { get; }

    public IReadOnlyList<string> StateNames { get; }

    internal AnimationState Start { get; }

    /// <summary>In the order written: the first one whose conditions hold is taken.</summary>
    internal IReadOnlyList<AnimationTransition> Transitions { get; }

    /// <summary>The controller animations/NAME.json, read once. Throws <see cref="ContentException"/>.</summary>
    public static AnimationController Named(ResourceLibrary library, string name) =>
        library.Data(Folder, name, path => new AnimationControllerReader(library, path).Read(name));

    public override string ToString() => Name;
}
