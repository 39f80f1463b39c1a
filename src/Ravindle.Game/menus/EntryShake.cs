using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Timing;
using Ravindle.Engine.UI;

namespace Ravindle.Game.Menus;

/// <summary>
/// A short sideways shake of a stage entry that will not open: its parts swing about their places, dying away. The
/// parts move, not the entry, because the list's row places the entries.
/// </summary>
internal static class EntryShake
{
    private const int Frames = 18;
    private const float Reach = 14f;
    private const float SwingsPerSecond = 9f;

    public static IEnumerator<Wait?> Run(SceneObject entry)
    {
        var parts = entry.Children.Select(child => child.Get<UiRect>()).OfType<UiRect>().ToList();
        var rest = parts.Select(part => part.AnchoredPosition).ToList();
        for (var frame = 1; frame <= Frames; frame++)
        {
            var t = frame / (float)GameClock.FramesPerSecond;
            var offset = Reach * (1f - frame / (float)Frames) * MathF.Sin(2f * MathF.PI * SwingsPerSecond * t);
            for (var i = 0; i < parts.Count; i++) parts[i].AnchoredPosition = rest[i] + new Vector2(offset, 0f);
            yield return Wait.NextFrame;
        }
        for (var i = 0; i < parts.Count; i++) parts[i].AnchoredPosition = rest[i];
    }
}
