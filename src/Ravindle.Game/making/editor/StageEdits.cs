using System.Collections.Immutable;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Making.Files;

namespace Ravindle.Game.Making.Editor;

/// <summary>
/// The changes a whole stage can take, each a new stage: a piece put in, changed or taken out, the names, the floor,
/// the clock and the stars, all kept to their ranges. A change that would change nothing gives the stage back as it was.
/// </summary>
public static class StageEdits
{
    public static readonly int Worlds = StageCatalogue.Worlds.Length;
    public const int CountdownStep = 5;
    public const int ShortestCountdown = StageLimits.MinCountdown;
    /// <summary>The longest the stage files take, on the step.</summary>
    public const int LongestCountdown = StageLimits.MaxCountdown / CountdownStep * CountdownStep;
    public const int StarStep = 5;
    public const int MostPoints = StageLimits.MaxStarPoints;

    public static MadeStage Adding(this MadeStage stage, Piece piece) => stage with { Pieces = stage.Pieces.Add(piece) };

    /// <summary>The piece of the same id replaced by this one.</summary>
    public static MadeStage With(this MadeStage stage, Piece piece)
    {
        var index = stage.Pieces.FindIndex(old => old.Id == piece.Id);
        if (index < 0 || ReferenceEquals(stage.Pieces[index], piece)) return stage;
        return stage with { Pieces = stage.Pieces.SetItem(index, piece) };
    }

    public static MadeStage Without(this MadeStage stage, int id)
    {
        var index = stage.Pieces.FindIndex(piece => piece.Id == id);
        return index < 0 ? stage : stage with { Pieces = stage.Pieces.RemoveAt(index) };
    }

    public static Piece? Find(this MadeStage stage, int id) => stage.Pieces.Find(piece => piece.Id == id);

    /// <summary>Another world or floor: each side at least a screen, at most <see cref="MadeStage.MostScreens"/> in all
    /// (the side being changed gives way), and every piece pulled onto a floor that shrank.</summary>
    public static MadeStage WithFloor(this MadeStage stage, int world, int across, int down, bool acrossChanged = true)
    {
        world = Math.Clamp(world, 1, Worlds);
        across = Math.Clamp(across, 1, MadeStage.MostScreens);
        down = Math.Clamp(down, 1, MadeStage.MostScreens);
        if (acrossChanged) across = Math.Min(across, MadeStage.MostScreens / down);
        else down = Math.Min(down, MadeStage.MostScreens / across);
        if (world == stage.World && across == stage.ScreensAcross && down == stage.ScreensDown) return stage;
        var floor = stage with { World = world, ScreensAcross = across, ScreensDown = down };
        var pieces = stage.Pieces.ConvertAll(piece => piece.KeptIn(floor));
        return floor with { Pieces = pieces.SequenceEqual(stage.Pieces) ? stage.Pieces : pieces };
    }

    /// <summary>Another name, tidied as the files keep names; one they would refuse (empty, a path's character) leaves
    /// the stage as it was.</summary>
    public static MadeStage WithName(this MadeStage stage, string name)
    {
        var kept = StageRules.Tidy(name);
        return kept == stage.Name || StageRules.NameProblem("name", kept, mayBeEmpty: false) != null ? stage : stage with { Name = kept };
    }

    /// <summary>Another maker's name, as <see cref="WithName"/>; the maker may be left empty.</summary>
    public static MadeStage WithMaker(this MadeStage stage, string maker)
    {
        var kept = StageRules.Tidy(maker);
        return kept == stage.Maker || StageRules.NameProblem("maker's name", kept, mayBeEmpty: true) != null ? stage : stage with { Maker = kept };
    }

    public static MadeStage WithCountdown(this MadeStage stage, int seconds)
    {
        var kept = Math.Clamp(seconds / CountdownStep * CountdownStep, ShortestCountdown, LongestCountdown);
        return kept == stage.Countdown ? stage : stage with { Countdown = kept };
    }

    /// <summary>
    /// One star's points, on the step. The three keep rising: the ones above are pushed up and the ones below down
    /// to make room, and no star goes below zero or past <see cref="MostPoints"/>.
    /// </summary>
    public static MadeStage WithStar(this MadeStage stage, int star, int points)
    {
        var count = stage.Stars.Length;
        if (star < 0 || star >= count) return stage;
        var kept = Math.Clamp(points / StarStep * StarStep, star * StarStep, MostPoints - (count - 1 - star) * StarStep);
        var stars = stage.Stars.ToArray();
        stars[star] = kept;
        for (var above = star + 1; above < count; above++) stars[above] = Math.Max(stars[above], stars[above - 1] + StarStep);
        for (var below = star - 1; below >= 0; below--) stars[below] = Math.Min(stars[below], stars[below + 1] - StarStep);
        return stars.SequenceEqual(stage.Stars) ? stage : stage with { Stars = [.. stars] };
    }
}
