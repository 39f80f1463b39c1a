using Ravindle.Assets.Art;
using Ravindle.Desktop.Hosting;
using Ravindle.Desktop.Tests.Hosting;
using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;
using Ravindle.Engine.Timing;
using Ravindle.Engine.UI;
using Ravindle.Game.Catalogue;

namespace Ravindle.Desktop.Tests.Art;

/// <summary>No stage shows an unpainted rectangle: every picture its objects, and the templates they make copies of, name is painted.</summary>
public class StagePaintingTests
{
    /// <summary>A plain swatch for tinting: a picture on its own it is not.</summary>
    private const string Swatch = "white";

    public static TheoryData<string> Stages() => new(StageCatalogue.Worlds.SelectMany(world => world.Stages).Select(stage => stage.Scene));

    [Theory]
    [MemberData(nameof(Stages))]
    public void Every_picture_a_stage_and_the_templates_it_places_show_is_painted(string scene)
    {
        using var temp = new TempFolder();
        using var host = GameHost.Open(new DesktopOptions { DataDir = temp.Path }, _ => null);
        var world = host.CreateWorld(new RecordingAudio(), new VirtualClock());
        world.LoadSceneNow(scene);
        // What the stage makes later (shots, flames, popups) comes from the templates its components name.
        var made = world.AllObjects.SelectMany(node => node.GetAll<Component>())
            .SelectMany(component => component.GetType().GetFields().Where(field => field.FieldType == typeof(Template)).Select(field => field.GetValue(component)))
            .OfType<Template>().Select(template => template.Prototype);
        var nodes = world.AllObjects.Concat(made.SelectMany(root => root.SelfAndDescendants())).ToList();

        var painted = SpriteCatalog.All.Select(sprite => sprite.Name).Where(name => name != Swatch).ToHashSet(StringComparer.Ordinal);
        foreach (var node in nodes)
        {
            foreach (var sprite in node.GetAll<Sprite>())
                if (sprite.Picture is { } picture) Assert.True(painted.Contains(picture.Name), $"{scene}: '{node.Name}' shows '{picture.Name}', which is not painted");
            foreach (var image in node.GetAll<Image>().Where(image => !IsVeil(image)))
                Assert.True(image.Sprite is { } picture && painted.Contains(picture.Name), $"{scene}: '{node.Name}' is a plain box or an unpainted picture");
        }
    }

    /// <summary>A see-through colour stretched over its whole parent dims what lies under a panel: plain on purpose.</summary>
    private static bool IsVeil(Image image) =>
        image.Sprite is null && image.Color.A < 1f
        && image.Get<UiRect>() is { AnchorMin: var min, AnchorMax: var max } && min == System.Numerics.Vector2.Zero && max == System.Numerics.Vector2.One;
}
