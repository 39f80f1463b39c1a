/*
 * Holds one stage's title, star thresholds and scene in public fields; getStarsLevel tests
 * treeStars first and oneStars last, so the thresholds must run from high to low.
 */
namespace Ravindle.Game.Catalogue;

/// <summary>One stage of the catalogue.</summary>
public sealed class LevelObject
{
    public string nameLevel;
    public int treeStars;
    public int twoStars;
    public int oneStars;
    public string nameScene;

    public LevelObject(string nameLevel, int treeStars, int twoStars, int oneStars, string nameScene)
    {
        this.nameLevel = nameLevel;
        this.treeStars = treeStars;
        this.twoStars = twoStars;
        this.oneStars = oneStars;
        this.nameScene = nameScene;
    }
}
