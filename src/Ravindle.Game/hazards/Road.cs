using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;
using Ravindle.Engine.Timing;
using Ravindle.Game.Ball;
using Ravindle.Game.Catalogue;

namespace Ravindle.Game.Hazards;

/// <summary>
/// A road of 6 or 10 tiles where a stretch of at most three travels along: tiles appear in road order while those
/// behind vanish, and every pass ends with the road empty. It looks at the ball only between passes.
/// </summary>
[SceneName("road")]
public sealed class Road : Component
{
    // Steps as tile numbers from 1: positive shows the tile, negative hides it.
    private static readonly int[][] Opening = [[1], [2], [3], [-1], [4], [-2], [5], [-3], [6], [-4]];
    private static readonly int[][] ShortEnd = [[-5], [-6]];
    private static readonly int[][] LongEnd = [[7], [-5], [8], [-6], [9], [-7], [10], [-8], [-9, -10]];
    private const int LongEndBreather = 7;
    private const double StartDelay = 4;
    private const double Breather = 1;
    private const int ShortRoad = 6;

    [SceneName("tiles")]
    public List<SceneObject> Tiles = new();
    [SceneName("rateTiles")]
    public float TileInterval = 0.5f;

    protected override void OnStart()
    {
        StartSequence(ShowTiles());
    }

    private IEnumerator<Wait?> ShowTiles()
    {
        yield return Wait.Seconds(StartDelay);
        yield return Wait.Seconds(TileInterval);
        while (true)
        {
            foreach (var wait in Pass()) yield return wait;
            if (!World.Game().Stage.IsPlaying) yield break;
            yield return Wait.Seconds(TileInterval);
        }
    }

    private IEnumerable<Wait> Pass()
    {
        foreach (var step in Opening)
        {
            Apply(step);
            yield return Wait.Seconds(TileInterval);
        }
        var end = Tiles.Count > ShortRoad ? LongEnd : ShortEnd;
        for (var i = 0; i < end.Length; i++)
        {
            Apply(end[i]);
            if (i == end.Length - 1) yield break;
            yield return Wait.Seconds(TileInterval);
            if (end == LongEnd && i == LongEndBreather) yield return Wait.Seconds(Breather);
        }
    }

    private void Apply(int[] step)
    {
        foreach (var code in step)
        {
            var index = Math.Abs(code) - 1;
            if (index >= Tiles.Count) continue;
            var tile = Tiles[index];
            var shown = code > 0;
            if (tile.Get<Sprite>() is { } floor) floor.Enabled = shown;
            tile.Child(0)?.SetActive(!shown);
        }
    }
}
