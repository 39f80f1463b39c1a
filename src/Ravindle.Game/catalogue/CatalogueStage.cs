namespace Ravindle.Game.Catalogue;

/// <summary>One stage of the catalogue: its title, the points each star needs, and its scene.</summary>
public sealed record CatalogueStage(string Title, int ThreeStarPoints, int TwoStarPoints, int OneStarPoints, string Scene);
