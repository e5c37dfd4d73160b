/*
 * Pins down how the camera manager picks the shown view and shakes it. Switching works through
 * priorities, so the tests either compare the numbers directly or step the host and ask the fight
 * which camera is shown. Shakes are read from the amplitude and frequency gains of a camera. The
 * constructor steps the host once, so a test body starts on a scene that has already run a frame.
 */
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Fight;

[Collection(GamePlay.Collection)]
public sealed class CameraTests : IDisposable
{
    private readonly FightOnIsland m_Fight = new();

    public CameraTests() => m_Fight.Host.Step();

    private VideoCamera.CameraManager Cameras => m_Fight.Cameras;

    public void Dispose() => m_Fight.Dispose();

    /// <summary>
    /// The value 5 is one that no switch writes, so a 5 in a row proves that the camera was left
    /// alone. The pirate row raises the default camera to 1 and sets the player close-up to 0.
    /// </summary>
    public static TheoryData<string, int[]> Switches => new()
    {
        // priorities of fight, shop, default, follow, enemy, player close-up; 5 is left untouched
        { "fight", [1, 0, 5, 5, 5, 5] },
        { "shop", [0, 1, 5, 5, 5, 5] },
        { "default", [5, 5, 1, 5, 0, 0] },
        { "enemy", [5, 5, 0, 5, 1, 0] },
        { "pirate", [5, 5, 1, 0, 0, 0] },
        { "follow", [5, 5, 0, 1, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void Each_switch_sets_the_priorities_of_its_views_only(string view, int[] priorities)
    {
        // The order must match the columns of the rows above, since priorities are compared by
        // position.
        var all = new[]
        {
            Cameras.m_FightVCam!, Cameras.m_ShopVCam!, Cameras.m_DefaultCamera!,
            Cameras.m_FollowCamera!, Cameras.m_EnemyCamera!, Cameras.m_PirateCamera!,
        };
        foreach (var cam in all)
        {
            cam.Priority = 5;
        }

        Action switchTo = view switch
        {
            "fight" => Cameras.ActiveFightCam,
            "shop" => Cameras.ActiveShopCam,
            "default" => Cameras.ActiveDefaultCamera,
            "enemy" => Cameras.ActiveEnemyCamera,
            "pirate" => Cameras.ActivePirateCamera,
            _ => Cameras.ActiveFollowCamera,
        };
        switchTo();

        Assert.Equal(priorities, all.Select(c => c.Priority));
    }

    [Fact]
    public void The_pirate_view_after_the_follow_view_shows_the_default_view_again()
    {
        Cameras.ActiveFollowCamera();
        m_Fight.Host.Step();
        Assert.Same(Cameras.m_FollowCamera, m_Fight.Shown);

        Cameras.ActivePirateCamera();
        m_Fight.Host.Step();

        Assert.Same(Cameras.m_DefaultCamera, m_Fight.Shown);
    }

    /// <summary>
    /// The first shake ends at 0.3 s. The second starts at 0.1 s with 1.0 s to run, yet at 0.35 s
    /// both gains are already 0. The last step goes to 1.35 s, past the second shake's own end at
    /// 1.1 s, to show that nothing starts again.
    /// </summary>
    [Fact]
    public void A_long_shake_started_during_a_short_one_is_cut_off_when_the_short_one_ends()
    {
        var view = Cameras.m_DefaultCamera!;
        Cameras.ShakeCamera(0.3f, 2f, 0.5f);
        m_Fight.Host.StepSeconds(0.1f);
        Cameras.ShakeCamera(1.0f, 3f, 0.7f);
        Assert.Equal((3f, 0.7f), (view.AmplitudeGain, view.FrequencyGain));

        m_Fight.Host.StepSeconds(0.25f);

        Assert.Equal((0f, 0f), (view.AmplitudeGain, view.FrequencyGain));
        m_Fight.Host.StepSeconds(1f);
        Assert.Equal(0f, view.AmplitudeGain);
    }

    [Fact]
    public void A_shaker_shakes_with_its_own_defaults_and_is_still_again_when_reenabled()
    {
        var shaker = Cameras.m_EnemyCamera!.SceneObject.GetComponent<VideoCamera.CameraShaker>()!;
        shaker.m_DefaultShakeAmplitude = 4f;
        shaker.m_DefaultShakeFrequency = 1.5f;

        shaker.ShakeCamera(5f);
        Assert.Equal((4f, 1.5f), (Cameras.m_EnemyCamera.AmplitudeGain, Cameras.m_EnemyCamera.FrequencyGain));

        // No frame is stepped between the two calls, so the gain is cleared by the switching
        // itself and not by the 5 s shake running out.
        shaker.SceneObject.SetActive(false);
        shaker.SceneObject.SetActive(true);

        Assert.Equal(0f, Cameras.m_EnemyCamera.AmplitudeGain);
    }
}
