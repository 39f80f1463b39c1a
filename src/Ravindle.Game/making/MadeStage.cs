using System.Collections.Immutable;

namespace Ravindle.Game.Making;

/// <summary>
/// A stage a player made: its world, its floor, its clock and stars, and its pieces. A value, like its pieces.
/// </summary>
/// <param name="ScreensAcross">The floor is this many views wide (16 units each) …</param>
/// <param name="ScreensDown">… and this many tall (10 units each); at most <see cref="MostScreens"/> in all.</param>
/// <param name="Countdown">Seconds on the clock at the start.</param>
/// <param name="Stars">The points that light the first, second and third star, rising.</param>
public sealed record MadeStage(
    string Name,
    string Maker,
    int World,
    int ScreensAcross,
    int ScreensDown,
    int Countdown,
    ImmutableArray<int> Stars,
    ImmutableList<Piece> Pieces)
{
    public const int MostScreens = 5;
    public const float ScreenWidth = 16;
    public const float ScreenHeight = 10;

    public float FloorWidth => ScreensAcross * ScreenWidth;
    public float FloorHeight => ScreensDown * ScreenHeight;

    /// <summary>Its stars as the tally and the stage select count them.</summary>
    public Stages.StarPoints StarPoints => new(Stars[0], Stars[1], Stars[2]);

    /// <summary>An empty stage of one screen with the ball's start and the finish on it.</summary>
    public static MadeStage New(string name, int world) => new(name, "", world, 1, 1, 60, [50, 100, 150], [
        new Piece(1, PieceKind.Start, new(-5, 0), 0, default, [], 0, ImmutableSortedDictionary<string, float>.Empty),
        new Piece(2, PieceKind.Finish, new(5, 0), 0, default, [], 0, ImmutableSortedDictionary<string, float>.Empty),
    ]);

    /// <summary>Stages are equal by value, their stars and pieces included (the collections themselves compare by reference).</summary>
    public bool Equals(MadeStage? other) =>
        other is not null && Name == other.Name && Maker == other.Maker && World == other.World && ScreensAcross == other.ScreensAcross
        && ScreensDown == other.ScreensDown && Countdown == other.Countdown && Stars.AsSpan().SequenceEqual(other.Stars.AsSpan())
        && Pieces.SequenceEqual(other.Pieces);

    public override int GetHashCode() => HashCode.Combine(Name, Maker, World, ScreensAcross, ScreensDown, Countdown, Stars.Length, Pieces.Count);

    /// <summary>An id no piece of the stage has yet.</summary>
    public int NextId => Pieces.Count == 0 ? 1 : Pieces.Max(piece => piece.Id) + 1;
}
