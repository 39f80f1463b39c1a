using Ravindle.Engine.Core;
using Ravindle.Engine.UI;
using Ravindle.Game.Catalogue;

namespace Ravindle.Game.Flow;

/// <summary>The HUD's heading as a stage starts: its title, its name under it, and the points three stars need.</summary>
public static class StageHeading
{
    public static void Show(GameWorld world, CatalogueStage stage)
    {
        var texts = StageTexts.Of(world);
        if (world.Named<TextLabel>(ObjectNames.Result) is { } title) title.Text = stage.Title;
        if (world.Named<TextLabel>(ObjectNames.StageName) is { } name) name.Text = texts.Name(stage);
        if (world.Named<TextLabel>(ObjectNames.Target) is { } target) target.Text = texts.Target(stage);
    }
}
