/*
 * Checks that stored settings survive restarts, interrupted writes, damaged files and oversized
 * values. Values change in memory and mark the settings dirty; the end of a frame writes them to a
 * temporary file that then takes the real file's place. A test plays out a restart by opening
 * another HeadlessHost on the same TempFolder, so what it reads can only have come from disk. Log
 * lines are counted as well, because a problem should be reported once and a normal start not at
 * all.
 */
using Marevoy.Engine.Device;
using Marevoy.Engine.Testing;

namespace Marevoy.Engine.Tests.Device;

public class StoredSettingsTests
{
    /// <summary>
    /// The temporary and set-aside files add their suffixes to this name: ".tmp", ".damaged" and,
    /// when that is taken, ".2.damaged".
    /// </summary>
    private const string Name = StoredSettings.FileName;

    [Fact]
    public void Values_written_at_the_end_of_a_frame_come_back_in_a_new_host_on_the_same_folder()
    {
        using var folder = new TempFolder();
        using (var first = new HeadlessHost(dataFolder: folder.Path))
        {
            StoredSettings s = first.Host.Device.Settings;
            s.SetString("SaveString", "골드:120|gems \"7\"\n");
            s.SetInt("TolvaneGem", 1);
            s.SetFloat("volume", 0.1f);
            s.SetFloat("tiny", 1e-7f);
            s.SetString("gone", "x");
            s.DeleteKey("gone");
            // Setting values touches no file; the write waits for the end of the frame.
            Assert.False(File.Exists(folder.File(Name)));

            first.Frame();
            // Checked before the host is disposed, so it is the frame that wrote the values and
            // not the shutdown.
            Assert.False(s.IsDirty);
        }

        using var second = new HeadlessHost(dataFolder: folder.Path);
        StoredSettings back = second.Host.Device.Settings;
        Assert.Equal("골드:120|gems \"7\"\n", back.GetString("SaveString"));
        Assert.Equal(1, back.GetInt("TolvaneGem"));
        // The floats are compared exactly, so the stored text must carry enough digits to give
        // back the same value, even for 1e-7.
        Assert.Equal(0.1f, back.GetFloat("volume"));
        Assert.Equal(1e-7f, back.GetFloat("tiny"));
        Assert.False(back.HasKey("gone"));

        // A value reads back only with the type it was stored with.
        Assert.Equal(-1, back.GetInt("SaveString", -1));
        Assert.Equal("none", back.GetString("TolvaneGem", "none"));
        Assert.Empty(second.LogLines);
    }

    [Fact]
    public void A_crash_mid_write_keeps_the_last_complete_values()
    {
        using var folder = new TempFolder();
        using (var first = new HeadlessHost(dataFolder: folder.Path))
        {
            first.Host.Device.Settings.SetInt("gold", 100);
            first.Frame();
        }

        // What a crash between writing the temporary file and renaming it leaves behind: a half-written file.
        File.WriteAllText(folder.File(Name + ".tmp"), "{\"ints\":{\"gold\":999");

        // The main file still holds 100. The leftover temporary file is neither read nor reported.
        using var second = new HeadlessHost(dataFolder: folder.Path);
        StoredSettings s = second.Host.Device.Settings;
        Assert.Equal(100, s.GetInt("gold"));
        Assert.Empty(second.LogLines);

        // The next write must cope with the stale temporary file: it replaces the content and
        // moves it into place, so the ".tmp" name is gone afterwards.
        s.SetInt("gold", 150);
        second.Frame();
        Assert.False(File.Exists(folder.File(Name + ".tmp")));
        using var third = new HeadlessHost(dataFolder: folder.Path);
        Assert.Equal(150, third.Host.Device.Settings.GetInt("gold"));
    }

    /// <summary>
    /// Valid JSON of the wrong shape counts as damaged too: an array, a bare null, or text where an
    /// integer belongs.
    /// </summary>
    [Theory]
    [InlineData("\u0001\u0002garbage")]
    [InlineData("")]
    [InlineData("{\"ints\":{\"gold\":1")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"ints\":{\"gold\":\"lots\"}}")]
    [InlineData("null")]
    public void A_damaged_file_is_logged_set_aside_untouched_and_read_as_empty(string content)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Path);
        File.WriteAllText(folder.File(Name), content);
        using var host = new HeadlessHost(dataFolder: folder.Path);
        StoredSettings s = host.Host.Device.Settings;

        Assert.False(s.HasKey("gold"));
        string line = Assert.Single(host.LogLines);
        Assert.StartsWith("error:", line);
        Assert.Contains(Name, line);
        Assert.Equal(content, File.ReadAllText(folder.File(Name + ".damaged")));

        // With the damaged file moved away, the next write creates a new one under the usual name,
        // and a later start reads it without a log line.
        s.SetInt("gold", 5);
        host.Frame();
        using var again = new HeadlessHost(dataFolder: folder.Path);
        Assert.Equal(5, again.Host.Device.Settings.GetInt("gold"));
        Assert.Empty(again.LogLines);
    }

    [Fact]
    public void A_second_damaged_file_does_not_replace_the_first_one_set_aside()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Path);
        File.WriteAllText(folder.File(Name + ".damaged"), "first");
        File.WriteAllText(folder.File(Name), "second");

        using var host = new HeadlessHost(dataFolder: folder.Path);
        // The value is thrown away; the call is there so that the settings have been read before
        // the files are checked.
        _ = host.Host.Device.Settings.HasKey("any");

        Assert.Equal("first", File.ReadAllText(folder.File(Name + ".damaged")));
        // The ".damaged" name is taken, so the newer file goes to ".2.damaged" and the older one
        // keeps its content.
        Assert.Equal("second", File.ReadAllText(folder.File(Name + ".2.damaged")));
    }

    [Fact]
    public void A_failed_write_is_logged_once_keeps_the_values_in_memory_and_is_retried()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(dataFolder: folder.Path, frameTime: 0.25f);
        StoredSettings s = host.Host.Device.Settings;
        s.SetInt("gold", 5);
        host.Frame();

        // Something in the way of the temporary file makes every write fail, even for a privileged user.
        string blocker = folder.File(Name + ".tmp");
        // A directory now sits where the temporary file has to be created, so no write can get as
        // far as replacing the main file, which keeps gold at 5.
        Directory.CreateDirectory(blocker);
        s.SetInt("gold", 7);
        // Three frames and an explicit Save pass while writing is impossible, yet only one line
        // may be logged. The settings stay dirty, which is what keeps the new value due for
        // writing.
        host.RunFrames(3);
        s.Save();

        Assert.True(s.IsDirty);
        Assert.Equal(7, s.GetInt("gold"));
        string line = Assert.Single(host.LogLines);
        Assert.StartsWith("error: Could not write stored settings", line);
        using (var meanwhile = new HeadlessHost(dataFolder: folder.Path))
        {
            Assert.Equal(5, meanwhile.Host.Device.Settings.GetInt("gold")); // the last complete file is whole
        }

        // This delete is not recursive, so it also fails if a write attempt left something inside
        // the directory.
        Directory.Delete(blocker);
        // No value is set again here: the retry has to come by itself within 5 × 0.25 = 1.25 s of
        // frames.
        host.RunFrames(5);
        Assert.False(s.IsDirty);
        using var next = new HeadlessHost(dataFolder: folder.Path);
        Assert.Equal(7, next.Host.Device.Settings.GetInt("gold"));
    }

    [Fact]
    public void Setting_a_value_it_already_holds_does_not_call_for_a_write()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Path);
        File.WriteAllText(folder.File(Name), "{\"ints\":{\"gold\":1}}");
        using var host = new HeadlessHost(dataFolder: folder.Path);
        StoredSettings s = host.Host.Device.Settings;

        s.SetInt("gold", 1);
        Assert.False(s.IsDirty);

        // A key holds one type at a time, so storing 1 as a float replaces the integer entry and
        // has to be written.
        s.SetFloat("gold", 1f); // the same number as another type is a change
        Assert.True(s.IsDirty);
    }

    [Fact]
    public void A_stored_value_of_hundreds_of_megabytes_is_refused_at_start_and_the_first_frame_still_writes()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Path);
        long size = WriteSettingsWithHugeValue(folder.File(Name), 170_000_000);
        using var host = new HeadlessHost(dataFolder: folder.Path);
        StoredSettings s = host.Host.Device.Settings;

        // The set and the frame come before the checks, because the oversized value must not be
        // carried into this first write and make it fail.
        s.SetInt("gold", 1);
        host.Frame();

        Assert.False(s.HasKey("huge"));
        Assert.False(s.IsDirty);
        string line = Assert.Single(host.LogLines);
        Assert.StartsWith("error: Stored settings", line);
        // The file is set aside whole, which its unchanged length shows without reading it back.
        Assert.Equal(size, new FileInfo(folder.File(Name + ".damaged")).Length);
        using var again = new HeadlessHost(dataFolder: folder.Path);
        Assert.Equal(1, again.Host.Device.Settings.GetInt("gold"));
    }

    /// <summary>
    /// One row makes the key one character too long, the other the value. Unlike a damaged file,
    /// this costs only the entry itself: its neighbours still load.
    /// </summary>
    [Theory]
    [InlineData(StoredSettings.MaxLength + 1, 4)]
    [InlineData(4, StoredSettings.MaxLength + 1)]
    public void A_key_or_value_longer_than_any_setting_is_dropped_with_a_line_and_the_rest_kept(int keyLength, int valueLength)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Path);
        string key = new('k', keyLength);
        File.WriteAllText(folder.File(Name), $"{{\"strings\":{{\"SaveString\":\"ok\",\"{key}\":\"{new string('v', valueLength)}\"}},\"ints\":{{\"gold\":3}}}}");
        using var host = new HeadlessHost(dataFolder: folder.Path);
        StoredSettings s = host.Host.Device.Settings;

        Assert.Equal(("ok", 3), (s.GetString("SaveString"), s.GetInt("gold")));
        Assert.False(s.HasKey(key));
        string line = Assert.Single(host.LogLines);
        Assert.StartsWith("error: Stored setting", line);
        // The oversized part may be the key or the value, so the message has to shorten whichever
        // it quotes.
        Assert.True(line.Length < 400, "the line quotes the whole value");
    }

    [Fact]
    public void Setting_a_value_longer_than_any_setting_is_refused_with_a_line()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(dataFolder: folder.Path);
        StoredSettings s = host.Host.Device.Settings;

        s.SetString("big", new string('x', StoredSettings.MaxLength + 1));
        host.Frame();

        // The value is turned down when it is set, so it cannot be read back even from memory, and
        // the frame that follows adds no second line.
        Assert.False(s.HasKey("big"));
        Assert.StartsWith("error: Stored setting", Assert.Single(host.LogLines));
    }

    /// <summary>A settings file holding one string far past what the JSON writer can write back; written in pieces.</summary>
    private static long WriteSettingsWithHugeValue(string path, int length)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
        file.Write("{\"strings\":{\"SaveString\":\"ok\",\"huge\":\""u8);
        // One block of 1,048,576 bytes is reused, so the test does not hold the whole value in
        // memory.
        byte[] chunk = new byte[1 << 20];
        Array.Fill(chunk, (byte)'x');
        for (int left = length; left > 0; left -= chunk.Length)
        {
            // The last piece is cut to what is left: 170,000,000 bytes take 162 full blocks and
            // one of 130,688. After it the counter drops below zero and the loop ends.
            file.Write(chunk, 0, Math.Min(left, chunk.Length));
        }

        file.Write("\"}}"u8);
        // The length includes the JSON around the value, 41 bytes here, so it can be compared
        // directly with the file set aside.
        return file.Length;
    }
}
