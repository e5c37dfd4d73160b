/*
 * Ties each record class to its stored layout, which NrbfListWriter and NrbfListReader both
 * follow. Within a shape, the member list and both conversions must keep the same order.
 */
namespace Game;

/// <summary>The class and member names the two save files have always used; they are part of the stored format.</summary>
internal static class SaveRecordShapes
{
    public static readonly SaveRecordShape<Statistic> Statistics = new(
        "Statistic",
        [
            new SaveMember("SID", SaveMemberKind.Enumeration, "Game.StatID"),
            new SaveMember("m_Value", SaveMemberKind.Int32),
        ],
        s => [(int)s.ID, s.Val],
        v => new Statistic((StatID)v[0], v[1]));

    /// <summary>
    /// A mission at 3 with initial value 10, succeeded, becomes 3, 10, 1 and its type's number.
    /// </summary>
    public static readonly SaveRecordShape<SaveMission> Missions = new(
        "SaveMission",
        [
            new SaveMember("m_Value", SaveMemberKind.Int32),
            new SaveMember("m_InitValue", SaveMemberKind.Int32),
            new SaveMember("m_Succes", SaveMemberKind.Boolean),
            new SaveMember("m_typeMission", SaveMemberKind.Enumeration, "Game.MissionType"),
        ],
        m => [m.CurrentValue, m.InitValue, m.Succes ? 1 : 0, (int)m.TypeMission],
        v => new SaveMission(v[0], v[1], v[2] != 0, (MissionType)v[3]));
}
