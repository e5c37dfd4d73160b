using System.Numerics;
using Player;
using Saltwake.Engine;

namespace Game;

/// <summary>The hats and pendants the player can wear, as visuals under the player's body.</summary>
public static class PlayerWearables
{
    public const string Folder = "Graphics/Characters/Player/";

    /// <summary>Pendant visuals by the index the relic effects show: critical, gold necklace, clover, vengeance.</summary>
    public static readonly IReadOnlyList<ItemName> Pendants =
        [ItemName.pendentifCrane, ItemName.collierTullo, ItemName.pendentifTrefle, ItemName.pendentifVengeur];

    /// <summary>
    /// Creates the visuals under <paramref name="body"/> and gives them to the inventory: hat 0 is the bare head,
    /// then one hat per hat item of the content; every pendant starts hidden.
    /// </summary>
    public static void Build(LoadedScene scene, SceneObject body, Inventory inventory, IEnumerable<RelicItemSpec>? items = null)
    {
        var pivot = body.GetComponent<SpriteRenderer>()?.Pivot ?? new Vector2(0.5f, 1f);
        var bareHead = scene.Create("Hat default", body).AddComponent<GameItem>();
        bareHead.m_Type = ItemType.Hat;
        var hats = new List<GameItem> { bareHead };
        foreach (var entry in (items ?? RelicValues.Of(scene.Host.Resources)).Where(s => s.Hat))
        {
            var hat = Visual(scene, body, "hat_", entry.Name, pivot, order: 2).AddComponent<GameItem>();
            hat.m_Type = ItemType.Hat;
            hat.m_ItemId = entry.Name;
            hat.SceneObject.SetActive(false);
            hats.Add(hat);
        }

        inventory.m_PlayerHats = [.. hats];
        inventory.m_PlayerPendentif = [.. Pendants.Select(name => Visual(scene, body, "pendant_", name, pivot, order: 1))];
        foreach (var pendant in inventory.m_PlayerPendentif)
        {
            pendant.SetActive(false);
        }
    }

    private static SceneObject Visual(LoadedScene scene, SceneObject body, string prefix, ItemName name, Vector2 pivot, int order)
    {
        var sprite = prefix + EnumNames.Name(name);
        var obj = scene.Create(sprite, body);
        obj.SortingOrder = order;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = scene.Host.Resources.Sprite(Folder + sprite);
        renderer.Pivot = pivot;
        return obj;
    }
}
