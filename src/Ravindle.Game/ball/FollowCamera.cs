using Ravindle.Engine.Content;
using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;

namespace Ravindle.Game.Ball;

/// <summary>The stage camera: the game's 16:10 view, kept centred on the ball.</summary>
[SceneName("cameraC")]
public sealed class FollowCamera : Component
{
    [SceneName("target")]
    public SceneObject? Target;

    protected override void OnStart()
    {
        if (Get<Camera>() is { } camera) camera.Aspect = 1.6f;
    }

    protected override void OnFrame()
    {
        if (Target == null) return;
        var followed = Target.Position;
        Owner.Position = new Vector3(followed.X, followed.Y, -100f);
    }
}
