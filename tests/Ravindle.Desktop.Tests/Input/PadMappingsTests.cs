/*
 * Checks how gamepad mapping lines are judged and loaded. PadMappings.Problem looks at one line
 * and gives null or a text saying what is wrong; PadMappings.Load reads the mappings file and then
 * the variable's text, keeps the lines fit for the named system and logs the bad ones.
 */
using Ravindle.Desktop.Input;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Storage;
using Ravindle.Tests.Support;

namespace Ravindle.Desktop.Tests.Input;

public class PadMappingsTests
{
    /// <summary>
    /// A valid GUID here is 32 hexadecimal digits. The two bad ones below have 31 digits, or 32
    /// characters ending in "zz".
    /// </summary>
    private const string Guid = "030000005e0400008e02000010010000";
    private const string Good = Guid + ",Xbox 360 Controller,a:b0,b:b1,x:b2,y:b3,back:b6,guide:b8,start:b7,leftstick:b9,"
        + "rightstick:b10,leftshoulder:b4,rightshoulder:b5,dpup:h0.1,dpdown:h0.4,dpleft:h0.8,dpright:h0.2,leftx:a0,lefty:a1,"
        + "rightx:a3,righty:a4,lefttrigger:a2,righttrigger:a5,platform:Linux,";

    /// <summary>
    /// Good lines may leave out the platform and the final comma, and may map a trigger to half an
    /// axis (+a2) or a reversed one (a5~). A half axis on the left of the colon, as in +leftx, is
    /// refused. Each bad row breaks one rule, so its message can be told apart.
    /// </summary>
    [Theory]
    [InlineData(Good, null)]
    [InlineData(Guid + ",Pad,a:b0,lefttrigger:+a2,righttrigger:a5~,misc1:b11,crc:ab12,", null)]
    [InlineData(Guid + ",Pad,a:b0", null)]
    [InlineData("030000005e0400008e0200001001000,Pad,a:b0,", "is no GUID")]
    [InlineData("030000005e0400008e020000100100zz,Pad,a:b0,", "is no GUID")]
    [InlineData(Guid + ", ,a:b0,", "has no name")]
    [InlineData(Guid + ",Pad,", "a GUID, a name and the pad's buttons")]
    [InlineData(Guid + ",Pad,platform:Linux,", "maps none of the pad's buttons")]
    [InlineData(Guid + ",Pad,a:b0,platform:Amiga,", "no system is called \"Amiga\"")]
    [InlineData(Guid + ",Pad,a:b0,a:b1,", "\"a\" is given twice")]
    [InlineData(Guid + ",Pad,a:k0,", "\"a:k0\" names no button")]
    [InlineData(Guid + ",Pad,a:b,", "\"a:b\" names no button")]
    [InlineData(Guid + ",Pad,a,", "\"a\" is no entry")]
    [InlineData(Guid + ",Pad,a:b0,jump:b1,", "\"jump\" is no entry of a mapping")]
    [InlineData(Guid + ",Pad,a:b0,+leftx:b1,", "no half axes")]
    [InlineData(Guid + ",Pad,a:b0,,b:b1,", "\"\" is no entry")]
    public void A_line_is_a_mapping_or_says_what_is_wrong_with_it(string line, string? problem)
    {
        var found = PadMappings.Problem(line, out _);
        if (problem == null) Assert.Null(found);
        else Assert.Contains(problem, found);
    }

    [Fact]
    public void The_file_s_good_lines_for_this_system_then_the_variable_s_are_loaded_and_each_bad_line_is_one_log_line()
    {
        using var folder = new TempFolder();
        var data = new DataLayout(folder.Path);
        var windows = Good.Replace("platform:Linux", "platform:Windows", StringComparison.Ordinal);
        File.WriteAllText(data.GamepadMappings, $"# Game controller mappings\n{Good}\r\n\n{windows}\nnot a mapping\n");
        var log = new DebugLog();
        var lines = new CapturedLines();
        log.Attach(lines);

        var mappings = PadMappings.Load(data.GamepadMappings, "bad\n" + Guid + ",Mine,a:b1,", "Linux", log);

        // The variable's line names no platform and is loaded all the same.
        Assert.Equal([Good, Guid + ",Mine,a:b1,"], mappings);
        Assert.Collection(lines.Lines,
            line => Assert.Contains($"{data.GamepadMappings}, line 5:", line),
            line => Assert.Contains($"{PadMappings.Variable}, line 1:", line));
        Assert.Equal("gamecontrollerdb.txt", Path.GetFileName(data.GamepadMappings));
    }

    [Fact]
    public void A_file_that_is_not_utf8_is_one_log_line_and_the_variable_still_counts()
    {
        using var folder = new TempFolder();
        var data = new DataLayout(folder.Path);
        // The byte 0xFF can't occur in UTF-8. File and variable hold the same good mapping, and
        // the result has it just once.
        File.WriteAllBytes(data.GamepadMappings, [.. System.Text.Encoding.UTF8.GetBytes(Good), 0xFF, (byte)'\n']);
        var log = new DebugLog();
        var lines = new CapturedLines();
        log.Attach(lines);

        Assert.Equal([Good], PadMappings.Load(data.GamepadMappings, Good, "Linux", log));
        Assert.Contains("not UTF-8", Assert.Single(lines.Lines));
    }
}
