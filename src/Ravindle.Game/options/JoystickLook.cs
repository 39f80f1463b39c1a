using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.UI;

namespace Ravindle.Game.Options;

/// <summary>
/// Sizes the stage's joystick and its knob and sets how much they show, from the player's settings: at the start and
/// whenever the settings screen changes them (a paused stage shows the change at once).
/// </summary>
public sealed class JoystickLook : Component
{
    private Vector2 baseSize;
    private Vector2 knobSize;

    protected override void OnCreated()
    {
        baseSize = Get<UiRect>()?.Size ?? Vector2.Zero;
        knobSize = Owner.Child(0)?.Get<UiRect>()?.Size ?? Vector2.Zero;
        World.Settings.Changed += Changed;
        Apply();
    }

    protected override void OnDestroyed() => World.Settings.Changed -= Changed;

    private void Changed(string key)
    {
        if (key == PlayerSettings.JoystickSize.Key || key == PlayerSettings.JoystickOpacity.Key) Apply();
    }

    private void Apply()
    {
        var scale = PlayerSettings.JoystickSize.Fraction(World.Settings);
        var opacity = PlayerSettings.JoystickOpacity.Fraction(World.Settings);
        if (Get<UiRect>() is { } rect) rect.Size = baseSize * scale;
        if (Get<Image>() is { } image) image.Color = image.Color.WithAlpha(opacity);
        if (Owner.Child(0) is not { } knob) return;
        if (knob.Get<UiRect>() is { } knobRect) knobRect.Size = knobSize * scale;
        if (knob.Get<Image>() is { } knobImage) knobImage.Color = knobImage.Color.WithAlpha(opacity);
    }
}
