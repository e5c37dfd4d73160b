using System.Numerics;
using Saltwake.Engine;

namespace Saltwake.Game.Tests.Play;

/// <summary>
/// Enemy templates built in code, placed on the real scene's slots in place of an island's wave: a scenario sets
/// exactly the life, damage, countdown, width and priority it reads, where the shipped enemies roll theirs.
/// </summary>
internal static class TestEnemies
{
    /// <summary>
    /// An enemy template outside the scene, tagged "Enemy": fixed life and damage (one-wide ranges), its executor, a
    /// touch area, a body animator without a controller (its triggers stay set for the scenario to read) and every
    /// effect object an enemy shows, hidden until used.
    /// </summary>
    public static EnnemyClass Enemy(string name, bool doubleWidth = false, int priority = 0, int life = 100,
        int damage = 10, int nbBeforeAttack = 1, Action<EnnemyClass, SkillManager>? configure = null)
    {
        var root = new SceneObject(name) { Tag = "Enemy" };
        var enemy = (EnnemyClass)root.AddComponent(new EnnemyClass
        {
            m_Doublecase = doubleWidth,
            m_Priority = priority,
            m_LifeMin = life,
            m_LifeMax = life + 1,
            m_AttackMin = damage,
            m_AttackMax = damage + 1,
            m_NbBeforeAttack = nbBeforeAttack,
            m_AnimController = root.AddComponent<Animator>(),
        });
        var skills = root.AddComponent(new SkillManager { m_Character = root });
        root.AddComponent(new BoxCollider2D { Size = doubleWidth ? new Vector2(220, 120) : new Vector2(100, 120) });
        enemy.m_FeedBackPrio = Hidden(root, "Priority marker");
        enemy.m_UISpriteAttack = Hidden(root, "Attack icon");
        enemy.m_UISpriteAttack.AddComponent<Animator>();
        enemy.m_FxStuned = Hidden(root, "Stun");
        enemy.m_BleedAnimation = Hidden(root, "Bleed");
        enemy.m_Shield = Hidden(root, "Shield");
        enemy.m_ShieldAnim = enemy.m_Shield.AddComponent<Animator>();
        enemy.m_CriticAnimation = Hidden(root, "Critic");
        enemy.m_DeathSprite = Hidden(root, "Death");
        enemy.m_Graphics = Child(root, "Graphics");
        enemy.m_FxBlind = Child(root, "Blind").AddComponent<Animator>();
        enemy.m_AnimChrono = Child(root, "Chrono").AddComponent<Animator>();
        enemy.m_FloatTextPosition = Child(root, "Text anchor");
        enemy.m_EffectPosition = Child(root, "Effect anchor");
        enemy.m_UiNbBeforeAttack = Child(root, "Turns").AddComponent<UIText>();
        enemy.m_UiLife = Child(root, "Life").AddComponent<UIText>();
        enemy.m_UiAttack = Child(root, "Damage").AddComponent<UIText>();
        configure?.Invoke(enemy, (SkillManager)skills);
        return enemy;
    }

    /// <summary>An enemy-group template holding the given enemy templates in order.</summary>
    public static EnnemyGroup Group(params EnnemyClass[] enemies)
    {
        var group = new SceneObject("Group").AddComponent<EnnemyGroup>();
        group.m_enemy.AddRange(enemies);
        return group;
    }

    private static SceneObject Hidden(SceneObject parent, string name)
    {
        var obj = Child(parent, name);
        obj.SetActive(false);
        return obj;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var obj = new SceneObject(name);
        obj.SetParent(parent);
        return obj;
    }
}
