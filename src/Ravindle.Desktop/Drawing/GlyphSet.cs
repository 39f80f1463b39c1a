namespace Ravindle.Desktop.Drawing;

/// <summary>
/// The characters one size of the font is rasterized with, among those the font set draws (<see cref="All"/>):
/// what a text needs that it lacks is told by <see cref="Holds"/>, and a set that holds it too by <see cref="With"/>.
/// Characters the set never draws are no one's to hold, so a text of them asks for nothing.
/// </summary>
internal sealed class GlyphSet
{
    // Indexed by character: whether the font set draws it. First, for the sets made below.
    private static readonly bool[] Table = DrawnTable();

    private readonly bool[] held;

    public GlyphSet(IEnumerable<int> codepoints)
    {
        Codepoints = [.. codepoints.Where(Drawn).Distinct().Order()];
        held = new bool[Table.Length];
        foreach (var codepoint in Codepoints) held[codepoint] = true;
    }

    /// <summary>Every character the font set draws.</summary>
    public static GlyphSet All { get; } = new(FontSet.Codepoints);

    public int[] Codepoints { get; }

    public bool Holds(string text)
    {
        foreach (var character in text)
            if (Drawn(character) && !held[character]) return false;
        return true;
    }

    /// <summary>This set and the characters of the text.</summary>
    public GlyphSet With(string text) => Holds(text) ? this : new GlyphSet([.. Codepoints, .. text.Select(character => (int)character)]);

    private static bool Drawn(int codepoint) => codepoint < Table.Length && Table[codepoint];

    private static bool[] DrawnTable()
    {
        var table = new bool[FontSet.Codepoints.Max() + 1];
        foreach (var codepoint in FontSet.Codepoints) table[codepoint] = true;
        return table;
    }
}
