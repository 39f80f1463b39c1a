/*
 * Feeds spoilt stage files to StageFile and checks that each is refused by a StageFileException
 * with a one-line message, or read as a stage where the damage did no harm. Most named cases start
 * from one good stage: Edit turns it into a JSON tree, lets a change spoil it and gives back the
 * text, while Facts and Piece aim that change at the stage's facts or at one numbered piece. The
 * named cases are written to disk and read by path. The random ones are parsed straight from
 * memory.
 */
using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;
using Ravindle.Game.Making;
using Ravindle.Game.Making.Files;

namespace Ravindle.Game.Tests.Making;

/// <summary>Every stage file is a player's: each file here is refused with one line naming the file and its fault.</summary>
public class HostileStageFileTests
{
    /// <summary>A good stage with a road (a setting) and a rolling creature (marks): pieces 3 to 5.</summary>
    private static readonly MadeStage Good = MadeStages.Straight() with
    {
        Pieces = MadeStages.Straight().Pieces
            .Add(PiecePalette.Of(PieceKind.Road).Make(4, new Vector2(-3, 3)))
            .Add(PiecePalette.Of(PieceKind.RollingCreature).Make(5, new Vector2(0, -3))),
    };

    /// <summary>
    /// Each entry pairs a function that makes the file's text with a fragment the refusal must
    /// contain, so a file refused for the wrong reason still fails its test. In the written file
    /// object 0 is the facts and the pieces follow, which is what the indexes below count on. A
    /// JSON tree cannot hold one key twice, so "a key twice" doubles the key by replacing text
    /// after the tree has been written out.
    /// </summary>
    private static readonly Dictionary<string, (Func<string> File, string Fault)> cases = new()
    {
        ["too large"] = (() => new string(' ', StageLimits.MaxFileBytes + 1), "more than 8192 KiB"),
        ["not JSON"] = (() => "{ \"objects\": [", "line 1, column"),
        ["a list, not a scene"] = (() => "[]", "an \"objects\" array and nothing else"),
        ["a key beside the objects"] = (() => Edit(root => root["script"] = "run me"), "an \"objects\" array and nothing else"),
        ["too many objects"] = (() => Edit(root => { for (var i = 0; i < StageLimits.MaxObjects; i++) Objects(root).Add((JsonNode)new JsonObject { ["id"] = $"x {i}" }); }), "at most 4000"),
        ["no facts first"] = (() => Edit(root => Objects(root).RemoveAt(0)), "the first object is not the stage's facts"),
        ["world 5"] = (() => Facts(facts => facts["World"] = 5), "world 5 is none of the worlds 1 to 4"),
        ["six screens"] = (() => Facts(facts => { facts["ScreensAcross"] = 3; facts["ScreensDown"] = 2; }), "at most 5 in all"),
        ["a three-second countdown"] = (() => Facts(facts => facts["Countdown"] = 3), "a countdown of 3 s"),
        ["a countdown in words"] = (() => Facts(facts => facts["Countdown"] = "sixty"), "Countdown is not a whole number"),
        ["falling stars"] = (() => Facts(facts => facts["Stars"] = new JsonArray(30, 20, 10)), "three rising numbers"),
        ["a name that is a path"] = (() => Facts(facts => facts["Name"] = "../../.bashrc"), "holds a character of a path"),
        ["a name with a bell"] = (() => Facts(facts => facts["Name"] = "ding\u0007"), "holds a control character"),
        ["a maker's name that turns text round"] = (() => Facts(facts => facts["Maker"] = "Ann\u202Egpj.exe"), "holds a control character"),
        ["a path that turns text round"] = (() => Facts(facts => facts["Name"] = "a/\u202Eb"), "the name 'a/\\u202eb' holds a character of a path"),
        ["a long name"] = (() => Facts(facts => facts["Name"] = new string('a', 41)), "longer than 40 letters"),
        ["a field of the facts the game never wrote"] = (() => Facts(facts => facts["OnStart"] = "x"), "'stage' holds 'components[0]/OnStart' otherwise"),
        ["a template not of the palette"] = (() => Piece(3, coin => coin["template"] = "pause panel"), "the template 'pause panel' is none of the palette's"),
        ["a script on a piece"] = (() => Piece(3, coin => coin["components"] = new JsonArray(new JsonObject { ["type"] = "openScene", ["sceneName"] = "end" })),
            "'piece 3' holds 'components' otherwise"),
        ["a call set on a piece"] = (() => Piece(4, road => road["set"] = new JsonObject { [""] = new JsonObject { ["road"] = new JsonObject { ["rateTiles"] = 0.5, ["OnDone"] = "x" } } }),
            "'piece 4' holds 'set/(root)/road/OnDone' otherwise"),
        ["a sprite named by the file"] = (() => Piece(3, coin => coin["set"] = new JsonObject { ["face"] = new JsonObject { ["Sprite"] = new JsonObject { ["Picture"] = "lock" } } }),
            "'piece 3' holds 'set' otherwise"),
        ["an object of its own"] = (() => Edit(root => Objects(root).Add((JsonNode)new JsonObject { ["id"] = "helper", ["components"] = new JsonArray() })),
            "the object 'helper' is no piece or mark of the palette"),
        ["a piece off the floor"] = (() => Piece(3, coin => coin["position"] = new JsonArray(9, 0)), "piece 3 (coin): at (9, 0) lies off the floor"),
        ["a number past any float"] = (() => Piece(3, coin => coin["position"] = new JsonArray(1e39, 0)), "piece 3: its position is not a number"),
        ["a setting out of its range"] = (() => Piece(4, road => road["set"] = new JsonObject { [""] = new JsonObject { ["road"] = new JsonObject { ["rateTiles"] = 5 } } }),
            "'rateTiles' at 5; it goes from 0.2 to 2"),
        ["a mark gone"] = (() => Edit(root => Objects(root).RemoveAt(5)), "piece 5: its point piece 5 point 1 is not a pair of numbers"),
        ["a coin in a group"] = (() => Piece(3, coin => coin["id"] = "piece 3 group 1"), "piece 3 (coin): a group; it links to nothing"),
        ["two starts"] = (() => Piece(3, coin => coin["template"] = "start"), "2 starts; a stage has exactly one"),
        ["no finish"] = (() => Piece(2, finish => finish["template"] = "coin"), "no finish; a stage has at least one"),
        ["a piece number twice"] = (() => Piece(3, coin => coin["id"] = "piece 2"), "the piece number 2 is used twice"),
        ["a key twice"] = (() => Edit(root => root["objects"]![1]!["template"] = "start").Replace("\"template\":\"start\"", "\"template\":\"start\",\"template\":\"coin\""), "'template'"),
        ["a number where the set goes"] = (() => Piece(4, road => road["set"] = 5), "'piece 4' holds 'set' otherwise"),
        ["a list where a size goes"] = (() => Edit(root => Objects(root).Add((JsonNode)new JsonObject { ["id"] = "piece 9", ["template"] = "wall", ["position"] = new JsonArray(0, 1),
            ["set"] = new JsonObject { [""] = new JsonObject { ["Sprite"] = new JsonArray(1, 2) } } })), "piece 9: its size is not a pair of numbers"),
        ["a proof that is no track"] = (() => Facts(facts => facts["Proof"] = "{\"steps\": 3}"), "its proof:"),
    };

    /// <summary>
    /// Only the names go to the test runner, which can show and serialise strings; the functions
    /// stay in the dictionary and are looked up by name.
    /// </summary>
    public static TheoryData<string> Cases() => [.. cases.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_hostile_stage_file_is_refused_with_one_line_naming_the_file_and_the_fault(string name)
    {
        var (file, fault) = cases[name];
        // A new folder for each case means no two cases share a file, though all of them use the
        // same file name.
        var path = Path.Combine(Directory.CreateTempSubdirectory("ravindle-hostile-").FullName, "stage.json");
        File.WriteAllText(path, file());

        var refused = Assert.Throws<StageFileException>(() => StageFile.Read(path));

        // The path leads the message and the fault follows it, so the two checks together fix what
        // the line says and in which order.
        Assert.StartsWith(path + ": ", refused.Message);
        Assert.Contains(fault, refused.Message);
        // A message may quote text out of the file, so this also guards against a quoted value
        // breaking the line in two.
        Assert.DoesNotContain('\n', refused.Message);
    }

    [Fact]
    public void Bytes_that_are_not_UTF_8_are_refused_and_the_good_file_itself_is_read()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("ravindle-hostile-").FullName, "stage.json");
        // The JSON round the odd byte is well formed. 0xE9 opens a three-byte sequence in UTF-8,
        // but the quote mark after it cannot continue one, so decoding has to fail, and the
        // message must blame the encoding rather than the missing facts.
        File.WriteAllBytes(path, [.. Encoding.UTF8.GetBytes("{ \"objects\": [\"caf"), 0xE9, .. Encoding.UTF8.GetBytes("\"] }")]);
        Assert.Contains("not UTF-8 text", Assert.Throws<StageFileException>(() => StageFile.Read(path)).Message);

        // The good stage's own text must be readable, or the cases built on it could be refused
        // for a fault they did not introduce.
        File.WriteAllText(path, StageFile.Text(Good, null, path));
        // Read builds a new stage, so the two can only be equal by value, not by reference.
        Assert.Equal(Good, StageFile.Read(path).Stage);
    }

    /// <summary>Files spoilt at random, a character changed, dropped or doubled here and there: each is read as a stage or
    /// refused with its line, never anything else.</summary>
    [Fact]
    public void A_file_spoilt_anywhere_is_read_or_refused_and_nothing_else()
    {
        // The proof is written in as well, so the random changes can strike the track as well as
        // the facts and the pieces.
        var good = StageFile.Text(Good, MadeStages.StraightProof(Good), "good.json");
        // The fixed seed gives the same 3000 files on every run, so a failure can be repeated.
        var random = new Random(7);
        // Mostly characters that mean something in JSON or in a number, so a change often yields a
        // file that still nearly parses and gets past the first checks.
        const string replacements = "{}[],:\"0123456789.-e ae";
        for (var i = 0; i < 3000; i++)
        {
            var spoilt = new StringBuilder(good);
            // The upper bound is exclusive, so each file takes one, two or three changes.
            for (var change = random.Next(1, 4); change > 0; change--)
            {
                // Drawn afresh from the present length, because an earlier change may have made
                // the text shorter or longer.
                var at = random.Next(spoilt.Length);
                // Equal chances to replace, drop or double the character at that place.
                switch (random.Next(3))
                {
                    case 0: spoilt[at] = replacements[random.Next(replacements.Length)]; break;
                    case 1: spoilt.Remove(at, 1); break;
                    default: spoilt.Insert(at, spoilt[at]); break;
                }
            }
            try
            {
                // The result is not looked at: a stage is as good as a refusal here. Any other
                // kind of exception passes the catch below and fails the test.
                StageFile.Parse(spoilt.ToString(), "spoilt.json");
            }
            catch (StageFileException refused)
            {
                Assert.DoesNotContain('\n', refused.Message);
            }
        }
    }

    /// <summary>
    /// The good stage is written and parsed anew on each call, so one case's damage never reaches
    /// another. It carries no proof, so a proof is in the file only when a case adds one.
    /// </summary>
    private static string Edit(Action<JsonObject> change)
    {
        var root = JsonNode.Parse(StageFile.Text(Good, null, "good.json"))!.AsObject();
        change(root);
        return root.ToJsonString();
    }

    private static JsonArray Objects(JsonObject root) => root["objects"]!.AsArray();

    /// <summary>
    /// The facts are the first component of the first object, so this works only while object 0 has
    /// not been moved or removed.
    /// </summary>
    private static string Facts(Action<JsonObject> change) => Edit(root => change(Objects(root)[0]!["components"]![0]!.AsObject()));

    /// <summary>
    /// The piece is found by its id because a piece's marks are objects in the same array. Single
    /// throws when no object or more than one matches, so a wrong number breaks the case instead of
    /// leaving the file unspoilt.
    /// </summary>
    private static string Piece(int number, Action<JsonObject> change) =>
        Edit(root => change(Objects(root).Single(node => (string?)node!["id"] == $"piece {number}")!.AsObject()));
}
