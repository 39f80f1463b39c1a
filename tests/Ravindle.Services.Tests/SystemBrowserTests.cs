/*
 * Checks how `SystemBrowser` hands web addresses and folders to the desktop's opener program, and
 * what it turns away. The `Browser` helper swaps the process starter for one that only records, so
 * tests inspect the `ProcessStartInfo` and nothing is launched. Refusals and failures do not reach
 * the caller as exceptions; they are found in the captured log. The last test covers
 * `RecordingUrlOpener`, which just remembers what it was asked to open.
 */
using System.Diagnostics;
using Ravindle.Engine.Diagnostics;
using Ravindle.Services.Web;

namespace Ravindle.Services.Tests;

public class SystemBrowserTests
{
    private static (SystemBrowser Browser, List<ProcessStartInfo> Started, CapturedLines Log) Browser(DesktopPlatform platform)
    {
        var log = new CapturedLines();
        var debugLog = new DebugLog();
        debugLog.Attach(log);
        var started = new List<ProcessStartInfo>();
        // The recording starter returns null in place of a process, so `SystemBrowser` has to cope
        // with having no process to look at.
        return (new SystemBrowser(debugLog, platform, info => { started.Add(info); return null; }), started, log);
    }

    [Theory]
    [InlineData("Linux", "xdg-open", new string[0])]
    [InlineData("MacOS", "open", new string[0])]
    [InlineData("Windows", "rundll32", new[] { "url.dll,FileProtocolHandler" })]
    public void The_address_goes_to_the_platforms_opener_as_one_argument_without_a_shell(string platform, string program, string[] fixedArguments)
    {
        var (browser, started, _) = Browser(Enum.Parse<DesktopPlatform>(platform));
        // Characters a shell would act on stay inside the one argument; the opener gets the escaped form.
        browser.Open("https://ravindle.example/store?a=1&b=two;rm|x");
        // Only the bar is escaped, to %7C; the ampersand and semicolon are legal in a query and
        // stay as they are.
        const string address = "https://ravindle.example/store?a=1&b=two;rm%7Cx";

        var info = Assert.Single(started);
        Assert.Equal(program, info.FileName);
        Assert.False(info.UseShellExecute);
        // On Windows the handler's entry point comes before the address; on the other two the
        // address is the sole argument.
        Assert.Equal(fixedArguments.Append(address), info.ArgumentList);
        // `ArgumentList` hands over each entry whole, while `Arguments` is one string split up
        // again later, so it has to stay empty.
        Assert.Equal("", info.Arguments);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://ravindle.example/store")]
    [InlineData("ravindle.example/store")]
    [InlineData("/store")]
    [InlineData("--help")]
    [InlineData("")]
    public void Anything_but_an_absolute_web_address_is_refused_and_logged(string address)
    {
        var (browser, started, log) = Browser(DesktopPlatform.Linux);
        // Being absolute is not enough: the file, script and ftp addresses parse but have the
        // wrong scheme. "--help" would reach the opener as an option.
        browser.Open(address);

        Assert.Empty(started);
        Assert.Contains(log.Lines, line => line.StartsWith("Web: refused to open '" + address + "'"));
    }

    [Fact]
    public void An_existing_folder_goes_to_the_opener_as_one_argument_and_anything_else_is_refused()
    {
        var (browser, started, log) = Browser(DesktopPlatform.Linux);
        // The space and semicolon in the name would split the path if it were ever joined into a
        // command line.
        var folder = Directory.CreateTempSubdirectory("ravindle folder;rm ").FullName;
        try
        {
            browser.OpenFolder(folder);
            browser.OpenFolder(Path.Combine(folder, "missing"));
            browser.OpenFolder("relative");
        }
        finally
        {
            Directory.Delete(folder);
        }

        var info = Assert.Single(started);
        Assert.Equal(("xdg-open", false), (info.FileName, info.UseShellExecute));
        Assert.Equal([folder], info.ArgumentList);
        // One refusal for the folder that does not exist, one for the relative path.
        Assert.Equal(2, log.Lines.Count(line => line.StartsWith("Web: refused to open '")));
    }

    [Fact]
    public void A_missing_opener_is_logged_and_the_game_goes_on()
    {
        var log = new CapturedLines();
        var debugLog = new DebugLog();
        debugLog.Attach(log);
        // Throws what `Process.Start` throws when the program cannot be found. If `Open` let it
        // through, the test would fail there.
        var browser = new SystemBrowser(debugLog, DesktopPlatform.Linux,
            _ => throw new System.ComponentModel.Win32Exception(2, "No such file or directory"));
        browser.Open("http://ravindle.example/");
        Assert.Contains(log.Lines, line => line.Contains("could not open 'http://ravindle.example/' with xdg-open"));
    }

    [Fact]
    public void The_recording_opener_keeps_every_address_in_order()
    {
        var opener = new RecordingUrlOpener();
        opener.Open("https://a.example/");
        opener.Open("not even an address");
        Assert.Equal(new[] { "https://a.example/", "not even an address" }, opener.Opened);
    }
}
