using Ravindle.Engine.Content;
using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Timing;

namespace Ravindle.Game.Hazards;

/// <summary>The mark under a falling flame: grows a little every 0.07 s and vanishes once it is 0.09 wide.</summary>
[SceneName("FlameShadowScript")]
public sealed class FlameShadow : Component
{
    private const float FullWidth = 0.09f;
    private static readonly Vector3 Growth = new(0.002f, 0.002f, 0f);

    protected override void OnStart() => StartSequence(ScaleFlameShadow());

    private IEnumerator<Wait?> ScaleFlameShadow()
    {
        while (Owner.LocalScale.X < FullWidth)
        {
            Owner.LocalScale += Growth;
            yield return Wait.Seconds(0.07);
        }
        World.Destroy(Owner);
    }
}
