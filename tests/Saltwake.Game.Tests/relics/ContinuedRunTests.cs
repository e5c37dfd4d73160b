/*
 * Fills the preference store as a saved run would, loads the game scene and takes one step, then
 * compares the player with the stored numbers; a relic whose gain was applied a second time would
 * shift them.
 */
using Game;
using Player;
using Saltwake.Engine;

namespace Saltwake.Game.Tests.Relics;

/// <summary>The game scene continuing a saved run: the saved relics come back without changing the saved values.</summary>
[Collection("Scenes")]
public sealed class ContinuedRunTests : IDisposable
{
    private readonly HeadlessHost m_Host = new(SaltwakeGame.RegisterScenes, seed: 4);

    public void Dispose()
    {
        m_Host.Dispose();
    }

    [Fact]
    public void A_continued_run_wears_its_relics_again_and_keeps_its_saved_life_damage_and_potions()
    {
        // The keys must be in place before Load, as the scene restores the run from them.
        var prefs = m_Host.Engine.Prefs;
        prefs.SetInt("Continu", 1);
        prefs.SetInt("PMaxLife", 88);
        prefs.SetInt("PLife", 70);
        prefs.SetInt("PFixedDegat", 6);
        prefs.SetInt("GameLevel", 2);
        prefs.SetInt("Potion", 11);
        prefs.SetString(RelicManager.RelicsKey, "LifeRelic,SirenFin,PotionBag,BerserkerRelic");
        prefs.SetInt(ReliqueBersek.BerserkKey, 1);

        m_Host.Load(SaltwakeGame.GameScene);
        m_Host.Step();

        var player = PlayerData.Instance!;
        Assert.Equal("LifeRelic,SirenFin,PotionBag,BerserkerRelic", PlayerRelicManager.Instance!.ToString());
        Assert.Equal((70, 88, 6), (player.Life, player.MaxLife, player.PassiveAttaque));
        // Eleven potions fit only under a raised cap: without relics it is 9.
        Assert.Equal((11, 12), (player.Inventory!.NbPotions, player.Inventory.MaxPotions));
        Assert.Equal(2, player.Multiplicateur);
    }
}
