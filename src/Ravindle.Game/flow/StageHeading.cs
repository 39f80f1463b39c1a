using Ravindle.Engine.Core;
using Ravindle.Engine.UI;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Menus;
using Ravindle.Game.Stages;

namespace Ravindle.Game.Flow;

/// <summary>The HUD's heading as a stage starts: its title, its name under it, and the points three stars need.</summary>
public static class StageHeading
{
    private static readonly string[] WayBackButtons = ["result stages", "time over stages"];
    private const string BackKey = "label_back";

    public static void Show(GameWorld world, CatalogueStage stage)
    {
        var texts = StageTexts.Of(world);
        Show(world, stage.Title, texts.Name(stage), texts.Target(stage.ThreeStarPoints));
    }

    /// <summary>A stage of the player's own: its name for the title, its maker under it; the result panel's and time
    /// over's Stages buttons say Back, for they go back to where the stage was started from, unless that is the stage select.</summary>
    public static void Show(GameWorld world, OwnStage stage)
    {
        Show(world, stage.Title, stage.Byline, StageTexts.Of(world).Target(stage.Stars.Three));
        if (stage.WayBack == StageSelect.SceneName) return;
        foreach (var button in WayBackButtons)
        {
            // The panels wait switched off, where a lookup by name does not reach.
            if (world.AllObjects.FirstOrDefault(node => node.Name == button)?.Child(0)?.Get<TextLabel>() is not { } caption) continue;
            caption.TextKey = BackKey;
            caption.Reword();
        }
    }

    private static void Show(GameWorld world, string title, string name, string target)
    {
        if (world.Named<TextLabel>(ObjectNames.Result) is { } titleLabel) titleLabel.Text = title;
        if (world.Named<TextLabel>(ObjectNames.StageName) is { } nameLabel) nameLabel.Text = name;
        if (world.Named<TextLabel>(ObjectNames.Target) is { } targetLabel) targetLabel.Text = target;
    }
}
