/*
 * Checks calls scheduled by method name through Invoke on a component: when they fire, how they
 * are cancelled and what happens when their object is destroyed. Load creates a scene with one
 * Gunner, whose counters show which calls ran as the host steps through time.
 */
namespace Saltwake.Engine.Tests;

public class DelayedCallTests
{
    [Fact]
    public void A_delayed_call_fires_once_after_its_delay_in_game_time()
    {
        var (host, gunner) = Load();
        using var _ = host;
        host.Engine.Time.TimeScale = 0.5f;
        gunner.Invoke(nameof(Gunner.Fire), 2f);
        Assert.True(gunner.IsInvoking(nameof(Gunner.Fire)));

        // At half speed, 3.9 real seconds are 1.95 game seconds, just short of the delay of 2.
        // Another 0.2 brings it to 2.05 and the call fires.
        host.StepSeconds(3.9f);
        Assert.Equal(0, gunner.m_Shots);
        host.StepSeconds(0.2f);
        Assert.Equal(1, gunner.m_Shots);
        Assert.False(gunner.IsInvoking(nameof(Gunner.Fire)));
        // The extra five seconds would expose a call that repeats.
        host.StepSeconds(5f);
        Assert.Equal(1, gunner.m_Shots);
    }

    [Fact]
    public void Cancelling_by_name_or_all_at_once_stops_pending_calls()
    {
        var (host, gunner) = Load();
        using var _ = host;
        gunner.Invoke(nameof(Gunner.Fire), 0.5f);
        gunner.Invoke(nameof(Gunner.Reload), 0.5f);
        gunner.CancelInvoke(nameof(Gunner.Fire));
        Assert.False(gunner.IsInvoking(nameof(Gunner.Fire)));
        Assert.True(gunner.IsInvoking(nameof(Gunner.Reload)));
        host.StepSeconds(1f);
        Assert.Equal((0, 1), (gunner.m_Shots, gunner.m_Reloads));

        // The counters carry over from the first half, so an unchanged (0, 1) means that neither
        // new call ran.
        gunner.Invoke(nameof(Gunner.Fire), 0.5f);
        gunner.Invoke(nameof(Gunner.Reload), 0.5f);
        gunner.CancelInvoke();
        host.StepSeconds(1f);
        Assert.Equal((0, 1), (gunner.m_Shots, gunner.m_Reloads));
    }

    [Fact]
    public void A_call_cancelled_by_another_call_due_in_the_same_frame_does_not_fire()
    {
        var (host, gunner) = Load();
        using var _ = host;
        // CancelFire is queued first with the same delay, so it runs before Fire in the same
        // frame. Fire must therefore be checked as still pending just before it runs, not when the
        // due calls are gathered.
        gunner.Invoke(nameof(Gunner.CancelFire), 0.5f);
        gunner.Invoke(nameof(Gunner.Fire), 0.5f);
        host.StepSeconds(1f);

        Assert.Equal(0, gunner.m_Shots);
    }

    [Fact]
    public void A_pending_call_dies_with_its_object()
    {
        var (host, gunner) = Load();
        using var _ = host;
        gunner.Invoke(nameof(Gunner.Fire), 0.5f);
        // The object goes away at the end of the first frame, well before the half second is up.
        host.Scene.Destroy(gunner.SceneObject);
        host.StepSeconds(1f);

        Assert.Equal(0, gunner.m_Shots);
    }

    [Fact]
    public void Naming_a_missing_operation_is_refused_at_once()
    {
        var (host, gunner) = Load();
        using var _ = host;

        // The name is checked when the call is scheduled, so a typing error shows at the caller
        // and not a second later.
        Assert.Throws<InvalidOperationException>(() => gunner.Invoke("Sink", 1f));
    }

    /// <summary>
    /// Returns the host, which the caller disposes, and the gunner captured while the scene was
    /// built.
    /// </summary>
    private static (HeadlessHost Host, Gunner Gunner) Load()
    {
        Gunner? gunner = null;
        var host = TestScene.Load(scene => gunner = scene.Create("gunner").AddComponent<Gunner>());
        return (host, gunner!);
    }

    /// <summary>
    /// Invoke finds these methods by name; the tests use nameof so that a rename carries through.
    /// </summary>
    private sealed class Gunner : Component
    {
        public int m_Shots;
        public int m_Reloads;

        public void Fire() => m_Shots++;

        public void Reload() => m_Reloads++;

        public void CancelFire() => CancelInvoke(nameof(Fire));
    }
}
