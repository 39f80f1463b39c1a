using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.UI;
using Ravindle.Game.Texts;

namespace Ravindle.Game.Flow;

/// <summary>The small word under a relaxed run's countdown, so that the player and whoever watches know its time runs
/// slow and its score stands apart.</summary>
internal static class RelaxedMark
{
    public const string ObjectName = "relaxed mark";

    public static void Put(GameWorld world, SceneObject timer)
    {
        var mark = world.Create(ObjectName, timer);
        mark.Add(new UiRect { AnchorMin = new Vector2(0.5f, 0f), AnchorMax = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 1f), Size = new Vector2(240f, 28f) });
        var word = mark.Add<Label>();
        word.Text = world.Text("relaxed_mark");
        word.FontSize = 22f;
        word.Align = TextAlign.Center;
        if (timer.Get<TextLabel>() is { } number)
        {
            word.Color = number.Color;
            word.Halo = number.Halo;
        }
    }
}
