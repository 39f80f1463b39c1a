using Ravindle.Assets.Art;
using Ravindle.Engine.Rendering;
using Ravindle.Game.Options;

namespace Ravindle.Assets.Tests.Art.Seeing;

/// <summary>The art read through simulated colour-vision deficits: what carries meaning stays apart for the eyes
/// each choice is for, hazards stand off every world's floor, and every caption reads on its picture.</summary>
public sealed class ColourVisionTests
{
    // The launchers, what they throw and the pillar are the castle's dangers as much as the factory's: dark iron, which
    // reads on the violet floor under tritanopia too.
    private static readonly string[] Hazards =
        ["trap", "danger-sign", "hole", "spider", "eye-monster", "flame", "creature-ball", "bomb", "cannon", "cannon-ball", "thorn-shooter", "thorn-ball", "pillar"];

    public static TheoryData<ColourVision> Choices => new(Enum.GetValues<ColourVision>());

    [Theory]
    [MemberData(nameof(Choices))]
    public void TheMeaningfulColoursStayApartForTheEyesTheyAreFor(ColourVision vision)
    {
        var signals = SignalColours.For(vision);
        var seen = (Color c) => SeenColour.Simulated(c, vision);
        Assert.True(SeenColour.DeltaE(seen(signals.SwitchUp), seen(signals.SwitchPressed)) >= 25, $"switch up and pressed under {vision}");
        (string, Color)[] faces = [("go", signals.Go), ("bonus", signals.Bonus), ("back", signals.Back)];
        foreach (var (name, face) in faces)
            foreach (var (other, otherFace) in faces.Where(f => f.Item1 != name))
                Assert.True(SeenColour.DeltaE(seen(face), seen(otherFace)) >= 15, $"{name} and {other} buttons under {vision}");
    }

    [Theory]
    [MemberData(nameof(Choices))]
    public void EveryHazardStandsOffEveryWorldsFloor(ColourVision vision)
    {
        var sprites = SpriteCatalog.For(vision).ToDictionary(s => s.Name);
        var failures = new List<string>();
        // Off is also looked at through each deficit: a player who has not found the setting still sees the danger.
        ColourVision[] eyes = vision == ColourVision.Off ? Enum.GetValues<ColourVision>() : [vision];
        for (var world = 1; world <= 4; world++)
        {
            var floor = PaintedColours.Mean(sprites[$"floor-world-{world}"].Render());
            foreach (var hazard in Hazards)
            {
                var pixels = PaintedColours.Solid(sprites[hazard].Render()).ToList();
                foreach (var eye in eyes)
                {
                    var seenFloor = SeenColour.Simulated(floor, eye);
                    var standing = pixels.Count(p => SeenColour.DeltaE(SeenColour.Simulated(p, eye), seenFloor) >= 20) / (float)pixels.Count;
                    if (standing < 0.6f) failures.Add($"{hazard} on world {world} seen with {eye}: {standing:P0} of it stands off the floor");
                }
            }
        }
        Assert.Empty(failures);
    }

    [Theory]
    [MemberData(nameof(Choices))]
    public void EveryCaptionReadsOnItsPicture(ColourVision vision)
    {
        var sprites = SpriteCatalog.For(vision).ToDictionary(s => s.Name);
        var faces = new Dictionary<string, IReadOnlyList<Color>>();
        var captions = CaptionedPictures.All();
        Assert.Contains(captions, c => c.File == "controls row");
        var failures = new List<string>();
        foreach (var caption in captions)
        {
            if (!faces.TryGetValue(caption.Picture, out var face)) faces[caption.Picture] = face = FaceColours(sprites[caption.Picture].Render());
            var worst = face.Min(c => SeenColour.Contrast(Tinted(c, caption.Tint), caption.Text));
            if (worst < 4.5f) failures.Add($"{caption.File}/{caption.Label} on {caption.Picture}: {worst:0.0}:1");
        }
        Assert.Empty(failures.Distinct());
    }

    /// <summary>The colours across the middle of a button, where its caption sits.</summary>
    private static IReadOnlyList<Color> FaceColours(RgbaImage image)
    {
        var colours = new List<Color>();
        for (var x = image.Width / 5; x < image.Width * 4 / 5; x++)
            for (var y = image.Height * 2 / 5; y < image.Height * 3 / 5; y++)
                colours.Add(PaintedColours.At(image, x, y));
        return colours;
    }

    private static Color Tinted(Color c, Color tint) => new(c.R * tint.R, c.G * tint.G, c.B * tint.B);
}
