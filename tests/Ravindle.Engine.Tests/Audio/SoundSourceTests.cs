/*
 * Checks when a SoundSource plays, stops and reports that it is playing, using the recording audio
 * of the fixture world in place of a sound device. Tests act on the source or its object, then
 * compare the list of recorded sounds and IsPlaying. One-shots and the source's own clip are
 * recorded alike but told apart by a flag, and only the own clip counts for IsPlaying.
 */
using Ravindle.Engine.Audio;
using Ravindle.Engine.Core;

namespace Ravindle.Engine.Tests.Audio;

public class SoundSourceTests
{
    private static RecordingAudio Recording(GameWorld world) => (RecordingAudio)world.Audio;

    /// <summary>
    /// Gives a source with a looping clip that stays quiet until Play is called.
    /// </summary>
    private static SoundSource Source(GameWorld world, string name, SceneObject? parent = null)
    {
        var source = world.Create(name, parent).Add<SoundSource>();
        source.Clip = world.Resources.Clip("roll");
        source.Loop = true;
        return source;
    }

    public static TheoryData<string> SilencingCases => new() { "source switched off", "object inactive", "parent inactive" };

    /// <summary>
    /// The names must match those in the case lists, as an unlisted one changes nothing here. The
    /// parent case needs a source whose object has a parent.
    /// </summary>
    private static void Silence(SoundSource source, string how)
    {
        switch (how)
        {
            case "source switched off": source.Enabled = false; break;
            case "object inactive": source.Owner.SetActive(false); break;
            case "parent inactive": source.Owner.Parent!.SetActive(false); break;
        }
    }

    [Theory]
    [MemberData(nameof(SilencingCases))]
    public void A_silenced_source_plays_nothing(string how)
    {
        var world = ModelFixtures.World();
        var source = Source(world, "ball", world.Create("stage"));
        world.Run(1);
        Silence(source, how);

        // Neither kind of sound may reach the recording, so the list has to stay empty after both
        // calls.
        source.PlayOneShot(world.Resources.Clip("coin"));
        source.Play();
        Assert.Empty(Recording(world).Played);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_and_the_own_clip_are_recorded_with_their_source()
    {
        var world = ModelFixtures.World();
        var source = Source(world, "red ball");
        source.PlayOneShot(world.Resources.Clip("coin"));
        // A missing clip is ignored: it does not throw and leaves no record.
        source.PlayOneShot(null);
        Assert.False(source.IsPlaying);
        source.Play();

        Assert.Equal(new[] { new PlayedSound("red ball", "coin", false), new PlayedSound("red ball", "roll", true) }, Recording(world).Played);
        Assert.True(source.IsPlaying);
    }

    public static TheoryData<string> StoppingCases => new() { "source switched off", "object inactive", "parent inactive", "destroyed", "scene changed" };

    [Theory]
    [MemberData(nameof(StoppingCases))]
    public void Switching_off_or_destroying_stops_the_own_clip(string how)
    {
        var world = ModelFixtures.World();
        var source = Source(world, "music", world.Create("stage"));
        world.Run(1);
        source.Play();
        Assert.True(source.IsPlaying);

        // Destroying and changing scene are handled here; the remaining cases go to Silence. The
        // source is still asked afterwards, through the reference kept from before.
        if (how == "destroyed") world.Destroy(source.Owner);
        else if (how == "scene changed") world.LoadScene("models");
        else Silence(source, how);
        world.Run(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_play_on_enable_source_plays_when_switched_on_and_again_each_time()
    {
        var world = ModelFixtures.ModelsScene(out _);
        var bg = world.Find("bg")!.Get<SoundSource>()!;
        world.Run(5);
        // The scene holds this source switched off, so five frames start nothing.
        Assert.Empty(Recording(world).Played);

        bg.Enabled = true;
        world.Run(1);
        Assert.True(bg.IsPlaying);
        bg.Enabled = false;
        // Read without running a frame: switching off stops the clip at once.
        Assert.False(bg.IsPlaying);
        bg.Enabled = true;
        bg.Owner.SetActive(false);
        bg.Owner.SetActive(true);

        // Three starts: switched on, switched on again, and its object made active again.
        Assert.Equal(3, Recording(world).Played.Count(p => p is { Source: "bg", Clip: "music", OwnClip: true }));
        Assert.True(bg.IsPlaying);
    }
}
