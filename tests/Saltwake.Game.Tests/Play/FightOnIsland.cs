using ActionPoint;
using Fight;
using Saltwake.Engine;
using VideoCamera;

namespace Saltwake.Game.Tests.Play;

/// <summary>
/// The real game scene at the player's first turn of the first island, the island's own wave taken away so that a
/// scenario places the enemies it needs, with the names the fight scenarios read: the controllers, the four cards,
/// the cameras, the aiming line, the captain's body and the parrot.
/// </summary>
internal sealed class FightOnIsland : IDisposable
{
    public FightOnIsland(int seed = 1, bool developerMode = false)
    {
        Play = new GamePlay(seed, developerMode: developerMode);
        Play.UntilPlayersTurn();
        ClearWave();
        PlayerStart = Player.PlayerRenderer!.Position;
        IslandPosition = Fight.m_ImgIslandBackground!.Position;
        SlotPositions = [.. Slots.Select(s => s.Position)];
    }

    /// <summary>Where the captain's body stood when the player's first turn came.</summary>
    public System.Numerics.Vector2 PlayerStart { get; }

    public System.Numerics.Vector2 IslandPosition { get; }

    public IReadOnlyList<System.Numerics.Vector2> SlotPositions { get; }

    public GamePlay Play { get; }

    public HeadlessHost Host => Play.Host;

    public LoadedScene Scene => Play.Scene;

    public FightManager Fight => Play.Fight;

    public PAManager Pa => Play.Gems;

    public PlayerData Player => Play.Player;

    public CameraManager Cameras => VideoCamera.CameraManager.Instance!;

    public Animator PlayerAnim => PlayerAnimator.Instance!.Animator!;

    public CompanionManager Parrot => Player.m_Companion!;

    public Interface.InterfaceManager Hud => Play.Hud;

    public FeedBackManager Effects => FeedBackManager.Instance!;

    public EnableDragAndDrop DragSource => Scene.FindComponents<EnableDragAndDrop>().Single();

    public System.Numerics.Vector2 DragSourcePosition => DragSource.SceneObject.Position;

    public SceneObject Line => DragSource.LineCurve!;

    public SpriteRenderer Marker => DragSource.m_sprite!;

    public Rgba TargetColor => DragSource.m_Color[1];

    public SceneObject[] Slots => Fight.m_SpawnPoints;

    public VirtualCamera Shown => CameraBrain.Highest(Scene)!;

    public EnnemyClass? OnSlot(int index) =>
        Slots[index].Children.Select(c => c.GetComponent<EnnemyClass>()).FirstOrDefault(e => e.Exists());

    public Card BoostCard => Play.Card("BoostCard");

    public Card ZoneCard => Play.Card("ZoneCard");

    public Card ShieldCard => Play.Card("ShieldCard");

    public Card PotionCard => Play.Card("PotionCard");

    /// <summary>
    /// Clears what stands on the slots and places a group of these templates in its stead, letting them start; each keeps its
    /// template's countdown exactly, so a scenario does not depend on the countdown roll.
    /// </summary>
    public List<EnnemyClass> Place(params EnnemyClass[] templates)
    {
        ClearWave();
        Fight.PlaceGroup(TestEnemies.Group(templates));
        Host.Step();
        foreach (var enemy in Fight.m_Ennemy)
        {
            enemy.m_NbBeforeAttack = enemy.m_InitAttack;
        }

        return [.. Fight.m_Ennemy];
    }

    /// <summary>Takes the enemies on the slots away, without a death: no kill is counted and no wave ends.</summary>
    public void ClearWave()
    {
        foreach (var enemy in Fight.m_Ennemy.ToArray())
        {
            enemy.Destroy(enemy.SceneObject);
        }

        Fight.m_Ennemy.Clear();
        Host.Step();
    }

    /// <summary>Taps an enemy's touch area, as a player does.</summary>
    public void Tap(EnnemyClass enemy) => Host.Tap(Play.ScreenOf(enemy));

    public void Dispose() => Play.Dispose();
}
