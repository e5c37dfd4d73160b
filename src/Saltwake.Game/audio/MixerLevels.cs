using Saltwake.Engine;

/// <summary>
/// The mixer levels the menu's switches stand for: music ("map", "fight") and effects ("fx") at -11 dB when on,
/// silent when off. A key not written yet means on.
/// </summary>
public static class MixerLevels
{
    public const float On = -11f;
    public const string MusicKey = "Sound";
    public const string EffectsKey = "FxSound";

    public static bool IsMusicOn(PreferenceStore prefs) => IsOn(prefs, MusicKey);

    public static bool AreEffectsOn(PreferenceStore prefs) => IsOn(prefs, EffectsKey);

    /// <summary>Sets the three channels from the switches; a scene does it before its first sound.</summary>
    public static void Apply(EngineHost host) => Apply(host.Audio.Mixer, IsMusicOn(host.Prefs), AreEffectsOn(host.Prefs));

    public static void Apply(AudioMixer mixer, bool music, bool effects)
    {
        var musicLevel = music ? On : AudioMixer.Silent;
        mixer.SetFloat("map", musicLevel);
        mixer.SetFloat("fight", musicLevel);
        mixer.SetFloat("fx", effects ? On : AudioMixer.Silent);
    }

    private static bool IsOn(PreferenceStore prefs, string key) => !prefs.HasKey(key) || prefs.GetInt(key) != 0;
}
