using Ravindle.Engine.Content;
using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Options;

namespace Ravindle.Game.Flow;

/// <summary>
/// The result panel's stars: each lights, with a small overshoot, the moment the counted points reach its
/// threshold of the stage, so the player sees what this run earns while the tally runs.
/// </summary>
public sealed class TallyStars : Component
{
    private const float GrowSeconds = 0.15f;
    private const float Overshoot = 1.15f;

    /// <summary>The object whose <see cref="ResultTally"/> counts the points.</summary>
    [SceneName("tally")]
    public SceneObject? Tally;
    /// <summary>The stars for one, two and three stars, switched off in the scene.</summary>
    [SceneName("star1")]
    public SceneObject? FirstStar;
    [SceneName("star2")]
    public SceneObject? SecondStar;
    [SceneName("star3")]
    public SceneObject? ThirdStar;

    private readonly float[] grown = new float[3];

    protected override void OnFrame()
    {
        if (Tally?.Get<ResultTally>() is not { Stars: { } stars } counting) return;
        var points = counting.CountedPoints;
        Light(0, FirstStar, points >= stars.One);
        Light(1, SecondStar, points >= stars.Two);
        Light(2, ThirdStar, points >= stars.Three);
    }

    private void Light(int index, SceneObject? star, bool earned)
    {
        if (star == null || !earned) return;
        star.SetActive(true);
        if (grown[index] >= GrowSeconds) return;
        // With reduced motion a star is simply there, at its own size.
        grown[index] = PlayerSettings.ReducedMotion.Read(World.Settings) ? GrowSeconds : MathF.Min(GrowSeconds, grown[index] + World.FrameTime);
        star.LocalScale = new Vector3(Scale(grown[index] / GrowSeconds));
    }

    /// <summary>Up past full size for the first two thirds, then settling back.</summary>
    private static float Scale(float progress) =>
        progress < 2f / 3f ? Overshoot * progress * 1.5f : Overshoot + (1 - Overshoot) * (progress - 2f / 3f) * 3f;
}
