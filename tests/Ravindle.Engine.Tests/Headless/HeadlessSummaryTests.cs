/*
 * Checks the JSON summary of a headless world: the order of its keys, the rules for labels, the
 * ball position and the records. The tests bring a world into a known state through
 * HeadlessRunnerTests.NewRunner, take HeadlessSummary.Of, and look at the raw text or the parsed
 * document. The expected values of the first test come from the headless-walk track, so they
 * change with that fixture.
 */
using System.Text.Json;
using Ravindle.Engine.Headless;

namespace Ravindle.Engine.Tests.Headless;

public class HeadlessSummaryTests
{
    [Fact]
    public void The_summary_holds_scene_clock_active_labels_ball_and_records_in_a_fixed_order()
    {
        var runner = HeadlessRunnerTests.NewRunner();
        runner.Play(InputTrack.Load(InputTrackTests.WalkTrackPath));

        var json = HeadlessSummary.Of(runner.World, "red ball").ToJson();
        using var parsed = JsonDocument.Parse(json);
        var root = parsed.RootElement;

        // EnumerateObject yields properties in document order, so this fixes the order of the keys
        // as well as their names.
        Assert.Equal(new[] { "scene", "frames", "clock", "labels", "ball", "records" }, root.EnumerateObject().Select(p => p.Name));
        Assert.Equal("headless-walk", root.GetProperty("scene").GetString());
        Assert.Equal(30, root.GetProperty("frames").GetInt64());
        Assert.Equal(0.5, root.GetProperty("clock").GetDouble());
        // Inactive objects and switched-off labels show nothing; repeated names are numbered in hierarchy order.
        Assert.Equal(
            new[] { ("caption", "first"), ("caption (2)", "second"), ("title", "Walk the line") },
            root.GetProperty("labels").EnumerateObject().Select(p => (p.Name, p.Value.GetString()!)));
        // The ball is written as x and y; the z of its position (5, -1, 0) is left out.
        Assert.Equal(new[] { 5f, -1f }, root.GetProperty("ball").EnumerateArray().Select(n => n.GetSingle()));
        var records = root.GetProperty("records");
        Assert.Equal(7, records.GetProperty("bonus").GetInt32());
        Assert.Equal("Ana", records.GetProperty("player").GetString());
        // Records come out in the order the runner lists them.
        Assert.Equal(runner.Records.Keys, records.EnumerateObject().Select(p => p.Name));
        // A second summary of the same unmoved world must be the same text, so nothing that varies
        // between calls may go into it.
        Assert.Equal(json, HeadlessSummary.Of(runner.World, "red ball").ToJson());
    }

    [Fact]
    public void Without_a_ball_the_position_is_null_and_text_keeps_its_accents()
    {
        var runner = HeadlessRunnerTests.NewRunner();
        runner.LoadScene("headless-walk");
        runner.World.Destroy(runner.Object("red ball")!);
        // The text has both accents and quotes because JSON has to escape the quotes, while the
        // accents are expected to stay readable.
        runner.World.Find("title")!.Get<Ravindle.Engine.UI.Label>()!.Text = "Niveau réussi \"1-1\"";
        runner.RunFrames(1);

        var json = HeadlessSummary.Of(runner.World, "red ball").ToJson();
        Assert.Contains("\"ball\": null", json);
        Assert.Contains("Niveau réussi", json);
        using var parsed = JsonDocument.Parse(json);
        Assert.Equal("Niveau réussi \"1-1\"", parsed.RootElement.GetProperty("labels").GetProperty("title").GetString());
        Assert.Equal(JsonValueKind.Null, parsed.RootElement.GetProperty("ball").ValueKind);
    }

    [Fact]
    public void The_ball_is_whichever_object_the_caller_names()
    {
        var runner = HeadlessRunnerTests.NewRunner();
        runner.LoadScene("headless-walk");
        // A label is moved instead of the ball, which shows that the name passed in decides and
        // nothing about the object's kind.
        runner.Object("title")!.Position = new System.Numerics.Vector3(3f, 4f, 0f);

        var summary = HeadlessSummary.Of(runner.World, "title");

        Assert.Equal(new System.Numerics.Vector2(3f, 4f), summary.Ball);
        // An unknown name gives a null position, the same result as a destroyed ball.
        Assert.Null(HeadlessSummary.Of(runner.World, "no such object").Ball);
    }
}
