/// <summary>Every enemy under a fifth of its maximum life falls at once, shield or not.</summary>
public sealed class Execute : ARelic
{
    public override void Active(PlayerData player)
    {
        CheckSingleUse();
        foreach (var obj in player.Scene.FindAllWithTag("Enemy"))
        {
            if (obj.GetComponent<EnnemyClass>() is { } enemy && enemy.Life < enemy.MaxLife * 20 / 100)
            {
                player.Host.Log.Write("Relic : Execute");
                enemy.Life = 0;
            }
        }
    }
}
