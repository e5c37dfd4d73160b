using Saltwake.Engine;

namespace Fight;

/// <summary>What the fight needs of the treasure step that follows a won fight.</summary>
public interface ITreasureStep
{
    /// <summary>The fight just won was a boss fight; a boss enemy sets it when it is created.</summary>
    bool Boss { get; set; }

    /// <summary>Rolls the chest of the won fight from the run's luck.</summary>
    void InitTreasur();

    bool HasChest();

    bool HasRelic();

    bool BossRelic();

    void SetHasRelic(bool value);

    /// <summary>Chest template by index: 0 plain, 1 relic, 2 boss.</summary>
    SceneObject? GetPrefabTreasur(int index);

    /// <summary>Opens the panel from which the player sails on or goes to the shop.</summary>
    void ShowChoicePanel();

    /// <summary>Ends the fortress once its boss has been selected.</summary>
    void EndForteress();
}
