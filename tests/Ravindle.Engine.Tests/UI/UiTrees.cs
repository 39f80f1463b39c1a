using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Input;
using Ravindle.Engine.UI;

namespace Ravindle.Engine.Tests.UI;

/// <summary>Small UI trees made in code, and the pointer driven a frame at a time.</summary>
internal static class UiTrees
{
    public static SceneObject Canvas(this GameWorld world, int sortOrder = 0)
    {
        var canvas = world.Create("canvas");
        canvas.Add(new Canvas { SortOrder = sortOrder });
        return canvas;
    }

    /// <summary>An element anchored at one point of its parent (the bottom left unless told), placed by its pivot.</summary>
    public static UiRect Element(this GameWorld world, SceneObject parent, string name, Vector2 position, Vector2 size,
        Vector2? pivot = null, Vector2? anchor = null)
    {
        var node = world.Create(name, parent);
        return node.With(new UiRect
        {
            AnchorMin = anchor ?? Vector2.Zero,
            AnchorMax = anchor ?? Vector2.Zero,
            Pivot = pivot ?? Vector2.Zero,
            AnchoredPosition = position,
            Size = size,
        });
    }

    /// <summary>Adds a component made with its fields set, and hands it back typed.</summary>
    public static T With<T>(this SceneObject node, T component) where T : Component
    {
        node.Add(component);
        return component;
    }

    /// <summary>A key that goes down and up again before the frame, as a quick tap reaches the engine, with Shift
    /// held round it if asked; then the frame.</summary>
    public static void Tap(this GameWorld world, Key key, bool shift = false)
    {
        if (shift) world.Input.SetKey(Key.Shift, true);
        world.Input.SetKey(key, true);
        world.Input.SetKey(key, false);
        world.Run(1);
        world.Input.SetKey(Key.Shift, false);
    }

    public static void Press(this GameWorld world, float x, float y) => world.Pointer(PointerPhase.Press, x, y);
    public static void Drag(this GameWorld world, float x, float y) => world.Pointer(PointerPhase.Drag, x, y);
    public static void Release(this GameWorld world, float x, float y) => world.Pointer(PointerPhase.Release, x, y);

    private static void Pointer(this GameWorld world, PointerPhase phase, float x, float y)
    {
        world.Input.QueuePointer(phase, new Vector2(x, y));
        world.Run(1);
    }
}
