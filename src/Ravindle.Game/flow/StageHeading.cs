using Ravindle.Engine.Core;
using Ravindle.Engine.UI;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Stages;

namespace Ravindle.Game.Flow;

/// <summary>The HUD's heading as a stage starts: its title, its name under it, and the points three stars need.</summary>
public static class StageHeading
{
    public static void Show(GameWorld world, CatalogueStage stage)
    {
        var texts = StageTexts.Of(world);
        Show(world, stage.Title, texts.Name(stage), texts.Target(stage.ThreeStarPoints));
    }

    /// <summary>A stage of the player's own: its name for the title, its maker under it.</summary>
    public static void Show(GameWorld world, OwnStage stage) =>
        Show(world, stage.Title, stage.Byline, StageTexts.Of(world).Target(stage.Stars.Three));

    private static void Show(GameWorld world, string title, string name, string target)
    {
        if (world.Named<TextLabel>(ObjectNames.Result) is { } titleLabel) titleLabel.Text = title;
        if (world.Named<TextLabel>(ObjectNames.StageName) is { } nameLabel) nameLabel.Text = name;
        if (world.Named<TextLabel>(ObjectNames.Target) is { } targetLabel) targetLabel.Text = target;
    }
}
