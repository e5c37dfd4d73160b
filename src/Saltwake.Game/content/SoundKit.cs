using Saltwake.Engine;

namespace Game;

/// <summary>
/// The game's sounds as the scenes carry them: a voice (a sound source and a <see cref="PlayerAudio"/> holding every
/// clip) on each object whose animations call a sound, and the songs of the menu-like scenes.
/// </summary>
public static class SoundKit
{
    /// <summary>Adds a voice on the effects channel to <paramref name="obj"/>, where its animator sends the sound events.</summary>
    public static PlayerAudio Voice(SceneObject obj)
    {
        var source = obj.AddComponent<AudioSource>();
        source.MixerGroup = "fx";
        var voice = obj.AddComponent<PlayerAudio>();
        voice.sourceAudio = source;
        voice.sonattack = [new("swing_1", 0.26f), new("swing_2", 0.3f), new("swing_3", 0.2f)];
        voice.sonHit = [new("hit", 0.22f), new("hit_2", 0.24f)];
        voice.barril = [new("barrel_1", 0.45f), new("barrel_2", 0.5f)];
        voice.pirateDeath = [new("pirate_death_1", 0.85f), new("pirate_death_2", 0.75f)];
        voice.piece = new("coin", 0.4f);
        voice.woodPannel = new("wood_panel", 0.22f);
        voice.bubulle = new("dialogue_blip", 0.16f);
        voice.slime = new("slime", 0.36f);
        voice.choice = new("select", 0.1f);
        voice.erreur = new("error", 0.34f);
        voice.applause = new("level_complete", 1.6f);
        voice.coffre = new("chest_creak", 0.8f);
        voice.carte = new("card_flip", 0.16f);
        voice.nouvelitem = new("new_item", 0.75f);
        voice.glouglou = new("potion_gulp", 0.45f);
        voice.casse = new("glass_break", 0.5f);
        voice.bruitdepas = new("footsteps", 0.38f);
        voice.magie = new("magic_heal", 0.9f);
        voice.gem = new("gem_chime", 0.7f);
        voice.crabdeath = new("crab_death", 0.6f);
        voice.shieldcreate = new("shield_up", 0.8f);
        voice.shielddestroy = new("shield_shatter", 0.65f);
        voice.parrot = new("parrot_squawk", 0.46f);
        voice.fly = new("parrot_flap", 0.48f);
        voice.blood = new("bleed", 0.26f);
        voice.critical = new("critical_hit", 0.36f);
        voice.scream = new("death_scream", 1.2f);
        voice.tikiBoss = new("tiki_attack", 0.85f);
        return voice;
    }

    /// <summary>
    /// The sound of a scene without fights (menu, missions, victory): its song on the "map" channel, set from the
    /// settings before it starts, and the select and error sounds of its buttons.
    /// </summary>
    public static AudioManager SceneMusic(LoadedScene scene, string song)
    {
        var node = scene.Create("Audio");
        var audio = node.AddComponent<AudioManager>();
        var source = node.AddComponent<AudioSource>();
        source.MixerGroup = "map";
        source.Loop = true;
        source.PlayOnAwake = true;
        source.Clip = Song(song);
        source.Volume = MenuSongVolume;
        audio.m_song = [source];
        audio.m_AudioSource = node.AddComponent<AudioSource>();
        audio.m_AudioSource.MixerGroup = "fx";
        ButtonSounds(scene);
        return audio;
    }

    /// <summary>A select sound for every button click of the scene, an error one for a press on a button that is off.</summary>
    public static InterfaceSounds ButtonSounds(LoadedScene scene)
    {
        var node = scene.Create("ButtonSounds");
        node.AddComponent<Canvas>();
        var sounds = node.AddComponent<InterfaceSounds>();
        sounds.m_Voice = Voice(node);
        return sounds;
    }

    /// <summary>A song clip; songs loop, so their length only matters to a source that does not.</summary>
    public static AudioClip Song(string name) => new(name, SongSeconds);

    /// <summary>
    /// Songs sit under the effects: the game scene's fades raise the music channels to -5 dB, above the effects'
    /// -11, so its songs play at about -10 dB of their own; the menu-like scenes keep the switch's -11 and need less.
    /// </summary>
    public const float FightSceneSongVolume = 0.3f;

    public const float MenuSongVolume = 0.6f;

    private const float SongSeconds = 32f;
}
