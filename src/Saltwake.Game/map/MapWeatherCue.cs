using Saltwake.Engine;

/// <summary>The ship's animation events: each stage's weather shows when the ship reaches that stage's waters.</summary>
public sealed class MapWeatherCue : Component
{
    public void Weather0() => BackgroundManager.instance?.SwitchBackground(0);

    public void Weather1() => BackgroundManager.instance?.SwitchBackground(1);

    public void Weather2() => BackgroundManager.instance?.SwitchBackground(2);

    public void Weather3() => BackgroundManager.instance?.SwitchBackground(3);
}
