using Ravindle.Game.Catalogue;
using System.Numerics;
using Ravindle.Engine.Audio;
using Ravindle.Engine.Core;
using Ravindle.Engine.Content;
using Ravindle.Engine.Physics;
using Ravindle.Engine.Timing;

namespace Ravindle.Game.Hazards;

/// <summary>
/// A row of nine bombs that waits, drops one random trio to open a gap, sweeps toward its target and jumps back
/// when it meets a "Respawn" area. A jump back during a wait starts a second launch beside the first; both cut a trio.
/// </summary>
[SceneName("BombsScript")]
public sealed class BombRow : Component
{
    private const int TrioSize = 3;

    [SceneName("speed")]
    public float Speed = 0.015f;
    public float Progress;
    [SceneName("timeToLaunch")]
    public float LaunchDelay;
    [SceneName("shoot")]
    public SoundClip? LaunchSound;
    [SceneName("target")]
    public SceneObject? Target;
    public Vector3 TargetPosition;
    public Vector3 InitialPosition;
    [SceneName("bombs")]
    public List<SceneObject> Bombs = new();

    protected override void OnCreated()
    {
        TargetPosition = Owner.Position;
        InitialPosition = Owner.Position;
    }

    protected override void OnStart() => StartSequence(LaunchBombs());

    protected override void OnFrame() => Easing.Approach(Owner, TargetPosition, ref Progress, Speed);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != ObjectTags.Respawn) return;
        Owner.Position = InitialPosition;
        StartSequence(LaunchBombs());
    }

    private IEnumerator<Wait?> LaunchBombs()
    {
        foreach (var bomb in Bombs) bomb.SetActive(true);
        Progress = 0f;
        // The launch is always heard, whatever the sound setting.
        Get<SoundSource>()?.PlayOneShot(LaunchSound);
        yield return Wait.Seconds(LaunchDelay);
        var trio = World.Random.Range(0, 3);
        for (var i = trio * TrioSize; i < (trio + 1) * TrioSize && i < Bombs.Count; i++) Bombs[i].SetActive(false);
        if (Target != null) TargetPosition = Target.Position;
    }
}
