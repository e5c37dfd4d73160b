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

    public void ActiveFightCam() => throw new NotImplementedException();

    public void ActiveShopCam() => throw new NotImplementedException();

    public void ActiveDefaultCamera() => throw new NotImplementedException();

    public void ActiveEnemyCamera() => throw new NotImplementedException();

    public void ActivePirateCamera() => throw new NotImplementedException();

    public void ActiveFollowCamera() => throw new NotImplementedException();

    public void ShakeCamera(float f, float j, float k) => throw new NotImplementedException();
}
