using Saltwake.Engine;

namespace VideoCamera;

/// <summary>Shakes the virtual camera it sits on through its noise gains.</summary>
public sealed class CameraShaker : Component
{
    public VirtualCamera? m_VirtualCamera;
    public float m_DefaultShakeAmplitude = 2f;
    public float m_DefaultShakeFrequency = 0.5f;

    public void ShakeCamera(float duration) => throw new NotImplementedException();

    public void ShakeCamera(float duration, float amplitude, float frequency) => throw new NotImplementedException();

    public void CameraReset() => throw new NotImplementedException();
}
