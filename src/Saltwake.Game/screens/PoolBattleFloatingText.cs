/*
 * Shows short combat texts over characters by reusing the objects listed in m_Texts. Start loads
 * them into a queue, and each request takes the front one, puts it straight back at the end, then
 * places, triggers and fills it. Before Start has run, or with an empty list, requests are
 * dropped.
 */
using System.Globalization;
using Game;
using Saltwake.Engine;

namespace Interface;

/// <summary>A fixed set of floating texts used in strict rotation over characters.</summary>
public sealed class PoolBattleFloatingText : Component
{
    public List<Interfaces.BattleFloatingText> m_Texts = [];
    public Queue<Interfaces.BattleFloatingText> m_QueueText = new();
    public Rgba m_DamageColor = Rgba.Hex("#ff5a4a");
    public Rgba m_HealColor = Rgba.Hex("#5ee06a");
    public Rgba m_BlockedColor = Rgba.Hex("#9ad7ff");

    protected override void Start()
    {
        foreach (var text in m_Texts)
        {
            m_QueueText.Enqueue(text);
        }
    }

    /// <summary>
    /// The sign comes from the type, not the number, so damage is expected to be non-negative: 12
    /// gives "+12" for Heal and "-12" for the other types.
    /// </summary>
    public void ShowFloatingDamage(ACharacter character, int damage, AttackType type)
    {
        var sign = type == AttackType.Heal ? "+" : "-";
        ShowFloatingText(character, sign + damage.ToString(CultureInfo.InvariantCulture), type);
    }

    public void ShowFloatingText(ACharacter character, string strText, AttackType type)
    {
        if (m_QueueText.Count == 0 || !character.Exists())
        {
            return;
        }

        // Re-queued at once: when more texts are asked for than the pool holds, the oldest one is taken over.
        var floating = m_QueueText.Dequeue();
        m_QueueText.Enqueue(floating);

        var anchor = character.FloatTextPosition;
        // The position is set once per request, at the character's text anchor if it has one,
        // otherwise at the character itself.
        floating.SceneObject.Position = anchor.Exists() ? anchor.Position : character.SceneObject.Position;
        floating.Animator?.SetTrigger(FeedbackLooks.PopTrigger);
        if (floating.Text is not null)
        {
            floating.Text.Text = strText;
            floating.Text.Color = GetColor(type);
        }
    }

    public Rgba GetColor(AttackType type) => type switch
    {
        AttackType.Heal => m_HealColor,
        AttackType.Blocked => m_BlockedColor,
        _ => m_DamageColor,
    };
}
