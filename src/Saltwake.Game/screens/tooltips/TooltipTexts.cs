/*
 * Turns the state of a fight into tooltip strings, reading it again at each call and keeping
 * nothing between calls. All wording passes through Word, or through Format, which fills a
 * wording's placeholders with values. Card, Captain and Enemy append optional lines split by a
 * newline, the character at which Tooltips counts lines to size its box. WhyNot, Intent and Skills
 * only pick a UiWord, and their callers look it up. A missing manager or inventory reads as zero,
 * empty text or a default wording.
 */
using System.Globalization;
using System.Text;
using ActionPoint;
using Game;

namespace Interface;

/// <summary>What the tooltips say about the things of a fight: cards, enemies and items, in the player's language.</summary>
public static class TooltipTexts
{
    private static WordingManager? Words => WordingManager.Instance;

    /// <summary>
    /// Empty rather than null when there is no wording, so callers can append the result unchecked.
    /// </summary>
    public static string Word(UiWord id) => Words?.GetWord(id) ?? "";

    /// <summary>
    /// A wording may leave values unused, but a placeholder numbered beyond the values passed makes
    /// string.Format throw, so wording and arguments must change together.
    /// </summary>
    public static string Format(UiWord id, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, Word(id), values);

    /// <summary>What the card does, what it costs, and why it cannot be played now when it cannot.</summary>
    public static string Card(Card card)
    {
        var text = new StringBuilder();
        var potion = card.SceneObject.GetComponent<Potion>();
        var inventory = PlayerData.Instance?.Inventory;
        // The first matching arm wins, so a potion card is described as a potion whatever its
        // other flags; a card with none of the three flags gets the boost text.
        text.Append(card switch
        {
            { m_IsPotionCard: true } => Format(UiWord.TipPotion, potion?.m_HealValue ?? 0, inventory?.NbPotions ?? 0, inventory?.MaxPotions ?? 0),
            { m_IsDefenseCard: true } => Word(UiWord.TipShield),
            { m_TripleAttack: true } => Word(UiWord.TipZone),
            _ => Word(UiWord.TipBoost),
        });
        text.Append('\n').Append(Format(UiWord.TipCost, card.m_NumberOfPa));
        // At most one reason is added; null means no line at all.
        if (WhyNot(card) is { } reason)
        {
            text.Append('\n').Append(Word(reason));
        }

        return text.ToString();
    }

    /// <summary>The captain's life, the damage of a hit with the weapon held, and a boost or a shield waiting.</summary>
    public static string Captain(PlayerData captain)
    {
        // Life below zero shows as 0, and the damage is copied from the on-screen label, so both
        // show the same number.
        var text = new StringBuilder(Format(UiWord.TipCaptain, Math.Max(0, captain.Life), captain.MaxLife, captain.m_UIAttack?.Text ?? ""));
        if (captain.PaMultiplicateur > 1)
        {
            text.Append('\n').Append(Format(UiWord.TipCaptainBoost, captain.PaMultiplicateur));
        }

        if (captain.Defense > 0)
        {
            text.Append('\n').Append(Word(UiWord.TipCaptainShield));
        }

        return text.ToString();
    }

    /// <summary>A won fight's chest, by what it holds: gold, gold and relics, or the boss's riches.</summary>
    public static string FightChest()
    {
        // Boss is tested before relics, so a boss's chest that also holds relics keeps the boss
        // wording.
        var treasure = global::Item.TreasureManager.Instance;
        return Word(treasure is null ? UiWord.TipFightChest
            : treasure.BossRelic() || treasure.Boss ? UiWord.TipBossChest
            : treasure.HasRelic() ? UiWord.TipRelicChest
            : UiWord.TipFightChest);
    }

    /// <summary>The gold card: what the chest holds and what is held; nothing once taken, as it flies off.</summary>
    public static string GoldCard() => global::Item.TreasureManager.Instance is { GoldTaken: false } treasure
        ? Format(UiWord.TipGoldCard, treasure.m_Golds, PlayerData.Instance?.Coin ?? 0)
        : "";

    /// <summary>The enemy's name, numbers, skills in words, what its warning means and whether it is guarded.</summary>
    public static string Enemy(EnnemyClass enemy, IReadOnlyList<EnnemyClass> living)
    {
        var text = new StringBuilder();
        var name = Words?.GetEnemyName(enemy.SceneObject.Name) ?? "";
        text.Append(name.Length > 0 ? name : enemy.SceneObject.Name).Append('\n');
        var damage = enemy.m_UiAttack?.Text ?? "";
        // Turns left before the attack: a count of 3 with 1 turn gone gives 2, and a turn past the
        // count gives 0.
        var left = Math.Max(0, enemy.m_NbBeforeAttack - enemy.m_CurrentTurn);
        text.Append(Format(UiWord.TipEnemyStats, Math.Max(0, enemy.Life), enemy.MaxLife, damage));
        text.Append('\n').Append(Format(enemy.m_NbBeforeAttack == 1 ? UiWord.TipEnemyEveryTurn : UiWord.TipEnemyTurns, enemy.m_NbBeforeAttack, left));
        if (enemy.m_SkillManager is { } skills)
        {
            foreach (var skill in Skills(skills))
            {
                text.Append('\n').Append(Word(skill));
            }
        }

        // The planned skill is told only while the warning icon is active, so hovering reveals no
        // plan ahead of it.
        if (enemy.m_UISpriteAttack is { ActiveSelf: true })
        {
            text.Append('\n').Append(Word(UiWord.TipEnemyWarning));
            if (enemy.m_SkillManager?.PlannedSkill is { } planned)
            {
                text.Append('\n').Append(Word(Intent(planned)));
            }
        }

        // Compares with the other living enemies only: with priorities 1, 2 and 3, the first two
        // get the priority line and the third the guard line. When all are equal, or the enemy
        // stands alone, neither is added.
        if (living.Any(other => other != enemy && other.m_Priority > enemy.m_Priority))
        {
            text.Append('\n').Append(Word(UiWord.TipEnemyPriority));
        }
        else if (living.Any(other => other != enemy && other.m_Priority < enemy.m_Priority))
        {
            text.Append('\n').Append(Word(UiWord.TipEnemyGuard));
        }

        return text.ToString();
    }

    /// <summary>What the icon beside the warning shows of the coming action, in the icon's own grouping.</summary>
    private static UiWord Intent(string skill) => skill switch
    {
        "Heal" => UiWord.TipIntentHeal,
        "BuffDefense" => UiWord.TipIntentShield,
        "Boost" or "BuffAttack" => UiWord.TipIntentBoost,
        "Invoke" or "ReplaceMonster" => UiWord.TipIntentSummon,
        "Blindness" or "BlindnessPlusAttack" => UiWord.TipIntentBlind,
        _ => UiWord.TipIntentAttack,
    };

    /// <summary>An item's name and what it does.</summary>
    public static string Item(GameItem item)
    {
        // Each comma in the description becomes a line break.
        var description = item.Description.Replace(",", "\n", StringComparison.Ordinal);
        return description.Length > 0 ? item.NameItem + "\n" + description : item.NameItem;
    }

    /// <summary>
    /// The reason a card is refused, or null when none applies or no PAManager exists.
    /// </summary>
    private static UiWord? WhyNot(Card card)
    {
        if (PAManager.Instance is not { } pa)
        {
            return null;
        }

        var player = PlayerData.Instance;
        // Order decides which reason is told: the card's own obstacles come before its cost, so an
        // empty potion stock is reported even when gems are short too. A cost equal to m_PA
        // passes.
        return card switch
        {
            { m_IsPotionCard: true } when (player?.Inventory?.NbPotions ?? 0) < 1 => UiWord.TipNoPotion,
            { m_IsPotionCard: true } when player is { PercentLife: >= 100f } => UiWord.TipFullLife,
            { m_IsDefenseCard: true } when (player?.Defense ?? 0) > 0 => UiWord.TipShieldUp,
            { m_DoubleAttack: true } when pa.m_PaNumberAttackIndex > 0 => UiWord.TipBoosted,
            { m_TripleAttack: true } when pa.m_CurrentIDPower == 2 => UiWord.TipZoneWaiting,
            _ when pa.m_PA < card.m_NumberOfPa => UiWord.TipNoGems,
            _ => null,
        };
    }

    /// <summary>
    /// Yields in a fixed order, which is the order of the tooltip's lines.
    /// </summary>
    private static IEnumerable<UiWord> Skills(SkillManager skills)
    {
        if (skills.m_HasHeal)
        {
            yield return UiWord.TipSkillHeal;
        }

        // Two flags share one wording, so an enemy with both still gets a single line.
        if (skills.m_HasBoost || skills.m_HasBuffAttack)
        {
            yield return UiWord.TipSkillBoost;
        }

        if (skills.m_HasInvoke)
        {
            yield return UiWord.TipSkillInvoke;
        }

        if (skills.m_HasVampiric)
        {
            yield return UiWord.TipSkillVampiric;
        }

        if (skills.m_HasBleed)
        {
            yield return UiWord.TipSkillBleed;
        }

        if (skills.m_HasRevive)
        {
            yield return UiWord.TipSkillRevive;
        }

        if (skills.m_HasBlindness || skills.m_BlindnessPlusAttack)
        {
            yield return UiWord.TipSkillBlind;
        }

        // A shield held from the start is worded like the skill that grants one.
        if (skills.m_HasBuffDefense || skills.m_BeginWithShield)
        {
            yield return UiWord.TipSkillShield;
        }
    }
}
