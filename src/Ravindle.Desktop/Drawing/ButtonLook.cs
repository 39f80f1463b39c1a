using System.Numerics;
using Ravindle.Assets.Art;
using Ravindle.Assets.Art.Sprites;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;
using Ravindle.Engine.UI;

namespace Ravindle.Desktop.Drawing;

/// <summary>
/// How a button shows its state: held down, the button and everything on it sink a few pixels and its own picture
/// darkens; when it cannot be pressed, its face turns slate and what is on it stays as it is, so its caption keeps
/// reading clearly; under the mouse or the focus ring its own picture is lit (<see cref="Lit"/>).
/// </summary>
public readonly record struct ButtonLook(Vector2 Offset, bool Pressed, bool Greyed, bool OnButtonItself)
{
    /// <summary>Pixels a held button sinks, downwards in the picture.</summary>
    public const float Sink = 3f;

    /// <summary>How much light a lit button's own picture gets, added on top of it.</summary>
    public const float LightShare = 0.2f;

    private static readonly SpriteAsset DisabledFace = new(UiSprites.DisabledButton);

    /// <summary>The button's own element, under the mouse or focused with the ring showing.</summary>
    public bool Lit { get; init; }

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

    /// <summary>A colour of the element in this state: a held button's own picture darkens, nothing else changes.</summary>
    public Color Tint(Color color) => Pressed && OnButtonItself ? Darker(color, 0.78f) : color;

    /// <summary>The picture and colour the element's image is drawn with: the slate face, keeping its opacity, on a
    /// button that cannot be pressed; its own otherwise.</summary>
    public (SpriteAsset? Sprite, Color Color) Face(SpriteAsset? sprite, Color color)
    {
        if (!Greyed || !OnButtonItself) return (sprite, Tint(color));
        return sprite != null ? (DisabledFace, Color.White with { A = color.A }) : (null, Palette.ButtonDisabled with { A = color.A });
    }

    private static Color Darker(Color color, float by) => new(color.R * by, color.G * by, color.B * by, color.A);
}
