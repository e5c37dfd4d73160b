using System.Collections;
using System.Globalization;
using Game;
using Saltwake.Engine;

/// <summary>One row of the mission screen: goal and reward texts, progress bar and digits, completion mark, reward button.</summary>
public sealed class QuestUI : Component
{
    private static readonly Rgba Complete = new(0, 255, 0, 255);

    public UIText? m_DescrptionText;
    public UIText? m_CompteurValue;
    public UIText? m_RewardText;
    public SceneObject? m_IsComplete;
    public SceneObject? m_BtnReward;
    public UIImage? m_Bar;
    public int m_id;

    private Coroutine? m_Texts;

    // The bar's colour as set on the scene object, taken before a success first turns it green.
    private Rgba? m_ProgressColor;

    public void ResetUI()
    {
        m_BtnReward?.SetActive(false);
        m_CompteurValue?.SceneObject.SetActive(false);
        m_IsComplete?.SetActive(false);
        if (m_Bar is not null)
        {
            m_Bar.SceneObject.SetActive(false);
            // A row refilled after a claim shows its new mission in progress, not in the colour of the old success.
            m_ProgressColor ??= m_Bar.Color;
            m_Bar.Color = m_ProgressColor.Value;
        }
    }

    /// <summary>Shows the mission's primary check: texts, progress, and for a success the mark and the reward button.</summary>
    public void InitQuestUI(SceneObject mission)
    {
        if (MissionManager.Primary(mission) is not { } check)
        {
            return;
        }

        ResetUI();
        if (check.Succes)
        {
            m_IsComplete?.SetActive(true);
            m_BtnReward?.SetActive(true);
            // A row refilled after a claim offers its button again only once its new mission succeeds.
            if (m_BtnReward?.GetComponent<UIButton>() is { } button)
            {
                button.Interactable = true;
            }
        }

        if (check.IsBar && m_Bar is not null)
        {
            m_Bar.SceneObject.SetActive(true);
            if (check.Succes)
            {
                m_Bar.FillAmount = 1f;
                m_Bar.Color = Complete;
            }
            else
            {
                m_Bar.FillAmount = (float)check.ValueMission / check.InitValue;
            }
        }

        StopCoroutine(m_Texts);
        m_Texts = StartCoroutine(FillTexts(check));

        if (check.IsCompteur && m_CompteurValue is not null)
        {
            m_CompteurValue.SceneObject.SetActive(true);
            m_CompteurValue.Text = string.Create(CultureInfo.InvariantCulture, $"{check.ValueMission}/{check.InitValue}");
        }
    }

    private static bool IsWordingReady => WordingManager.Instance is { IsReady: true } wording && wording.Exists();

    private IEnumerator FillTexts(AMission check)
    {
        while (!IsWordingReady)
        {
            yield return null;
        }

        var wording = WordingManager.Instance!;

        if (m_DescrptionText is not null)
        {
            m_DescrptionText.Text = wording.GetWord(check.Description);
        }

        if (m_RewardText is not null)
        {
            m_RewardText.Text = wording.GetWord(check.RewardDescription);
        }
    }
}
