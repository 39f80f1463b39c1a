using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.UI;
using Ravindle.Game.Options;

namespace Ravindle.Game.Ball;

/// <summary>
/// A word on a label that grows in with a small overshoot, climbs slowly, holds, then fades and takes its root
/// with it: the "Fell in!" over a lost ball.
/// </summary>
public sealed class RisingWord : Component
{
    public float GrowSeconds = 0.15f;
    public float HoldSeconds = 1.1f;
    public float FadeSeconds = 0.35f;

    /// <summary>Layout units a second.</summary>
    public float Climb = 24f;

    private float fontSize;
    private float haloAlpha;
    private float age;
    private bool still;

    protected override void OnStart()
    {
        // With reduced motion the word neither grows nor climbs: it shows, holds and fades.
        still = PlayerSettings.ReducedMotion.Read(World.Settings);
        if (Get<TextLabel>() is { } label)
        {
            fontSize = label.FontSize;
            haloAlpha = label.Halo.A;
        }
        Show();
    }

    protected override void OnFrame()
    {
        age += World.FrameTime;
        if (age >= GrowSeconds + HoldSeconds + FadeSeconds)
        {
            World.Destroy(Owner.Parent ?? Owner);
            return;
        }
        if (!still && Get<UiRect>() is { } rect) rect.AnchoredPosition += new Vector2(0f, Climb * World.FrameTime);
        Show();
    }

    private void Show()
    {
        if (Get<TextLabel>() is not { } label) return;
        // Up to 1.15 of its size at two thirds of the growth, then settled at its own size.
        var grown = still ? 1f : Math.Clamp(age / GrowSeconds, 0f, 1f);
        var scale = grown < 2f / 3f ? 0.6f + 0.55f * grown * 1.5f : 1.15f - 0.15f * (grown - 2f / 3f) * 3f;
        label.FontSize = fontSize * scale;
        var fading = Math.Clamp((age - GrowSeconds - HoldSeconds) / FadeSeconds, 0f, 1f);
        label.Color = label.Color.WithAlpha(1f - fading);
        label.Halo = label.Halo.WithAlpha(haloAlpha * (1f - fading));
    }
}
