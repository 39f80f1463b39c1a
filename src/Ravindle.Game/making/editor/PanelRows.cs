using System.Numerics;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.UI;
using Ravindle.Game.Options;

namespace Ravindle.Game.Making.Editor;

/// <summary>
/// The lines of an editor panel, each a copy of the row template (a caption, a step down, the value, a step up, as
/// the settings screen's rows), laid from the top of their container and named by the panel ("stage row 0"); each
/// shows its value anew on <see cref="Show"/>.
/// </summary>
internal sealed class PanelRows(string name)
{
    private readonly List<(SettingChoice Choice, TextLabel? Value, SceneObject Line)> rows = new();

    public void Build(GameWorld world, Template row, SceneObject under, IEnumerable<SettingChoice> choices, float height)
    {
        Clear(world);
        foreach (var choice in choices)
        {
            var line = Lay(world, row, under, $"{name} {rows.Count}", rows.Count, choice.Caption, height);
            line.FindChild("less")?.Get<Button>()?.AddListener(() => choice.Move(-1));
            line.FindChild("more")?.Get<Button>()?.AddListener(() => choice.Move(1));
            rows.Add((choice, line.FindChild("value")?.Get<TextLabel>(), line));
        }
        Show();
    }

    /// <summary>The <paramref name="index"/>th line from the top of <paramref name="under"/>, its caption written.</summary>
    internal static SceneObject Lay(GameWorld world, Template row, SceneObject under, string name, int index, string caption, float height)
    {
        var line = world.Instantiate(row, under);
        line.Name = name;
        if (line.Get<UiRect>() is { } rect) rect.AnchoredPosition = new Vector2(0f, -(index + 0.5f) * height);
        if (line.FindChild("caption")?.Get<TextLabel>() is { } label) label.Text = caption;
        return line;
    }

    public void Show()
    {
        foreach (var (choice, value, _) in rows)
            if (value != null) value.Text = choice.Show();
    }

    public void Clear(GameWorld world)
    {
        foreach (var (_, _, line) in rows) world.Destroy(line);
        rows.Clear();
    }
}
