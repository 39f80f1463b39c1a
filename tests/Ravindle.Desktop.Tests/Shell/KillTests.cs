using System.Text.Json;

namespace Ravindle.Desktop.Tests.Shell;

/// <summary>The records outlive a game killed at any moment of its run, saves in flight included.</summary>
public class KillTests
{
    private const string Stage = "level1-1";

    private static int StoredCoins(string prefs)
    {
        if (!File.Exists(prefs)) return 0;
        using var document = JsonDocument.Parse(File.ReadAllText(prefs));
        return document.RootElement.GetProperty("ints").TryGetProperty("KEY_COIN_COLLECT", out var coins) ? coins.GetInt32() : 0;
    }

    [Fact]
    public void Killed_at_moments_spread_over_a_replay_the_game_leaves_records_that_read_back_whole_and_never_go_back()
    {
        using var data = new TempFolder();
        string[] run = ["--headless", "--data-dir", data.Path, "--replay", Stage];
        var moments = new Random(13);
        var coins = 0;
        for (var kill = 0; kill < 8; kill++)
        {
            using (var game = DesktopProcess.Start(run))
            {
                // A headless replay of the stage runs about half a second: start-up, play, the last save.
                Thread.Sleep(moments.Next(100, 500));
                game.Kill();
            }
            var stored = StoredCoins(data["prefs.json"]);
            Assert.True(stored >= coins, $"kill {kill}: the coins went back from {coins} to {stored}");
            coins = stored;
        }

        var clean = DesktopProcess.Run(run);
        Assert.True(clean.ExitCode == 0, clean.Errors);
        // It went on from what the kills left, and found nothing to set aside or clear away afterwards.
        var played = JsonDocument.Parse(clean.Output).RootElement.GetProperty("records").GetProperty("KEY_COIN_COLLECT").GetInt32();
        Assert.Equal(coins + 19, played);
        Assert.Equal(played, StoredCoins(data["prefs.json"]));
        Assert.Empty(Directory.GetFiles(data.Path, "*.tmp"));
        Assert.Empty(Directory.GetFiles(data.Path, "*damaged*"));
    }
}
