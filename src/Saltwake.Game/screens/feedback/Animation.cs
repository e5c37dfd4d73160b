using ActionPoint;
using Chest;
using Fight;
using Interface;
using Interfaces;
using Item;
using Saltwake.Engine;

namespace FeedBack.Animation;

/// <summary>Receives the end events of scripted animations: treasure panels, boss endings, scene loading.</summary>
public sealed class Animation : Component
{
    public const string IntroScene = "Intro";
    public const string MapScene = "Map2";
    public const string MissionsScene = "MenuMissions";

    private const float LeaveIslandDelay = 0.5f;
    private const float FinalBossLinger = 1f;

    public EnnemyClass? m_Enemi;

    /// <summary>The object the hide handler hides.</summary>
    public SceneObject? m_ObjectToHide;

    /// <summary>The scene the loading screen opens: the intro until it was watched, then the saved run or the missions.</summary>
    public static string MainSceneChoice(PreferenceStore prefs)
    {
        // Only the presence of the key counts, not its value. Once it exists, a nonzero "Continu"
        // gives Map2, while 0 or no key gives MenuMissions.
        if (!prefs.HasKey("intro"))
        {
            return IntroScene;
        }

        return prefs.HasKey("Continu") && prefs.GetInt("Continu") != 0 ? MapScene : MissionsScene;
    }

    public void EndGoldCardAnimation()
    {
        ListRelicButton.Instance?.TriggerAnimation();
        TreasureManager.Instance?.ShowNextPanel();
    }

    public void EndSelectRelicCardAnimation()
    {
        ListRelicButton.Instance?.TriggerAnimation();
        // Leaving is put off by half a second after the relic list's animation is triggered;
        // nameof keeps the method looked up by name in step with a rename.
        TreasureManager.Instance?.Invoke(nameof(TreasureManager.LeaveIsland), LeaveIslandDelay);
    }

    public void EndOpenChestAnimation() => Scene.FindWithTag("Chest")?.GetComponent<ChestClass>()?.ActiveChest();

    /// <summary>
    /// Refreshes the enemy's attack counter and hides its stun effect, if it has one.
    /// </summary>
    public void UpdateUIChrono()
    {
        if (!m_Enemi.Exists())
        {
            return;
        }

        m_Enemi.UpdateNumberAttackUI();
        if (m_Enemi.FxStuned.Exists())
        {
            m_Enemi.FxStuned.SetActive(false);
        }
    }

    public void HideObject() => m_ObjectToHide?.SetActive(false);

    public void LoadingMainScene() => Host.Scenes.LoadAsync(MainSceneChoice(Host.Prefs));

    public void LoadingMap2()
    {
        if (!Host.Prefs.HasKey("intro"))
        {
            Host.Prefs.SetInt("intro", 1);
        }

        GetComponent<SceneLoader>()?.ActiveScene();
    }

    public void EndBoss1()
    {
        PAManager.Instance?.WinGem();
        MovePlayerOn();
        InterfaceManager.Instance?.ActiveCarte(0);
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// Differs from EndBoss1 in refreshing the gem display, which unlights the gems and rewrites
    /// the costs, instead of showing a card.
    /// </summary>
    public void EndBoss2()
    {
        PAManager.Instance?.WinGem();
        InterfaceManager.Instance?.UpdatePAUI();
        MovePlayerOn();
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// The closing boss's ending is over. After the run's last fight the run ends here: sailing on would roll a
    /// level past the end and save the finished run as one to continue.
    /// </summary>
    public void EndBossFinal()
    {
        var fight = FightManager.Instance;
        if (fight is { m_lastFight: true })
        {
            fight.FinishRun();
        }
        else
        {
            TreasureManager.Instance?.GoNextIsland();
        }

        fight?.DontMoove = false;
        Destroy(SceneObject, FinalBossLinger);
    }

    /// <summary>The win banner's clip ends here; the banner then waits for a tap (<see cref="AnimWin"/>).</summary>
    public void EndWin()
    {
    }

    private static void MovePlayerOn()
    {
        if (FightManager.Instance is { } fight)
        {
            // Started on the fight manager, not on this component, because the callers deactivate
            // this object right afterwards.
            fight.StartCoroutine(fight.MoveToPosition());
        }
    }
}
