using Saltwake.Engine;

namespace Interfaces;

/// <summary>A card of the replay area: tapping it moves the selection marker and the confirm button onto it.</summary>
public sealed class ReplayRelicCard : Component
{
    public const string CardTag = "RelicCard";

    public SceneObject? m_Select;
    public UIButton? m_Button;

    public void SetActive(bool active)
    {
        m_Select?.SetActive(active);
        m_Button?.SceneObject.SetActive(active);
    }

    protected override void Start() => GetComponent<UIButton>()?.OnClick.Add(Pick);

    private void Pick()
    {
        foreach (var card in Scene.FindAllWithTag(CardTag))
        {
            card.GetComponent<ReplayRelicCard>()?.SetActive(false);
        }

        SetActive(true);
    }
}
