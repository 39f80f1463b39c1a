using Ravindle.Engine.Diagnostics;

namespace Ravindle.Desktop.Art;

/// <summary>Paints many sprites on all cores. A sprite that cannot be painted (a damaged picture file) is left out
/// with a line in the log, so the game starts and shows nothing in its place.</summary>
public static class SpritePainting
{
    public static IReadOnlyList<(SpriteDefinition Definition, RgbaImage Image)> PaintAll(IReadOnlyList<SpriteDefinition> definitions, DebugLog log)
    {
        var images = new RgbaImage?[definitions.Count];
        var failures = new Exception?[definitions.Count];
        Parallel.For(0, definitions.Count, i =>
        {
            try
            {
                images[i] = definitions[i].Render();
            }
            catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                failures[i] = error;
            }
        });
        var painted = new List<(SpriteDefinition, RgbaImage)>(definitions.Count);
        for (var i = 0; i < definitions.Count; i++)
        {
            if (images[i] is { } image) painted.Add((definitions[i], image));
            else log.Warning($"sprite '{definitions[i].Name}' left out: {failures[i]!.Message}");
        }
        return painted;
    }
}
