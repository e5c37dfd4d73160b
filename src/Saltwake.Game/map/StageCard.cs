using Saltwake.Engine;

namespace Game;

/// <summary>
/// The card a run continued past the chart's first stage shows over its island: the chart stays hidden then, so
/// the card names the stage the voyage is back on. It names it again each time it is shown.
/// </summary>
public sealed class StageCard : Component
{
    public UIText? m_Name;

    private bool m_Named;

    protected override void OnEnable() => m_Named = false;

    protected override void Update()
    {
        if (m_Named || m_Name is null || WordingManager.Instance is not { IsReady: true } wording || !wording.Exists())
        {
            return;
        }

        var stage = CarteManager.instance is { } chart && chart.Exists() ? chart.GetIndexMap() : Host.Prefs.GetInt("IndexCarte");
        m_Name.Text = wording.GetWord(CarteManager.StageNames[Math.Clamp(stage, 0, CarteManager.StageNames.Length - 1)]);
        m_Named = true;
    }
}
