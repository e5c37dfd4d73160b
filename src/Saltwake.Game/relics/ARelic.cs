using Game;
using Saltwake.Engine;

/// <summary>A relic effect, bound to one (screen, event) trigger; it runs while its relic is held.</summary>
public abstract class ARelic : Component
{
    public Scene m_Screen;
    public GameEvent m_Event;
    public bool m_IsSingleUse;
    public bool m_IsUsed;
    public bool m_isConsomable;

    public bool IsSingleUse => m_IsSingleUse;

    public bool IsUsed => m_IsUsed;

    public bool IsConsommable => m_isConsomable;

    /// <summary>
    /// Applies the effect. The relic may be a catalogue template outside any scene (a treasure equips the
    /// template itself), so effects reach the host, the scene and timed sequences through the player.
    /// </summary>
    public abstract void Active(PlayerData player);

    public void CheckSingleUse()
    {
        if (m_IsSingleUse)
        {
            m_IsUsed = true;
            LogHost?.Log.Write("Isused");
        }
    }

    public bool CanActive(Scene screen, GameEvent evt) =>
        screen == m_Screen && evt == m_Event && (m_isConsomable || !m_IsUsed);

    private EngineHost? LogHost => SceneObject.Scene?.Host ?? PlayerData.Instance?.SceneObject.Scene?.Host;
}
