/*
 * Joins a real SystemBrowser to a real AddressPanel over an opener that cannot open anything, and
 * checks what the player then sees and can do. OpenWith builds the world, the held clipboard and
 * the browser, asks for the page or folder, and waits until the failure has reached the panel. The
 * tests then click the panel's elements and read its labels and the clipboard.
 */
using Ravindle.Engine.Core;
using Ravindle.Services.Web;

namespace Ravindle.Services.Tests.Web;

public class AddressPanelTests
{
    private const string Address = "https://ravindle.example/privacy/ads";

    /// <summary>
    /// It has to exist, because a missing folder is refused before the opener is asked.
    /// </summary>
    private static readonly string Folder = Path.GetTempPath();

    /// <summary>The browser as the local services wire it, over an opener that refuses (throws) or fails (exits with
    /// 4), asked to open the address or, for <see cref="OpenKind.Folder"/>, an existing folder.</summary>
    private static (GameWorld World, HeldClipboard Clipboard) OpenWith(string opener, OpenKind kind = OpenKind.Page)
    {
        var world = ServiceWorlds.Create(out _);
        var clipboard = new HeldClipboard();
        // "missing" throws from the call itself, as starting an absent program does; any other
        // text gives a finished task with exit code 4, so the failure comes as a result.
        var browser = new SystemBrowser(world.Log, world.Dispatcher, (target, what) => AddressPanel.Show(world, target, what, clipboard),
            DesktopPlatform.Linux, _ => opener == "missing" ? throw new System.ComponentModel.Win32Exception(2, "No such file") : Task.FromResult(4));
        if (kind == OpenKind.Folder) browser.OpenFolder(Folder);
        else browser.Open(Address);
        // A thrown failure shows the panel during the call, while an exit code reaches it through
        // the dispatcher, so either sign ends the wait. A timeout is not reported here; the panel
        // is then missing in the test.
        SpinWait.SpinUntil(() => world.Find(AddressPanel.Name) != null || world.Dispatcher.Pending > 0, TimeSpan.FromSeconds(5));
        world.Run(1);
        return (world, clipboard);
    }

    [Theory]
    [InlineData("missing", OpenKind.Page)]
    [InlineData("failing", OpenKind.Page)]
    [InlineData("missing", OpenKind.Folder)]
    [InlineData("failing", OpenKind.Folder)]
    public void The_address_or_folder_that_could_not_be_opened_shows_in_a_panel_that_copies_it_and_closes(string opener, OpenKind kind)
    {
        var (world, clipboard) = OpenWith(opener, kind);
        var panel = world.Find(AddressPanel.Name)!;
        var (title, shown) = kind == OpenKind.Folder
            ? ("This folder could not be opened here. Its path:", Folder)
            : ("This page could not be opened here. Its address:", Address);
        // Texts walks the hierarchy in order, so this fixes the order of the labels as well as
        // their words, and allows no further label.
        Assert.Equal([title, shown, "Copy", "Close"], panel.Texts());

        world.Click(panel.FindChild("panel/copy")!);
        Assert.Equal(shown, clipboard.Text);
        // The same panel object is read again: copying changes its text in place and leaves it
        // open.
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
        Assert.True(backdrop.Get<Engine.UI.Image>()!.RaycastTarget);
        // The click runs a frame, so a panel that closed on a press at the backdrop's middle would
        // have had its chance to do so.
        world.Click(backdrop);
        Assert.NotNull(world.Find(AddressPanel.Name));
    }
}
