using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;
using Ravindle.Engine.UI;

namespace Ravindle.Desktop.Drawing;

/// <summary>
/// How a button shows its state: held down, the button and everything on it sink a few pixels and its picture
/// darkens; when it cannot be pressed its picture is greyed.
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

    /// <summary>The colour of the button's own picture in this state; pictures on the button keep theirs.</summary>
    public Color Tint(Color color)
    {
        if (!OnButtonItself) return color;
        if (Greyed)
        {
            var grey = 0.3f * color.R + 0.59f * color.G + 0.11f * color.B;
            return new Color(Mix(color.R, grey), Mix(color.G, grey), Mix(color.B, grey), color.A);
        }
        return Pressed ? new Color(color.R * 0.78f, color.G * 0.78f, color.B * 0.78f, color.A) : color;
    }

    // Most of the way to a grey of the same lightness: the button still hints at what it would be.
    private static float Mix(float channel, float grey) => channel + (grey - channel) * 0.8f;
}
