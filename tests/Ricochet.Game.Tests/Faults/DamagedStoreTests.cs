/*
 * Starts the whole game on a data folder prepared to be bad in one particular way, then follows
 * what the player sees and what reaches the disk. StoreFolder supplies the temporary folder, the
 * start and the text of the notice. Damaged content must still leave a persistent store, whereas a
 * folder that cannot be used leaves one that lives in memory and shows the NotSaved mark. The
 * tests of unusable folders go on through PlaysLevelOne, which needs the notice still open on the
 * main menu, to prove that a win counts within the session.
 */
using System.Text;
using Ricochet.Engine;
using Ricochet.Engine.Storage;
using Ricochet.Game.Frontend;
using Ricochet.Game.Frontend.MainMenu;
using Ricochet.Game.Headless;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Faults;

/// <summary>The real game started on a damaged, mistyped or unusable store: it says so on the main menu, keeps the damaged file, and plays on.</summary>
public class DamagedStoreTests
{
    /// <summary>
    /// The tests cut this text by character count, so editing its beginning moves the places where
    /// the damaged samples break off.
    /// </summary>
    private const string Good = """{ "version": 1, "values": { "gold": 1234, "levelStatus1": 3, "levelStatus2": 0 } }""";

    /// <summary>
    /// The cut at 35 characters ends right after "gold": and before its number. The last two rows
    /// are valid JSON of the wrong shape, so they get past the parser and must be caught by the
    /// checks on structure.
    /// </summary>
    public static TheoryData<string, byte[]> Damaged => new()
    {
        { "truncated", Encoding.UTF8.GetBytes(Good[..35]) },
        { "empty", [] },
        { "binary garbage", [0x00, 0xff, 0xfe, 0x13, 0x88, 0xc3, 0x28, 0x7b, 0x00, 0x9c] },
        { "not an object", Encoding.UTF8.GetBytes("[ \"gold\", 1234 ]") },
        { "values not an object", Encoding.UTF8.GetBytes("""{ "version": 1, "values": "gold=1234" }""") },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_kept_aside_and_the_game_starts_fresh_saying_so(string what, byte[] content)
    {
        using var folder = new StoreFolder();
        System.IO.File.WriteAllBytes(folder.File(FileSettingsStore.FileName), content);

        var (session, store) = StoreFolder.StartGame(folder.Path);

        string? notice = StoreFolder.NoticeText();
        Assert.NotNull(notice);
        Assert.Contains("could not be read", notice.Replace("\n", " "));
        // Exactly one copy may be set aside, and it must hold the damaged bytes unchanged, so the
        // player's data can still be examined.
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "settings.json.damaged-*"));
        Assert.Equal(content, System.IO.File.ReadAllBytes(aside));
        // 500 is the gold of a fresh start; the 1234 that some of the samples mention must not be
        // salvaged.
        Assert.Equal(500, GameConstant.getGold());
        Assert.True(store.IsPersistent, what);

        // OK closes the notice and the menu works: Play leads on, and what is written reaches the disk.
        session.Click(GameSession.FindUnder(SceneObject.Find("DialogStoreNotice"), "Ok")!);
        session.RunSeconds(0.6f);
        Assert.Null(StoreFolder.NoticeText());
        session.Click(SceneObject.Find("Play")!);
        Assert.Equal(StageSelectController.SCENE, session.Scene);
        // A second store opened on the folder reads the disk and not the session's memory. With -1
        // as the default, 0 proves that the fresh game's level status was written.
        Assert.Equal(0, FileSettingsStore.Open(folder.Path).GetInt("levelStatus1", -1));
    }

    [Fact]
    public void A_damaged_file_with_a_good_backup_plays_on_from_the_backup()
    {
        using var folder = new StoreFolder();
        // Twenty characters end inside the word "values", so the main file is unreadable and 1,234
        // gold can only come from the backup.
        System.IO.File.WriteAllText(folder.File(FileSettingsStore.FileName), Good[..20]);
        System.IO.File.WriteAllText(folder.File(FileSettingsStore.BackupFileName), Good);

        StoreFolder.StartGame(folder.Path);

        Assert.Contains("backup", StoreFolder.NoticeText()!.Replace("\n", " "));
        Assert.Equal("1,234", Frontend.FrontendHost.TextOf(SceneObject.FindObjectsOfType<MainMenuController>()[0].lblGoldAmount!.SceneObject));
        Assert.Equal(3, GameConstant.getLevelStatus(1));
    }

    [Fact]
    public void One_mistyped_value_reads_as_its_default_and_leaves_the_rest()
    {
        using var folder = new StoreFolder();
        // The file is valid JSON and only gold has the wrong type. It falls back to 500 while its
        // neighbours keep their stored values, music's 0 among them.
        System.IO.File.WriteAllText(folder.File(FileSettingsStore.FileName),
            """{ "version": 1, "values": { "gold": true, "levelStatus1": 3, "levelStatus2": 2, "music": 0 } }""");

        var (_, store) = StoreFolder.StartGame(folder.Path);

        Assert.Contains("\"gold\"", StoreFolder.NoticeText());
        Assert.Equal(500, GameConstant.getGold());
        Assert.Equal(3, GameConstant.getLevelStatus(1));
        Assert.Equal(2, GameConstant.getLevelStatus(2));
        Assert.Equal(0, GameConstant.isMusicOn());
        // One bad value does not condemn the file, so no damaged copy is made and the store goes
        // on saving.
        Assert.Empty(Directory.GetFiles(folder.Path, "*damaged*"));
        Assert.True(store.IsPersistent);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_created_is_reported_and_play_goes_on_in_memory()
    {
        using var folder = new StoreFolder();
        // A plain file stands where the data folder's parent would have to be, so creating the
        // folder fails.
        System.IO.File.WriteAllText(folder.File("in-the-way"), "a file, not a folder");

        var (session, store) = StoreFolder.StartGame(Path.Combine(folder.File("in-the-way"), "data"));

        Assert.False(store.IsPersistent);
        Assert.Contains("could not be created", StoreFolder.NoticeText()!.Replace("\n", " "));
        Assert.True(SceneObject.Find("NotSaved")!.ActiveInHierarchy);
        PlaysLevelOne(session);
        Assert.InRange(GameConstant.getLevelStatus(1), 1, 3);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_reported_and_play_goes_on_in_memory()
    {
        using var folder = new StoreFolder();
        // A folder where the temporary file has to go makes every save fail, for root too.
        Directory.CreateDirectory(folder.File(FileSettingsStore.FileName + ".tmp"));

        var (session, store) = StoreFolder.StartGame(folder.Path);

        Assert.False(store.IsPersistent);
        Assert.Contains("cannot be written", StoreFolder.NoticeText()!.Replace("\n", " "));
        Assert.True(SceneObject.Find("NotSaved")!.ActiveInHierarchy);
        PlaysLevelOne(session);
        Assert.InRange(GameConstant.getLevelStatus(1), 1, 3);
        // Checked after the won level, so it also shows that play in memory left no settings file
        // behind.
        Assert.False(System.IO.File.Exists(folder.File(FileSettingsStore.FileName)));
    }

    /// <summary>
    /// Another process (the store-writer helper) is already writing to the folder: the game says so on the main
    /// menu, plays on its values in memory, and the other process's progress is untouched by a won level.
    /// </summary>
    [Fact]
    public void A_second_copy_on_the_same_folder_says_so_and_plays_without_writing()
    {
        using var folder = new StoreFolder();
        var start = new System.Diagnostics.ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        // The helper is a dll that needs the dotnet host. When the tests run under another
        // executable, dotnet is looked up by name instead.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) != "dotnet") start.FileName = "dotnet";
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Ricochet.StoreWriter.dll"));
        start.ArgumentList.Add(folder.Path);
        using var first = System.Diagnostics.Process.Start(start)!;
        try
        {
            // This blocks until the helper prints its first line, so the game does not start
            // before the helper is running. Null would mean that it ended without printing.
            Assert.NotNull(first.StandardOutput.ReadLine());

            var (session, store) = StoreFolder.StartGame(folder.Path);

            Assert.False(store.IsPersistent);
            Assert.Contains("Another copy of the game is already using the data folder", StoreFolder.NoticeText()!.Replace("\n", " "));
            Assert.True(SceneObject.Find("NotSaved")!.ActiveInHierarchy);
            PlaysLevelOne(session);
            Assert.InRange(GameConstant.getLevelStatus(1), 1, 3);
            first.Kill();
            // Kill only asks for the end, so the wait makes sure the other process is gone before
            // the folder is opened again.
            first.WaitForExit();
            var left = FileSettingsStore.Open(folder.Path);
            // The -1 shows that the level won in memory never reached the file, and lastStep shows
            // that the helper's own progress is still there.
            Assert.Equal(-1, left.GetInt("levelStatus1", -1));
            Assert.True(left.HasKey("lastStep"));
        }
        finally
        {
            // A failed assertion skips the kill above, and without this the helper would outlive
            // the test and keep using the folder.
            if (!first.HasExited) first.Kill();
        }
    }

    /// <summary>Through the menus into level 1, and the throw that wins it.</summary>
    private static void PlaysLevelOne(GameSession session)
    {
        // The notice has to be open when this is called, and the 0.6 seconds let it close before
        // Play is clicked.
        session.Click(GameSession.FindUnder(SceneObject.Find("DialogStoreNotice"), "Ok")!);
        session.RunSeconds(0.6f);
        session.Click(SceneObject.Find("Play")!);
        session.Step();
        session.Click(SceneObject.FindObjectsOfType<StageSelectController>()[0].stageList[0]);
        session.Step();
        session.Click(SceneObject.FindObjectsOfType<LevelSelectController>()[0].levelList[0]);
        var run = LevelRun.Attach(session.Host);
        session.Step();
        Assert.True(session.ClickWhenReady(GameSession.FindUnder(SceneObject.Find("dialogLevelInfo"), "btPlay")!));
        Assert.True(session.RunUntil(() => run.ReadyToThrow, 600));
        run.Throw(0f);
        // Waits for a decided level and for stopped time together, within a limit of 1800; only
        // then is the result read from isWin.
        Assert.True(session.RunUntil(() => run.IsDecided && Time.TimeScale == 0f, 60 * 30));
        Assert.True(run.Controller.isWin);
    }
}
