using System.Collections.Immutable;
using System.Numerics;
using Ravindle.Game.Ball;

namespace Ravindle.Game.Making.Survey;

/// <summary>A stage's shortest safe way: its corners from the start to a finish, its length in floor units, and
/// the pieces it visits on the way (rescues and switches), in order.</summary>
public sealed record ShortestWay(ImmutableArray<Vector2> Points, float Length, ImmutableArray<int> Visits)
{
    /// <summary>Seconds the way takes the ball at its full pace.</summary>
    public float Seconds => Length / BallSteering.FullPace;

    /// <summary>The shortest safe way through the stage, or null when no finish can be reached safely. Moving
    /// hazards are left out: this is the way a perfect player takes between them.</summary>
    public static ShortestWay? Through(MadeStage stage, Footprints footprints)
    {
        var grid = new SurveyGrid(new SurveyedStage(stage, footprints));
        var order = new VisitOrder(grid);
        if (order.Best() is not { } legs) return null;
        var points = new List<Vector2>();
        foreach (var leg in legs)
        {
            var tight = TightWay.Of(grid, order.Field(leg.From, leg.Opened).WayTo(leg.To), leg.Opened);
            points.AddRange(points.Count == 0 ? tight : tight.Skip(1));
        }
        // From the ball's own start, not the middle of its cell.
        points[0] = grid.Stage.Start;
        var visits = legs.Where(leg => leg.Visit >= 0).Select(leg => grid.Stage.Openers[leg.Visit].PieceId);
        return new ShortestWay([.. points], TightWay.Length(points), [.. visits]);
    }
}
