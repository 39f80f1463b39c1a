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
}
