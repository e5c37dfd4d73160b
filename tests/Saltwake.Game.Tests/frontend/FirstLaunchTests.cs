using Game;
using Saltwake.Engine;
using Saltwake.Game.Tests.Characters;

namespace Saltwake.Game.Tests.FrontEnd;

/// <summary>A player's way from a launch to a run and back, on a real data folder kept between launches.</summary>
[Collection(ScenesCollection.Name)]
public sealed class FirstLaunchTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "saltwake-frontend-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(m_Folder))
        {
            Directory.Delete(m_Folder, recursive: true);
        }
    }

    [Fact]
    public void A_fresh_launch_goes_menu_start_intro_missions_then_a_new_run()
    {
        using var game = new FrontEndHost(m_Folder);
        Assert.Equal(SaltwakeGame.MenuScene, game.Scene.Name);
        Assert.Equal((1, 1), (game.Prefs.GetInt("Sound"), game.Prefs.GetInt("FxSound")));
        Assert.Equal(-11f, game.Host.Engine.Audio.Mixer.GetFloat("fx"));

        game.Click(nameof(Menu.MainMenu.StartGame));
        Assert.True(game.ReachScene(SaltwakeGame.IntroScene));
        Assert.False(game.Prefs.HasKey("intro"));

        game.TapThroughIntro();
        Assert.Equal(SaltwakeGame.MissionsScene, game.Scene.Name);
        Assert.Equal(1, game.Prefs.GetInt("intro"));

        game.Click(nameof(UIMission.LoadLevel));
        Assert.True(game.ReachScene(SaltwakeGame.GameScene));
        game.Host.StepSeconds(3f);
        Assert.Equal(0, GameManager.Instance!.CurrentLevel);
        Assert.NotEmpty(game.Scene.FindAllWithTag("Enemy"));
    }

    [Fact]
    public void A_second_launch_continues_the_saved_run_on_its_level_and_map_stage_and_a_reset_brings_the_intro_back()
    {
        int savedLevel;
        using (var first = new FrontEndHost(m_Folder))
        {
            first.Prefs.SetInt("intro", 1);
            first.Click(nameof(Menu.MainMenu.StartGame));
            Assert.True(first.ReachScene(SaltwakeGame.MissionsScene));
            first.Click(nameof(UIMission.LoadLevel));
            Assert.True(first.ReachScene(SaltwakeGame.GameScene));
            Assert.True(first.PlayUntil(() => first.Prefs.GetInt("Continu") == 1 && PlayerData.Instance!.Life > 0));
            savedLevel = first.Prefs.GetInt("GameLevel");
            Assert.True(savedLevel >= 1);
        }

        // The run was saved on the second stage of the map.
        new PreferenceStore(Path.Combine(m_Folder, "prefs.json"), new EngineLog()).SetInt("IndexCarte", 2);

        using (var second = new FrontEndHost(m_Folder, seed: 2))
        {
            second.Click(nameof(Menu.MainMenu.StartGame));
            Assert.True(second.ReachScene(SaltwakeGame.GameScene));
            second.Host.Step(2);
            Assert.Equal(savedLevel, GameManager.Instance!.CurrentLevel);
            Assert.True(SaveManager.Instance!.Load);
            Assert.Equal(4, ActionPoint.PAManager.Instance!.MaxPa);

            second.Host.Engine.Scenes.Load(SaltwakeGame.MenuSceneIndex);
            Assert.True(second.ReachScene(SaltwakeGame.MenuScene));
            File.WriteAllText(Path.Combine(m_Folder, "Mission.dat"), "missions");
            second.Click(nameof(Menu.MainMenu.ActiveOptions));
            second.Host.StepSeconds(0.5f);
            second.Host.Click(second.ButtonNamed("ResetButton"));
            second.Host.StepSeconds(0.5f);
            second.Host.Click(second.ButtonNamed("YesButton"));
            Assert.Equal(0, second.Prefs.GetInt("Continu"));
            Assert.False(File.Exists(Path.Combine(m_Folder, "Mission.dat")));
            second.Host.StepSeconds(0.5f);
            second.Host.Click(second.ButtonNamed("CloseButton"));
            second.Host.StepSeconds(0.5f);

            second.Click(nameof(Menu.MainMenu.StartGame));
            Assert.True(second.ReachScene(SaltwakeGame.IntroScene));
        }
    }
}
