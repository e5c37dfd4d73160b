using Game;
using Saltwake.Engine;

namespace VideoCamera;

/// <summary>Switches the fight's fixed views by virtual-camera priority and shakes them.</summary>
public sealed class CameraManager : Component
{
    public static CameraManager? Instance;

    public VirtualCamera? m_FightVCam;
    public VirtualCamera? m_ShopVCam;
    public VirtualCamera? m_DefaultCamera;
    public VirtualCamera? m_FollowCamera;
    public VirtualCamera? m_EnemyCamera;
    public VirtualCamera? m_PirateCamera;

    protected override void Awake() => SingleInstance.Plain(ref Instance, this);

    public void ActiveFightCam()
    {
        m_FightVCam?.Priority = 1;
        m_ShopVCam?.Priority = 0;
    }

    public void ActiveShopCam()
    {
        m_ShopVCam?.Priority = 1;
        m_FightVCam?.Priority = 0;
    }

    public void ActiveDefaultCamera()
    {
        m_DefaultCamera?.Priority = 1;
        m_EnemyCamera?.Priority = 0;
        m_PirateCamera?.Priority = 0;
    }

    public void ActiveEnemyCamera()
    {
        m_DefaultCamera?.Priority = 0;
        m_EnemyCamera?.Priority = 1;
        m_PirateCamera?.Priority = 0;
    }

    /// <summary>Despite its name this shows the default view; the close-up on the player stays unused.</summary>
    public void ActivePirateCamera()
    {
        m_DefaultCamera?.Priority = 1;
        m_EnemyCamera?.Priority = 0;
        m_PirateCamera?.Priority = 0;
        m_FollowCamera?.Priority = 0;
    }

    public void ActiveFollowCamera()
    {
        m_FollowCamera?.Priority = 1;
        m_DefaultCamera?.Priority = 0;
        m_EnemyCamera?.Priority = 0;
        m_PirateCamera?.Priority = 0;
    }

    /// <summary>Shakes the three fight views for <paramref name="f"/> s with amplitude j and frequency k.</summary>
    public void ShakeCamera(float f, float j, float k)
    {
        Shaker(m_DefaultCamera)?.ShakeCamera(f, j, k);
        Shaker(m_EnemyCamera)?.ShakeCamera(f, j, k);
        Shaker(m_PirateCamera)?.ShakeCamera(f, j, k);
    }

    private static CameraShaker? Shaker(VirtualCamera? cam) => cam.Exists() ? cam.GetComponent<CameraShaker>() : null;
}
