using System.Text.RegularExpressions;
using Ravindle.Engine.Core;
using Ravindle.Engine.Input;

namespace Ravindle.Game.Options;

/// <summary>
/// A text that names keys by their action, "{pause} pauses", filled in with the key that action has on what the player
/// uses now: the pad's button, drawn as its picture (<see cref="PadGlyphs"/>), while the last input came from the pad,
/// else the keyboard's or the mouse's name. An action with no key of that kind is named by the key it has.
/// </summary>
internal static partial class ButtonPrompt
{
    private static readonly Dictionary<string, InputAction> Actions = Enum.GetValues<InputAction>().ToDictionary(Bindings.NameOf);

    public static string Fill(GameWorld world, string text) =>
        Placeholder().Replace(text, match => KeyOf(world, Actions[match.Groups[1].Value]));

    /// <summary>The placeholders of a text that name no action: a content mistake, found when the text is read, so that
    /// <see cref="Fill"/> meets none.</summary>
    public static IEnumerable<string> Unknown(string text) =>
        Placeholder().Matches(text).Select(match => match.Groups[1].Value).Where(name => !Actions.ContainsKey(name));

    private static string KeyOf(GameWorld world, InputAction action)
    {
        var input = world.Input;
        var chords = input.Bindings.For(action);
        var onHand = chords.Where(chord => (KeyKinds.Of(chord.Key) == KeyKind.Pad) == input.PadInUse).Concat(chords);
        return onHand.Select(chord => Shown(world, chord)).FirstOrDefault("–");
    }

    private static string Shown(GameWorld world, KeyChord chord) =>
        world.Input.PadInUse && KeyKinds.Of(chord.Key) == KeyKind.Pad ? PadGlyphs.Markup(chord.Key, ControlNames.Of(world, chord)) : ControlNames.Of(world, chord);

    [GeneratedRegex(@"\{(\w+)\}")]
    private static partial Regex Placeholder();
}
