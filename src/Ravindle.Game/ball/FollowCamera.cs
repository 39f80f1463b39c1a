using Ravindle.Engine.Content;
using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;

namespace Ravindle.Game.Ball;

/// <summary>
/// The stage camera: the game's 16:10 view, kept centred on the ball. Along a side where the stage's floor is no
/// larger than the view, it rests on the floor's middle instead, so a one-screen stage fills the view rather than
/// showing the wall beyond it. It only moves the view: play is the same wherever it looks.
/// </summary>
[SceneName("cameraC")]
public sealed class FollowCamera : Component
{
    [SceneName("target")]
    public SceneObject? Target;

    /// <summary>The stage's floor: its sprite's size and place are the stage's bounds.</summary>
    [SceneName("floor")]
    public SceneObject? Floor;

    protected override void OnStart()
    {
        if (Get<Camera>() is { } camera) camera.Aspect = 1.6f;
    }

    protected override void OnFrame()
    {
        if (Target == null) return;
        var followed = Target.Position;
        var x = followed.X;
        var y = followed.Y;
        if (Get<Camera>() is { } camera && Floor?.Get<Sprite>() is { } floor)
        {
            var size = floor.Size * new Vector2(Floor.LossyScale.X, Floor.LossyScale.Y);
            if (size.X <= camera.Width) x = Floor.Position.X;
            if (size.Y <= camera.Height) y = Floor.Position.Y;
        }
        Owner.Position = new Vector3(x, y, -100f);
    }
}
