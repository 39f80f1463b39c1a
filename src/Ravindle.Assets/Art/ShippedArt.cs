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
/// (<see cref="FolderName"/>), as PNGs in entries of the disk cache's kind, each checked against the key of the code
/// and recipe that painted it and against damage: each at the level a window of the layout's size shows (half its
/// painted size, a nine patch whole), which a start reads, and at its painted size, which a bigger picture reads
/// (full screen on a large screen). Decoding a sprite costs a small part of painting it, and its smaller copies are
/// made from it as painting makes them, to the same bytes; a start paints only what the folder lacks (a changed stage
/// picture, another build's folder), through the cache.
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

    /// <summary>The level a start reads a sprite from: the first one a window of the layout's size uploads.</summary>
    public static int Level(SpriteDefinition definition) => definition.Mipmapped ? 1 : 0;

    /// <summary>Whether the folder seems to hold the sprite at the level a start reads, by the entry's header alone.</summary>
    public bool Holds(SpriteDefinition definition) => entries.Holds(EntryName(definition, Level(definition)), Key(definition, Level(definition)));

    /// <summary>The sprite from the level a start reads down, or from its painted size for a <paramref name="first"/>
    /// level above that; null when the folder holds none of this code's or its entry is damaged (then it is painted).</summary>
    public PaintedSprite? Read(SpriteDefinition definition, int? first = null)
    {
        var level = first < Level(definition) ? 0 : Level(definition);
        if (entries.Read(EntryName(definition, level), Key(definition, level), out var png) != DiskCache.Entry.Found) return null;
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(png!, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception error) when (error is not IOException)
        {
            return null;
        }
        if (image.Width != Math.Max(1, definition.Width >> level) || image.Height != Math.Max(1, definition.Height >> level)) return null;
        var picture = new RgbaImage(image.Width, image.Height, image.Data);
        return definition.Mipmapped
            ? new PaintedSprite(definition, SpritePainting.Levels(definition), MipChain.Build(picture), level)
            : new PaintedSprite(definition, 1, picture.Pixels);
    }

    /// <summary>Every sprite a start can ask for: those of every colour-vision choice and the stage cards of the
    /// shipped content.</summary>
    public static IReadOnlyList<SpriteDefinition> Everything()
    {
        var cards = StageCards.From(StageCards.PicturesIn(new ResourceLibrary(GameSetup.ContentFolders([]))));
        return Enum.GetValues<ColourVision>().SelectMany(SpriteCatalog.For).Concat(cards).DistinctBy(definition => EntryName(definition, 0)).ToList();
    }

    /// <summary>Paints the sprites on all cores into <paramref name="folder"/>, as the program that reads them.</summary>
    /// <exception cref="IOException">Not every sprite could be written there.</exception>
    public static void Write(string folder, IReadOnlyList<SpriteDefinition> definitions, DebugLog log)
    {
        var entries = new DiskCache(folder, log);
        Parallel.ForEach(definitions, definition =>
        {
            var painted = SpritePainting.Paint(definition);
            foreach (var level in Shipped(definition))
            {
                var (width, height) = (Math.Max(1, definition.Width >> level), Math.Max(1, definition.Height >> level));
                var at = MipChain.ByteCount(definition.Width, definition.Height, level);
                entries.Write(EntryName(definition, level), Key(definition, level), PngWriter.Encode(new RgbaImage(width, height, painted.Texels[at..(at + width * height * 4)])));
            }
        });
        // The cache only says so in the log; a published folder missing some must not pass for whole.
        var unwritten = definitions.Count(definition => Shipped(definition).Any(level => !entries.Holds(EntryName(definition, level), Key(definition, level))));
        if (unwritten > 0) throw new IOException($"{unwritten} of {definitions.Count} sprites could not be written into {folder}");
    }

    /// <summary>The levels a sprite is shipped at: the one a start reads, and its painted size if that is another.</summary>
    private static int[] Shipped(SpriteDefinition definition) => Level(definition) == 0 ? [0] : [Level(definition), 0];

    /// <summary>One entry for each of a name's colours and levels.</summary>
    private static string EntryName(SpriteDefinition definition, int level) =>
        (definition.Variant.Length == 0 ? definition.Name : $"{definition.Name}@{definition.Variant}") + (level == Level(definition) ? "" : "@painted");

    private static byte[] Key(SpriteDefinition definition, int level) =>
        CacheKey.Of($"shipped png, level {level}|{Convert.ToHexString(SpritePainting.CacheKeyOf(definition))}");
}
