namespace Ravindle.Game.Catalogue;

/// <summary>
/// The fixed catalogue: 28 stages in four worlds of 13, 6, 4 and 5. Built on first use, never changed.
/// Scene names do not follow the play order (stage 3 plays "level0-8", stage 7 "level0-4").
/// </summary>
public static class StageCatalogue
{
    private static readonly CatalogueStage level01 = new("level1", "first-roll", 70, 50, 30, "level0-1");
    private static readonly CatalogueStage level02 = new("level 2", "coin-meadow", 70, 50, 30, "level0-2");
    private static readonly CatalogueStage level03 = new("level 3", "hedge-gap", 70, 50, 30, "level0-3");
    private static readonly CatalogueStage level04 = new("level 4", "garden-gate", 70, 50, 30, "level0-8");
    private static readonly CatalogueStage level05 = new("level 5", "lost-friends", 70, 50, 30, "level0-5");
    private static readonly CatalogueStage level06 = new("level 6", "fence-flag", 70, 50, 30, "level0-6");
    private static readonly CatalogueStage level007 = new("level 7", "terrace-drop", 70, 50, 30, "level0-7");
    private static readonly CatalogueStage level07 = new("level 8", "beat-the-clock", 70, 50, 30, "level0-4");
    private static readonly CatalogueStage level1 = new("level 9", "garden-tour", 120, 60, 30, "level1-1");
    private static readonly CatalogueStage level2 = new("level 10", "hedge-maze", 120, 60, 30, "level1-2");
    private static readonly CatalogueStage level3 = new("level 11", "three-terraces", 120, 60, 30, "level1-3");
    private static readonly CatalogueStage level4 = new("level 12", "trap-alley", 120, 60, 30, "level1-4");
    private static readonly CatalogueStage level5 = new("level 13", "garden-end", 120, 60, 30, "level1-5");
    private static readonly CatalogueStage level6 = new("level 14", "rolling-stones", 120, 60, 30, "level1-6");
    private static readonly CatalogueStage level7 = new("level 15", "spider-rooms", 70, 50, 30, "level4-1");
    private static readonly CatalogueStage level8 = new("level 16", "watching-eye", 130, 80, 50, "level4-2");
    private static readonly CatalogueStage level9 = new("level 17", "twin-switches", 120, 60, 30, "level4-3");
    private static readonly CatalogueStage level10 = new("level 18", "three-floors", 120, 60, 30, "level4-4");
    private static readonly CatalogueStage level11 = new("level 19", "ruins-heart", 120, 60, 30, "level2-1");
    private static readonly CatalogueStage level12 = new("level 20", "cannon-hall", 120, 60, 30, "level2-2");
    private static readonly CatalogueStage level13 = new("level 21", "thorn-works", 120, 60, 30, "level2-3");
    private static readonly CatalogueStage level14 = new("level 22", "bomb-line", 120, 60, 30, "level2-4");
    private static readonly CatalogueStage level15 = new("level 23", "long-way-round", 120, 60, 30, "level2-5");
    private static readonly CatalogueStage level16 = new("level 24", "castle-gate", 120, 60, 30, "level2-6");
    private static readonly CatalogueStage level17 = new("level 25", "guard-walk", 120, 60, 30, "level3-1");
    private static readonly CatalogueStage level18 = new("level 26", "great-hall", 120, 60, 30, "level3-2");
    private static readonly CatalogueStage level19 = new("level 27", "armoury", 120, 60, 30, "level3-3");
    private static readonly CatalogueStage level20 = new("level 28", "throne-room", 120, 60, 30, "level3-4");

    /// <summary>
    /// Array order sets the play order. The worlds begin at stage numbers 0, 13, 19 and 23, and the
    /// last stage is number 27.
    /// </summary>
    private static readonly CatalogueWorld world1 = new(new[] { level01, level02, level03, level04, level05, level06, level007, level07, level1, level2, level3, level4, level5 });
    private static readonly CatalogueWorld world2 = new(new[] { level6, level7, level8, level9, level10, level11 });
    private static readonly CatalogueWorld world3 = new(new[] { level12, level13, level14, level15 });
    private static readonly CatalogueWorld world4 = new(new[] { level16, level17, level18, level19, level20 });

    /// <summary>
    /// The first world must keep at least one stage because FreshStart opens its first scene, and
    /// the last world must too because LastStage reads its final entry.
    /// </summary>
    public static readonly CatalogueWorld[] Worlds = { world1, world2, world3, world4 };

    /// <summary>The last stage of the last world: finishing it ends the game.</summary>
    public static CatalogueStage LastStage => Worlds[^1].Stages[^1];

    /// <summary>Every stage in stage-number order, worlds read one after the other.</summary>
    internal static IEnumerable<CatalogueStage> InOrder() => Worlds.SelectMany(w => w.Stages);

    /// <summary>The stage with this stage number, or an empty record (never null).</summary>
    public static CatalogueStage StageAt(int number) =>
        number >= 0 ? InOrder().ElementAtOrDefault(number) ?? NoStage : NoStage;

    /// <summary>The stage number a scene plays as: the stored one when it names this scene, else the scene's own place
    /// in the catalogue, so a stage opened by its name is itself; a scene outside the catalogue keeps the stored one.</summary>
    public static int PlayedAs(int stored, string scene)
    {
        if (StageAt(stored).Scene == scene) return stored;
        var own = InOrder().Select(stage => stage.Scene).ToList().IndexOf(scene);
        return own >= 0 ? own : stored;
    }

    /// <summary>Scene of the stage after this one; "0" after the last.</summary>
    public static string NextScene(int number) => StageAt(number + 1) is { Scene: not "" } next ? next.Scene : "0";

    private static CatalogueStage NoStage => new("", "", 0, 0, 0, "");
}
