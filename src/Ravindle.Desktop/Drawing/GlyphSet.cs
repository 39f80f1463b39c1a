namespace Ravindle.Desktop.Drawing;

/// <summary>
/// The characters one size of the font is rasterized with, among those the font set draws (<see cref="All"/>):
/// what a text needs that it lacks is told by <see cref="Holds"/>, and a set that holds it too by <see cref="With"/>.
/// Characters the set never draws are no one's to hold, so a text of them asks for nothing.
/// </summary>
internal sealed class GlyphSet
{
    // ’ ‘ “ ” – — … € •
    public static readonly int[] Marks = [0x2019, 0x2018, 0x201C, 0x201D, 0x2013, 0x2014, 0x2026, 0x20AC, 0x2022];

    /// <summary>Every character of Latin-1 and the typographic marks French and English text use.</summary>
    private static readonly int[] Drawable =
    [
        .. Enumerable.Range(32, 95),
        .. Enumerable.Range(160, 96),
        // Latin Extended-A, as far as Quicksand draws it (all but the long s): the letters of the translations and of names.
        .. Enumerable.Range(0x100, 0x7F),
        .. Marks,
    ];

    // Indexed by character: whether the font set draws it. Before the sets made below.
    private static readonly bool[] Table = DrawnTable();

    private readonly bool[] held;

    public GlyphSet(IEnumerable<int> codepoints)
    {
        Codepoints = [.. codepoints.Where(Drawn).Distinct().Order()];
        held = new bool[Table.Length];
        foreach (var codepoint in Codepoints) held[codepoint] = true;
    }

    /// <summary>Every character the font set draws.</summary>
    public static GlyphSet All { get; } = new(Drawable);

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
        var table = new bool[Drawable.Max() + 1];
        foreach (var codepoint in Drawable) table[codepoint] = true;
        return table;
    }
}
