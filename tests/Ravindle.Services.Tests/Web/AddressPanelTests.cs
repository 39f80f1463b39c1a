/*
 * Checks the panel that offers an address for copying when the browser could not open it.
 * `OpenWith` joins a real `SystemBrowser` to `AddressPanel.Show` and makes the opener fail in one
 * of two ways, then returns once a frame has run and the panel can be looked up.
 */
using Ravindle.Engine.Core;
using Ravindle.Services.Web;

namespace Ravindle.Services.Tests.Web;

public class AddressPanelTests
{
    private const string Address = "https://ravindle.example/privacy/ads";

    /// <summary>The browser as the local services wire it, over an opener that refuses (throws) or fails (exits with 4).</summary>
    private static (GameWorld World, HeldClipboard Clipboard) OpenWith(string opener)
    {
        var world = ServiceWorlds.Create(out _);
        var clipboard = new HeldClipboard();
        var browser = new SystemBrowser(world.Log, world.Dispatcher, address => AddressPanel.Show(world, address, clipboard),
            DesktopPlatform.Linux, _ => opener == "missing" ? throw new System.ComponentModel.Win32Exception(2, "No such file") : Task.FromResult(4));
        browser.Open(Address);
        // A finished opener's exit code may be handled on another thread, which can only queue
        // work for the world. The wait therefore ends when the panel is up or something is
        // pending, and the next frame runs what was queued.
        SpinWait.SpinUntil(() => world.Find(AddressPanel.Name) != null || world.Dispatcher.Pending > 0, TimeSpan.FromSeconds(5));
        world.Run(1);
        return (world, clipboard);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("failing")]
    public void The_address_that_could_not_be_opened_shows_in_a_panel_that_copies_it_and_closes(string opener)
    {
        var (world, clipboard) = OpenWith(opener);
        var panel = world.Find(AddressPanel.Name)!;
        Assert.Equal(["This page could not be opened here. Its address:", Address, "Copy", "Close"], panel.Texts());

        world.Click(panel.FindChild("panel/copy")!);
        Assert.Equal(Address, clipboard.Text);
        // The same panel stays open after copying and confirms it in its own text.
        Assert.Contains("Copied", panel.Texts());

        world.Click(panel.FindChild("panel/close")!);
        world.Run(1);
        Assert.Null(world.Find(AddressPanel.Name));
    }

    [Fact]
    public void The_panel_takes_every_press_so_nothing_beneath_it_is_pressed()
    {
        var (world, _) = OpenWith("missing");
        var backdrop = world.Find(AddressPanel.Name)!.FindChild("backdrop")!;
        // Being a raycast target is what makes the backdrop catch presses before anything under
        // it; pressing it must not close the panel either.
        Assert.True(backdrop.Get<Engine.UI.Image>()!.RaycastTarget);
        world.Click(backdrop);
        Assert.NotNull(world.Find(AddressPanel.Name));
    }
}
