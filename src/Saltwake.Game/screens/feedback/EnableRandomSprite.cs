using Saltwake.Engine;

/// <summary>
/// Shows one variant among its children: each child in turn wins on a coin toss, so the first is shown half the
/// time, the second a quarter, and sometimes none.
/// </summary>
public sealed class EnableRandomSprite : Component
{
    protected override void Awake()
    {
        foreach (var child in SceneObject.Children.ToArray())
        {
            if (Host.Random.Range(0, 2) == 1)
            {
                child.SetActive(true);
                return;
            }
        }
    }
}
