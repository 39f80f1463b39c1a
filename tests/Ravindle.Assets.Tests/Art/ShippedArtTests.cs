/*
 * Checks the folder of ready-painted art: Write fills it, Beside opens it from the program's
 * folder, and Holds and Read answer for single sprite definitions. Painting the same definition
 * again gives the expected bytes. The other tests make sure that damaged, mismatched or missing
 * art comes back as false or null instead of as a wrong picture.
 */
using Ravindle.Assets.Art;
using Ravindle.Assets.Art.Sprites;
using Ravindle.Engine.Diagnostics;
using Ravindle.Game.Options;

namespace Ravindle.Assets.Tests.Art;

/// <summary>The published folder's art gives back what painting makes, from the level it ships down, bit for bit;
/// what it cannot vouch for reads as absent, so it is painted.</summary>
public class ShippedArtTests
{
    [Fact]
    public void Every_sprite_read_back_is_its_painted_chain_from_the_level_a_start_reads_or_whole_in_each_colour()
    {
        using var program = new TempFolder();
        var everything = ShippedArt.Everything();
        ShippedArt.Write(Path.Combine(program.Path, ShippedArt.FolderName), everything, new DebugLog());

        var shipped = ShippedArt.Beside(program.Path, new DebugLog())!;

        // These two make sure that the loop below really meets sprites with a colour variant and
        // sprites without mip levels.
        Assert.Contains(everything, definition => definition.Variant.Length > 0);
        Assert.Contains(everything, definition => !definition.Mipmapped);
        foreach (var definition in everything)
        {
            var painted = SpritePainting.Paint(definition);
            var read = shipped.Read(definition);

            Assert.NotNull(read);
            var level = ShippedArt.Level(definition);
            Assert.Equal((painted.Levels, level), (read.Levels, read.FirstLevel));
            // A default read starts at the level ShippedArt.Level gives, so the bytes of the
            // larger levels before it are cut from the painted chain. Levels still counts the full
            // chain, while FirstLevel says where the texels begin.
            Assert.Equal(painted.Texels[MipChain.ByteCount(definition.Width, definition.Height, level)..], read.Texels);
            // A picture bigger than the layout's asks for the painted size.
            var whole = shipped.Read(definition, first: 0);
            Assert.Equal((painted.Levels, 0), (whole!.Levels, whole.FirstLevel));
            Assert.Equal(painted.Texels, whole.Texels);
        }
    }

    [Fact]
    public void A_damaged_entry_another_recipe_or_another_colour_reads_as_absent()
    {
        using var program = new TempFolder();
        var coin = SpriteCatalog.Get("coin");
        var button = SpriteCatalog.For(ColourVision.Off).First(definition => definition.Variant.Length > 0);
        var folder = Path.Combine(program.Path, ShippedArt.FolderName);
        ShippedArt.Write(folder, [coin, button], new DebugLog());
        var entry = Path.Combine(folder, "coin.bin");
        var bytes = File.ReadAllBytes(entry);
        // Flipping one bit of the last byte keeps the file's length, so only a check of the
        // content can notice it.
        bytes[^1] ^= 1;
        File.WriteAllBytes(entry, bytes);

        var shipped = ShippedArt.Beside(program.Path, new DebugLog())!;

        // Holds still says yes, since the damage shows only when the entry is read. The flipped
        // byte spoils the default read alone: the full-size read and the other sprite still
        // succeed.
        Assert.True(shipped.Holds(coin));
        Assert.Null(shipped.Read(coin));
        Assert.NotNull(shipped.Read(coin, first: 0));
        Assert.NotNull(shipped.Read(button));
        // Holds compares more than the name: a changed width, or the same button in another colour
        // choice, is not what was written.
        Assert.False(shipped.Holds(button with { Width = button.Width + 2 }));
        Assert.False(shipped.Holds(SpriteCatalog.For(ColourVision.Deuteranopia).First(definition => definition.Name == button.Name)));
    }

    [Fact]
    public void No_folder_is_no_shipped_art_and_a_folder_that_cannot_be_written_fails_the_writing()
    {
        using var program = new TempFolder();
        // A plain file stands where the parent folder would have to be, so the folder cannot be
        // created.
        var blocked = Path.Combine(program.Path, "a file");
        File.WriteAllText(blocked, "");

        Assert.Null(ShippedArt.Beside(program.Path, new DebugLog()));
        Assert.Throws<IOException>(() => ShippedArt.Write(Path.Combine(blocked, ShippedArt.FolderName), [SpriteCatalog.Get("coin")], new DebugLog()));
    }
}
