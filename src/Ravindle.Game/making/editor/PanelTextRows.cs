using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.UI;
using Ravindle.Engine.UI.Typing;

namespace Ravindle.Game.Making.Editor;

/// <summary>
/// Lines of an editor panel that the player types into, each a copy of the text row template (a caption and a
/// <see cref="TextEntry"/>), laid as <see cref="PanelRows"/> lays its own. A typed text goes to its line's change, and
/// the entry then shows what the stage kept of it; <see cref="Show"/> shows each anew (after an undo).
/// </summary>
internal sealed class PanelTextRows(string name)
{
    /// <param name="Value">What the line shows.</param>
    /// <param name="Change">Takes a typed text, which the stage may tidy or refuse.</param>
    public sealed record TypedLine(string Caption, Func<string> Value, Action<string> Change);

    private readonly List<(TypedLine Line, TextEntry Entry)> rows = new();

    /// <param name="refused">Characters the entries refuse besides those no font draws.</param>
    public void Build(GameWorld world, Template row, SceneObject under, IEnumerable<TypedLine> lines, float height, int most, string refused)
    {
        foreach (var line in lines)
        {
            var laid = PanelRows.Lay(world, row, under, $"{name} {rows.Count}", rows.Count, line.Caption, height);
            if (laid.FindChild("entry")?.Get<TextEntry>() is not { } entry) continue;
            entry.MaxLength = most;
            entry.Refused = refused;
            entry.Committed += typed =>
            {
                line.Change(typed);
                entry.Text = line.Value();
            };
            rows.Add((line, entry));
        }
        Show();
    }

    public void Show()
    {
        foreach (var (line, entry) in rows) entry.Text = line.Value();
    }
}
