using Ravindle.Engine.Animation;
using Ravindle.Engine.Core;
using Ravindle.Engine.Diagnostics;

namespace Ravindle.Engine.Tests;

/// <summary>Worlds with the pictures and clips the sprite, animation and sound fixtures name.</summary>
internal static class ModelFixtures
{
    public static GameWorld World(out CapturedLines log, params string[] extraFolders)
    {
        var world = TestWorlds.Create(out log, extraFolders);
        foreach (var sprite in new[] { "ball/red", "coin", "spider/up", "spider/up-2", "spider/down" })
            world.Resources.DeclareSprite(sprite);
        foreach (var clip in new[] { "roll", "music", "coin" })
            world.Resources.DeclareClip(clip);
        return world;
    }

    public static GameWorld World() => World(out _);

    /// <summary>scenes/models.json: a camera, the red ball, the "bg" music source and a coin.</summary>
    public static GameWorld ModelsScene(out CapturedLines log)
    {
        var world = World(out log);
        world.LoadSceneNow("models");
        return world;
    }

    public static Animator Animated(this GameWorld world, string name, string controller)
    {
        var animator = world.Create(name).Add<Animator>();
        animator.Controller = AnimationController.Named(world.Resources, controller);
        return animator;
    }
}
