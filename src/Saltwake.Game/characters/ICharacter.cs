using Saltwake.Engine;

/// <summary>What every fighting character offers the fight and the skills.</summary>
public interface ICharacter
{
    int Life { get; set; }

    float PercentLife { get; }

    int MaxLife { get; set; }

    bool IsBlind { get; set; }

    int Defense { get; set; }

    SceneObject? FloatTextPosition { get; }

    void ResetDefense();
}
