using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;
using Ravindle.Engine.UI;

namespace Ravindle.Desktop.Drawing;

/// <summary>
/// How a button shows its state: held down, the button and everything on it sink a few pixels and its own picture
/// darkens; when it cannot be pressed, it and everything on it are dimmed; under the mouse or the focus ring its own
/// picture is lit (<see cref="Lit"/>).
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
            return new ButtonLook(button.IsPressed ? new Vector2(0f, Sink) : Vector2.Zero, button.IsPressed, !button.Interactable, owner == node)
            {
                Lit = owner == node && owner.World?.Ui.Focus.IsLit(button) == true,
            };
        }
        return default;
    }

    /// <summary>How much light a lit button's own picture gets, added on top of it.</summary>
    public const float LightShare = 0.2f;

    /// <summary>The button's own element, under the mouse or focused with the ring showing.</summary>
    public bool Lit { get; init; }

    /// <summary>A colour of the element in this state. A tint can only darken a picture, so a button that cannot be
    /// pressed is dimmed and faded rather than truly grey.</summary>
    public Color Tint(Color color)
    {
        if (Greyed) return Darker(color, 0.7f) with { A = color.A * 0.6f };
        return Pressed && OnButtonItself ? Darker(color, 0.78f) : color;
    }

    private static Color Darker(Color color, float by) => new(color.R * by, color.G * by, color.B * by, color.A);
}
