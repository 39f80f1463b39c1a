using System.Numerics;
using Ravindle.Engine.Rendering;
using Ravindle.Engine.UI;

namespace Ravindle.Game.Making.Editor;

/// <summary>
/// Where the editor looks: the middle of the view on the floor and how tall a slice of it shows, put on the scene's
/// camera. It zooms about a point (the one under the pointer stays under it), pans, follows the cursor, and never
/// leaves the floor's middle out of reach. Kept with the session, so a test play comes back to the same view.
/// </summary>
public sealed class EditorView
{
    public const float Closest = 4f;
    /// <summary>One press of + or − or a notch of the wheel.</summary>
    public const float ZoomStep = 1.25f;
    /// <summary>The whole floor fits the part of the screen it shows in, with a little room round it.</summary>
    private const float FitRoom = 1.08f;

    public Vector2 Centre { get; private set; }
    public float Height { get; private set; } = 14f;

    /// <summary>The whole floor in view, in the middle of a layout rectangle (the part between the panels).</summary>
    public static EditorView Fitting(MadeStage stage, LayoutRectangle region)
    {
        var perUnit = MathF.Min(region.Width / stage.FloorWidth, region.Height / stage.FloorHeight) / FitRoom;
        var view = new EditorView { Height = UiRect.ReferenceSize.Y / perUnit };
        // The floor's middle, the origin, under the region's middle.
        view.Centre = -(region.Center / UiRect.ReferenceSize - new Vector2(0.5f)) * new Vector2(view.Width, view.Height);
        return view;
    }

    /// <summary>As far as the view zooms out: well past what fits the floor's larger side between the panels.</summary>
    public static float Farthest(MadeStage stage) =>
        2f * MathF.Max(stage.FloorHeight, stage.FloorWidth * UiRect.ReferenceSize.Y / UiRect.ReferenceSize.X) + 2f;

    /// <summary>The floor point under a point of the 1280×800 layout.</summary>
    public Vector2 ToFloor(Vector2 layout) =>
        Centre + (layout / UiRect.ReferenceSize - new Vector2(0.5f)) * new Vector2(Width, Height);

    /// <summary>The layout point over a floor point.</summary>
    public Vector2 ToLayout(Vector2 floor) =>
        ((floor - Centre) / new Vector2(Width, Height) + new Vector2(0.5f)) * UiRect.ReferenceSize;

    public float Width => Height * UiRect.ReferenceSize.X / UiRect.ReferenceSize.Y;

    /// <summary>Floor units a layout unit covers: what keeps a line a few pixels thick at any zoom.</summary>
    public float UnitsPerLayoutUnit => Height / UiRect.ReferenceSize.Y;

    /// <summary>Closer (more than 1) or farther, keeping the floor point under <paramref name="layout"/> where it is.</summary>
    public void Zoom(float closer, Vector2 layout, MadeStage stage)
    {
        var fixedPoint = ToFloor(layout);
        Height = Math.Clamp(Height / closer, Closest, Farthest(stage));
        Centre += fixedPoint - ToFloor(layout);
        Keep(stage);
    }

    /// <summary>Moves the view so that what was under one layout point is under another (a drag of the floor).</summary>
    public void Drag(Vector2 fromLayout, Vector2 toLayout, MadeStage stage)
    {
        Centre += ToFloor(fromLayout) - ToFloor(toLayout);
        Keep(stage);
    }

    public void PanBy(Vector2 floorOffset, MadeStage stage)
    {
        Centre += floorOffset;
        Keep(stage);
    }

    /// <summary>Moves the least that brings a floor point inside a layout rectangle (the part of the screen the
    /// floor shows in, between the panels).</summary>
    public void Reveal(Vector2 floor, LayoutRectangle within, MadeStage stage)
    {
        var at = ToLayout(floor);
        var push = Vector2.Zero;
        if (at.X < within.X) push.X = at.X - within.X;
        else if (at.X > within.XMax) push.X = at.X - within.XMax;
        if (at.Y < within.Y) push.Y = at.Y - within.Y;
        else if (at.Y > within.YMax) push.Y = at.Y - within.YMax;
        if (push == Vector2.Zero) return;
        Centre += push * UnitsPerLayoutUnit;
        Keep(stage);
    }

    public void ApplyTo(Camera camera)
    {
        camera.Height = Height;
        camera.Owner.LocalPosition = new Vector3(Centre, camera.Owner.LocalPosition.Z);
    }

    /// <summary>The middle stays on the floor, and the zoom within its range for the floor as it is now.</summary>
    private void Keep(MadeStage stage)
    {
        var half = new Vector2(stage.FloorWidth, stage.FloorHeight) / 2f;
        Centre = Vector2.Clamp(Centre, -half, half);
        Height = Math.Clamp(Height, Closest, Farthest(stage));
    }
}
