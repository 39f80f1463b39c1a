namespace Ravindle.Game.Making.Files;

/// <summary>
/// How a kind of piece is written as scene objects: the template it copies, the component of the copy that takes its
/// settings and points (the script), the fields that name its points, and how its size reaches the copy.
/// </summary>
/// <param name="Script">The copy's component that holds the piece's settings and points; null for none.</param>
/// <param name="PointFields">The script's fields naming the piece's marks, one a point, in order.</param>
/// <param name="Size">How the piece's size is set on the copy; null for a kind of one size.</param>
/// <param name="TriggerMarks">Whether its marks carry the small trigger an eye monster notices.</param>
internal sealed record PieceShape(string Template, string? Script = null, string[]? PointFields = null, SizeShape? Size = null,
    bool TriggerMarks = false)
{
    public IReadOnlyList<string> Points => PointFields ?? [];
}

/// <summary>A sized piece's collider and picture: the picture takes the size, the collider a share of it (a trap's
/// spikes catch inside their picture's rim); a circle's radius is that share of the width.</summary>
internal sealed record SizeShape(bool Round, float ColliderShare)
{
    public string Collider => Round ? "CircleCollider" : "BoxCollider";
}
