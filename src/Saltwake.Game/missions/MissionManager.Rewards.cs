using System.Numerics;
using Game;
using Saltwake.Engine;

/// <summary>The claimed rewards waiting for the next new run, kept under the preference key "Reward".</summary>
public sealed partial class MissionManager
{
    public const string RewardKey = "Reward";

    private SceneObject? m_RewardShelf;

    /// <summary>
    /// Where pending reward relics wait: under the controller, inactive, so that nothing in the scenes finds them
    /// (the trader's discount looks for items by tag) until they are handed out.
    /// </summary>
    private SceneObject RewardShelf
    {
        get
        {
            if (!m_RewardShelf.Exists())
            {
                m_RewardShelf = Scene.Create("PendingRewards", SceneObject);
                m_RewardShelf.SetActive(false);
            }

            return m_RewardShelf;
        }
    }

    public List<SceneObject> RelicReward() => m_RelicsReward;

    /// <summary>The pending rewards as their item names joined by ",", in claim order.</summary>
    public string SaveReward() => string.Join(",", m_RelicsReward.Select(r => EnumNames.Name(r.GetComponent<GameItem>()?.ItemId ?? ItemName.Debug)));

    /// <summary>Reads the pending rewards back; the first name that is no reward relic ends the reading.</summary>
    public void LoadRelic()
    {
        foreach (var piece in Host.Prefs.GetString(RewardKey).Split(','))
        {
            if (!EnumNames.TryParse<ItemName>(piece, out var id) || m_RewardCatalogue.Find(r => r.ItemName == id) is not { } template)
            {
                if (piece.Length > 0)
                {
                    Host.Log.Write($"Reward \"{piece}\" is no reward relic; the rewards after it are not read.");
                }

                return;
            }

            m_RelicsReward.Add(Instantiate(template.SceneObject, Vector2.Zero, RewardShelf));
        }
    }

    /// <summary>
    /// Hands the pending rewards to the player of the run that starts: a consumable one is applied at once, a kept
    /// one is held (and its own effects run, as for any relic obtained). Each goes into the run's scene, so it ends
    /// with the run. False when there is no player to receive them: they keep waiting.
    /// </summary>
    public bool EquipRelic()
    {
        if (Player.Inventory.Instance is not { } inventory || !inventory.Exists())
        {
            return false;
        }

        foreach (var pending in m_RelicsReward)
        {
            if (pending.Exists() && Instantiate(pending, Vector2.Zero).GetComponent<GameItem>() is { } item)
            {
                inventory.AddItem(item);
            }

            Destroy(pending);
        }

        ClearReward();
        return true;
    }

    public void ResetRelic() => Host.Prefs.SetString(RewardKey, "");

    public void ClearReward() => m_RelicsReward.Clear();
}
