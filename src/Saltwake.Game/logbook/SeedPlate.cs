using System.Globalization;
using Saltwake.Engine;

namespace Game.Logbook;

/// <summary>The seed of the run under way, as the pause panel shows it, with a button that copies it to share.</summary>
public sealed class SeedPlate : Component
{
    public UIText? m_Text;
    public UIText? m_Copied;

    private string Seed => RunLog.Of(Host).Current?.Seed.ToString(CultureInfo.InvariantCulture) ?? "-";

    protected override void OnEnable()
    {
        m_Text?.Text = LogbookTexts.For(Host)["Seed"] + " " + Seed;
        m_Copied?.SceneObject.SetActive(false);
    }

    public void CopySeed()
    {
        if (RunLog.Of(Host).Current is not null)
        {
            Host.Platform.CopyText(Seed);
            m_Copied?.SceneObject.SetActive(true);
        }
    }
}
