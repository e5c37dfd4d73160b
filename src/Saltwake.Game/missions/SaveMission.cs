/*
 * Holds four values that can be changed in place; SaveRecordShapes moves them to and from the
 * mission file.
 */
using Game;

/// <summary>The saved progress of one held mission, one entry of the mission file.</summary>
public sealed class SaveMission
{
    /// <summary>
    /// The file uses these same names, but takes them from the strings in SaveRecordShapes, not
    /// from the fields.
    /// </summary>
    private int m_Value;
    private int m_InitValue;
    private bool m_Succes;
    private MissionType m_typeMission;

    public SaveMission(int value, int initValue, bool succes, MissionType typeMission)
    {
        m_Value = value;
        m_InitValue = initValue;
        m_Succes = succes;
        m_typeMission = typeMission;
    }

    public int CurrentValue
    {
        get => m_Value;
        set => m_Value = value;
    }

    public int InitValue
    {
        get => m_InitValue;
        set => m_InitValue = value;
    }

    public bool Succes
    {
        get => m_Succes;
        set => m_Succes = value;
    }

    public MissionType TypeMission
    {
        get => m_typeMission;
        set => m_typeMission = value;
    }
}
