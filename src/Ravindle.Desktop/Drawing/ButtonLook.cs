using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;
using Ravindle.Engine.UI;

namespace Ravindle.Desktop.Drawing;

/// <summary>
/// How a button shows its state: held down, the button and everything on it sink a few pixels and its own picture
/// darkens; when it cannot be pressed, it and everything on it are dimmed.
/// </summary>
public readonly record struct ButtonLook(Vector2 Offset, bool Pressed, bool Greyed, bool OnButtonItself)
{
    /// <summary>Pixels a held button sinks, downwards in the picture.</summary>
    public const float Sink = 3f;

    public static ButtonLook Of(SceneObject node)
    {
        for (var owner = node; owner != null; owner = owner.Parent)
        {
            if (owner.Get<Button>() is not { IsActiveAndEnabled: true } button) continue;
            return new ButtonLook(button.IsPressed ? new Vector2(0f, Sink) : Vector2.Zero, button.IsPressed, !button.Interactable, owner == node);
        }
        return default;
    }

    /// <summary>A colour of the element in this state. A tint can only darken a picture, so a button that cannot be
    /// pressed is dimmed and faded rather than truly grey.</summary>
    public Color Tint(Color color)
    {
        if (Greyed) return Darker(color, 0.7f) with { A = color.A * 0.6f };
        return Pressed && OnButtonItself ? Darker(color, 0.78f) : color;
    }

    private static Color Darker(Color color, float by) => new(color.R * by, color.G * by, color.B * by, color.A);
}
