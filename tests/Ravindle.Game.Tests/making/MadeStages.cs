using System.Collections.Immutable;
using System.Numerics;
using Ravindle.Engine.Headless;
using Ravindle.Game.Making;
using Ravindle.Game.Making.Playing;
using Ravindle.Game.Making.Proving;

namespace Ravindle.Game.Tests.Making;

/// <summary>Made stages for the tests: one of every kind of piece, and small ones a track can finish.</summary>
internal static class MadeStages
{
    /// <summary>A floor of 2 × 2 screens with one piece of every kind, each given something of its own to keep.</summary>
    public static MadeStage EveryKind()
    {
        var pieces = ImmutableList.CreateBuilder<Piece>();
        var id = 1;
        foreach (var traits in PiecePalette.Kinds)
        {
            // Twenty-six kinds on a grid of 4-unit cells over the 32 × 20 floor.
            var cell = id - 1;
            var at = new Vector2(-12 + cell % 7 * 4, 7 - cell / 7 * 4.5f);
            var piece = traits.Make(id++, at, group: 2);
            if (traits.Settings.Length > 0) piece = piece with { Settings = piece.Settings.Add(traits.Settings[0].Name, traits.Settings[0].Max) };
            if (traits.Sized) piece = piece with { Size = traits.Kind == PieceKind.RoundWall ? new Vector2(1.5f) : traits.DefaultSize + new Vector2(0.5f, 0.25f) };
            if (traits.Kind is PieceKind.Wall or PieceKind.Cannon) piece = piece with { Rotation = 30 };
            pieces.Add(piece);
        }
        // A second post and switch, so the barrier's edge and the door's group have more than one piece.
        pieces.Add(PiecePalette.Of(PieceKind.BarrierPost).Make(id++, new Vector2(14, -8), group: 2));
        pieces.Add(PiecePalette.Of(PieceKind.DoorSwitch).Make(id, new Vector2(-14, -8), group: 2));
        return new MadeStage("Every piece", "Tester", 2, 2, 2, 120, [40, 90, 160], pieces.ToImmutable());
    }

    /// <summary>One screen: the start on the left, the finish four units to its right, a coin on the way.</summary>
    public static MadeStage Straight(int world = 1, int countdown = 30) =>
        MadeStage.New("Straight on", world) with
        {
            Maker = "Ann",
            Countdown = countdown,
            Stars = [10, 20, 30],
            Pieces = MadeStage.New("", world).Pieces.Add(PiecePalette.Of(PieceKind.Coin).Make(3, new Vector2(0, 0))),
        };

    /// <summary>A track over the made stage, bound to <paramref name="boundTo"/> as a proof says it is.</summary>
    public static InputTrack Track(MadeStage boundTo, params TrackStep[] steps) =>
        new("test", MadeStagePlay.SceneName, new Dictionary<string, object>(), steps, contentHash: StageFingerprint.Of(boundTo));

    /// <summary>A proof of <see cref="Straight"/>: right along to the finish.</summary>
    public static InputTrack StraightProof(MadeStage stage) => Track(stage, new TrackStep(30), new TrackStep(200, Vector2.UnitX));
}
