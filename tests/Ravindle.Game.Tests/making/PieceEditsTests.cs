/*
 * Checks the edits the stage editor makes to a single piece: turns, sizes, settings, groups and
 * moves. Each edit returns a piece, so calls can be chained and the result compared with the piece
 * it came from. Values out of range are brought to the nearest allowed one, not refused. A setting
 * of another kind, or a point the piece does not have, gives back the same instance. Make builds
 * the pieces from the palette, and Floor supplies the bounds.
 */
using System.Numerics;
using Ravindle.Game.Making;
using Ravindle.Game.Making.Editor;

namespace Ravindle.Game.Tests.Making;

public class PieceEditsTests
{
    /// <summary>
    /// One screen is 16 × 10 units about the origin, so x is held within 8 and y within 5.
    /// </summary>
    private static readonly MadeStage Floor = MadeStage.New("edits", 1);

    private static Piece Make(PieceKind kind, float x = 0, float y = 0) => PiecePalette.Of(kind).Make(7, new Vector2(x, y));

    /// <summary>
    /// The sum is rounded to a multiple of 15 and wrapped to lie from 0 up to, but not including,
    /// 360: 345 + 15 makes 360, kept as 0, and 0 - 15 is kept as 345.
    /// </summary>
    [Theory]
    [InlineData(0f, 15f, 15f)]
    [InlineData(0f, 90f, 90f)]
    [InlineData(345f, 15f, 0f)]
    [InlineData(0f, -15f, 345f)]
    [InlineData(270f, 180f, 90f)]
    // A turn lands on the fine steps, whatever it started from.
    [InlineData(7f, 0f, 0f)]
    [InlineData(0f, 720f, 0f)]
    public void A_turn_lands_on_fifteen_degree_steps_within_one_full_turn(float from, float by, float to) =>
        Assert.Equal(to, (Make(PieceKind.Wall) with { Rotation = from }).Turned(by).Rotation);

    /// <summary>
    /// Vectors cannot be attribute arguments, so these cases come from a method. A round wall asked
    /// for at 14 × 2 takes its larger side, 14, which is then cut to the floor's height of 10 on
    /// both axes.
    /// </summary>
    public static TheoryData<PieceKind, Vector2, Vector2> Sizes() => new()
    {
        { PieceKind.Wall, new(6.2f, 0.4f), new(6f, 0.5f) },
        { PieceKind.Wall, new(30f, 12f), new(16f, 10f) },
        { PieceKind.Slope, new(3f, 5f), new(3f, 5f) },
        // A round wall stays round, on its larger side, and no larger than the floor's shorter side.
        { PieceKind.RoundWall, new(1f, 3f), new(3f, 3f) },
        { PieceKind.RoundWall, new(14f, 2f), new(10f, 10f) },
        // Pieces of one size keep it.
        { PieceKind.Coin, new(3f, 3f), Vector2.Zero },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_size_follows_the_kind_the_grid_and_the_floor(PieceKind kind, Vector2 asked, Vector2 kept) =>
        Assert.Equal(kept, Make(kind).Resized(asked, Floor).Size);

    /// <summary>
    /// The cases fit a range from 0.005 to 0.05 in steps of 0.005: 0.0132 is 2.64 steps, which
    /// rounds to 3 and gives 0.015.
    /// </summary>
    [Theory]
    [InlineData(0.03f, 0.03f)]
    [InlineData(0.0132f, 0.015f)]
    [InlineData(1f, 0.05f)]
    [InlineData(0f, 0.005f)]
    public void A_setting_is_clamped_to_its_range_and_step(float asked, float kept)
    {
        var speed = PiecePalette.Of(PieceKind.Spider).Settings.Single();
        var piece = Make(PieceKind.Spider).WithSetting(speed, asked);
        Assert.Equal(kept, piece.Setting(speed), 4);
    }

    [Fact]
    public void A_setting_back_at_its_default_is_no_longer_written_and_another_kinds_setting_is_refused()
    {
        var speed = PiecePalette.Of(PieceKind.Spider).Settings.Single();
        var spider = Make(PieceKind.Spider);
        // Settings hold only what differs from the default, so going back to it must take the
        // entry out, not store the default's number.
        Assert.Empty(spider.WithSetting(speed, 0.03f).WithSetting(speed, speed.Default).Settings);
        var wait = PiecePalette.Of(PieceKind.BombColumn).Settings.Single();
        Assert.Same(spider, spider.WithSetting(wait, 3));
    }

    /// <summary>
    /// Linked kinds are clamped between 1 and the last group, so 0 becomes 1 and 12 becomes
    /// PieceEdits.Groups. A coin links to nothing and stays at 0, which stands for no group.
    /// </summary>
    [Theory]
    [InlineData(PieceKind.Door, 4, 4)]
    [InlineData(PieceKind.DoorSwitch, 0, 1)]
    [InlineData(PieceKind.BarrierPost, 12, PieceEdits.Groups)]
    [InlineData(PieceKind.Coin, 3, 0)]
    public void Only_linked_kinds_take_a_group_from_one_to_nine(PieceKind kind, int asked, int kept) =>
        Assert.Equal(kept, Make(kind).InGroup(asked).Group);

    [Fact]
    public void A_moved_piece_carries_its_points_and_a_moved_point_stays_on_the_grid_and_floor()
    {
        var roller = Make(PieceKind.RollingCreature);
        // The target rounds to (1, -2.5), and the points shift by that rounded move, not by the
        // one asked for: from -2 and 2 across they come to -1 and 3.
        var moved = roller.MovedTo(new Vector2(1.2f, -2.3f), Floor);
        Assert.Equal(new Vector2(1f, -2.5f), moved.Position);
        Assert.Equal(new[] { new Vector2(-1f, -2.5f), new Vector2(3f, -2.5f) }, moved.Points);

        // Points count from 0, so this is the second one: 20 is cut to the floor's edge at 8 and
        // 0.7 rounds to 0.5.
        var pointed = moved.WithPoint(1, new Vector2(20f, 0.7f), Floor);
        Assert.Equal(new[] { new Vector2(-1f, -2.5f), new Vector2(8f, 0.5f) }, pointed.Points);
        Assert.Same(pointed, pointed.WithPoint(5, Vector2.Zero, Floor));
    }

    [Fact]
    public void A_move_to_the_floors_edge_pulls_points_that_would_leave_it_back_on()
    {
        var bombs = Make(PieceKind.BombColumn);
        // The piece itself fits at 6, but its point, carried along, would pass the edge. The point
        // alone is pulled back to 8, so it ends up nearer to the piece than before.
        var moved = bombs.MovedTo(new Vector2(6, 0), Floor);
        Assert.Equal(new Vector2(6, 0), moved.Position);
        Assert.Equal(new[] { new Vector2(8, 0) }, moved.Points);
    }
}
