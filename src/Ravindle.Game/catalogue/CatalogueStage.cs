namespace Ravindle.Game.Catalogue;

/// <summary>One stage of the catalogue: its title, the id of its name in texts/stages.json, the points each star
/// needs, and its scene.</summary>
public sealed record CatalogueStage(string Title, string Name, int ThreeStarPoints, int TwoStarPoints, int OneStarPoints, string Scene)
{
    public Stages.StarPoints Stars => new(OneStarPoints, TwoStarPoints, ThreeStarPoints);
}
