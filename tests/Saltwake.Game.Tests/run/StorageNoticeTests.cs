/*
 * Plays whole sessions over a temporary data folder and checks what the player sees when
 * prefs.json cannot be read or written. One test plants a broken file before the session starts.
 * The other blocks the file's path in the middle of a run, then clears it and expects a later save
 * to land. Both read the notice from the banner in the loaded scene, and the folder is removed
 * after each test.
 */
using Game;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Run;

/// <summary>A kept file that cannot be read or written: the game plays on and the player is told once, on screen.</summary>
[Collection(GamePlay.Collection)]
public sealed class StorageNoticeTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each test, so the random part of the name gives
    /// each one its own folder.
    /// </summary>
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "saltwake-notice-" + Guid.NewGuid().ToString("N"));

    private string PrefsFile => Path.Combine(m_Folder, "prefs.json");

    public void Dispose()
    {
        // A test that fails early may not have made the folder yet, and deleting a missing one
        // would throw and hide the real failure.
        if (Directory.Exists(m_Folder))
        {
            Directory.Delete(m_Folder, recursive: true);
        }
    }

    [Fact]
    public void A_set_aside_file_is_shown_once_on_the_banner_and_not_again_in_the_next_scene()
    {
        Directory.CreateDirectory(m_Folder);
        File.WriteAllText(PrefsFile, "{ not json");
        using var play = new GamePlay(dataFolder: m_Folder, scene: SaltwakeGame.MenuScene);
        play.Frames(3);

        var banner = Banner(play);
        Assert.True(banner.ActiveInHierarchy);
        Assert.Equal("prefs.json could not be read. It was kept aside as prefs.json.unreadable-1, and the game started it afresh.",
            banner.Find("Text")!.GetComponent<UIText>()!.Text);
        // No widget is found at the banner's position, so the notice does not cover what lies
        // under it.
        Assert.Null(EngineHost.TopWidget(play.Scene, banner.Position));

        play.Seconds(StorageNoticeBar.ShownSeconds + 0.5f);
        Assert.False(banner.ActiveInHierarchy);
        play.Engine.Scenes.Load(SaltwakeGame.GameScene);
        play.Frames(3);
        Assert.False(Banner(play).ActiveInHierarchy);
    }

    [Fact]
    public void A_preference_write_that_fails_in_play_keeps_the_game_going_is_told_once_and_is_made_good_at_the_next_save()
    {
        using var play = new GamePlay(dataFolder: m_Folder);
        play.AutoplayUntil(() => play.Game.CurrentLevel >= 1 && play.Enemies.Count > 0, "the second island");
        // Forces the save to disk now, so that the text read next is what this session has
        // written.
        play.Engine.WriteSavesNow();
        var saved = File.ReadAllText(PrefsFile);
        File.Move(PrefsFile, PrefsFile + ".kept");
        // A folder in the file's place: renaming the new file over it fails, as on a full disk.
        Directory.CreateDirectory(Path.Combine(PrefsFile, "in the way"));

        play.AutoplayUntil(() => play.Game.CurrentLevel >= 3 && play.Enemies.Count > 0, "two more islands");
        play.Engine.WriteSavesNow();
        play.Frames(1);

        Assert.Contains(play.Log, line => line.StartsWith("prefs.json could not be written", StringComparison.Ordinal));
        // The run passes two more islands with the path blocked, yet only one notice may be held.
        Assert.Single(play.Engine.StorageNotices.All);
        var text = Banner(play).Find("Text")!.GetComponent<UIText>()!.Text;
        Assert.Equal("prefs.json could not be saved. Your previous save is kept, and the game will try again.", text);
        // The path must be a plain file again before play goes on, or the next write would fail as
        // well.
        Directory.Delete(PrefsFile, recursive: true);
        File.Move(PrefsFile + ".kept", PrefsFile);
        Assert.Equal(saved, File.ReadAllText(PrefsFile));

        play.AutoplayUntil(() => play.Game.CurrentLevel >= 4 && play.Enemies.Count > 0, "the island after");
        play.Engine.WriteSavesNow();
        Assert.NotEqual(saved, File.ReadAllText(PrefsFile));
        var log = new EngineLog();
        // A second store opened on the same folder reads the level from disk, not from the memory
        // of the running session.
        Assert.Equal(4, new PreferenceStore(KeptFiles.Open(m_Folder, log, new StorageNotices(log)), PrefsFile, log).GetInt("GameLevel"));
    }

    private static SceneObject Banner(GamePlay play) => play.Scene.FindByName("StorageNotices")!.Find("Banner")!;
}
