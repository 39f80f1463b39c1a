using System.Numerics;
using Ravindle.Engine.Animation;
using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Game.Catalogue;

namespace Ravindle.Game.Hazards;

/// <summary>
/// Every interval, a volley of eight thorn balls: the four axes, then four diagonals. The diagonals were taken from
/// a tilted up vector, so they are shorter than one and those thorns fly at 0.85 of the others' pace.
/// </summary>
[SceneName("ThornScript")]
public sealed class ThornLauncher : Component
{
    private readonly Vector2 direction4 = new(-0.62751f, 0.57358f);
    private readonly Vector2 direction1 = new(0.62751f, 0.57358f);
    private readonly Vector2 direction2 = new(0.62751f, -0.57358f);
    private readonly Vector2 direction3 = new(-0.62751f, -0.57358f);
    public float SinceVolley;
    [SceneName("ballInterval")]
    public float VolleyInterval = 5f;
    [SceneName("thornBall")]
    public Template? ThornBallTemplate;
    [SceneName("shoot")]
    public SoundClip? ShotSound;

    protected override void OnFrame()
    {
        SinceVolley += World.FrameTime;
        if (!(SinceVolley > VolleyInterval)) return;
        SinceVolley = 0f;
        // The wind-up only shows with the sound on; the volley itself is always heard.
        if (World.Game().Records.SoundOn) Get<Animator>()?.Restart();
        Volley();
    }

    private void Volley()
    {
        Get<SoundSource>()?.PlayOneShot(ShotSound);
        if (ThornBallTemplate == null) return;
        Vector2[] directions = [Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY, -Vector2.UnitX, direction1, direction2, direction3, direction4];
        foreach (var direction in directions)
        {
            var thorn = World.Instantiate(ThornBallTemplate, Owner.Position, 0f);
            if (thorn.Get<ThornBall>() is { } ball) ball.Direction = direction;
        }
    }
}
