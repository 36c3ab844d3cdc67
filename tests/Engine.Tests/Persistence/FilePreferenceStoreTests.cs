/*
 * Tests the store that keeps string preferences in a JSON file with a backup beside it. SetString
 * changes values in memory, Flush asks for a write and EndFrame, called directly or by a host's
 * loop, starts it; FlushNow writes without waiting for a frame. Unless writeInBackground is false,
 * a write may still be running when EndFrame returns, so WaitForWrites comes before a look at the
 * disk. Results are often checked through a new store on the same folder, which knows only what
 * reached the files.
 */
using System.Text;
using Zeph.Engine.Hosting;
using Zeph.Engine.Logging;
using Zeph.Engine.Persistence;
using Zeph.Engine.Tests.Support;
using Zeph.Engine.Time;

namespace Zeph.Engine.Tests.Persistence;

public sealed class FilePreferenceStoreTests : IDisposable
{
    private static readonly DateTime StampTime = new(2026, 3, 14, 15, 9, 26, DateTimeKind.Utc);
    /// <summary>
    /// StampTime as it appears in the name of a damaged file that is kept aside; the two constants
    /// have to change together.
    /// </summary>
    private const string Stamp = "20260314T150926Z";

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees files left by
    /// another.
    /// </summary>
    private readonly TempFolder _folder = new();

    private string PrefsPath => _folder.File(FilePreferenceStore.FileName);

    private string BackupPath => PrefsPath + SafeFileWriter.BackupSuffix;

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void SeveralFlushesInOneFrameMakeOneWriteAtTheEndOfTheFrame()
    {
        var host = new HeadlessHost();
        var store = new FilePreferenceStore(_folder.Path);
        store.AttachTo(host.Loop);

        store.SetString("A", "1");
        store.Flush();
        store.SetString("B", "2");
        store.Flush();
        store.Flush();
        // The three flushes have only recorded a request; nothing may reach the disk before the
        // frame ends.
        Assert.False(File.Exists(PrefsPath));

        host.Step();
        store.WaitForWrites();
        Assert.Equal(1, store.WriteCount);
        var reread = new FilePreferenceStore(_folder.Path);
        Assert.Equal("1", reread.GetString("A"));
        Assert.Equal("2", reread.GetString("B"));

        // No request, or a request with nothing changed, writes nothing.
        host.Step();
        store.SetString("A", "1");
        store.Flush();
        host.Step();
        store.WaitForWrites();
        Assert.Equal(1, store.WriteCount);
    }

    [Fact]
    public void EachWriteKeepsThePreviousFileAsTheBackup()
    {
        var store = new FilePreferenceStore(_folder.Path, writeInBackground: false);
        store.SetString("Level", "1");
        store.Flush();
        store.EndFrame();
        store.SetString("Level", "2");
        store.Flush();
        store.EndFrame();

        // The second write turned the first one's file into the backup. Comparing the raw text
        // also fixes the format: one JSON object with string values and no spaces.
        Assert.Equal("""{"Level":"2"}""", File.ReadAllText(PrefsPath));
        Assert.Equal("""{"Level":"1"}""", File.ReadAllText(BackupPath));
        Assert.False(File.Exists(PrefsPath + SafeFileWriter.TempSuffix));
    }

    [Fact]
    public void WritesFinishInTheOrderTheyWereAskedFor()
    {
        var store = new FilePreferenceStore(_folder.Path);
        for (var i = 1; i <= 30; i++)
        {
            store.SetString("Frame", i.ToString());
            // The sizes run through 0, 20,000, 40,000 and 60,000 characters over three keys, so
            // neighbouring writes differ in length and a short one could overtake a long one if
            // they were not kept in order. Frame 7, for example, puts 60,000 characters in Big1,
            // and frame 8 empties Big2.
            store.SetString("Big" + i % 3, new string('x', 20_000 * (i % 4)));
            store.Flush();
            store.EndFrame();
        }
        store.SetString("Frame", "last");
        store.FlushNow();
        store.WaitForWrites();

        // Thirty frames and the final FlushNow: each changed a value, so none of the writes may be
        // skipped or merged with the next.
        Assert.Equal(31, store.WriteCount);
        Assert.Equal("last", new FilePreferenceStore(_folder.Path).GetString("Frame"));
    }

    [Fact]
    public void FlushNowWritesEverythingBeforeReturningWithoutAFrame()
    {
        var store = new FilePreferenceStore(_folder.Path);
        store.SetString("Quit", "saved");

        store.FlushNow();

        // The file is read without WaitForWrites, because FlushNow itself has to have finished the
        // write.
        Assert.Equal("saved", new FilePreferenceStore(_folder.Path).GetString("Quit"));
    }

    [Fact]
    public void AFailedWriteIsLoggedAndRetriedAtTheNextFlush()
    {
        using var log = new LogCapture();
        var store = new FilePreferenceStore(_folder.Path);
        store.SetString("Coins", "10");
        // A file where the save folder should be: no write can succeed, whoever runs the test.
        Directory.Delete(_folder.Path, recursive: true);
        File.WriteAllText(_folder.Path, "in the way");

        store.Flush();
        store.EndFrame();
        store.WaitForWrites();
        // The log is shared, so only entries that name this test's folder are counted.
        Assert.Single(log.Containing(_folder.Path), e => e.Kind == LogKind.Error);

        // Only the blocking file goes away. The value is not set again and the folder is not made
        // again, so the store has to remember the unsaved change and create the folder itself.
        File.Delete(_folder.Path);
        store.Flush();
        store.EndFrame();
        store.WaitForWrites();

        // WriteCount counts attempts, the failed one included.
        Assert.Equal(2, store.WriteCount);
        Assert.Equal("10", new FilePreferenceStore(_folder.Path).GetString("Coins"));
    }

    [Fact]
    public void AFailedWriteIsRetriedWithoutAnotherFlushAndReportedOnceUntilItSucceeds()
    {
        using var log = new LogCapture();
        var host = new HeadlessHost();
        var store = new FilePreferenceStore(_folder.Path, writeInBackground: false);
        store.AttachTo(host.Loop);
        Directory.Delete(_folder.Path, recursive: true);
        File.WriteAllText(_folder.Path, "in the way");

        store.SetString("Coins", "10");
        store.Flush();
        // The first frame makes the write that was asked for, and a retry follows after every
        // RetryFrames frames: 1 + 3 = 4 attempts, all of them failing.
        host.Step(FilePreferenceStore.RetryFrames * 3 + 1);
        Assert.Equal(4, store.WriteCount);
        Assert.Equal(4, store.FailuresInARow);
        // Four failures in a row give a single error, so a lasting fault does not fill the log.
        Assert.Single(log.Containing(_folder.Path), e => e.Kind == LogKind.Error);

        // Room again: the next retry writes, though nothing asked for a flush since.
        File.Delete(_folder.Path);
        host.Step(FilePreferenceStore.RetryFrames);

        Assert.Equal(0, store.FailuresInARow);
        Assert.Equal("10", new FilePreferenceStore(_folder.Path).GetString("Coins"));
        Assert.Single(log.Containing("again after 4 failed attempts"));
        // After the success nothing is waiting to be saved, so two more retry periods must not add
        // a write.
        var writes = store.WriteCount;
        host.Step(FilePreferenceStore.RetryFrames * 2);
        Assert.Equal(writes, store.WriteCount);
    }

    [Fact]
    public void AKillAtAnyStepOfAWriteLeavesTheOldOrNewValuesAndAReadableBackupOnceOneWriteHasFinished()
    {
        // Writes 1, 2 and 3: the first makes the files, the later ones replace them. Each step of each is a kill
        // point, until a write runs through without meeting its kill.
        var kills = 0;
        for (var write = 1; write <= 3; write++)
            for (var step = 0; ; step++)
            {
                using var folder = new TempFolder();
                var seen = 0;
                // Called after each step of a write. The count is compared before it goes up, so
                // with step 2 two calls pass and the third throws.
                SafeFileWriter.AfterStep = _ =>
                {
                    if (seen++ == step)
                        throw new KilledHere();
                };
                try
                {
                    // Nothing here catches KilledHere, so the test relies on FlushNow not letting
                    // it out. Writes before the last run without the hook and always finish.
                    WriteLevels(folder.Path, write, killedFrom: write);
                }
                finally
                {
                    SafeFileWriter.AfterStep = null;
                }
                // The write had no step with this index, so all its kill points have been tried. A
                // write of three steps is killed at 0, 1 and 2; at 3 it runs through with seen at
                // 3, and the loop ends.
                if (seen <= step)
                    break;
                kills++;

                var what = $"a kill after step {step + 1} of write {write}";
                var level = new FilePreferenceStore(folder.Path).GetString("Level");
                // Killed during write 3, the store may read 2 or 3 but nothing else. Only during
                // write 1 may there be no value at all, since no earlier file exists to fall back
                // on.
                Assert.True(level == $"{write - 1}" || level == $"{write}" || (write == 1 && level is null), $"{what}: read {level}");
                if (write > 1)
                {
                    var backup = folder.File(FilePreferenceStore.FileName) + SafeFileWriter.BackupSuffix;
                    Assert.True(File.Exists(backup), $"{what}: no backup");
                    // Being there is not enough: the backup also has to decode, or it would be no
                    // help if the main file were lost.
                    Assert.NotNull(PreferenceFile.Decode(File.ReadAllBytes(backup)));
                }
            }
        // Guards the test itself: if the hook were not called, the loops would end at once and
        // prove nothing. Nine is three steps for each of the three writes.
        Assert.True(kills >= 9, $"only {kills} kill points");
    }

    /// <summary>Writes Level 1, 2, … up to <paramref name="count"/>; from write <paramref name="killedFrom"/> on, the
    /// hook is live and may kill it.</summary>
    private static void WriteLevels(string folder, int count, int killedFrom = 1)
    {
        // Kept in a local because the loop below switches the static hook off and on.
        var hook = SafeFileWriter.AfterStep;
        var store = new FilePreferenceStore(folder, writeInBackground: false);
        for (var i = 1; i <= count; i++)
        {
            // With count 3 and killedFrom 3, writes 1 and 2 run with no hook and write 3 with the
            // live one. The finally block puts the hook back even when the write throws.
            SafeFileWriter.AfterStep = i >= killedFrom ? hook : null;
            store.SetString("Level", $"{i}");
            try
            {
                store.FlushNow();
            }
            finally
            {
                SafeFileWriter.AfterStep = hook;
            }
        }
    }

    private sealed class KilledHere : Exception;

    /// <summary>
    /// Each row is a label and the content of the damaged file. The array and the number value are
    /// valid JSON of the wrong shape, and the row with trailing garbage begins with a complete
    /// object, so a reader that only parses, or stops at the first object, would wrongly accept
    /// them.
    /// </summary>
    public static TheoryData<string, string> DamagedContents => new()
    {
        { "truncated", """{"Level":"7","Sta""" },
        { "empty", "" },
        { "not json", "Level=7" },
        { "an array", """["Level","7"]""" },
        { "a number value", """{"Level":7}""" },
        { "trailing garbage", """{"Level":"7"} {""" },
        { "binary", "\0\u0001\u00ff\u0002PK" },
    };

    [Theory]
    [MemberData(nameof(DamagedContents))]
    public void ADamagedFileIsKeptAsideAndTheBackupIsRead(string what, string damaged)
    {
        // The label only names the case in the test results; the discard counts as a use of the
        // parameter.
        _ = what;
        // The backup says 6 where some damaged files say 7, so the value read tells which file it
        // came from.
        File.WriteAllText(BackupPath, """{"Level":"6","Coins":"40"}""");
        File.WriteAllText(PrefsPath, damaged);
        using var log = new LogCapture();

        var store = new FilePreferenceStore(_folder.Path, new FakeWallClock(StampTime));

        Assert.Equal("6", store.GetString("Level"));
        Assert.Equal("40", store.GetString("Coins"));
        var aside = PrefsPath + SafeFileReader.CorruptInfix + Stamp;
        // The file is moved rather than copied: its text is unchanged under the new name, and the
        // old name is free.
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.False(File.Exists(PrefsPath));
        Assert.Single(log.Containing(_folder.Path));
    }

    [Fact]
    public void BothFilesTruncatedGiveAnEmptyStoreThatStillSaves()
    {
        File.WriteAllText(PrefsPath, """{"Level":"7","Co""");
        File.WriteAllText(BackupPath, """{"Lev""");
        using var log = new LogCapture();

        var store = new FilePreferenceStore(_folder.Path, new FakeWallClock(StampTime));

        Assert.False(store.HasKey("Level"));
        // One log line for each of the two damaged files.
        Assert.Equal(2, log.Containing(_folder.Path).Count);
        Assert.True(File.Exists(PrefsPath + SafeFileReader.CorruptInfix + Stamp));
        Assert.True(File.Exists(BackupPath + SafeFileReader.CorruptInfix + Stamp));

        store.SetString("Level", "1");
        store.FlushNow();
        Assert.Equal("1", new FilePreferenceStore(_folder.Path).GetString("Level"));
    }

    [Fact]
    public void ADamagedFileNeverOverwritesOneKeptAsideEarlier()
    {
        // Both stores share one clock showing the same time, so both damaged files would be kept
        // under the same name; the second gets "-1" added instead.
        var clock = new FakeWallClock(StampTime);
        File.WriteAllText(PrefsPath, "first");
        _ = new FilePreferenceStore(_folder.Path, clock);
        File.WriteAllText(PrefsPath, "second");
        _ = new FilePreferenceStore(_folder.Path, clock);

        var aside = PrefsPath + SafeFileReader.CorruptInfix + Stamp;
        Assert.Equal("first", File.ReadAllText(aside));
        Assert.Equal("second", File.ReadAllText(aside + "-1"));
    }

    /// <summary>
    /// A damaged backup goes unnoticed while the main file can be read. Reading from the backup is
    /// worth a log line, but finding neither file is not, as on a first run. In the last row the
    /// main file is valid and its null counts as no value, so the backup's 1 must not be used.
    /// </summary>
    public static TheoryData<string?, string?, string?, int> FilesOnDisk => new()
    {
        // prefs.json, prefs.json.bak, the value read for "Level", log lines
        { """{"Level":"2"}""", """{"Level":"1"}""", "2", 0 },
        { """{"Level":"2"}""", "garbage", "2", 0 },
        { null, """{"Level":"1"}""", "1", 1 },
        { null, null, null, 0 },
        { "\uFEFF{\"Level\":\"2\"}", null, "2", 0 },
        { """{"Level":null}""", """{"Level":"1"}""", null, 0 },
    };

    [Theory]
    [MemberData(nameof(FilesOnDisk))]
    public void ReadsThePrimaryFileThenTheBackupThenNothing(string? primary, string? backup, string? level, int logLines)
    {
        // The encoding adds no byte order mark, so only the row that spells one out has it.
        if (primary is not null)
            File.WriteAllText(PrefsPath, primary, new UTF8Encoding(false));
        if (backup is not null)
            File.WriteAllText(BackupPath, backup);
        using var log = new LogCapture();

        var store = new FilePreferenceStore(_folder.Path);

        Assert.Equal(level, store.GetString("Level"));
        Assert.Equal(logLines, log.Containing(_folder.Path).Count);
    }
}
