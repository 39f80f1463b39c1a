namespace Ravindle.Game.Making;

/// <summary>A number a piece of some kind can be given in the editor, with its range and step.</summary>
/// <param name="Name">The key in <see cref="Piece.Settings"/> and the stage file.</param>
/// <param name="TextKey">The label's key in content/texts.</param>
public sealed record PieceSetting(string Name, string TextKey, float Default, float Min, float Max, float Step)
{
    public float Clamp(float value) => Math.Clamp(MathF.Round(value / Step) * Step, Min, Max);
}
