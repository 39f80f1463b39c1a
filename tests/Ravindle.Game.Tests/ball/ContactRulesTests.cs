/*
 * Holds the contact rules to a table: each key of Expected is a tag, and the theory runs once per
 * key. A run builds a fresh ContactField, puts it in the state the rule needs, starts listening
 * for sounds, makes the touch and compares a full Snapshot with the tag's Effects. Because Effects
 * is a record, the comparison covers all its values at once, so a rule that changes something its
 * entry doesn't mention fails as surely as one that does too little.
 */
using System.Numerics;
using Ravindle.Engine.Physics;
using Ravindle.Engine.Rendering;

namespace Ravindle.Game.Tests.Ball;

public class ContactRulesTests
{
    /// <summary>What the rules change on the ball, and the sounds they play, as "source:clip".</summary>
    private sealed record Effects(
        string Sounds, string State, bool Died, bool Controls, bool Collider, float Gravity, int Order, string? Picture,
        int Coins, int Saved, Vector2 Speed, float Spin, bool Grounded, bool Playing, bool Pushed, Vector2 Start, string? Limit);

    /// <summary>
    /// The state after a touch that changes nothing. It has to stay above the fields built from it:
    /// static initializers run in textual order, and "with" on a still null record throws.
    /// </summary>
    private static readonly Effects Calm = new(
        "", "iddle", false, true, true, 0f, 50, "ball-red-happy", 0, 0, new Vector2(4f), 350f, true, true, false, Vector2.Zero, null);

    private static readonly Effects Fall = Calm with
    {
        Sounds = "red ball:falling", State = "fall", Died = true, Controls = false, Collider = false, Order = 1,
    };

    /// <summary>
    /// Unlike Fall, a creature's kill leaves Died false and the sorting order at 50.
    /// </summary>
    private static readonly Effects CreatureDeath = Calm with { State = "dead", Controls = false, Collider = false };

    /// <summary>
    /// An entry names only what differs from its base: "descent" takes speed from 4 to 6 and spin
    /// from 350 to 450. Tags reads the keys, so a new entry is also a new test case.
    /// </summary>
    private static readonly Dictionary<string, Effects> Expected = new()
    {
        ["descent"] = Calm with { Speed = new Vector2(6f), Spin = 450f },
        ["chute"] = Fall,
        ["trap"] = Fall,
        ["ufo"] = Fall with { Sounds = "red ball:capture", Order = 50 },
        ["hole"] = Fall with { Order = 50, Picture = "ball-red-sad" },
        ["jump"] = Calm with { Sounds = "red ball:falling", Gravity = 20f, Controls = false, Grounded = false },
        ["ground"] = Calm with { Sounds = "red ball:landing" },
        // The run is over: the controls go dead, so the keys and the pad move over the result panel.
        ["finish"] = Calm with { Sounds = "red ball:win", Playing = false, Controls = false },
        ["save"] = Calm with { Start = new Vector2(32f, 20f) },
        ["danger"] = Calm with { State = "danger", Picture = "ball-red-scared" },
        ["no danger"] = Calm,
        ["check ground"] = Calm with { Grounded = false, Limit = "check ground" },
        ["coin"] = Calm with { Sounds = "red ball:coin", Coins = 1 },
        ["pillar"] = Calm with { Pushed = true },
        ["black"] = CreatureDeath with { Sounds = "black:creature-death" },
        ["ennemi"] = CreatureDeath with { Sounds = "ennemi:creature-death" },
        ["blue"] = Calm with { Sounds = "red ball:rescue", Saved = 1, Start = new Vector2(20f, 30f) },
        ["time"] = Calm with { Sounds = "red ball:coin" },
        ["Untagged"] = Calm,
    };

    public static TheoryData<string> Tags() => new(Expected.Keys);

    [Theory]
    [MemberData(nameof(Tags))]
    public void Each_tag_does_what_its_rule_says_and_nothing_else(string tag)
    {
        var field = new ContactField();
        Prepare(field, tag);
        // Listening starts after Prepare, so that sounds from the preparation stay out of the
        // comparison.
        var sounds = field.ListenFromNow();

        field.Touch(tag);

        Assert.Equal(Expected[tag], Snapshot(field, sounds()));
    }

    /// <summary>The rules that hold only in some state get that state first.</summary>
    private static void Prepare(ContactField field, string tag)
    {
        switch (tag)
        {
            // Without these changes the expected values would hold before the touch, and a landing
            // that restored nothing would pass.
            case "ground":
                // As in a drop: the landing gives all of this back.
                field.Ball.Mishaps.Grounded = false;
                field.Pad.Enabled = false;
                field.Body.GravityScale = 20f;
                break;
            case "check ground":
                field.Ball.Mishaps.Grounded = false;
                break;
            case "no danger":
                field.Animation.SetTrigger("danger");
                field.Game.Run(1);
                // Proves the danger state was really reached; otherwise ending in "iddle" would
                // say nothing about the rule.
                Assert.Equal("danger", field.Animation.CurrentStateName);
                break;
        }
    }

    private static Effects Snapshot(ContactField field, string sounds)
    {
        var sprite = field.Owner.Get<Sprite>()!;
        // The arguments follow the order of the record's parameters. Several neighbours share a
        // type, so two swapped ones would still compile.
        return new Effects(
            sounds, field.Animation.CurrentStateName, field.Game.State.Stage.BallDied, field.Pad.Enabled,
            field.Owner.Get<CircleCollider>()!.Enabled, field.Body.GravityScale, sprite.SortingOrder, sprite.Picture?.Name,
            field.Run.Coins, field.Run.Rescues, field.Ball.Steering.Speed, field.Ball.Steering.SpinSpeed, field.Ball.Mishaps.Grounded,
            field.Run.IsPlaying, field.Ball.Steering.Pushed, field.StartPosition, field.Ball.LedgeEdge?.Name);
    }
}
