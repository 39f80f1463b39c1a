/*
 * Runs the "hazards" fixture for eight seconds and checks by object names and states that its
 * hazards have acted, then moves the ball by hand onto the door and the barrier switch.
 */
using Ravindle.Engine.Rendering;
using Ravindle.Game.Hazards;

namespace Ravindle.Game.Tests.Hazards;

public class GalleryTests
{
    [Fact]
    public void The_gallery_runs_every_kind_side_by_side()
    {
        var board = new Board("hazards");
        Assert.Null(board.Game.World.LastLoadError);
        board.Game.Run(8 * 60);
        var names = board.Game.World.AllObjects.Select(node => node.Name).ToList();
        Assert.Contains(names, name => name.StartsWith("cannon ball", StringComparison.Ordinal));
        Assert.Contains(names, name => name.StartsWith("thorn ball", StringComparison.Ordinal));
        Assert.Contains(names, name => name.StartsWith("flame group", StringComparison.Ordinal));
        Assert.Contains(board.Game.Get<Road>("road 6").Tiles, tile => tile.Get<Sprite>()!.Enabled);
        Assert.NotEqual(-2f, board.Game.Object("pillar").Position.Y);

        // The ball visits the origin before the door's side. Each move runs three frames, so
        // contacts at one place are seen before the next move.
        board.Move("red ball", 0, 0);
        board.Move("red ball", 2, 0);
        Assert.Equal("door-open", board.Game.Get<Sprite>("door").Picture?.Name);
        board.Move("red ball", 9, 0);
        Assert.True(board.Game.Get<BarrierSwitch>("barrier switch").Pressed);
    }
}
