/*
 * Sets the static references through which controllers find each other to null, for tests that
 * build a small scene of their own. It drops the references only and destroys no component. A
 * controller that gains a static slot needs a line here, or its last instance stays reachable from
 * the next test.
 */
namespace Saltwake.Game.Tests.Run;

/// <summary>Empties the controllers' static slots, so a small scene does not call into another test's controllers.</summary>
internal static class Controllers
{
    public static void Clear()
    {
        GameManager.Instance = null;
        global::Fight.FightManager.Instance = null;
        ActionPoint.PAManager.Instance = null;
        VideoCamera.CameraManager.Instance = null;
        Interface.InterfaceManager.Instance = null;
        FeedBackManager.Instance = null;
        AudioManager.instance = null;
        PlayerData.Instance = null;
        PlayerAnimator.Instance = null;
        global::Player.Inventory.Instance = null;
        global::Player.PlayerRelicManager.Instance = null;
        global::Player.RelicManager.instance = null;
        InterfaceShop.Instance = null;
        global::Item.TreasureManager.Instance = null;
        CarteManager.instance = null;
        BackgroundManager.instance = null;
        MissionManager.instance = null;
        MissionReports.Listener = null;
        MissionUI.instance = null;
        UIMission.instance = null;
        Timer.instance = null;
        StatManager.instance = null;
    }
}
