using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;
using Ravindle.Engine.UI;
using Ravindle.Services.Overlays;

namespace Ravindle.Services.Web;

/// <summary>
/// Shown when an address (or a folder) could not be opened outside the game: the address (or the path) in full, to be
/// read or copied, with "Copy" (to the system's clipboard) and "Close". It belongs to the scene it opened over. Its backdrop takes every
/// press, so while it is open nothing else asks for an address; a late failure of an earlier one leaves it as it is.
/// </summary>
public static class AddressPanel
{
    public const string Name = "address panel";

    /// <summary>Over the banner (700) and the platform's screens (900), under the rewarded video (1000).</summary>
    private const int SortOrder = 950;

    public static void Show(GameWorld world, string address, OpenKind kind, IClipboard clipboard)
    {
        if (world.Find(Name) != null) return;
        var title = OverlayTexts.Text(world, kind == OpenKind.Folder ? "address_panel_folder" : "address_panel_page");
        var root = OverlayUi.Open(world, Name, SortOrder, OverlayUi.Ink.WithAlpha(0.6f));
        var panel = OverlayUi.Panel(world, root, "panel", new Spot(0, 0, 860, 380)).Owner;
        OverlayUi.Text(world, panel, "title", title, new Spot(0, 120, 780, 50), 30, bold: true);
        var field = OverlayUi.Box(world, panel, "field", new Spot(0, 30, 780, 90), Color.White).Owner;
        OverlayUi.Text(world, field, "address", address, new Spot(0, 0, 750, 80), 26);
        SceneObject? copy = null;
        copy = OverlayUi.Button(world, panel, "copy", OverlayTexts.Text(world, "address_panel_copy"), new Spot(-150, -110, 260, 84), OverlayUi.Green, () =>
        {
            clipboard.SetText(address);
            // Nothing else shows that the copy happened.
            if (copy?.Child(0)?.Get<Label>() is { } caption) caption.Text = OverlayTexts.Text(world, "address_panel_copied");
        });
        OverlayUi.PressedOnBack(OverlayUi.Button(world, panel, "close", OverlayTexts.Text(world, "address_panel_close"), new Spot(150, -110, 260, 84), OverlayUi.Red, () => world.Destroy(root)));
    }
}
