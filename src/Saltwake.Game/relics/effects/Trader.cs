/// <summary>Lowers the price of every shop item by a percentage.</summary>
public sealed class Trader : ARelic
{
    public int m_Percent;

    public override void Active(PlayerData player)
    {
        CheckSingleUse();
        foreach (var obj in player.Scene.FindAllWithTag("Item"))
        {
            if (obj.GetComponent<GameItem>() is { } item)
            {
                item.Price -= m_Percent * item.Price / 100;
            }
        }
    }
}
