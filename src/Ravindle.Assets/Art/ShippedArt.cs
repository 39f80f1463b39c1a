using Ravindle.Assets.Art.Sprites;
using Ravindle.Assets.Caching;
using Ravindle.Engine.Content;
using Ravindle.Engine.Diagnostics;
using Ravindle.Game;
using Ravindle.Game.Options;
using StbImageSharp;

namespace Ravindle.Assets.Art;

/// <summary>
/// The sprites as the published program ships them, painted at publishing into a read-only folder beside it
/// (<see cref="FolderName"/>): each at the level a window of the layout's size shows (half its painted size, a nine
/// patch whole), as a PNG, in entries of the disk cache's kind, so that each is checked against the key of the code
/// and recipe that painted it and against damage. Decoding a sprite costs a small part of painting it, and its
/// smaller copies are made from it as painting makes them, to the same bytes; a start paints only what the folder
/// lacks (a picture grown past that level, a changed stage picture, another build's folder), through the cache.
/// </summary>
public sealed class ShippedArt
{
    public const string FolderName = "art";

    private readonly DiskCache entries;

    private ShippedArt(DiskCache entries) => this.entries = entries;

    /// <summary>The folder beside the program, or null when it ships none (a build that is not published, or is
    /// published for another platform).</summary>
    public static ShippedArt? Beside(string programFolder, DebugLog log)
    {
        var folder = Path.Combine(programFolder, FolderName);
        return Directory.Exists(folder) ? new ShippedArt(new DiskCache(folder, log)) : null;
    }

    /// <summary>The level a sprite is shipped at: the first one a window of the layout's size uploads.</summary>
    public static int Level(SpriteDefinition definition) => definition.Mipmapped ? 1 : 0;

    /// <summary>Whether the folder seems to hold the sprite, by the entry's header alone.</summary>
    public bool Holds(SpriteDefinition definition) => entries.Holds(EntryName(definition), Key(definition));

    /// <summary>The sprite from its shipped level down, or null when the folder holds none of this code's or its
    /// entry is damaged (then it is painted).</summary>
    public PaintedSprite? Read(SpriteDefinition definition)
    {
        if (entries.Read(EntryName(definition), Key(definition), out var png) != DiskCache.Entry.Found) return null;
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(png!, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception error) when (error is not IOException)
        {
            return null;
        }
        var level = Level(definition);
        if (image.Width != Math.Max(1, definition.Width >> level) || image.Height != Math.Max(1, definition.Height >> level)) return null;
        var shown = new RgbaImage(image.Width, image.Height, image.Data);
        return definition.Mipmapped
            ? new PaintedSprite(definition, SpritePainting.Levels(definition), MipChain.Build(shown), level)
            : new PaintedSprite(definition, 1, shown.Pixels);
    }

    /// <summary>Every sprite a start can ask for: those of every colour-vision choice and the stage cards of the
    /// shipped content.</summary>
    public static IReadOnlyList<SpriteDefinition> Everything()
    {
        var cards = StageCards.From(StageCards.PicturesIn(new ResourceLibrary(GameSetup.ContentFolders([]))));
        return Enum.GetValues<ColourVision>().SelectMany(SpriteCatalog.For).Concat(cards).DistinctBy(EntryName).ToList();
    }

    /// <summary>Paints the sprites on all cores into <paramref name="folder"/>, as the program that reads them.</summary>
    /// <exception cref="IOException">Not every sprite could be written there.</exception>
    public static void Write(string folder, IReadOnlyList<SpriteDefinition> definitions, DebugLog log)
    {
        var entries = new DiskCache(folder, log);
        Parallel.ForEach(definitions, definition =>
        {
            var painted = SpritePainting.Paint(definition);
            var (width, height) = (Math.Max(1, definition.Width >> Level(definition)), Math.Max(1, definition.Height >> Level(definition)));
            var at = MipChain.ByteCount(definition.Width, definition.Height, Level(definition));
            entries.Write(EntryName(definition), Key(definition), PngWriter.Encode(new RgbaImage(width, height, painted.Texels[at..(at + width * height * 4)])));
        });
        // The cache only says so in the log; a published folder missing some must not pass for whole.
        var unwritten = definitions.Count(definition => !entries.Holds(EntryName(definition), Key(definition)));
        if (unwritten > 0) throw new IOException($"{unwritten} of {definitions.Count} sprites could not be written into {folder}");
    }

    /// <summary>One entry for each of a name's colours.</summary>
    private static string EntryName(SpriteDefinition definition) =>
        definition.Variant.Length == 0 ? definition.Name : $"{definition.Name}@{definition.Variant}";

    private static byte[] Key(SpriteDefinition definition) =>
        CacheKey.Of($"shipped png, level {Level(definition)}|{Convert.ToHexString(SpritePainting.CacheKeyOf(definition))}");
}
