using Saltwake.Engine;

/// <summary>How the characters and skills show their one-shot effect objects.</summary>
public static class CharacterEffects
{
    /// <summary>
    /// Shows the effect from its start: switched off and on again, so its enable handlers run anew, and its
    /// animator back to the first state.
    /// </summary>
    public static void Show(SceneObject? fx)
    {
        if (!fx.Exists())
        {
            return;
        }

        fx.SetActive(false);
        fx.SetActive(true);
        fx.GetComponent<Animator>()?.Rebind();
    }

    /// <summary>Rebinds the animator, then sets the trigger: the animation starts over from its first state.</summary>
    public static void Replay(Animator? animator, string trigger)
    {
        if (!animator.Exists())
        {
            return;
        }

        animator.Rebind();
        animator.SetTrigger(trigger);
    }
}
