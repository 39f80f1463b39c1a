using Ravindle.Assets.Audio;
using Ravindle.Desktop.Window;
using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;

namespace Ravindle.Desktop.Tests.Window;

public class RaylibAudioTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sound_whose_clip_was_never_loaded_is_not_playing(bool loop)
    {
        // No clips loaded, so no call reaches the native library; not disposed, as no device was opened.
        var audio = new RaylibAudio(audible: true);
        var source = new SoundSource { Clip = new SoundClip("never-made"), Loop = loop };

        audio.Play(source);

        Assert.False(audio.IsPlaying(source));
    }

    [Fact]
    public void Clips_still_being_made_are_waited_for_by_no_frame_and_a_fault_in_making_them_is_thrown_once_they_are_done()
    {
        var audio = new RaylibAudio(audible: true);
        var making = new TaskCompletionSource<IReadOnlyList<PcmClip>>();
        audio.LoadWhenMade(making.Task);

        audio.Update();
        making.SetException(new InvalidOperationException("a synthesizer broke"));

        Assert.Equal("a synthesizer broke", Assert.Throws<InvalidOperationException>(audio.Update).Message);
        // Taken once: the next frame goes on.
        audio.Update();
    }
}
