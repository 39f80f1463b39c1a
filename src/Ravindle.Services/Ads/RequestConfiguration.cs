namespace Ravindle.Services.Ads;

/// <summary>Settings that apply to every request: how children are treated, and the devices that only ever get test ads.</summary>
public sealed record RequestConfiguration(ChildDirectedTreatment ChildDirected, IReadOnlyList<string> TestDeviceIds);
