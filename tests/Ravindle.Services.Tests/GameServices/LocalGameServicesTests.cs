/*
 * Tests the local game services client against a headless world and a profile file on disk:
 * sign-in, reports, the achievements and leaderboard screens, player statistics and damaged
 * profiles. Client builds and activates a client, SignIn and Answer send a request and run the
 * world until its callback comes, and the test then reads the screens, the log or the profile.
 * Clients in one test share ProfilePath by default, so a second one carries on from what the first
 * saved. The clock is passed in, which fixes the dates.
 */
using System.Text.Json;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;
using Ravindle.Engine.Storage;
using Ravindle.Engine.UI;
using Ravindle.Services.GameServices;
using Ravindle.Services.Overlays;

namespace Ravindle.Services.Tests.GameServices;

public sealed class LocalGameServicesTests : IDisposable
{
    /// <summary>
    /// The clock's reading unless a test passes another. Days since the last session and the names
    /// of damaged profiles are worked out from it.
    /// </summary>
    private static readonly DateTimeOffset Monday = new(2026, 12, 21, 10, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so a test starts with an empty folder
    /// and no profile.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("ravindle-games-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    private string ProfilePath => new DataLayout(folder).GameServicesProfile;

    private static string Rich1 => GameServiceIds.Rich1.Default;
    private static string Leaderboard => GameServiceIds.Leaderboard.Default;

    /// <summary>A client set up the way the menu sets it up, with its debug log on.</summary>
    private LocalGameServices Client(GameWorld world, DateTimeOffset? now = null, string? profilePath = null)
    {
        // A null path means the shared ProfilePath here, so a client without a profile has to be
        // built directly.
        var client = new LocalGameServices(world, profilePath ?? ProfilePath, () => now ?? Monday);
        // The order matters: Activate throws before Initialize, and Authenticate throws before
        // Activate.
        client.Initialize(new ClientConfiguration());
        client.SetDebugLog(true);
        client.Activate();
        return client;
    }

    private static bool SignIn(GameWorld world, IGameServices client)
    {
        // Null stands for no answer yet, which keeps a refusal, false, from looking like a request
        // still under way.
        bool? answer = null;
        client.Authenticate(ok => answer = ok);
        world.RunUntil(() => answer != null);
        return answer!.Value;
    }

    /// <summary>Sends a report and runs the world until it is answered.</summary>
    private static bool Answer(GameWorld world, Action<Action<bool>> report)
    {
        bool? answer = null;
        report(ok => answer = ok);
        world.RunUntil(() => answer != null);
        return answer!.Value;
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Sign_in_answers_on_the_main_thread_half_a_second_later_and_fails_only_offline(bool offline, bool signedIn)
    {
        var world = ServiceWorlds.Create(out var log, new Dictionary<string, object> { ["gs_offline"] = offline });
        var client = Client(world);
        (bool Ok, long Frame, int Thread)? answer = null;
        client.Authenticate(ok => answer = (ok, world.Clock.Frame, Environment.CurrentManagedThreadId));

        // Half a second is 30 frames, so after 29 there must be no answer yet and the next frame
        // must bring it.
        world.Run(29);
        Assert.Null(answer);
        world.Run(1);
        // The callback runs inside world.Run, on the thread that called it, so the ids match.
        Assert.Equal((signedIn, 30L, Environment.CurrentManagedThreadId), answer);
        Assert.Contains(signedIn ? "games: signed in as Player" : "games: sign-in failed: no connection", log.Lines);
        // The report shows the client's real state: it is accepted after a sign-in and refused
        // after a failed one.
        Assert.Equal(signedIn, Answer(world, done => client.ReportProgress(Rich1, 10, done)));
    }

    [Fact]
    public void Reports_keep_the_highest_progress_and_the_best_score_in_a_profile_that_outlives_the_client()
    {
        var world = ServiceWorlds.Create(out _);
        var client = Client(world);
        SignIn(world, client);

        Assert.True(Answer(world, done => client.ReportProgress(Rich1, 40, done)));
        // A lower value is answered with success but leaves the 40 in place. The 150 below is cut
        // to 100, and of the scores 500, 300 and 800 the last is kept.
        Assert.True(Answer(world, done => client.ReportProgress(Rich1, 20, done)));
        Assert.True(Answer(world, done => client.ReportProgress(GameServiceIds.Hero1.Default, 150, done)));
        foreach (var score in new long[] { 500, 300, 800 }) Assert.True(Answer(world, done => client.ReportScore(score, Leaderboard, done)));
        // Disposed before the file is read and before the next client opens it, so what follows
        // rests on the profile alone.
        client.Dispose();

        using (var file = JsonDocument.Parse(File.ReadAllText(ProfilePath)))
        {
            var root = file.RootElement;
            Assert.Equal(40, root.GetProperty("achievements").GetProperty(Rich1).GetDouble());
            Assert.Equal(100, root.GetProperty("achievements").GetProperty(GameServiceIds.Hero1.Default).GetDouble());
            Assert.Equal(800, root.GetProperty("leaderboards").GetProperty(Leaderboard).GetInt64());
        }
        // The profile must be the sole file left; a temporary file forgotten beside it would fail
        // here.
        Assert.Equal(new[] { Path.GetFileName(ProfilePath) }, Directory.GetFiles(folder).Select(Path.GetFileName));

        var later = ServiceWorlds.Create(out _);
        var again = Client(later);
        SignIn(later, again);
        again.ShowAchievements();
        var rows = later.Find("achievements screen")!.FindChild("panel")!;
        // A row's texts are its title, its description and its progress, in that order; "Unlocked"
        // replaces the percentage at 100.
        Assert.Equal(new[] { "Pocket Money", "Collect 30 coins.", "40 %" }, rows.FindChild("achievement 1")!.Texts());
        Assert.Equal(new[] { "Helping Hand", "Rescue 30 balls.", "Unlocked" }, rows.FindChild("achievement 4")!.Texts());
    }

    [Fact]
    public void Reports_signed_out_offline_or_for_ids_the_game_did_not_register_are_refused_and_change_nothing()
    {
        var world = ServiceWorlds.Create(out var log);
        var client = Client(world);
        // Sent before the sign-in. The two reports after it are refused for their ids instead.
        Assert.False(Answer(world, done => client.ReportProgress(Rich1, 50, done)));
        SignIn(world, client);
        Assert.False(Answer(world, done => client.ReportProgress("achievement_unknown", 50, done)));
        Assert.False(Answer(world, done => client.ReportScore(10, "another_board", done)));

        // The file may or may not exist at this point. If it does, it must not hold the refused
        // achievement, and the first half keeps the read from failing when it does not.
        Assert.False(File.Exists(ProfilePath) && File.ReadAllText(ProfilePath).Contains(Rich1, StringComparison.Ordinal));
        Assert.Contains($"games: refused progress of {Rich1}: not signed in", log.Lines);
        Assert.Contains("games: refused progress of achievement_unknown: not registered for this game", log.Lines);
    }

    [Fact]
    public void The_achievements_screen_lists_the_ten_with_progress_bars_and_unlocked_marks_and_closes()
    {
        var world = ServiceWorlds.Create(out _);
        var client = Client(world);
        SignIn(world, client);
        Answer(world, done => client.ReportProgress(Rich1, 100, done));
        // A third shows as "33 %" in the text, while the bar keeps the unrounded share, checked to
        // five places.
        Answer(world, done => client.ReportProgress(GameServiceIds.Perfect2.Default, 100.0 / 3, done));

        client.ShowAchievements();
        var screen = world.Find("achievements screen")!;
        var panel = screen.FindChild("panel")!;
        // The rows are named from 1 and the list counts from 0, so rows[7] is "achievement 8".
        var rows = Enumerable.Range(1, 10).Select(n => panel.FindChild("achievement " + n)!).ToList();
        Assert.Equal(
            new[] { "Pocket Money", "Piggy Bank", "Treasure Hoard", "Helping Hand", "Lifeguard", "Hero of the Table", "Clean Run", "Steady Roller", "Flawless", "High Roller" },
            rows.Select(row => row.Texts()[0]));
        Assert.Equal(new[] { "Unlocked", "0 %", "0 %", "0 %", "0 %", "0 %", "0 %", "33 %", "0 %", "0 %" }, rows.Select(row => row.Texts()[2]));
        Assert.Equal(1f / 3, rows[7].FindChild("progress/fill")!.Get<UiRect>()!.AnchorMax.X, 5);
        // With no pictures declared, an unlocked icon is a gold box.
        Assert.Equal(OverlayUi.Gold, rows[0].FindChild("icon")!.Get<Image>()!.Color);

        world.Click(panel.FindChild("close")!);
        Assert.True(screen.IsDestroyed);
    }

    [Fact]
    public void Each_achievement_shows_its_own_icon_greyed_until_it_is_unlocked()
    {
        var world = ServiceWorlds.Create(out _);
        // Declaring the pictures makes the icons use sprites; without them the screen falls back
        // to coloured boxes.
        foreach (var picture in OverlaySprites.All) world.Resources.DeclareSprite(picture);
        var client = Client(world);
        SignIn(world, client);
        Answer(world, done => client.ReportProgress(Rich1, 100, done));

        client.ShowAchievements();
        var panel = world.Find("achievements screen")!.FindChild("panel")!;
        var icons = Enumerable.Range(1, 10).Select(n => panel.FindChild($"achievement {n}/icon")!.Get<Image>()!).ToList();
        Assert.Equal(10, icons.Select(icon => icon.Sprite!.Name).Distinct().Count());
        // White leaves the picture's own colours as they are, which marks an unlocked icon; the
        // other nine are tinted grey.
        Assert.Equal(Color.White, icons[0].Color);
        Assert.All(icons.Skip(1), icon => Assert.Equal(OverlayUi.Greyed, icon.Color));
    }

    [Fact]
    public void The_leaderboard_screen_shows_rank_player_and_best_score_or_says_why_it_cannot()
    {
        var world = ServiceWorlds.Create(out _);
        var client = Client(world);
        string Shown(string id)
        {
            // Called four times in this test with the earlier screen still open. A new screen must
            // replace the old one, as the count of roots below confirms.
            client.ShowLeaderboard(id);
            world.Run(1);
            return string.Join(" | ", world.Find("leaderboard screen")!.Texts());
        }

        // The column headings appear after a sign-in; before it the message stands in their place.
        Assert.Equal("Total points | Close | Sign in to see your progress.", Shown(Leaderboard));
        SignIn(world, client);
        Assert.Equal("Total points | Close | Rank | Player | Score | No scores yet.", Shown(Leaderboard));
        Answer(world, done => client.ReportScore(1234, Leaderboard, done));
        Assert.Equal("Total points | Close | Rank | Player | Score | 1 | Player | 1234", Shown(Leaderboard));
        Assert.Equal("Total points | Close | There is no leaderboard \"elsewhere\".", Shown("elsewhere"));
        Assert.Single(world.Roots, root => root.Name == "leaderboard screen");

        var offline = ServiceWorlds.Create(out _, new Dictionary<string, object> { ["gs_offline"] = true });
        var unreachable = Client(offline);
        // No sign-in is tried here: a missing connection is reported ahead of the missing sign-in.
        unreachable.ShowAchievements();
        Assert.Contains("No connection: try again later.", offline.Find("achievements screen")!.Texts());
    }

    [Fact]
    public void Player_statistics_count_sessions_and_days_since_the_last_and_need_a_sign_in()
    {
        (ServiceStatus, PlayerStats?) Stats(GameWorld world, IGameServices client)
        {
            (ServiceStatus, PlayerStats?)? answer = null;
            // The pair as a whole is nullable, so an answer with a status and null statistics
            // still ends the wait.
            client.LoadPlayerStats((status, stats) => answer = (status, stats));
            world.RunUntil(() => answer != null);
            return answer!.Value;
        }

        var world = ServiceWorlds.Create(out _);
        var client = Client(world);
        Assert.Equal((ServiceStatus.SignInRequired, null), Stats(world, client));
        SignIn(world, client);
        // The session now under way is counted, so a first sign-in gives 1, with 0 days since an
        // earlier one.
        Assert.Equal((ServiceStatus.Success, new PlayerStats(1, 0)), Stats(world, client));
        // That run ends, and its profile is on disk for the next.
        client.Dispose();

        var thursday = ServiceWorlds.Create(out _);
        // Three days and five hours later counts as 3 whole days, and the second sign-in on the
        // same profile makes 2 sessions.
        var later = Client(thursday, Monday.AddDays(3).AddHours(5));
        SignIn(thursday, later);
        Assert.Equal((ServiceStatus.Success, new PlayerStats(2, 3)), Stats(thursday, later));

        var offline = ServiceWorlds.Create(out _, new Dictionary<string, object> { ["gs_offline"] = true });
        // Being offline gives its own status, although this client has not signed in either.
        Assert.Equal((ServiceStatus.NetworkError, null), Stats(offline, Client(offline)));
    }

    [Fact]
    public void The_session_count_stops_at_its_largest_instead_of_going_negative()
    {
        // With two dollar signs single braces are plain JSON and the doubled ones hold the value.
        // The count starts at its maximum, where one more session would wrap round to a negative
        // number.
        File.WriteAllText(ProfilePath, $$"""{ "player": "Player", "sessions": {{int.MaxValue}}, "achievements": {}, "leaderboards": {} }""");
        var world = ServiceWorlds.Create(out _);
        var client = Client(world);
        SignIn(world, client);

        PlayerStats? stats = null;
        client.LoadPlayerStats((_, answer) => stats = answer);
        world.RunUntil(() => stats != null);
        Assert.Equal(int.MaxValue, stats!.NumberOfSessions);
        // The saved count is checked as well as the reported one, since the next client would
        // start from it.
        Assert.Equal(int.MaxValue, JsonDocument.Parse(File.ReadAllText(ProfilePath)).RootElement.GetProperty("sessions").GetInt32());
    }

    [Fact]
    public void A_damaged_profile_is_set_aside_under_a_dated_name_and_a_fresh_one_begins()
    {
        // JSON cut off after a key, which cannot be parsed.
        File.WriteAllText(ProfilePath, "{ \"achievements\": ");
        var world = ServiceWorlds.Create(out var log);
        var client = Client(world);
        SignIn(world, client);

        // Dated in the player's own time, as the game's records are.
        var aside = Path.Combine(folder, $"game-services.damaged-{Monday.LocalDateTime:yyyyMMdd-HHmmss}.json");
        // The damaged text must survive unchanged under the new name, so that nothing in it is
        // lost.
        Assert.Equal("{ \"achievements\": ", File.ReadAllText(aside));
        Assert.Contains(log.Lines, line => line.StartsWith("games: the profile ", StringComparison.Ordinal) && line.Contains(aside, StringComparison.Ordinal));
        // The client goes on working with the fresh profile and accepts reports.
        Assert.True(Answer(world, done => client.ReportProgress(Rich1, 5, done)));
    }

    [Fact]
    public void A_second_damaged_profile_in_the_same_second_does_not_replace_the_first()
    {
        foreach (var damage in new[] { "first damage", "second damage" })
        {
            File.WriteAllText(ProfilePath, damage);
            // Setting the client up is enough to have the damaged file moved; no sign-in is
            // needed. Both clients read the same fixed time, so the second name clashes with the
            // first and gets "-2".
            Client(ServiceWorlds.Create(out _));
        }

        var stamp = $"{Monday.LocalDateTime:yyyyMMdd-HHmmss}";
        Assert.Equal("first damage", File.ReadAllText(Path.Combine(folder, $"game-services.damaged-{stamp}.json")));
        Assert.Equal("second damage", File.ReadAllText(Path.Combine(folder, $"game-services.damaged-{stamp}-2.json")));
    }

    [Fact]
    public void A_damaged_profile_that_cannot_be_moved_aside_is_never_written_over()
    {
        // The dated name would pass the file system's 255-byte limit, so the move fails.
        var path = Path.Combine(folder, new string('p', 245) + ".json");
        // The path's own name has 250 characters and fits. The 24 of ".damaged-" and the time
        // stamp would make it 274.
        File.WriteAllText(path, "{ \"achievements\": ");
        var world = ServiceWorlds.Create(out var log);
        var client = Client(world, profilePath: path);
        SignIn(world, client);

        // The report is still accepted, although the profile on disk must stay as it is: play goes
        // on at the price of not saving over the damaged file.
        Assert.True(Answer(world, done => client.ReportProgress(Rich1, 5, done)));

        Assert.Equal("{ \"achievements\": ", File.ReadAllText(path));
        Assert.Contains(log.Lines, line => line.Contains("could not be moved aside", StringComparison.Ordinal));
    }

    [Fact]
    public void The_client_must_be_set_up_first_and_keeps_quiet_until_its_debug_log_is_on()
    {
        var world = ServiceWorlds.Create(out var log);
        // Built without the Client helper, because that would run the setup in the right order and
        // turn the debug log on.
        var client = new LocalGameServices(world, profilePath: null);
        Assert.Throws<InvalidOperationException>(() => client.Activate());
        client.Initialize(new ClientConfiguration());
        Assert.Throws<InvalidOperationException>(() => client.Authenticate(_ => { }));
        client.Activate();
        SignIn(world, client);
        // The same sign-in writes a line when the debug log is on, as the sign-in test shows, so
        // an empty log here means the switch is off by default.
        Assert.Empty(log.Lines);
    }
}
