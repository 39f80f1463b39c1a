using System.Numerics;

namespace Ravindle.Game.Tests.Hazards;

/// <summary>A hazards fixture, started, with the ball (or anything else) moved onto things by hand.</summary>
internal sealed class Board
{
    public Board(string scene, string sound = "true", Action<GameTestContext>? beforeStart = null)
    {
        Game = new GameTestContext();
        Game.World.Prefs.SetString("SOUND_ON", sound);
        Game.Load(scene);
        beforeStart?.Invoke(Game);
        Game.Run(1);
    }

    public GameTestContext Game { get; }

    /// <summary>Puts an object somewhere and lets a few physics steps see it there.</summary>
    public void Move(string name, float x, float y)
    {
        Game.Object(name).Position = new Vector3(x, y, 0f);
        Game.Run(3);
    }

    /// <summary>The frame (from 1, the start frame) at which a timer adding one frame time a frame in single precision first passes an interval.</summary>
    public static int FirstFramePast(float interval)
    {
        var sum = 0f;
        var frames = 0;
        while (!(sum > interval))
        {
            sum += 1f / 60f;
            frames++;
        }
        return frames;
    }

    public IEnumerable<string> Sounds(string clip) =>
        Game.Audio.Played.Where(sound => sound.Clip == clip).Select(sound => sound.Source);
}
