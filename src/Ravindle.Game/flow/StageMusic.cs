using Ravindle.Engine.Audio;
using Ravindle.Engine.Core;
using Ravindle.Engine.Timing;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Stages;

namespace Ravindle.Game.Flow;

/// <summary>
/// The stage's music on "bg": it comes in a moment after the start when the sound is on, and stops when the run
/// ends, at the finish or by time.
/// </summary>
public sealed class StageMusic : Component
{
    private const double Delay = 1.5;

    protected override void OnStart()
    {
        World.Game().Stage.Ended += Stop;
        StartSequence(ComeIn());
    }

    private IEnumerator<Wait?> ComeIn()
    {
        yield return Wait.Seconds(Delay);
        // The music source is off in the scene and plays once switched on.
        if (World.Game().Records.SoundOn && Music is { } music) music.Enabled = true;
    }

    private void Stop()
    {
        StopSequences();
        Music?.Stop();
    }

    private SoundSource? Music => World.Named<SoundSource>(ObjectNames.Music);
}
