using System.Globalization;
using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Input;

namespace Ravindle.Engine.Tests.Headless;

/// <summary>Walks its object by the stick and counts the input it sees into the records, so tracks can be checked end to end.</summary>
public sealed class TrackWalker : Component
{
    /// <summary>Units a frame at full stick.</summary>
    public float Speed = 1f;

    // Records are stored before the scene loads, so creation already sees them.
    protected override void OnCreated() => World.Prefs.SetInt("bonusAtCreate", World.Prefs.GetInt("bonus", -1));

    protected override void OnFrame()
    {
        var input = World.Input;
        if (input.StickHeld)
        {
            Owner.LocalPosition += new Vector3(input.Stick * Speed, 0f);
            Count("stickFrames");
        }
        if (input.IsHeld(Key.Escape)) Count("escapeFrames");
        if (input.WasPressed(Key.Escape)) Count("escapePresses");
        if (input.WasPressed(Key.Enter)) World.Quit();
        foreach (var pointer in input.PointerEvents)
        {
            Count(pointer.Phase.ToString());
            World.Prefs.SetString("lastPointer", string.Create(CultureInfo.InvariantCulture, $"{pointer.Position.X},{pointer.Position.Y}"));
        }
    }

    private void Count(string key) => World.Prefs.SetInt(key, World.Prefs.GetInt(key, 0) + 1);
}
