using System.Numerics;

namespace Ravindle.Engine.UI;

/// <summary>
/// The slim bar along a scroll view's far edge (the right one of a vertical view, the bottom one of a horizontal
/// view) that shows how much of the content is in view and where, in layout units. The thumb's length is the share
/// of the content in view, never shorter than <see cref="MinThumb"/>, so that it stays easy to grab.
/// </summary>
public readonly record struct Scrollbar(LayoutRectangle Track, LayoutRectangle Thumb, bool Vertical)
{
    public const float Thickness = 10f;

    /// <summary>Gap between the bar and the view's edges, clear of the panel's outline.</summary>
    public const float Inset = 12f;

    public const float MinThumb = 40f;

    /// <summary>How far either side of the bar a press still takes it: a 10-unit bar is too thin to aim at.</summary>
    public const float GrabMargin = 10f;

    /// <summary>The bar of a view onto a content, or null when the content fits and there is nothing to scroll.</summary>
    /// <param name="shown">0 to 1: how far along the scrolling axis the view is, 0 at the top (left) end.</param>
    public static Scrollbar? Of(LayoutRectangle view, LayoutRectangle content, bool vertical, float shown)
    {
        var viewLength = vertical ? view.Height : view.Width;
        var contentLength = vertical ? content.Height : content.Width;
        var length = viewLength - 2 * Inset;
        if (contentLength <= viewLength + 0.5f || length <= MinThumb) return null;
        var thumb = Math.Clamp(length * viewLength / contentLength, MinThumb, length);
        var along = (length - thumb) * Math.Clamp(shown, 0f, 1f);
        if (vertical)
        {
            var track = new LayoutRectangle(view.XMax - Inset - Thickness, view.Y + Inset, Thickness, length);
            return new Scrollbar(track, track with { Y = track.YMax - along - thumb, Height = thumb }, true);
        }
        var row = new LayoutRectangle(view.X + Inset, view.Y + Inset, length, Thickness);
        return new Scrollbar(row, row with { X = row.X + along, Width = thumb }, false);
    }

    /// <summary>Whether a press here is on the bar, counting the margin round it.</summary>
    public bool Grabs(Vector2 point) =>
        new LayoutRectangle(Track.X - GrabMargin, Track.Y - GrabMargin, Track.Width + 2 * GrabMargin, Track.Height + 2 * GrabMargin).Contains(point);

    public bool OnThumb(Vector2 point) => Vertical
        ? point.Y >= Thumb.Y && point.Y < Thumb.YMax
        : point.X >= Thumb.X && point.X < Thumb.XMax;

    /// <summary>0 to 1 along the track, 0 at the top (left) end, for a thumb whose start is dragged to this point.</summary>
    public float ShownAt(Vector2 thumbStart)
    {
        var room = Vertical ? Track.Height - Thumb.Height : Track.Width - Thumb.Width;
        if (room <= 0f) return 0f;
        var along = Vertical ? Track.YMax - thumbStart.Y : thumbStart.X - Track.X;
        return Math.Clamp(along / room, 0f, 1f);
    }

    /// <summary>Where the thumb would start with its middle on this point.</summary>
    public Vector2 ThumbStartCentredOn(Vector2 point) => Vertical
        ? point + new Vector2(0f, Thumb.Height / 2f)
        : point - new Vector2(Thumb.Width / 2f, 0f);

    /// <summary>Where the thumb starts: its top edge on a vertical bar, its left edge on a horizontal one.</summary>
    public Vector2 ThumbStart => Vertical ? new Vector2(Thumb.X, Thumb.YMax) : new Vector2(Thumb.X, Thumb.Y);
}
