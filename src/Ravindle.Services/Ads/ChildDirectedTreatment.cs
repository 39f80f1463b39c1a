namespace Ravindle.Services.Ads;

public enum ChildDirectedTreatment
{
    /// <summary>Neither said to be directed at children nor not.</summary>
    Unspecified,
    ChildDirected,
    NotChildDirected,
}
