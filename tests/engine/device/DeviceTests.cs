/*
 * Exercises saving of preferences, reports of a full disk and the opening of addresses, against a
 * data folder whose preferences file is already broken. WithDamagedPreferences plants that file
 * through the base constructor, so the tests must expect or tolerate the "damaged" error before
 * they touch Preferences. Failed writes are provoked by a directory in the draft's place or by
 * Files.DiskIsFull, and later frames then have to complete the save without another call.
 */
namespace Quiverhall.Engine.Tests;

public class DeviceTests() : EngineTest(WithDamagedPreferences)
{
    [IsolatedFact]
    public void Damaged_preferences_are_reported_and_kept_beside_the_new_ones()
    {
        ExpectError("damaged");
        Preferences.SetInt("coins", 5);
        Assert.True(Preferences.Save());

        string kept = Assert.Single(Directory.GetFiles(Files.DataFolder, "*.damaged-*"));
        // The broken text must survive unchanged, so that a player's old data is not lost when the
        // new file takes its name.
        Assert.Equal("{\"Texts\":{\"a", File.ReadAllText(kept));
        Assert.Contains("\"coins\":5", File.ReadAllText(Files.InDataFolder("preferences.json")));
    }

    [IsolatedFact]
    public void The_reading_set_up_ahead_on_another_core_leaves_the_preferences_as_they_are()
    {
        TolerateError("damaged");
        Preferences.SetInt("coins", 5);
        // The reading runs after "coins" was set, so it must not replace values already held in
        // memory.
        Task.Run(Preferences.PrepareReading).Wait();
        Assert.Equal(5, Preferences.GetInt("coins"));
        Assert.Equal(0, Preferences.GetInt("a"));
    }

    [IsolatedFact]
    public void A_save_that_the_disk_refuses_is_reported_and_made_later()
    {
        TolerateError("damaged");
        ExpectError("cannot be written");
        // A directory that occupies the draft's path makes the write fail until it is deleted.
        DirectoryInfo obstacle = Directory.CreateDirectory(Files.InDataFolder("preferences.json.draft"));
        Preferences.SetString("name", "Wren");
        Assert.False(Preferences.Save());

        obstacle.Delete();
        // Save is not called again: running frames lets the retry start, and the wait after it
        // covers a write still under way in the background.
        Run(1f);
        Assert.True(Background.WaitUntilIdle(TimeSpan.FromSeconds(5)), "The write never finished.");

        Assert.Contains("Wren", File.ReadAllText(Files.InDataFolder("preferences.json")));
    }

    [IsolatedFact]
    public void A_save_in_the_background_is_reported_once_on_the_disk_and_never_replaces_a_newer_one()
    {
        TolerateError("damaged");
        string path = Files.InDataFolder("preferences.json");
        List<bool> heard = [];
        Preferences.SetInt("coins", 1);
        Preferences.SaveInBackground(heard.Add);
        Preferences.SetInt("coins", 2);
        Assert.True(Preferences.Save());
        Assert.Contains("\"coins\":2", File.ReadAllText(path));
        // Save has returned with the newer value on disk, but the callback of the earlier
        // background save is held back until a frame runs.
        Assert.Empty(heard);

        Step();
        Assert.Equal([true], heard);
        // Read again after the frame, since a late write of the older value 1 would show only now.
        Assert.Contains("\"coins\":2", File.ReadAllText(path));

        // Nothing new: heard at once.
        Preferences.SaveInBackground(heard.Add);
        Assert.Equal([true, true], heard);
    }

    [IsolatedFact]
    public void A_save_in_the_background_that_the_disk_refuses_is_reported_unsaved_and_made_later()
    {
        TolerateError("damaged");
        ExpectError("cannot be written");
        string path = Files.InDataFolder("preferences.json");
        DirectoryInfo obstacle = Directory.CreateDirectory($"{path}.draft");
        List<bool> heard = [];
        Preferences.SetString("name", "Wren");
        Preferences.SaveInBackground(heard.Add);
        Step();
        // The callback gets false for the refused write, and the later retry has to succeed
        // without a new request.
        Assert.Equal([false], heard);

        obstacle.Delete();
        Run(1f);
        Assert.True(Background.WaitUntilIdle(TimeSpan.FromSeconds(5)), "The write never finished.");
        Assert.Contains("Wren", File.ReadAllText(path));
    }

    [IsolatedFact]
    public void A_full_disk_is_told_once_whoever_finds_it_until_a_write_goes_through_again()
    {
        TolerateError("damaged");
        ExpectError("cannot be written");
        int told = 0,
            failed = 0;
        Files.FoundFull += () => told++;
        Preferences.WriteFailed += () => failed++;

        Files.DiskIsFull = true;
        Preferences.SetString("name", "Wren");
        Assert.False(Preferences.Save());
        // The log and the server beside the game find it too.
        Files.ReportFull();
        Task.Run(Files.ReportFull).Wait();
        Run(1f);
        // Three finds, by Save, by a direct report and by one from a pool thread, raise FoundFull
        // once, and a full disk does not count as WriteFailed.
        Assert.Equal((1, 0), (told, failed));

        Files.DiskIsFull = false;
        Run(1f);
        Assert.True(Background.WaitUntilIdle(TimeSpan.FromSeconds(5)), "The write never finished.");
        Assert.Contains("Wren", File.ReadAllText(Files.InDataFolder("preferences.json")));
        // The successful write has ended the first spell of fullness, so this report is told anew
        // and the count goes from 1 to 2.
        Files.ReportFull();
        Run(0.5f);
        Assert.Equal(2, told);
    }

    [IsolatedFact]
    public void Only_web_mail_and_store_addresses_open_and_the_web_is_the_local_server()
    {
        TolerateError("damaged");
        Network.Server = new Uri("http://127.0.0.1:4000");

        string?[] refused = ["file:///etc/passwd", "/bin/sh", "calc.exe", "javascript:alert(1)", "", null];
        Assert.All(refused, address => Assert.False(Device.OpenAddress(address)));
        Assert.True(Device.OpenAddress("https://example.invalid/terms?a=1"));

        // Scheme, host and port become those of Network.Server while path and query stay, and the
        // single entry shows that the refused addresses opened nothing.
        Assert.Equal([new Uri("http://127.0.0.1:4000/terms?a=1")], OpenedAddresses);
    }

    static Host WithDamagedPreferences(Host host)
    {
        // The JSON breaks off inside a string, so it cannot be parsed.
        Files.Write(Path.Combine(host.DataFolder, "preferences.json"), "{\"Texts\":{\"a");
        return host;
    }
}
