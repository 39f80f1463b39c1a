/*
 * Reads the shipped text files raw and fails on any that uses a character missing from
 * FontSet.Codepoints.
 */
using Ravindle.Desktop.Drawing;
using Ravindle.Game;

namespace Ravindle.Desktop.Tests.Drawing;

public class FontCoverageTests
{
    [Fact]
    public void Every_letter_of_every_shipped_text_is_rasterized()
    {
        var drawn = FontSet.Codepoints.ToHashSet();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(GameSetup.ShippedContent, "texts"), "*.json", SearchOption.AllDirectories))
        {
            // Runes keep surrogate pairs whole as one code point; values below 32, such as line
            // breaks and tabs, need no glyph.
            var missing = File.ReadAllText(file).EnumerateRunes().Select(rune => rune.Value).Where(value => value >= 32 && !drawn.Contains(value)).Distinct();
            Assert.True(!missing.Any(), $"{file} uses {string.Join(", ", missing.Select(value => $"U+{value:X4}"))}, which the font set does not draw");
        }
    }
}
