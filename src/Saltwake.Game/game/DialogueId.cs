namespace Game;

/// <summary>Identity of a dialogue line set; value names are dialogue keys.</summary>
public enum DialogueId
{
    Start,
    FirstFight,
    S1,
    S2,
    S3,
    S4,
    S5,
    S6,
    S7,
    S8,
    S9,
    S10,
    L1,
    L2,
    L3,
    L4,
    L5,
    S11,
    S12,
    S13,
    S14,
    S15,
    S16,
    S17,
    S18,
    S19,
}
