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
public sealed class BombsScript : Component
{
    private const int TrioSize = 3;

    public float speed = 0.015f;
    public float t;
    public float timeToLaunch;
    public SoundClip? shoot;
    public SceneObject? target;
    public Vector3 targetPosition;
    public Vector3 initialPosition;
    public List<SceneObject> bombs = new();

    protected override void OnCreated()
    {
        targetPosition = Owner.Position;
        initialPosition = Owner.Position;
    }

    protected override void OnStart() => StartSequence(LaunchBombs());

    protected override void OnFrame() => Easing.Approach(Owner, targetPosition, ref t, speed);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != "Respawn") return;
        Owner.Position = initialPosition;
        StartSequence(LaunchBombs());
    }

    private IEnumerator<Wait?> LaunchBombs()
    {
        foreach (var bomb in bombs) bomb.SetActive(true);
        t = 0f;
        // The launch is always heard, whatever the sound setting.
        Get<SoundSource>()?.PlayOneShot(shoot);
        yield return Wait.Seconds(timeToLaunch);
        var trio = World.Random.Range(0, 3);
        for (var i = trio * TrioSize; i < (trio + 1) * TrioSize && i < bombs.Count; i++) bombs[i].SetActive(false);
        if (target != null) targetPosition = target.Position;
    }
}
