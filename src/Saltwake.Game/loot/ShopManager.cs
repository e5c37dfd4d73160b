using Game;
using Saltwake.Engine;

/// <summary>Opens the shop and generates its stock: a potion, a weapon by luck tier, relics by the luck table.</summary>
public sealed class ShopManager : Component
{
    /// <summary>Draws allowed for a later relic slot to find a relic other than the first slot's.</summary>
    public const int MaxRelicDraws = 20;

    private const float OpenedDelay = 0.1f;

    public SceneObject[] m_Positions = [];
    public SceneObject? m_ShopPanel;
    public SceneObject? m_Potion;
    public float m_Promotion;

    /// <summary>Weapon pool tier by luck: epic at 9, rare from 5, common below.</summary>
    public static int WeaponTier(int luck) => luck == 9 ? 2 : luck >= 5 ? 1 : 0;

    /// <summary>Rarity of a relic slot by luck and the slot's draw r (0..99).</summary>
    public static Rarity RelicRarity(int luck, int r) => luck switch
    {
        9 => r < 60 ? Rarity.Boss : Rarity.Rare,
        >= 6 and <= 8 => r < 60 ? Rarity.Rare : Rarity.Common,
        >= 3 and <= 5 => r < 30 ? Rarity.Rare : Rarity.Common,
        _ => Rarity.Common,
    };

    public void ActiveShop()
    {
        m_ShopPanel?.SetActive(true);
        GenerateItems();
        Invoke(nameof(ShopOpened), OpenedDelay);
    }

    /// <summary>The booth, the merchant and the stock leave the world.</summary>
    public void HideShop() => m_ShopPanel?.SetActive(false);

    public void ShopOpened()
    {
        Player.PlayerRelicManager.Instance?.ActiveRelics(Game.Scene.Shop, GameEvent.Enter);
        InterfaceShop.Instance?.SwitchObject(0);
        InterfaceShop.Instance?.SetUIText();
    }

    public void GenerateItems()
    {
        InterfaceShop.Instance?.ClearListItem();
        var luck = GameManager.Instance.Exists() ? GameManager.Instance.Luck : 0;
        Relic? firstRelic = null;
        for (var i = 0; i < m_Positions.Length; i++)
        {
            var slot = m_Positions[i];
            HideEarlierStock(slot);
            SceneObject? template;
            if (i == 0)
            {
                template = m_Potion;
            }
            else if (i == 1)
            {
                template = Weapon(WeaponTier(luck));
            }
            else
            {
                var relic = RelicFor(RelicRarity(luck, Host.Random.Percent()), firstRelic);
                firstRelic ??= relic;
                template = relic?.SceneObject;
            }

            if (template is not null)
            {
                Stock(template, slot);
            }
        }
    }

    private void Stock(SceneObject template, SceneObject slot)
    {
        var copy = Instantiate(template, slot.Position, slot);
        copy.Transform.LocalRotation = 0f;
        if (copy.GetComponent<GameItem>() is not { } item)
        {
            return;
        }

        var discount = PlayerData.Instance.Exists() ? PlayerData.Instance.ShopPercentPromotion : 0;
        if (discount > 0)
        {
            m_Promotion = discount;
            item.Price -= item.Price * discount / 100;
            item.Promotion = true;
        }

        InterfaceShop.Instance?.AddItem(item);
    }

    /// <summary>A weapon of the tier's pool; none when the pool is empty.</summary>
    private static SceneObject? Weapon(int tier)
    {
        if (GameManager.Instance is not { } run || !run.Exists())
        {
            return null;
        }

        var pool = tier switch
        {
            2 => run.m_WeaponEpic,
            1 => run.m_WeaponRare,
            _ => run.m_WeaponCommon,
        };
        return pool.Count == 0 ? null : run.GetWeapon(tier).SceneObject;
    }

    /// <summary>
    /// The first relic slot keeps its draw; later ones draw again until they differ from it. A pool that cannot
    /// give another relic within the bounded draws leaves the slot empty.
    /// </summary>
    private static Relic? RelicFor(Rarity rarity, Relic? first)
    {
        if (Player.RelicManager.instance is not { } catalogue || !catalogue.Exists())
        {
            return null;
        }

        for (var draw = 0; draw < MaxRelicDraws; draw++)
        {
            var relic = catalogue.GetRelic(rarity);
            if (relic is null || first is null || relic.ItemName != first.ItemName)
            {
                return relic;
            }
        }

        return null;
    }

    /// <summary>Items of an earlier stock left in the slot go out of sight; a relic bought there lives on, held.</summary>
    private static void HideEarlierStock(SceneObject slot)
    {
        foreach (var child in slot.Children)
        {
            child.SetActive(false);
        }
    }
}
