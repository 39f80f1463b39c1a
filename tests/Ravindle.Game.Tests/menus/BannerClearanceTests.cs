using Ravindle.Engine.UI;
using Ravindle.Services.SecondaryAds;

namespace Ravindle.Game.Tests.Menus;

/// <summary>The second network's banner stays over every scene once shown, so no scene may put a control under it.</summary>
public class BannerClearanceTests
{
    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(GameSetup.ShippedContent, "scenes"), "*.json").Order(StringComparer.Ordinal))
            data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void No_button_meets_the_banner(string scene)
    {
        LocalSecondaryAdNetwork? network = null;
        var game = new GameTestContext(
            settings: new Dictionary<string, object> { [LocalSecondaryAdNetwork.ReadyFramesSetting] = 0 },
            secondaryAds: world => network = new LocalSecondaryAdNetwork(world));
        game.Load(scene);
        game.Run(1);
        network!.Initialize("clearance", testMode: false);
        network.ShowBanner("banner");
        game.Run(1);
        game.World.Ui.UpdateLayout();

        var banner = game.Get<UiRect>("strip").LayoutRect;
        var covered = game.World.AllObjects
            .Where(o => o.Get<Button>() is { Enabled: true } && o.Get<UiRect>() is { } rect && Meets(rect.LayoutRect, banner))
            .Select(o => o.Name);
        Assert.Empty(covered);
    }

    private static bool Meets(LayoutRectangle a, LayoutRectangle b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
