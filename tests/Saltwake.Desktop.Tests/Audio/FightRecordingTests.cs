using System.Buffers.Binary;
using Game;
using Game.Autoplay;
using Saltwake.Desktop.Audio;
using Saltwake.Engine;

namespace Saltwake.Desktop.Tests.Audio;

/// <summary>
/// A fight autoplayed on the real game scene and recorded as the desktop app records it: the WAV holds the song,
/// and every effect the game started shows as an onset where it started; nothing clips.
/// </summary>
[Collection(GameScenesCollection.Name)]
public sealed class FightRecordingTests : IDisposable
{
    private const int Rate = SoundMixer.SampleRate;

    /// <summary>Ten milliseconds: the grain of the onset search.</summary>
    private const int Window = Rate / 100;

    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "saltwake-recording-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Directory.Delete(m_Folder, recursive: true);
    }

    [Fact]
    public void A_recorded_fight_holds_its_song_and_its_blows_where_they_were_struck_and_never_clips()
    {
        var wav = Path.Combine(m_Folder, "fight.wav");
        var starts = new List<(string Clip, long Frame, int Length)>();
        using (var host = new HeadlessHost(SaltwakeGame.RegisterScenes, seed: 4, dataFolder: m_Folder))
        {
            host.Load(SaltwakeGame.GameScene);
            var player = new AutoPlayer(host.Engine, new AutoplayReport(_ => { }));
            using var recording = new AudioRecording(host.Engine, wav);
            recording.Mixer.Started += (clip, frame, length) => starts.Add((clip, frame, length));
            Assert.True(host.StepUntil(() =>
            {
                recording.AfterStep(host.FixedStep);
                player.BeforeFrame();
                return GameManager.Instance is { CurrentLevel: >= 1 };
            }, 180f), "the first fight was not won");
        }

        var mono = ReadMono(wav, out var peak);

        // The limiter holds the mix under its ceiling, however many blows land at once.
        Assert.InRange(peak, 0.2f, PeakLimiter.Ceiling + 0.001f);
        Assert.Equal(starts[^1].Frame, starts.Max(s => s.Frame));

        var clips = starts.Select(s => s.Clip).ToHashSet();
        Assert.Contains("song_stage1", clips);
        Assert.Contains(clips, c => c.StartsWith("swing_", StringComparison.Ordinal));
        Assert.Contains(clips, c => c.StartsWith("hit", StringComparison.Ordinal));
        Assert.Contains(clips, c => c is "crab_death" or "pirate_death_1" or "pirate_death_2" or "barrel_1" or "barrel_2");

        // Each effect that starts once the effects before it have faded is an onset in the recording: its first
        // 20 ms are much louder than the 30 ms before it, the song playing under both.
        var effects = starts.Where(s => !s.Clip.StartsWith("song_", StringComparison.Ordinal)).ToList();
        // The songs come in over the first half second; onsets are looked for once they are in.
        var clear = effects.Where((s, i) => s.Frame > Rate / 2 && effects.Take(i).All(e => e.Frame + e.Length <= s.Frame)).ToList();
        Assert.True(clear.Count >= 3, $"only {clear.Count} sounds started clear of others");
        var missed = clear.Where(s => !IsOnset(mono, s.Frame)).Select(s => $"{s.Clip} at {s.Frame / (float)Rate:F2} s").ToList();
        Assert.True(missed.Count <= clear.Count / 10, "no onset for " + string.Join(", ", missed));
    }

    private static bool IsOnset(float[] mono, long frame)
    {
        var at = (int)frame;
        if (at < 3 * Window || at + (2 * Window) > mono.Length)
        {
            return true;
        }

        var before = Rms(mono, at - (3 * Window), 3 * Window);
        var after = Rms(mono, at, 2 * Window);
        return after > 1.5f * before;
    }

    private static float Rms(float[] mono, int start, int count)
    {
        var sum = 0.0;
        for (var i = start; i < start + count; i++)
        {
            sum += mono[i] * mono[i];
        }

        return (float)Math.Sqrt(sum / count);
    }

    /// <summary>The recording's left and right summed, and its highest sample, after checking the header.</summary>
    private static float[] ReadMono(string path, out float peak)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(Rate, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        var data = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40));
        Assert.Equal(bytes.Length - 44, data);

        var frames = data / 4;
        var mono = new float[frames];
        peak = 0f;
        for (var i = 0; i < frames; i++)
        {
            var left = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + (4 * i))) / (float)short.MaxValue;
            var right = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(46 + (4 * i))) / (float)short.MaxValue;
            peak = MathF.Max(peak, MathF.Max(MathF.Abs(left), MathF.Abs(right)));
            mono[i] = (left + right) / 2f;
        }

        return mono;
    }
}

/// <summary>Tests that load the game's scenes share its controllers' static slots, so they run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class GameScenesCollection
{
    public const string Name = "Game scenes";
}
