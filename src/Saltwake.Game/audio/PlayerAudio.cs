/*
 * Turns named calls into one-shot sounds on a single audio source. Single clips go straight to
 * Play, while the four clip arrays pass through PlayAny, which draws one at random. The handlers
 * share one memory of the last clip and its frame, which Play uses to drop repeats, and a clip
 * left unset is silent. EndBossFinal and LoadMenu play nothing: they move the game on after the
 * last boss and back to the menu.
 */
using System.Diagnostics.CodeAnalysis;
using Fight;
using Item;
using Saltwake.Engine;

/// <summary>One-shot sounds called by the key frames and ends of scripted animations.</summary>
[SuppressMessage("Naming", "CA1708:Identifiers should differ by more than case",
    Justification = "The animation events call the handlers, and the scenes set the clips, by these names.")]
public sealed class PlayerAudio : Component
{
    /// <summary>
    /// Delay passed to Destroy in EndBossFinal, so the parent object outlives the call by this
    /// much.
    /// </summary>
    private const float FinalBossLinger = 1.5f;

    public AudioSource? sourceAudio;
    public AudioClip[] sonattack = [];
    public AudioClip[] sonHit = [];
    public AudioClip[] barril = [];
    public AudioClip[] pirateDeath = [];
    public AudioClip? piece;
    public AudioClip? woodPannel;
    public AudioClip? bubulle;
    public AudioClip? slime;
    public AudioClip? choice;
    public AudioClip? erreur;
    public AudioClip? applause;
    public AudioClip? coffre;
    public AudioClip? carte;
    public AudioClip? nouvelitem;
    public AudioClip? glouglou;
    public AudioClip? casse;
    public AudioClip? bruitdepas;
    public AudioClip? magie;
    public AudioClip? gem;
    public AudioClip? crabdeath;
    public AudioClip? shieldcreate;
    public AudioClip? shielddestroy;
    public AudioClip? parrot;
    public AudioClip? fly;
    public AudioClip? blood;
    public AudioClip? critical;
    public AudioClip? scream;
    public AudioClip? tikiBoss;

    private AudioClip? m_LastClip;
    /// <summary>
    /// Read together with m_LastClip: a request is dropped only when both the clip and the frame
    /// match.
    /// </summary>
    private long m_LastFrame = -1;

    public void Attack() => PlayAny(sonattack);

    public void Hitted() => PlayAny(sonHit);

    public void Barril() => PlayAny(barril);

    public void HumanDeath() => PlayAny(pirateDeath);

    public void LevelComplete() => Play(applause);

    public void Wood() => Play(woodPannel);

    public void Dialogue() => Play(bubulle);

    public void Aveugle() => Play(slime);

    public void Select() => Play(choice);

    public void Error() => Play(erreur);

    public void TikiBossAttack() => Play(tikiBoss);

    public void Coin() => Play(piece);

    public void Death() => Play(scream);

    public void Addchest() => Play(coffre);

    public void Cardflip() => Play(carte);

    public void Newcard() => Play(nouvelitem);

    public void Healhero() => Play(glouglou);

    public void Verrecasse() => Play(casse);

    public void Footsteps() => Play(bruitdepas);

    public void Heal() => Play(magie);

    public void Addgem() => Play(gem);

    public void Crabdeath() => Play(crabdeath);

    public void ShieldOn() => Play(shieldcreate);

    public void ShieldOFF() => Play(shielddestroy);

    public void ParrotAttack() => Play(parrot);

    public void ParrotFly() => Play(fly);

    public void Bloodloss() => Play(blood);

    public void CriticalSound() => Play(critical);

    public void EndBossFinal()
    {
        TreasureManager.Instance?.GoNextIsland();
        if (FightManager.Instance is { } fight)
        {
            fight.DontMoove = false;
        }

        // The parent goes, and this component's object with it, so nothing here may be relied on
        // after the delay.
        Destroy(SceneObject.Parent, FinalBossLinger);
    }

    /// <summary>Back to the first scene, the main menu: the victory scene's way home.</summary>
    public void LoadMenu() => Host.Scenes.Load(Game.SaltwakeGame.MenuSceneIndex);

    private void PlayAny(AudioClip[] clips)
    {
        // An empty array plays nothing; without this test the random index would have no element
        // to point at.
        if (clips.Length > 0)
        {
            Play(clips[Host.Random.Range(0, clips.Length)]);
        }
    }

    /// <summary>
    /// Played over whatever the source is already playing; asked twice in one frame (an effect shown and rewound
    /// at once), it plays once.
    /// </summary>
    private void Play(AudioClip? clip)
    {
        // If choice is asked for twice in frame 120 it plays once; choice, erreur, choice in that
        // frame plays all three, because only the latest clip is remembered.
        if (clip is null || !sourceAudio.Exists() || (clip == m_LastClip && Time.FrameCount == m_LastFrame))
        {
            return;
        }

        // Stored only for a sound that is really played, so a refused request leaves the memory as
        // it was.
        m_LastClip = clip;
        m_LastFrame = Time.FrameCount;
        sourceAudio.PlayOneShot(clip);
    }
}
