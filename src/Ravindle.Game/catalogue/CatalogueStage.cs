namespace Ravindle.Game.Catalogue;

/// <summary>One stage of the catalogue.</summary>
public sealed class CatalogueStage
{
    public string Title;
    public int ThreeStarPoints;
    public int TwoStarPoints;
    public int OneStarPoints;
    public string Scene;

    public CatalogueStage(string Title, int ThreeStarPoints, int TwoStarPoints, int OneStarPoints, string Scene)
    {
        this.Title = Title;
        this.ThreeStarPoints = ThreeStarPoints;
        this.TwoStarPoints = TwoStarPoints;
        this.OneStarPoints = OneStarPoints;
        this.Scene = Scene;
    }
}
