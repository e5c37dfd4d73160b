using System.Numerics;
using Game;
using Item;
using Player;
using Saltwake.Engine;

namespace Saltwake.Game.Tests.Play;

/// <summary>
/// The real game scene at the player's first turn of the first island, with the names the treasure and shop
/// scenarios read: the treasure step, the shop, the player with a potion maximum of three, the run, the fade and the
/// run save.
/// </summary>
internal sealed class LootOnIsland : IDisposable
{
    public LootOnIsland(int seed = 1)
    {
        Play = new GamePlay(seed);
        Play.UntilPlayersTurn();
        Inventory.m_MaxPotions = 3;
        var screen = InterfaceShop.Instance!;
        Shop = new ShopLayout.Parts(Run.m_ShopManager!, screen, screen.SceneObject, VideoCamera.CameraManager.Instance!.m_ShopVCam!.SceneObject);
    }

    public GamePlay Play { get; }

    public HeadlessHost Host => Play.Host;

    public LoadedScene Scene => Play.Scene;

    public PreferenceStore Prefs => Play.Prefs;

    public TreasureManager Treasure => Play.Treasure;

    public ShopLayout.Parts Shop { get; }

    public PlayerData Player => Play.Player;

    public Inventory Inventory => Play.Inventory;

    public PlayerRelicManager Relics => Play.Relics;

    public GameManager Run => Play.Game;

    public Animator Fade => FeedBackManager.Instance!.m_FadeAnimator!;

    public SaveManager Save => SaveManager.Instance!;

    /// <summary>Taps the screen at a neutral spot, where no button is.</summary>
    public void TapAnywhere() => Host.Tap(new Vector2(60, 400));

    public void Dispose() => Play.Dispose();
}
