using System.Numerics;
using Ravindle.Engine.Animation;
using Ravindle.Engine.Core;
using Ravindle.Engine.Input;
using Ravindle.Engine.Physics;
using Ravindle.Engine.Rendering;
using Ravindle.Game.Ball;

namespace Ravindle.Game.Tests.Ball;

/// <summary>The contacts fixture, started: one object of every tag the ball knows, each named by its tag.</summary>
internal sealed class ContactField : StartedBall
{
    public ContactField(Action<GameTestContext>? beforeStart = null)
        : base("contacts", beforeStart)
    {
    }

    public SceneObject Owner => Ball.Owner;
    public Rigidbody Body => Owner.Get<Rigidbody>()!;
    public Animator Animation => Owner.Get<Animator>()!;
    public Vector2 StartPosition => Ball.Mishaps.RespawnPoint;

    /// <summary>Puts the ball on the object and runs two frames, so at least one physics step sees the overlap.</summary>
    public void Touch(string name) => Touch(Game.Object(name));

    public void Touch(SceneObject target)
    {
        Owner.Position = target.Position with { Z = 0 };
        Game.Run(2);
    }

    /// <summary>Takes the ball off to empty ground, out of every area.</summary>
    public void Leave()
    {
        Owner.Position = new Vector3(-20f, -10f, 0f);
        Game.Run(2);
    }

    /// <summary>Sounds played from here on, as "source:clip".</summary>
    public Func<string> ListenFromNow()
    {
        var from = Game.Audio.Played.Count;
        return () => string.Join(", ", Game.Audio.Played.Skip(from).Select(p => p.Source + ":" + p.Clip));
    }

    /// <summary>A tap in the middle of a button of the HUD.</summary>
    public void Click(string name)
    {
        var middle = Game.PointIn(name, 0.5f, 0.5f);
        Game.World.Input.QueuePointer(PointerPhase.Press, middle);
        Game.World.Input.QueuePointer(PointerPhase.Release, middle);
        Game.Run(1);
    }

    public int Lines(string start) => Game.Log.Lines.Count(line => line.StartsWith(start, StringComparison.Ordinal));
}
