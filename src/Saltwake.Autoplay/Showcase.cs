using Fight;
using Interfaces.Inventory;
using Item;
using Saltwake.Engine;

namespace Game.Autoplay;

/// <summary>The moments of play that the screenshots and the drawing benchmarks look at.</summary>
public enum ShowcaseMoment
{
    /// <summary>A fight with four enemies on their slots, waiting for the player.</summary>
    Fight,

    /// <summary>The treasure step's two relic cards.</summary>
    RelicCards,

    /// <summary>The shop with its first item selected.</summary>
    Shop,

    /// <summary>The bag open on the relics held, the first one's details shown.</summary>
    Bag,

    /// <summary>The shopkeeper's greeting in its bubble, its line typed out.</summary>
    Dialogue,
}

/// <summary>
/// Plays the real game on a headless host, in a language, to one of the showcase moments: the autoplayer plays
/// up to it, then taps what a player would tap to open it, and the host steps until its animations settle.
/// </summary>
public static class Showcase
{
    /// <summary>Game seconds of play allowed to reach a moment.</summary>
    private const float Patience = 900f;

    public static HeadlessHost Reach(ShowcaseMoment moment, string language, int seed = 1)
    {
        var host = new HeadlessHost(SaltwakeGame.RegisterScenes, seed, deviceLanguage: language);
        host.Engine.Prefs.SetInt(RunKeys.Tutorial, 1);
        host.Engine.Prefs.SetString(SimpleTutorial.Key, SimpleTutorial.Value);
        host.Load(SaltwakeGame.GameScene);
        var player = new AutoPlayer(host.Engine, new AutoplayReport(_ => { }));
        bool PlayUntil(Func<bool> reached) => host.StepUntil(() =>
        {
            if (reached())
            {
                return true;
            }

            player.BeforeFrame();
            return false;
        }, Patience);

        var reached = moment switch
        {
            ShowcaseMoment.Fight => PlayUntil(FightInSight) && BusyFight(host),
            ShowcaseMoment.RelicCards => PlayUntil(() => TreasureManager.Instance?.m_CanvasRelics is { ActiveInHierarchy: true }),
            ShowcaseMoment.Dialogue => PlayUntil(() => InterfaceShop.Instance?.m_DialogueLuck is { ActiveInHierarchy: true } greeting
                && greeting.GetComponent<Popup>() is { play: false, m_TextUI.Text: { Length: > 0 } shown } line && line.m_Message.Contains(shown)),
            ShowcaseMoment.Shop => PlayUntil(() => InterfaceShop.Instance?.m_ShopBuy is { ActiveInHierarchy: true }) && SelectFirstItem(host),
            ShowcaseMoment.Bag => PlayUntil(() => global::Player.PlayerRelicManager.Instance?.Relics.Count >= 2 && FightInSight()) && OpenBag(host),
            _ => false,
        };
        if (!reached)
        {
            host.Dispose();
            throw new InvalidOperationException($"The game did not reach the {moment} moment in {Patience} s of play.");
        }

        host.StepSeconds(1.5f);
        return host;
    }

    /// <summary>The first fight in sight: its enemies are there and the sea chart the run opens on has gone.</summary>
    private static bool FightInSight() => FightManager.Instance?.Ennemy.Count > 0 && CarteManager.instance is not { IsShown: true };

    /// <summary>The fight in sight, its enemies replaced by four crabs, settled into its steady state.</summary>
    private static bool BusyFight(HeadlessHost host)
    {
        var fight = FightManager.Instance!;
        var library = ContentLibrary.Load(host.Engine.Resources, host.Engine.Log);
        fight.ResetEnnemy();
        host.Step();
        for (var i = 0; i < 4; i++)
        {
            fight.CreateSimpleMob(library.Enemies["crabe"]);
        }

        host.StepSeconds(5f);
        return true;
    }

    private static bool SelectFirstItem(HeadlessHost host)
    {
        host.StepSeconds(1f);
        host.Tap(InterfaceShop.Instance!.m_Cases[0].SceneObject.Position);
        return true;
    }

    private static bool OpenBag(HeadlessHost host)
    {
        host.StepSeconds(2f);
        if (host.Scene.FindByName("InventoryButton")?.GetComponent<UIButton>() is not { } bag)
        {
            return false;
        }

        host.Click(bag);
        return host.StepUntil(() => InventoryUI.Instance?.IsActive == true, 5f);
    }
}
