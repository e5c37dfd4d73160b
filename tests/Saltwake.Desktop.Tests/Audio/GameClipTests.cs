/*
 * Checks the sounds of the real game scene against the recipe files that the synthesizer renders.
 * The fixture loads the scene headlessly with a fixed seed, steps it once, then walks the object
 * tree and gathers clips and PlayerAudio components by reflection. xUnit builds that fixture once
 * for the test class, so the tests read the same two lists and must not change them. Sharing a
 * collection with the fight recording keeps the two from running at the same time.
 */
using System.Reflection;
using Game;
using Saltwake.Desktop.Audio;
using Saltwake.Engine;

namespace Saltwake.Desktop.Tests.Audio;

/// <summary>The game scene as a run starts it, with every clip its components and sources hold.</summary>
public sealed class GameSceneClips : IDisposable
{
    private readonly HeadlessHost m_Host = new(SaltwakeGame.RegisterScenes, seed: 3);

    public GameSceneClips()
    {
        m_Host.Load(SaltwakeGame.GameScene);
        m_Host.Step();
        foreach (var root in m_Host.Scene.Roots)
        {
            Collect(root);
        }
    }

    /// <summary>Each clip with where it was found, "object/Component.field".</summary>
    public List<(string Where, AudioClip Clip)> Clips { get; } = [];

    public List<PlayerAudio> Voices { get; } = [];

    public void Dispose() => m_Host.Dispose();

    private void Collect(SceneObject obj)
    {
        foreach (var component in obj.Components)
        {
            if (component is PlayerAudio voice)
            {
                Voices.Add(voice);
            }

            if (component is AudioSource { Clip: { } playing })
            {
                Clips.Add(($"{obj.Name}/{nameof(AudioSource)}.{nameof(AudioSource.Clip)}", playing));
            }

            // GetFields also returns inherited public fields, but neither private fields nor
            // properties. A null field matches no case below and adds nothing, so the lists alone
            // cannot reveal a missing clip.
            foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                var where = $"{obj.Name}/{component.GetType().Name}.{field.Name}";
                switch (field.GetValue(component))
                {
                    case AudioClip clip:
                        Clips.Add((where, clip));
                        break;
                    case AudioClip[] clips:
                        Clips.AddRange(clips.Select(c => (where, c)));
                        break;
                }
            }
        }

        foreach (var child in obj.Children)
        {
            Collect(child);
        }
    }
}

[Collection(GameScenesCollection.Name)]
public class GameClipTests(GameSceneClips scene) : IClassFixture<GameSceneClips>
{
    private static readonly string s_Folder = Path.Combine(AppContext.BaseDirectory, "Resources", "Audio");

    [Fact]
    public void Every_clip_of_the_game_scene_has_a_recipe_that_fits_in_the_clips_length()
    {
        // Without this check an empty list would let the loop pass with nothing tested.
        Assert.NotEmpty(scene.Clips);
        foreach (var (where, clip) in scene.Clips)
        {
            var file = Path.Combine(s_Folder, clip.Name + ".json");
            Assert.True(File.Exists(file), $"{where} plays '{clip.Name}', which has no recipe");

            // A source that is not looping stops its sound once the clip's length has gone by.
            var seconds = Synthesizer.Render(SoundRecipe.Parse(File.ReadAllText(file))).Length / (float)Synthesizer.SampleRate;
            // The rendered sample count divided by the sample rate gives seconds. The extra
            // millisecond absorbs rounding: a clip of 0.5 s accepts a sound of up to 0.501 s.
            Assert.True(seconds <= clip.Length + 0.001f, $"{where}: '{clip.Name}' lasts {seconds} s, longer than its clip's {clip.Length} s");
        }
    }

    [Fact]
    public void The_songs_and_effects_of_the_game_are_among_its_clips()
    {
        string[] expected =
        [
            "song_map", "song_shop", "song_stage1", "song_stage2", "song_stage3", "song_stage4", "song_boss", "fx_heal", "fx_boost",
            "fx_boost_more", "coin",
        ];

        // Except leaves the expected names that no clip carries, so a failure lists what is
        // missing, while additional clips in the scene pass.
        Assert.Empty(expected.Except(scene.Clips.Select(c => c.Clip.Name)));
    }

    [Fact]
    public void Every_voice_has_a_clip_for_every_sound_its_animations_can_ask_for()
    {
        Assert.NotEmpty(scene.Voices);
        foreach (var voice in scene.Voices)
        {
            Assert.NotNull(voice.sourceAudio);
            foreach (var field in typeof(PlayerAudio).GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                switch (field.GetValue(voice))
                {
                    case AudioClip[] clips:
                        Assert.True(clips.Length > 0, $"{voice.SceneObject.Name}: {field.Name} has no clip");
                        break;
                    // A null value has no runtime type to match, so the declared type of the field
                    // tells whether a clip belongs there.
                    case null when field.FieldType == typeof(AudioClip):
                        Assert.Fail($"{voice.SceneObject.Name}: {field.Name} has no clip");
                        break;
                }
            }
        }
    }
}
