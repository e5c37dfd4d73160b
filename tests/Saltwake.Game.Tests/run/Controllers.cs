namespace Saltwake.Game.Tests.Run;

/// <summary>Empties the controllers' static slots, so a small scene does not call into another test's controllers.</summary>
internal static class Controllers
{
    public static void Clear()
    {
        GameManager.Instance = null;
        Fight.FightManager.Instance = null;
        ActionPoint.PAManager.Instance = null;
        VideoCamera.CameraManager.Instance = null;
        Interface.InterfaceManager.Instance = null;
        FeedBackManager.Instance = null;
        AudioManager.instance = null;
        PlayerData.Instance = null;
        PlayerAnimator.Instance = null;
        Player.Inventory.Instance = null;
        Player.PlayerRelicManager.Instance = null;
        Player.RelicManager.instance = null;
        InterfaceShop.Instance = null;
        Item.TreasureManager.Instance = null;
    }
}
