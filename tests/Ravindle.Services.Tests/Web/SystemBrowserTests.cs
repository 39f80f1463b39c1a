/*
 * Checks what SystemBrowser hands to the platform's opener, what it refuses, and how failures come
 * back. Fixture replaces the starting of a process with a delegate that records the
 * ProcessStartInfo and returns an exit code, and gathers the failure callback's targets in
 * NotOpened. Refusals and an opener that throws are reported during the call, so those tests run
 * no frame. A non-zero exit code is reported through the world's dispatcher and needs a frame to
 * arrive.
 */
using System.Diagnostics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Diagnostics;
using Ravindle.Services.Web;

namespace Ravindle.Services.Tests.Web;

public class SystemBrowserTests
{
    /// <summary>A browser over a world whose main thread hears what was not opened; the opener exits with the code given.</summary>
    private sealed class Fixture
    {
        /// <summary>
        /// A test that passes its own opener replaces the recording one, so Started then stays
        /// empty.
        /// </summary>
        public Fixture(DesktopPlatform platform = DesktopPlatform.Linux, Func<ProcessStartInfo, Task<int>?>? opener = null)
        {
            // The world comes first because the browser takes its log and dispatcher. The two
            // lists exist already, as property initializers run before the constructor's body.
            World = ServiceWorlds.Create(out var log);
            Log = log;
            Browser = new SystemBrowser(World.Log, World.Dispatcher, (target, kind) => NotOpened.Add(kind == OpenKind.Folder ? "folder " + target : target), platform, opener ?? (info =>
            {
                Started.Add(info);
                return Task.FromResult(0);
            }));
        }

        public GameWorld World { get; }
        public CapturedLines Log { get; }
        public SystemBrowser Browser { get; }
        public List<ProcessStartInfo> Started { get; } = new();
        /// <summary>What was not opened: addresses as they are, folders after "folder ".</summary>
        public List<string> NotOpened { get; } = new();
    }

    [Theory]
    [InlineData("Linux", "xdg-open", new string[0])]
    [InlineData("MacOS", "open", new string[0])]
    [InlineData("Windows", "rundll32", new[] { "url.dll,FileProtocolHandler" })]
    public void The_address_goes_to_the_platforms_opener_as_one_argument_without_a_shell(string platform, string program, string[] fixedArguments)
    {
        var fixture = new Fixture(Enum.Parse<DesktopPlatform>(platform));
        // Characters a shell would act on stay inside the one argument; the opener gets the escaped form.
        Assert.True(fixture.Browser.Open("https://ravindle.example/store?a=1&b=two;rm|x"));
        // Only the bar changes, to %7C, its character code in hexadecimal; "&" and ";" are legal
        // in a query and stay as they are.
        const string address = "https://ravindle.example/store?a=1&b=two;rm%7Cx";

        var info = Assert.Single(fixture.Started);
        Assert.Equal(program, info.FileName);
        Assert.False(info.UseShellExecute);
        // The fixed arguments come before the address, so on Windows the list has two entries and
        // on the other platforms just the address.
        Assert.Equal(fixedArguments.Append(address), info.ArgumentList);
        // Process.Start throws when both Arguments and ArgumentList are filled, so the text form
        // has to stay empty.
        Assert.Equal("", info.Arguments);
        // Frames are run so that a failure queued on the dispatcher would show; exit code 0 must
        // queue none.
        fixture.World.Run(2);
        Assert.Empty(fixture.NotOpened);
    }

    /// <summary>
    /// The rows fail in different ways: another scheme, no scheme, a bare path, something an opener
    /// would read as an option, and nothing at all. "/store" matters because .NET on Unix parses it
    /// as an absolute file address, so a check for absoluteness alone would let it through.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://ravindle.example/store")]
    [InlineData("ravindle.example/store")]
    [InlineData("/store")]
    [InlineData("--help")]
    [InlineData("")]
    public void Anything_but_an_absolute_web_address_is_refused_logged_and_reported(string address)
    {
        var fixture = new Fixture();
        Assert.False(fixture.Browser.Open(address));

        Assert.Empty(fixture.Started);
        Assert.Contains(fixture.Log.Lines, line => line.StartsWith("Web: refused to open '" + address + "'"));
        Assert.Equal([address], fixture.NotOpened);
    }

    [Fact]
    public void An_existing_folder_goes_to_the_opener_as_one_argument_and_anything_else_is_refused()
    {
        var fixture = new Fixture();
        // The space and semicolon in the name would split it in a shell, so an argument list that
        // equals the bare path shows it was passed whole.
        var folder = Directory.CreateTempSubdirectory("ravindle folder;rm ").FullName;
        try
        {
            fixture.Browser.OpenFolder(folder);
            fixture.Browser.OpenFolder(Path.Combine(folder, "missing"));
            fixture.Browser.OpenFolder("relative");
        }
        finally
        {
            // Nothing was put in the folder, so a plain delete is enough. The checks below compare
            // only path text and do not need it to exist.
            Directory.Delete(folder);
        }

        var info = Assert.Single(fixture.Started);
        Assert.Equal(("xdg-open", false), (info.FileName, info.UseShellExecute));
        Assert.Equal([folder], info.ArgumentList);
        Assert.Equal(2, fixture.Log.Lines.Count(line => line.StartsWith("Web: refused to open '")));
        // Both refusals are reported in the order of the calls, each with the path as it was
        // given: the relative one is not made absolute.
        Assert.Equal(["folder " + Path.Combine(folder, "missing"), "folder relative"], fixture.NotOpened);
    }

    [Fact]
    public void A_missing_opener_is_logged_and_reported_and_the_game_goes_on()
    {
        var fixture = new Fixture(opener: _ => throw new System.ComponentModel.Win32Exception(2, "No such file or directory"));
        // The exception stays inside Open, which turns it into false, a log line and a report. The
        // address also shows that plain http is accepted.
        Assert.False(fixture.Browser.Open("http://ravindle.example/"));
        Assert.Contains(fixture.Log.Lines, line => line.Contains("could not open 'http://ravindle.example/' with xdg-open"));
        Assert.Equal(["http://ravindle.example/"], fixture.NotOpened);

        var folder = Path.GetTempPath();
        fixture.Browser.OpenFolder(folder);
        // The list keeps growing over the fixture's life, so the address from the first call is
        // still ahead of the folder.
        Assert.Equal(["http://ravindle.example/", "folder " + folder], fixture.NotOpened);
    }

    [Fact]
    public async Task An_opener_that_gives_up_is_reported_on_the_main_thread_at_the_next_frame()
    {
        // Lets the test choose when the opener's process ends; until then it counts as still
        // running.
        var exit = new TaskCompletionSource<int>();
        var fixture = new Fixture(opener: _ => exit.Task);
        fixture.Browser.Open("https://ravindle.example/store");
        fixture.World.Run(1);
        // An opener that is still running is no failure, even after a frame.
        Assert.Empty(fixture.NotOpened);

        // xdg-open's "no tool found to open the address", from the thread the process ends on.
        await Task.Run(() => exit.SetResult(3));
        // The browser's follow-up may run on another thread after SetResult has returned, so the
        // test waits for the report to be queued. The check after it shows that queuing alone does
        // not call back; the next frame does.
        SpinWait.SpinUntil(() => fixture.World.Dispatcher.Pending > 0, TimeSpan.FromSeconds(5));
        Assert.Empty(fixture.NotOpened);
        fixture.World.Run(1);
        Assert.Equal(["https://ravindle.example/store"], fixture.NotOpened);
        Assert.Contains("Web: xdg-open could not open 'https://ravindle.example/store' (exit code 3)", fixture.Log.Lines);
    }

    [Fact]
    public void A_huge_refused_address_is_logged_cut_with_its_length_on_one_line()
    {
        var fixture = new Fixture();
        // "data:" and the line break make 6 characters, which with 300,000 more gives the 300,006
        // expected in the log.
        var address = "data:\n" + new string('x', 300_000);
        Assert.False(fixture.Browser.Open(address));

        var line = Assert.Single(fixture.Log.Lines);
        // The line break is logged as a backslash and an n, which keeps the entry on one line.
        Assert.StartsWith("Web: refused to open 'data:\\n" + "xxx", line);
        Assert.Contains("… (300,006 characters in all)': only absolute", line);
        // The limit covers the whole entry, message included, so only a short beginning of the
        // address can be in it.
        Assert.True(line.Length < 400, $"{line.Length} characters");
    }

    [Fact]
    public void The_recording_opener_keeps_every_address_in_order_and_refuses_what_the_browser_refuses()
    {
        var opener = new RecordingUrlOpener();
        Assert.True(opener.Open("https://a.example/"));
        Assert.False(opener.Open("not even an address"));
        // The refused text is recorded too: Open's result tells whether it was accepted, Opened
        // what was asked for.
        Assert.Equal(new[] { "https://a.example/", "not even an address" }, opener.Opened);
    }
}
