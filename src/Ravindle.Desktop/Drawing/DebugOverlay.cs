/*
 * Draws the debug layer over the picture, and only while Visible is set. Draw first outlines the
 * colliders and marks the contacts, placing them through the WorldView, then puts the timing line
 * over them in fixed picture pixels. Without a view the outlines are skipped and the timing line
 * still appears.
 */
using System.Globalization;
using System.Numerics;
using Ravindle.Desktop.Window;
using Ravindle.Engine.Core;
using Ravindle.Engine.Physics;
using Raylib_cs;

namespace Ravindle.Desktop.Drawing;

/// <summary>F3: what the eye cannot see: every collider's outline (trigger areas in their own colour), the points
/// where solid colliders touch, and what the frame costs.</summary>
internal sealed class DebugOverlay(FontSet fonts)
{
    private const float LineWidth = 2f;
    private const float ContactSize = 8f;
    private static readonly Color Solid = new(80, 230, 255, 255);
    private static readonly Color Trigger = new(255, 110, 215, 255);
    private static readonly Color Contact = new(255, 225, 60, 255);
    private static readonly Color Backing = new(0, 0, 0, 150);

    public bool Visible { get; set; }

    public void Draw(GameWorld world, WorldView? view, FrameTimes times)
    {
        if (!Visible) return;
        if (view != null) Physics(world.Physics, view);
        var (update, draw) = times.Median();
        // The invariant culture keeps a point as the decimal separator whatever the player's
        // locale.
        var line = string.Create(CultureInfo.InvariantCulture, $"update {update:0.00} ms   draw {draw:0.00} ms   frame {world.Clock.Frame}");
        // The box starts 8 pixels left of the text and is 16 wider than it, which leaves 8 pixels
        // free on each side.
        Raylib.DrawRectangleRec(new Rectangle(8, 8, fonts.Width(line, 20, true) + 16, 32), Backing);
        fonts.Draw(line, new Vector2(16, 12), 20, true, Color.White);
    }

    private static void Physics(PhysicsSystem physics, WorldView view)
    {
        foreach (var shape in physics.DebugShapes())
        {
            var color = shape.Collider.IsTrigger ? Trigger : Solid;
            switch (shape.Kind)
            {
                case ColliderShapeKind.Circle:
                    // The line's thickness goes inwards, so the ring's outer edge is the
                    // collider's true edge: an outer radius of 20 pixels gives an inner one of 18.
                    Raylib.DrawRing(view.ToContent(shape.Center), shape.Radius * view.PixelsPerUnitY - LineWidth, shape.Radius * view.PixelsPerUnitY, 0, 360, 48, color);
                    break;
                default:
                    var points = shape.Points;
                    var closed = shape.Kind == ColliderShapeKind.Polygon;
                    // A polygon gets one segment more than an open line, and the remainder below
                    // joins its last point to the first: 4 points give 4 segments closed, 3 open.
                    // An open line of fewer than two points draws nothing.
                    for (var i = 0; i + 1 < points.Count + (closed ? 1 : 0); i++)
                        Raylib.DrawLineEx(view.ToContent(points[i]), view.ToContent(points[(i + 1) % points.Count]), LineWidth, color);
                    break;
            }
        }
        foreach (var point in physics.DebugContactPoints())
        {
            var at = view.ToContent(point);
            // The origin at half the size centres the square on the contact and makes it turn
            // about that point into a diamond.
            Raylib.DrawRectanglePro(new Rectangle(at, ContactSize, ContactSize), new Vector2(ContactSize / 2), 45, Contact);
        }
    }
}
