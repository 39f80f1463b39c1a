using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;
using Ravindle.Engine.Timing;
using Ravindle.Engine.UI;

namespace Ravindle.Game;

/// <summary>
/// A short message across the top of the window, over every scene and overlay, for a few seconds: what the player
/// must hear although no scene of the game has a place for it (a save that failed, records restored from the save
/// before, a scene that would not open). It takes no presses and lives across scene changes.
/// </summary>
public sealed class PlayerNotice : Component
{
    /// <summary>The object whose label holds the message while it shows.</summary>
    public const string LabelName = "player notice";

    private const string RootName = "notice canvas";
    private const double ShowSeconds = 6;
    private const int SortOrder = 2000;
    private static readonly Color Backdrop = Color.Parse("#2B2233").WithAlpha(0.9f);
    private static readonly Color Ink = Color.Parse("#FFF6E5");

    private SceneObject? banner;
    private Label? label;

    /// <summary>Shows the message now, in place of one that still shows.</summary>
    public static void Show(GameWorld world, string message)
    {
        var notice = world.Find(RootName)?.Get<PlayerNotice>() ?? Create(world);
        notice.Say(message);
    }

    private static PlayerNotice Create(GameWorld world)
    {
        var root = world.Create(RootName);
        root.Add(new Canvas { SortOrder = SortOrder });
        var notice = root.Add<PlayerNotice>();
        var banner = world.Create(LabelName, root);
        banner.Add(new UiRect
        {
            AnchorMin = new Vector2(0.5f, 1f),
            AnchorMax = new Vector2(0.5f, 1f),
            Pivot = new Vector2(0.5f, 1f),
            AnchoredPosition = new Vector2(0f, -16f),
            Size = new Vector2(1160f, 72f),
        });
        banner.Add(new Image { Color = Backdrop, RaycastTarget = false });
        notice.label = new Label { FontSize = 26f, Align = TextAlign.Center, Color = Ink };
        banner.Add(notice.label);
        notice.banner = banner;
        world.KeepAcrossScenes(root);
        return notice;
    }

    private void Say(string message)
    {
        label!.Text = message;
        banner!.SetActive(true);
        StopSequences();
        StartSequence(HideLater());
    }

    private IEnumerator<Wait?> HideLater()
    {
        yield return Wait.Seconds(ShowSeconds);
        banner?.SetActive(false);
    }
}
