/*
 * Assembles the fight scene in one pass: content is loaded, the world, player, cameras and HUD are
 * built, and the controllers then get references to those parts. The parts reach each other
 * through local variables, so a builder has to run before the lines that use what it returns. The
 * controllers hang under one shared node that joins the scene in a single step, while the run
 * controller is created early, because other builders need it, and is added only once its fields
 * are filled.
 */
using System.Numerics;
using Saltwake.Engine;

namespace Game;

/// <summary>
/// The game scene where runs are played: the island fight with the player, the HUD, the effects and every
/// controller, wired as a level designer would. The run controller is added last so that its start step, which
/// starts the first level, runs after the others have started.
/// </summary>
public static class Map2SceneBuilder
{
    public static void Build(LoadedScene scene)
    {
        var host = scene.Host;
        // The settings outlive the scene: on a node of their own, so that the controllers do not go along.
        scene.Create("Settings").AddComponent<AppData>();
        MissionControllerKit.Add(scene);
        var content = ContentLibrary.Load(host.Resources, host.Log);
        // ToList makes the relics here, once; a lazy Select would run only when Fill reads the
        // list, and again on every further read.
        var weaponRelics = content.Weapons.Select(w => RelicCatalogue.AddSaveWeaponRelic(w.SceneObject)).ToList();
        var world = Map2World.Build(scene);
        var player = Map2Player.Build(scene, content);
        var (cameras, fightCam) = Map2Cameras.Build(scene);
        // The cameras are built after the player, so the fight camera is handed back to the
        // player's parts here.
        player.DragSource.m_FightCam = fightCam;
        player.Follower.m_FightCam = fightCam;
        var (feedback, texts) = Map2Feedback.Build(scene);

        var controllers = TemplateKit.Node("Controllers");
        var gems = Controller<ActionPoint.PAManager>(controllers, "ActionPoints");
        gems.m_Player = player.Player;
        gems.m_FxPlayer = player.BoostFx;
        gems.m_FxShield = player.ShieldFx;
        gems.m_AnimFxShield = player.ShieldAnimator;
        gems.m_BuffUiPlayer = player.BuffMarkers;

        // Created before the HUD and the tutorial, which take it as an argument, but kept out of
        // the scene until its levels, weapons and managers are set.
        var game = TemplateKit.Node("GameManager").AddComponent<GameManager>();
        var hud = TemplateKit.Node("Hud").AddComponent<Interface.InterfaceManager>();
        var hudParts = Map2Hud.Build(scene, hud, game, gems, feedback, content.PotionHealPercent);
        var (fightPanel, ending) = (hudParts.FightPanel, hudParts.Ending);
        // Only enemies flagged to stay after death get the ending, whose panels come from the HUD
        // built above.
        foreach (var finalBoss in content.Enemies.Values.Where(e => e.m_DontDestroyOnDie))
        {
            finalBoss.SceneObject.AddComponent<FeedBack.Animation.FinalBossEnding>().m_Panels = ending;
        }

        var inventory = InventoryLayout.Build(scene, hud.SceneObject);
        MapLayout.Build(scene, hud.SceneObject);

        var fight = Controller<Fight.FightManager>(controllers, "Fight");
        fight.m_SpawnPoints = world.SpawnPoints;
        fight.m_Player = player.Player;
        fight.m_ImgIslandBackground = world.Scenery;
        fight.m_SpawnBackGround = world.IslandSpawn;
        fight.m_PlayerTarget = world.PlayerTarget;
        // The chest's node lies 90 beyond the point the player walks to: 330 + 100 + 90 = 520,
        // short of the first enemy slot at 700.
        fight.m_SpawnTreasur = world.TreasureSpawn;
        fight.m_FightPanel = fightPanel;
        fight.m_Result = hudParts.Result;
        fight.m_BossIntro = hudParts.BossIntro;
        fight.m_BattleText = texts;
        fight.m_CamManager = cameras;

        var keys = Controller<Fight.FightKeys>(controllers, "FightKeys");
        var marker = TemplateKit.Sprite("KeyTarget", TemplateKit.Node("KeyTargetRoot", order: 40), host.Resources.LoadSprite("Graphics/UI/Hud/aim_marker"),
            Vector2.Zero, 40);
        TemplateKit.Animate(marker.SceneObject, CharacterLooks.Pulse(0.6f, 1.15f));
        keys.m_Marker = TemplateKit.Hidden(marker.SceneObject);
        // The root is added, not the marker: the root stays active while the marker under it
        // starts hidden.
        scene.Add(marker.SceneObject.Parent!);

        var positions = Controller<FightPosition>(controllers, "FightPosition");
        positions.m_posPlayer = world.FightPositionPlayer;
        positions.m_posEnemy = world.FightPositionEnemy;

        Controller<SaveManager>(controllers, "RunSave").m_FightCard = StageCardLayout.Build(scene);
        var wording = Controller<WordingManager>(controllers, "Wording");
        var catalogue = Controller<Player.RelicManager>(controllers, "RelicCatalogue");
        // A kind with no loaded enemy of that name yields null instead of throwing.
        RelicCatalogue.Fill(catalogue, RelicCatalogue.Build(host.Resources, kind => content.Enemies.GetValueOrDefault(EnumNames.Name(kind))), weaponRelics);
        Map2Audio.Build(controllers);
        SoundKit.ButtonSounds(scene);
        VoyageSummaryLayout.Build(scene, SceneKit.CanvasCenter, 1f, modal: true, order: 45);
        Controller<StatManager>(controllers, "Statistics");
        EventLayout.Build(scene, controllers, content, fightPanel, hud.SceneObject);
        Controller<RunTally>(controllers, "RunTally");
        Controller<Logbook.RunTracker>(controllers, "RunTracker");
        var missions = Controller<UIMission>(controllers, "MissionsLoader");
        missions.t = missions.SceneObject.AddComponent<SceneLoader>();
        missions.t.indexScene = SaltwakeGame.MissionsSceneIndex;
        var links = Ad.GameLinks.Load(host.Resources, host.Log);
        AdvertLayout.Build(scene, controllers, links).m_Inventory = inventory.SceneObject;
        var rate = Controller<RateManager>(controllers, "Rate");
        scene.Add(controllers);

        var treasure = TreasureLayout.Build(scene, hud.SceneObject, catalogue);
        // The fight is already in the scene; the treasure step could not be set earlier because
        // its layout needs the relic catalogue.
        fight.m_TreasureStep = treasure;
        ChoicePanelExtras.Build(scene, rate, treasure, links.StorePage);
        var shop = ShopLayout.Build(scene, hud.SceneObject, ShopLayout.DefaultViewCenter, content.Potion.SceneObject);
        shop.Layout.SetActive(false);
        // Appending keeps the existing entries at their indices and puts the shop last. The array
        // must already exist, as spreading null throws.
        hud.m_ChangeInterface = [.. hud.m_ChangeInterface, shop.Layout];
        cameras.m_ShopVCam!.SceneObject.Position = shop.View.Position;

        TutorialLayout.Build(scene, game, player, content.Enemies.GetValueOrDefault(TutorialLayout.TutorialEnemy));
        game.m_Levels = content.Levels;
        game.m_WeaponCommon = content.WeaponPool(0);
        game.m_WeaponRare = content.WeaponPool(1);
        game.m_WeaponEpic = content.WeaponPool(2);
        game.m_CurrentWeapon = player.StartingWeapon;
        game.m_FightManager = fight;
        game.m_WordingManager = wording;
        game.m_ShopManager = shop.Manager;
        game.m_RelicManager = catalogue;
        // A controller whose start step the first level relies on has to be added above this line.
        scene.Add(game.SceneObject);
        PauseLayout.Build(scene);
    }

    /// <summary>
    /// The new node is only a child of the parent, so it enters the scene when that parent is
    /// added.
    /// </summary>
    private static T Controller<T>(SceneObject parent, string name) where T : Component, new() =>
        TemplateKit.Node(name, parent).AddComponent<T>();
}
