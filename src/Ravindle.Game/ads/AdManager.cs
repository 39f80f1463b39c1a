using Ravindle.Engine.Core;

namespace Ravindle.Game.ads;

/// <summary>The rewarded-video manager.</summary>
public sealed class AdManager : Component
{
    public bool rewardReady;
}
