using System.Numerics;
using Ravindle.Engine.Core;

namespace Ravindle.Engine.Rendering;

/// <summary>
/// An orthographic view centred on its object, looking straight at the play plane; the object's rotation and
/// scale do not turn or zoom it. View coordinates run 0 to 1 across the view, y up.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>World units visible from the bottom of the view to the top.</summary>
    public float Height { get; set; } = 10f;

    /// <summary>Width over height; the desktop letterboxes the window to it.</summary>
    public float Aspect { get; set; } = 1.6f;

    public Color Background { get; set; } = Color.Black;

    /// <summary>The camera the stage is drawn through when a scene has more than one.</summary>
    public bool IsMain { get; set; } = true;

    public float Width => Height * Aspect;

    public Vector2 WorldToView(Vector3 world)
    {
        var centre = Owner.Position;
        return new Vector2((world.X - centre.X) / Width + 0.5f, (world.Y - centre.Y) / Height + 0.5f);
    }

    /// <summary>The point of the play plane (z = 0) under a view point.</summary>
    public Vector3 ViewToWorld(Vector2 view)
    {
        var centre = Owner.Position;
        return new Vector3(centre.X + (view.X - 0.5f) * Width, centre.Y + (view.Y - 0.5f) * Height, 0f);
    }

    /// <summary>The first enabled main camera on an active object, or null.</summary>
    public static Camera? Main(GameWorld world)
    {
        foreach (var node in world.AllObjects)
        {
            if (!node.ActiveInHierarchy) continue;
            foreach (var camera in node.GetAll<Camera>())
                if (camera.IsMain && camera.Enabled) return camera;
        }
        return null;
    }
}
