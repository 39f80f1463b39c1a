/*
 * Runs PreferenceStore against real files in a temp folder, with the clock, the write and the
 * batch delay passed in so that tests can control them. Open builds a store on the one shared
 * path, and Reopen flushes a store and then loads a second one, which shows what the disk really
 * holds. Stores opened in a test share one log, whose lines are captured for checking. The tests
 * go from typed reads through batching and background writes to damaged files, backups and failing
 * saves.
 */
using System.Text;
using System.Text.Json;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Storage;
using Ravindle.Engine.Tests.Support;

namespace Ravindle.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// Set-aside files are named from this clock, so a damaged prefs.json becomes
    /// prefs.damaged-20260314-150926.json in each test that expects one.
    /// </summary>
    private static readonly DateTime FixedNow = new(2026, 3, 14, 15, 9, 26);

    /// <summary>
    /// The test framework makes a new instance of the class for each case, so no files or log lines
    /// carry over between cases.
    /// </summary>
    private readonly TempFolder temp = new();
    private readonly DebugLog log = new();
    private readonly CapturedLines logged = new();
    private readonly string path;

    public PreferenceStoreTests()
    {
        // Attached before a store is opened, because loading already logs what it finds.
        log.Attach(logged);
        path = temp.File("prefs.json");
    }

    public void Dispose() => temp.Dispose();

    /// <param name="batchDelay">Zero unless a test is about the batching: the other tests flush before they look.</param>
    private PreferenceStore Open(Action<string, string>? write = null, TimeSpan? batchDelay = null) =>
        new(path, log, write ?? KeepingBackup, () => FixedNow, batchDelay ?? TimeSpan.Zero);

    /// <summary>
    /// The third argument names the file that keeps the previous save. Tests that pass their own
    /// write call this from it, so a real save still happens after their recording or waiting.
    /// </summary>
    private static void KeepingBackup(string file, string text) => AtomicFile.WriteAllText(file, text, file + PreferenceStore.BackupSuffix);

    /// <summary>The store's records as the disk has them once what is pending is written.</summary>
    private PreferenceStore Reopen(PreferenceStore store)
    {
        // Without the flush the new store could load the file before the last changes reach it.
        // The first store stays open and can still be used.
        store.Flush();
        return Open();
    }

    /// <summary>Steps are "int:key=5", "string:key=text" or "delete:key".</summary>
    private static void Apply(PreferenceStore store, string step)
    {
        // Cuts at the first colon, then at the first equals sign: "int:k=5" gives kind int, key k
        // and value 5, and "string:k=" gives an empty value. A step with no colon throws here,
        // before the switch.
        var (kind, rest) = (step[..step.IndexOf(':')], step[(step.IndexOf(':') + 1)..]);
        var key = kind == "delete" ? rest : rest[..rest.IndexOf('=')];
        var value = kind == "delete" ? "" : rest[(rest.IndexOf('=') + 1)..];
        switch (kind)
        {
            case "int": store.SetInt(key, int.Parse(value)); break;
            case "string": store.SetString(key, value); break;
            case "delete": store.DeleteKey(key); break;
            default: throw new ArgumentException(step);
        }
    }

    /// <summary>
    /// A key holds one value of one type, so the last write wins across types: after "int:k=5
    /// string:k=five" GetInt gives its default of -1, not 5. HasKey tells a stored value from a
    /// default.
    /// </summary>
    [Theory]
    [InlineData("", -1, "default", false)]
    [InlineData("int:k=5", 5, "default", true)]
    [InlineData("string:k=five", -1, "five", true)]
    [InlineData("int:k=5 string:k=five", -1, "five", true)]
    [InlineData("string:k=five int:k=5", 5, "default", true)]
    [InlineData("int:k=5 delete:k", -1, "default", false)]
    [InlineData("string:k= delete:k string:k=back", -1, "back", true)]
    [InlineData("int:other=5", -1, "default", false)]
    public void Typed_reads_give_the_stored_value_or_the_default_now_and_after_reopening(
        string steps, int expectedInt, string expectedString, bool expectedHasKey)
    {
        var store = Open();
        // Steps are separated by spaces, so a value in a row cannot contain one. The empty string
        // gives no steps at all.
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Apply(store, step);

        // The array is built before the loop starts, so the flush inside Reopen has happened by
        // the time the first store is checked.
        foreach (var view in new[] { store, Reopen(store) })
        {
            Assert.Equal(expectedInt, view.GetInt("k", -1));
            Assert.Equal(expectedString, view.GetString("k", "default"));
            Assert.Equal(expectedHasKey, view.HasKey("k"));
        }
    }

    [Fact]
    public void Awkward_keys_and_values_survive_a_reopen_unchanged()
    {
        var store = Open();
        // An empty key with the value 0 is a real record, as is the empty string below, and
        // neither may be dropped as if it were missing.
        store.SetInt("", 0);
        store.SetInt("min", int.MinValue);
        store.SetInt("max", int.MaxValue);
        store.SetInt("with \"quotes\" and \\", -1);
        store.SetString("empty", "");
        store.SetString("controls", "line\nbreak\ttab\0nul");
        store.SetString("ünïcødé 🎮", "Ærøskøbing 日本 🎮");
        store.SetString("markup", "<script>&amp;</script>");

        var reopened = Reopen(store).Snapshot();

        Assert.Equal(store.Snapshot(), reopened);
        // The type has to come back as well as the value, since typed reads depend on it.
        Assert.IsType<int>(reopened["min"]);
        Assert.IsType<string>(reopened["empty"]);
    }

    [Fact]
    public void Every_change_is_on_disk_once_flushed()
    {
        var store = Open();
        string[] steps =
        [
            "int:level=1", "string:name=Ada", "int:level=2", "string:level=two",
            "delete:name", "int:coins=40", "delete:level", "delete:coins",
        ];

        foreach (var step in steps)
        {
            Apply(store, step);
            // Compared after each step, so a change that is lost and later overwritten still
            // shows. The key level goes through 1, 2 and "two" before it is deleted.
            Assert.Equal(store.Snapshot(), Reopen(store).Snapshot());
        }
        Assert.Empty(Open().Snapshot());
    }

    [Fact]
    public void Changes_wait_for_their_batch_and_go_to_disk_in_one_write_off_the_calling_thread()
    {
        // One thread id is added for each write, so the list gives both the number of writes and
        // where they ran.
        var writers = new List<int>();
        var store = Open((p, text) =>
        {
            lock (writers) writers.Add(Environment.CurrentManagedThreadId);
            KeepingBackup(p, text);
        }, batchDelay: TimeSpan.FromHours(1));

        for (var coin = 1; coin <= 10; coin++) store.SetInt("coins", coin);
        store.SetString("level", "level0-2");
        // The delay of an hour cannot run out during the test, so eleven changes are still only in
        // memory.
        Assert.False(File.Exists(path));

        store.Flush();
        Assert.Equal(store.Snapshot(), Open().Snapshot());
        var writer = Assert.Single(writers);
        Assert.NotEqual(Environment.CurrentManagedThreadId, writer);
    }

    [Fact]
    public void A_slow_disk_never_holds_up_the_changes()
    {
        // Holds each write until it is set, which stands for a disk that does not answer.
        using var diskFree = new ManualResetEventSlim();
        var store = Open((p, text) =>
        {
            diskFree.Wait();
            KeepingBackup(p, text);
        });

        // Each of these would wait on the stuck write if saving ran on the caller's thread.
        var changes = new Thread(() =>
        {
            for (var coin = 1; coin <= 10; coin++) store.SetInt("coins", coin);
            store.SaveSoon();
        });
        changes.Start();
        // The changes run on a thread of their own so that a store that blocks its caller fails
        // here after ten seconds instead of hanging the run.
        Assert.True(changes.Join(TimeSpan.FromSeconds(10)));

        // Must come before Reopen, whose flush would otherwise wait on the held write without end.
        diskFree.Set();
        Assert.Equal(10, Reopen(store).GetInt("coins", 0));
    }

    [Fact]
    public void Save_soon_starts_the_write_at_once_and_dispose_writes_the_rest()
    {
        var store = Open(batchDelay: TimeSpan.FromHours(1));
        store.SetInt("level", 3);
        store.SaveSoon();
        // SaveSoon does not wait for the write, so the test polls for the file. With a batch of an
        // hour, nothing else would have created it.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(path), TimeSpan.FromSeconds(10)));
        Assert.Equal(3, Open().GetInt("level", 0));

        store.SetInt("level", 4);
        // The value 4 is still waiting for its batch, so only Dispose can have put it on disk.
        store.Dispose();
        Assert.Equal(4, Open().GetInt("level", 0));
    }

    [Fact]
    public void Changes_that_change_nothing_do_not_write()
    {
        var writes = new List<string>();
        var store = Open((p, text) =>
        {
            writes.Add(text);
            KeepingBackup(p, text);
        });
        store.SetInt("n", 5);
        store.SetString("s", "x");
        store.Flush();
        // The flush above has finished the first save, so what is in the list from here on comes
        // from the repeated changes.
        writes.Clear();

        store.SetInt("n", 5);
        store.SetString("s", "x");
        store.DeleteKey("missing");
        store.Flush();
        Assert.Empty(writes);

        // Same text, other type: that is a change.
        store.SetString("n", "5");
        store.Flush();
        Assert.Single(writes);
    }

    [Fact]
    public void The_file_is_sorted_by_key_so_insertion_order_does_not_change_it()
    {
        var first = Open();
        first.SetInt("b", 2);
        first.SetString("z", "last");
        first.SetInt("a", 1);
        first.SetString("B", "upper");
        first.Flush();
        var firstText = File.ReadAllText(path);
        // Removed so that the second store starts with no records and meets the same four in
        // another order.
        File.Delete(path);

        var second = Open();
        second.SetString("B", "upper");
        second.SetInt("a", 1);
        second.SetString("z", "last");
        second.SetInt("b", 2);
        second.Flush();

        Assert.Equal(firstText, File.ReadAllText(path));
        using var document = JsonDocument.Parse(firstText);
        var root = document.RootElement;
        Assert.Equal(["ints", "strings"], root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(["a", "b"], root.GetProperty("ints").EnumerateObject().Select(p => p.Name));
        // Upper and lower case are different keys, and B is kept as written.
        Assert.Equal(["B", "z"], root.GetProperty("strings").EnumerateObject().Select(p => p.Name));
    }

    /// <summary>
    /// Held as bytes because some cases are not valid text. One bad entry condemns the whole file:
    /// 4294967296 is above int.MaxValue, 2147483647, and a repeated key is refused instead of
    /// letting the last one win.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles() => new()
    {
        { "not JSON", "level=3"u8.ToArray() },
        { "empty", [] },
        { "cut short", """{"ints": {"level": 3"""u8.ToArray() },
        { "top level array", "[]"u8.ToArray() },
        { "section not an object", """{"ints": [1]}"""u8.ToArray() },
        { "unknown section", """{"ints": {}, "floats": {"x": 1.5}}"""u8.ToArray() },
        { "int as string", """{"ints": {"level": "3"}}"""u8.ToArray() },
        { "fractional int", """{"ints": {"level": 1.5}}"""u8.ToArray() },
        { "int too big", """{"ints": {"level": 4294967296}}"""u8.ToArray() },
        { "string as number", """{"strings": {"name": 7}}"""u8.ToArray() },
        { "string null", """{"strings": {"name": null}}"""u8.ToArray() },
        { "key in both sections", """{"ints": {"k": 1}, "strings": {"k": "x"}}"""u8.ToArray() },
        { "key twice", """{"ints": {"k": 1, "k": 2}}"""u8.ToArray() },
        { "lone surrogate", """{"strings": {"name": "\uD800"}}"""u8.ToArray() },
        { "invalid UTF-8", [.. "{\"strings\": {\"name\": \""u8, 0xFF, 0xFE, .. "\"}}"u8] },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_moved_aside_under_a_dated_name_and_the_store_starts_empty(string why, byte[] contents)
    {
        File.WriteAllBytes(path, contents);

        var store = Open();

        // There is no backup in this test, so nothing can be restored.
        Assert.True(store.Snapshot().Count == 0, why);
        var aside = temp.File("prefs.damaged-20260314-150926.json");
        // The only file left: the damaged one was moved, not copied, and opening alone writes no
        // new prefs.json.
        Assert.Equal(["prefs.damaged-20260314-150926.json"], temp.FileNames());
        // Compared as bytes, so the set-aside file keeps exactly what was found, even where it is
        // not text.
        Assert.Equal(contents, File.ReadAllBytes(aside));
        var line = Assert.Single(logged.Lines);
        Assert.Contains(path, line);
        Assert.Contains(aside, line);

        // The fresh store works as normal.
        store.SetInt("level", 1);
        Assert.Equal(1, Reopen(store).GetInt("level", 0));
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_does_not_replace_the_first()
    {
        File.WriteAllText(path, "first damage");
        Open();
        File.WriteAllText(path, "second damage");
        // The clock has not moved, so the dated name is already taken and this file gets the
        // suffix -2.
        Open();

        Assert.Equal("first damage", File.ReadAllText(temp.File("prefs.damaged-20260314-150926.json")));
        Assert.Equal("second damage", File.ReadAllText(temp.File("prefs.damaged-20260314-150926-2.json")));
        Assert.Equal(2, logged.Lines.Count);
    }

    /// <summary>
    /// The last column is the snapshot as "key=value" pairs in the order the store gives them.
    /// Either section may be absent, and b before a in the file still comes out as "a=-1 b=2".
    /// </summary>
    public static TheoryData<string, string, string> AcceptedFiles() => new()
    {
        { "no sections", "{}", "" },
        { "only strings", """{"strings": {"name": "Ada"}}""", "name=Ada" },
        { "byte order mark", "\uFEFF" + """{"ints": {"level": 3}}""", "level=3" },
        { "hand formatted", "\n  { \"ints\" :{\"b\":2,\"a\":-1} ,\"strings\":{} }\n\n", "a=-1 b=2" },
    };

    [Theory]
    [MemberData(nameof(AcceptedFiles))]
    public void Valid_files_are_read_without_complaint_and_left_in_place(string why, string contents, string expected)
    {
        // The encoder adds no byte order mark, so only the case that carries one in its own text
        // has it on disk.
        File.WriteAllText(path, contents, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));

        var records = Open().Snapshot();

        Assert.True(expected == string.Join(" ", records.Select(r => $"{r.Key}={r.Value}")), why);
        Assert.Empty(logged.Lines);
        Assert.Equal(["prefs.json"], temp.FileNames());
    }

    [Fact]
    public void A_save_killed_halfway_leaves_the_stored_records_intact_and_its_temp_file_is_removed_at_the_next_start()
    {
        var store = Open();
        store.SetInt("level", 3);
        store.SetString("name", "Ada");
        var stored = Reopen(store).Snapshot();
        // What a kill during the next save leaves behind: a half-written temp
        // file next to the real one, which was never touched.
        var nextText = File.ReadAllText(path).Replace("\"level\": 3", "\"level\": 4");
        // The store knows its own temp files by a name of this form: the file name, 32 hex digits
        // and .tmp. Half of the text is not valid JSON, so it could not pass for a save.
        File.WriteAllText(temp.File($"prefs.json.{Guid.NewGuid():N}.tmp"), nextText[..(nextText.Length / 2)]);
        // Look-alikes that are not our temp files stay.
        File.WriteAllText(temp.File("prefs.json.mine.tmp"), "a player's own file");

        // Opening the store is what removes the leftover.
        var reopened = Open();

        Assert.Equal(stored, reopened.Snapshot());
        Assert.Equal(["prefs.json", "prefs.json.mine.tmp"], temp.FileNames());
        Assert.Contains("removed 1 unfinished save(s)", Assert.Single(logged.Lines));
        reopened.SetInt("level", 5);
        Assert.Equal(5, Reopen(reopened).GetInt("level", 0));
    }

    [Fact]
    public void Each_save_keeps_the_one_before_as_the_backup()
    {
        var store = Open();
        store.SetInt("level", 1);
        store.Flush();
        // The first save has nothing before it, so no backup appears yet.
        Assert.Equal(["prefs.json"], temp.FileNames());

        store.SetInt("level", 2);
        // Flushed between the two changes so that they are two saves. In a single batch the value
        // 2 would never reach the disk, and the backup would hold 1.
        store.Flush();
        store.SetInt("level", 3);
        store.Flush();

        Assert.Equal(["prefs.json", "prefs.json.bak"], temp.FileNames());
        Assert.Equal(3, Open().GetInt("level", 0));
        File.Copy(path + ".bak", path, overwrite: true);
        Assert.Equal(2, Open().GetInt("level", 0));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_damaged_file_is_set_aside_and_the_save_before_is_restored_when_it_reads(bool backupReads)
    {
        var store = Open();
        store.SetInt("level", 7);
        store.SetString("name", "Ada");
        // Completes a save with level 7 and the name. The save of level 8 below turns it into the
        // backup, which is why two records can be restored.
        store.Flush();
        store.SetInt("level", 8);
        store.Flush();
        File.WriteAllText(path, "{\"ints\": {\"level\": 8");
        if (!backupReads) File.WriteAllText(path + ".bak", "also damaged");
        // Counts what is already logged, so that only lines from the recovery are checked.
        var linesBefore = logged.Lines.Count;

        var recovered = Open();

        // The restored level is 7, not 8: the newest save is the damaged one, and nothing is
        // picked out of its readable part. If the backup is damaged too, the store starts empty.
        Assert.Equal(backupReads ? new Dictionary<string, object> { ["level"] = 7, ["name"] = "Ada" } : [], recovered.Snapshot());
        Assert.Contains("prefs.damaged-20260314-150926.json", temp.FileNames());
        var line = Assert.Single(logged.Lines.Skip(linesBefore));
        Assert.Contains(backupReads ? "restored the 2 records of the save before" : "started with no records", line);
        // Recovered carries the backup's last write time and its number of records, and stays null
        // when nothing was restored.
        if (backupReads) Assert.Equal(new RestoredSave(File.GetLastWriteTime(path + ".bak"), 2), recovered.Recovered);
        else Assert.Null(recovered.Recovered);
    }

    [Fact]
    public void A_missing_file_is_a_fresh_start_even_with_a_backup_beside_it()
    {
        // The backup is readable, yet it is not used: only a damaged main file leads to it.
        File.WriteAllText(path + ".bak", "{\"ints\": {\"level\": 8}}");
        var store = Open();
        Assert.Empty(store.Snapshot());
        Assert.Null(store.Recovered);
    }

    [Fact]
    public void A_save_that_fails_keeps_play_going_from_memory_says_so_once_and_is_tried_again_with_the_next_change()
    {
        var setup = Open();
        setup.SetInt("level", 3);
        setup.SetString("name", "Ada");
        var stored = Reopen(setup).Snapshot();
        // Read by the write on another thread and changed by this one, hence the volatile access.
        var diskFull = true;
        var notices = new List<SaveFailure>();
        var store = Open((p, text) =>
        {
            // The failure is thrown from inside AtomicFile, so the check on file names below also
            // shows that no temp file is left behind.
            if (Volatile.Read(ref diskFull)) AtomicFile.WriteAllText(p, text, null, _ => throw new IOException("No space left on device : '/data/prefs.json.0f.tmp'"));
            else KeepingBackup(p, text);
        });
        store.SaveFailed += notice => { lock (notices) notices.Add(notice); };

        store.SetInt("level", 4);
        store.Flush();
        store.SetInt("new", 1);
        store.Flush();

        // Both changes can be read although neither was saved.
        Assert.Equal((4, 1), (store.GetInt("level", 0), store.GetInt("new", 0)));
        Assert.Equal(stored, Open().Snapshot());
        Assert.Equal(["prefs.json"], temp.FileNames());
        // Two failed saves give one notice. Its text stops before the path in the exception's
        // message, and the folder is given separately.
        Assert.Equal([new SaveFailure("No space left on device", temp.Path)], notices);

        Volatile.Write(ref diskFull, false);
        store.DeleteKey("name");
        store.Flush();
        // The next save writes all the records, so level 4 and new 1 reach the disk along with the
        // deletion.
        Assert.Equal(store.Snapshot(), Open().Snapshot());

        // Saving worked again, so the next failure is news again.
        Volatile.Write(ref diskFull, true);
        store.SetInt("level", 5);
        store.Flush();
        Assert.Equal(2, notices.Count);
    }

    [Fact]
    public void The_last_save_tries_a_failed_one_again_although_nothing_changed_since()
    {
        var diskFull = true;
        var store = Open((p, text) =>
        {
            if (Volatile.Read(ref diskFull)) throw new IOException("No space left on device");
            KeepingBackup(p, text);
        });
        store.SetInt("level", 4);
        // Flush returns normally although the write threw.
        store.Flush();
        Assert.False(File.Exists(path));

        Volatile.Write(ref diskFull, false);
        // No change has been made since the failure, so Dispose must still count the failed save
        // as pending.
        store.Dispose();
        Assert.Equal(4, Open().GetInt("level", 0));
    }
}
