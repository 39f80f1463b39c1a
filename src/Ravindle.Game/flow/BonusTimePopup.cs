using Ravindle.Engine.Content;
using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Timing;
using Ravindle.Engine.UI;

namespace Ravindle.Game.Flow;

/// <summary>
/// The "+8 s" popup of a time pickup, on the image inside the "bonus time caneva" template: it climbs, holds,
/// fades out and takes its root with it.
/// </summary>
[SceneName("bonusTime")]
public sealed class BonusTimePopup : Component
{
    public float ShowDuration = 0.5f;
    public float FadeSpeed = 0.05f;
    public float MoveStep = 1f;

    private static readonly Vector2 centre = new(0.5f, 0.5f);

    protected override void OnStart()
    {
        if (Get<UiRect>() is { } rect)
        {
            rect.AnchorMin = centre;
            rect.AnchorMax = centre;
            rect.Pivot = centre;
        }
        StartSequence(Fade());
    }

    protected override void OnFrame()
    {
        // The layout places UI objects, so the climb goes through the rectangle: per frame, not per second.
        if (Get<UiRect>() is { } rect) rect.AnchoredPosition += new Vector2(0f, MoveStep);
    }

    private IEnumerator<Wait?> Fade()
    {
        yield return Wait.Seconds(ShowDuration);
        var image = Get<Image>();
        while (image != null)
        {
            var colour = image.Color;
            if (colour.A < 0f)
            {
                World.Destroy(Owner.Parent ?? Owner);
                yield break;
            }
            image.Color = colour with { A = colour.A - 0.05f };
            yield return Wait.Seconds(FadeSpeed);
        }
    }
}
