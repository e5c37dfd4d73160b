namespace Game;

/// <summary>Kind of a mission; stored in the mission file, so numbers never change.</summary>
public enum MissionType
{
    TuerCrabe,
    TuerPirate,
    QshopLvl,
    QusePotions,
    Qesquive,
    Qcrit,
    Qcracken,
    Qblind,
    QtripleAttq,
    Qparrot,
    QesquiveT,
    Qshop,
    Qavent5,
    Qavent20,
    Qavent100,
    Qdmg100,
    Qdmg2500,
    Qdmg20000,
    Qattq100,
    Qshield100,
    Qattq,
    Qlife200,
    Qboost150,
    QkingC,
    Qgold800,
    Qshield20,
    QparrotRefuse,
    Qmiss,
}
