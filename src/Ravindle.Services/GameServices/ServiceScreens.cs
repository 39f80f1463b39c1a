/*
 * Builds the achievements and leaderboard screens as scene objects drawn over the game.
 * Achievements, Leaderboard and Message all begin with Open, which removes a screen already
 * showing, lays out a new panel with title and close button, and returns that panel for the caller
 * to fill. No state is held here: an open screen is found again by name in the world. The rows are
 * drawn once, so later progress or scores show only when the screen is opened again.
 */
using System.Globalization;
using Ravindle.Engine.Core;
using Ravindle.Engine.UI;
using Ravindle.Services.Overlays;

namespace Ravindle.Services.GameServices;

/// <summary>One row of the achievements screen.</summary>
internal sealed record AchievementRow(string Name, string Description, double Progress, string Icon)
{
    /// <summary>
    /// Progress is in percent, so 99.9 still counts as locked.
    /// </summary>
    public bool Unlocked => Progress >= 100.0;
}

/// <summary>One row of a leaderboard.</summary>
internal sealed record LeaderboardRow(int Rank, string Player, long Score);

/// <summary>
/// The platform's own screens, drawn over the game as engine UI: a cream panel with a title, its rows and a close
/// button. Opening one closes any other, as a platform shows one screen at a time.
/// </summary>
internal static class ServiceScreens
{
    /// <summary>
    /// Also the name Open searches for to close a screen, so a further screen's name must join the
    /// list there.
    /// </summary>
    public const string AchievementsName = "achievements screen";
    public const string LeaderboardName = "leaderboard screen";
    /// <summary>
    /// Lower than OverlayBuilder.SortOrder (1000), so canvases built there sort above these
    /// screens.
    /// </summary>
    public const int SortOrder = 900;

    private const float RowHeight = 58f;
    /// <summary>
    /// Measured up from the panel's centre. The panel is 760 high, so its lower edge is at -380;
    /// the tenth achievement sits at 250 - 9 * 58 = -272, and a twelfth, at -388, would fall
    /// outside.
    /// </summary>
    private const float FirstRow = 250f;

    public static void Achievements(GameWorld world, IReadOnlyList<AchievementRow> rows)
    {
        var panel = Open(world, AchievementsName, OverlayTexts.Text(world, "game_services_achievements"));
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var y = FirstRow - i * RowHeight;
            var line = world.Create("achievement " + (i + 1), panel);
            line.Add(new UiRect());
            OverlayUi.Icon(world, line, "icon", row.Icon, new Spot(-475, y, 52, 52), row.Unlocked, row.Unlocked ? OverlayUi.Gold : OverlayUi.Ink.WithAlpha(0.15f));
            OverlayUi.Text(world, line, "name", row.Name, new Spot(-230, y + 12, 420, 32), 26, TextAlign.Left, bold: true);
            OverlayUi.Text(world, line, "description", row.Description, new Spot(-230, y - 14, 420, 24), 18, TextAlign.Left);
            OverlayUi.Bar(world, line, "progress", new Spot(180, y, 320, 18), (float)(row.Progress / 100.0), row.Unlocked ? OverlayUi.Gold : OverlayUi.Green);
            // Rounded down so that a locked achievement at 99.7 reads 99, not 100.
            var state = row.Unlocked ? OverlayTexts.Text(world, "game_services_unlocked") : OverlayTexts.Text(world, "game_services_percent", Math.Floor(row.Progress));
            OverlayUi.Text(world, line, "state", state, new Spot(420, y, 160, 32), 24, TextAlign.Right, bold: row.Unlocked);
        }
    }

    public static void Leaderboard(GameWorld world, string title, IReadOnlyList<LeaderboardRow> rows)
    {
        var panel = Open(world, LeaderboardName, title);
        Columns(world, panel, "heading", FirstRow, OverlayTexts.Text(world, "game_services_rank"), OverlayTexts.Text(world, "game_services_player"), OverlayTexts.Text(world, "game_services_score"), bold: true);
        // Takes the place of the first entry, one row below the headings.
        if (rows.Count == 0) OverlayUi.Text(world, panel, "empty", OverlayTexts.Text(world, "game_services_no_scores"), new Spot(0, FirstRow - RowHeight, 900, 40), 28);
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            Columns(world, panel, "entry " + row.Rank, FirstRow - (i + 1) * RowHeight,
                row.Rank.ToString(CultureInfo.InvariantCulture), row.Player, row.Score.ToString(CultureInfo.InvariantCulture), bold: false);
        }
    }

    /// <summary>A screen that only says why it has nothing to show.</summary>
    public static void Message(GameWorld world, string name, string title, string message)
    {
        var panel = Open(world, name, title);
        OverlayUi.Text(world, panel, "message", message, new Spot(0, 0, 900, 120), 30);
    }

    private static SceneObject Open(GameWorld world, string name, string title)
    {
        // Must come before the new root is made: that root bears one of these names, and a later
        // search could destroy it.
        foreach (var other in new[] { AchievementsName, LeaderboardName })
            if (world.Find(other) is { } open) world.Destroy(open);
        var root = OverlayUi.Open(world, name, SortOrder, OverlayUi.Ink.WithAlpha(0.6f));
        var panel = OverlayUi.Panel(world, root, "panel", new Spot(0, 0, 1100, 760)).Owner;
        OverlayUi.Text(world, panel, "title", title, new Spot(0, 325, 640, 60), 44, bold: true);
        // Destroys the root, not just the panel, or the dimming behind it would stay over the
        // game.
        OverlayUi.PressedOnBack(OverlayUi.Button(world, panel, "close", OverlayTexts.Text(world, "game_services_close"), new Spot(440, 325, 180, 60), OverlayUi.Red, () => world.Destroy(root)));
        return panel;
    }

    /// <summary>
    /// Headings and entries share these positions, which keeps them aligned. The player column ends
    /// at -40 + 280 = 240, exactly where the score column begins (360 - 120), so widening either
    /// makes them overlap.
    /// </summary>
    private static void Columns(GameWorld world, SceneObject panel, string name, float y, string rank, string player, string score, bool bold)
    {
        var line = world.Create(name, panel);
        line.Add(new UiRect());
        OverlayUi.Text(world, line, "rank", rank, new Spot(-400, y, 120, 40), 28, TextAlign.Left, bold: bold);
        OverlayUi.Text(world, line, "player", player, new Spot(-40, y, 560, 40), 28, TextAlign.Left, bold: bold);
        OverlayUi.Text(world, line, "score", score, new Spot(360, y, 240, 40), 28, TextAlign.Right, bold: bold);
    }
}
