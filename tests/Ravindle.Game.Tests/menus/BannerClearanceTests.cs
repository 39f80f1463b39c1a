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

    /// <summary>The pages a player opens over a screen that may show the banner: the pause panel over a stage, the
    /// settings screen and the controls page over the main menu.</summary>
    public static TheoryData<string, string> Pages() => new()
    {
        { "level0-1", "pause panel" },
        { "Main menu", "settings screen" },
        { "Main menu", "controls page" },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void No_button_meets_the_banner(string scene) => Assert.Empty(CoveredButtons(scene, page: null));

    [Theory]
    [MemberData(nameof(Pages))]
    public void No_button_of_a_page_opened_over_a_screen_meets_the_banner(string scene, string page) =>
        Assert.Empty(CoveredButtons(scene, page));

    private static IEnumerable<string> CoveredButtons(string scene, string? page)
    {
        LocalSecondaryAdNetwork? network = null;
        var game = new GameTestContext(
            settings: new Dictionary<string, object> { [LocalSecondaryAdNetwork.ReadyFramesSetting] = 0 },
            secondaryAds: world => network = new LocalSecondaryAdNetwork(world));
        game.Load(scene);
        game.Run(1);
        if (page != null) game.World.Instantiate(game.World.Resources.Template(page));
        network!.Initialize("clearance", testMode: false);
        network.ShowBanner("banner");
        // Long enough for a page to have slid into its place.
        game.Run(30);
        game.World.Ui.UpdateLayout();

        var banner = game.Get<UiRect>("strip").LayoutRect;
        return game.World.AllObjects
            .Where(o => o.ActiveInHierarchy && o.Get<Button>() is { Enabled: true } && o.Get<UiRect>() is { } rect && Meets(Shown(game, rect), banner))
            .Select(o => o.Name).ToList();
    }

    /// <summary>What shows of a control: a row scrolled out of its list shows nothing, and comes into view only inside it.</summary>
    private static LayoutRectangle Shown(GameTestContext game, UiRect rect) =>
        game.World.Ui.ClipRectOf(rect.Owner) is { } view ? rect.LayoutRect.Intersect(view) : rect.LayoutRect;

    private static bool Meets(LayoutRectangle a, LayoutRectangle b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
