using System.Collections;
using Saltwake.Engine;

namespace VideoCamera;

/// <summary>
/// Shakes the virtual camera it sits on through its noise gains. Overlapping shakes are not merged: the first
/// one to end stills the camera.
/// </summary>
public sealed class CameraShaker : Component
{
    public VirtualCamera? m_VirtualCamera;
    public float m_DefaultShakeAmplitude = 2f;
    public float m_DefaultShakeFrequency = 0.5f;

    protected override void Awake() => m_VirtualCamera = GetComponent<VirtualCamera>();

    protected override void OnEnable()
    {
        m_VirtualCamera = GetComponent<VirtualCamera>();
        CameraReset();
    }

    public void ShakeCamera(float duration) => ShakeCamera(duration, m_DefaultShakeAmplitude, m_DefaultShakeFrequency);

    public void ShakeCamera(float duration, float amplitude, float frequency)
    {
        if (IsActiveAndEnabled)
        {
            StartCoroutine(Shake(duration, amplitude, frequency));
        }
    }

    public void CameraReset()
    {
        m_VirtualCamera?.AmplitudeGain = 0f;
        m_VirtualCamera?.FrequencyGain = 0f;
    }

    private IEnumerator Shake(float duration, float amplitude, float frequency)
    {
        m_VirtualCamera?.AmplitudeGain = amplitude;
        m_VirtualCamera?.FrequencyGain = frequency;
        yield return new WaitForSeconds(duration);
        CameraReset();
    }
}
