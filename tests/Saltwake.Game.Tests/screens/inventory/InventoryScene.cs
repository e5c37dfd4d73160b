using Game;
using Interfaces;
using Interfaces.Inventory;
using Player;
using Saltwake.Engine;

namespace Saltwake.Game.Tests.Screens.Inventory;

/// <summary>A HUD canvas with the inventory layout, a player holding relics and the item wording, one frame in.</summary>
internal sealed class InventoryScene : IDisposable
{
    public const string Name = "Inventory";

    public InventoryScene()
    {
        Host = new HeadlessHost(scenes => scenes.Register(Name, 0, scene =>
        {
            SceneKit.AddCamera(scene, "Main Camera", SceneKit.CanvasCenter);
            scene.Create("Wording").AddComponent<WordingManager>();
            var player = scene.Create("Player");
            player.AddComponent<PlayerData>();
            player.AddComponent<PlayerRelicManager>();
            InventoryLayout.Build(scene, SceneKit.AddCanvas(scene, "Hud"));
        }));
        Host.Load(Name);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public static InventoryUI Ui => InventoryUI.Instance!;

    public static PlayerRelicManager Holder => PlayerRelicManager.Instance!;

    public static RelicListManager List => RelicListManager.Instance!;

    public List<ItemBox> Boxes => [.. Ui.m_ViewportContent!.Children.Select(c => c.GetComponent<ItemBox>()!)];

    public UIButton Button(string name) => Host.Scene.FindByName(name)!.GetComponent<UIButton>()!;

    /// <summary>A relic item in the scene, with an effect that counts the (Treasure, LootRelic) reports it runs on.</summary>
    public Relic NewRelic(ItemName id, bool showCard = true)
    {
        var obj = Host.Scene.Create(EnumNames.Name(id));
        obj.AddComponent<GameItem>().m_ItemId = id;
        var relic = obj.AddComponent<Relic>();
        relic.m_IsShowCard = showCard;
        var effect = obj.AddComponent<LootCounter>();
        effect.m_Screen = global::Game.Scene.Treasure;
        effect.m_Event = GameEvent.LootRelic;
        return relic;
    }

    public List<Relic> Hold(params ItemName[] ids)
    {
        var relics = ids.Select(id => NewRelic(id)).ToList();
        relics.ForEach(Holder.Equip);
        return relics;
    }

    /// <summary>A relic catalogue with one template per name, every one of the given rarity and still available.</summary>
    public RelicManager Catalogue(Rarity rarity, params ItemName[] ids)
    {
        var templates = ids.Select(id =>
        {
            var template = new SceneObject(EnumNames.Name(id));
            template.AddComponent<GameItem>().m_ItemId = id;
            var relic = template.AddComponent<Relic>();
            relic.m_Rarity = rarity;
            template.AddComponent<LootCounter>();
            return relic;
        }).ToList();
        var catalogue = new SceneObject("Catalogue").AddComponent<RelicManager>();
        catalogue.m_Relics = templates;
        catalogue.GetListByRarity(rarity).AddRange(templates);
        Host.Scene.Add(catalogue.SceneObject);
        return catalogue;
    }

    /// <summary>Opens the panel and steps until it has slid in.</summary>
    public void Open()
    {
        Host.Click(Button("InventoryButton"));
        Host.StepSeconds(0.5f);
    }

    /// <summary>What the relic catalogue does to offer the previous run's relics.</summary>
    public static void OfferReplay(params Relic[] candidates)
    {
        Ui.ShowInventory();
        Ui.IsReplayMode = true;
        Ui.ReplayRelics = candidates;
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>Counts the runs of a relic effect.</summary>
internal sealed class LootCounter : ARelic
{
    public int m_Runs;

    public override void Active(PlayerData player) => m_Runs++;
}
