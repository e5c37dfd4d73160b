/*
 * Checks the run save through the stored preferences: SaveData writes the run, LoadData and
 * LoadMap bring it back, and the R key resets it. A scenario sets one side by hand, the live
 * objects or the keys, and reads the other, so writing and reading are tested apart. The key names
 * are what ties the two together, so a key renamed in one must be renamed in the other, and here.
 */
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Loot;

[Collection(GamePlay.Collection)]
public sealed class SaveManagerTests
{
    [Fact]
    public void The_run_save_holds_the_player_the_level_the_relics_the_luck_and_the_gold()
    {
        using var loot = new LootOnIsland();
        loot.Player.MaxLife = 150;
        loot.Player.Life = 120;
        loot.Player.PassiveAttaque = 3;
        loot.Inventory.m_NbPotions = 2;
        loot.Run.CurrentLevel = 4;
        loot.Run.Luck = 5;
        loot.Player.Coin = 77;
        CarteManager.instance!.SetIndexMap(2);

        loot.Save.SaveData();

        // Values follow the order of the keys; life 120 and maximum 150 differ so that a swap
        // between them would show.
        Assert.Equal([1, 120, 150, 3, 4, 2, 2, 5, 77],
            new[] { "Continu", "PLife", "PMaxLife", "PFixedDegat", "GameLevel", "Potion", "IndexCarte", "Luck", "Gold" }.Select(key => loot.Prefs.GetInt(key)));
        // A run without relics still stores the key, with an empty text; this check tells that
        // apart from a key never written.
        Assert.True(loot.Prefs.HasKey("Relics"));
        Assert.Equal("", loot.Prefs.GetString("Relics"));
    }

    [Fact]
    public void Once_the_run_controller_is_gone_nothing_is_saved()
    {
        using var loot = new LootOnIsland();
        // Cleared first, so that finding either key at the end could only come from SaveData.
        loot.Prefs.DeleteKey("Continu");
        loot.Prefs.DeleteKey("PLife");
        loot.Scene.Destroy(loot.Run.SceneObject);
        loot.Host.Step();

        loot.Save.SaveData();

        Assert.False(loot.Prefs.HasKey("Continu"));
        Assert.False(loot.Prefs.HasKey("PLife"));
    }

    [Fact]
    public void A_saved_run_is_restored_maximum_first_one_level_back_and_with_the_parrot()
    {
        using var loot = new LootOnIsland();
        var parrot = loot.Player.m_Companion!.SceneObject;
        parrot.SetActive(false);
        // Differs from the 4 stored below, to show that LoadData leaves the potions in hand alone.
        loot.Inventory.m_NbPotions = 1;
        // Life equals the raised maximum, so restoring it before the maximum would show if it were
        // cut to a lower one.
        foreach (var (key, value) in new[] { ("PMaxLife", 150), ("PLife", 150), ("PFixedDegat", 4), ("Potion", 4), ("GameLevel", 5), ("Gold", 33), ("Luck", 6), ("Parrot", 1) })
        {
            loot.Prefs.SetInt(key, value);
        }

        loot.Save.LoadData();

        Assert.True(loot.Save.Load);
        Assert.Equal((150, 150, 4), (loot.Player.Life, loot.Player.MaxLife, loot.Player.PassiveAttaque));
        Assert.Equal(1, loot.Inventory.m_NbPotions);
        // The stored level 5 comes back as 4, one behind, while gold and luck return unchanged.
        Assert.Equal((4, 33, 6), (loot.Run.CurrentLevel, loot.Player.Coin, loot.Run.Luck));
        Assert.True(parrot.ActiveSelf);
    }

    /// <summary>
    /// Stages 1 to 3 each give back as many gems as their number, the fight card and the song at
    /// stage - 1: stage 2 adds 2 gems and plays song 1. Stages 0 and 4 change nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, -1)]
    [InlineData(1, 1, true, 0)]
    [InlineData(2, 2, true, 1)]
    [InlineData(3, 3, true, 2)]
    [InlineData(4, 0, false, -1)]
    public void A_continued_run_finds_its_gems_fight_card_and_song_where_its_map_stage_had_them(int stage, int extraGems, bool card, int song)
    {
        using var loot = new LootOnIsland();
        // The game scene wires no object of its own here; the scenario gives the save one to show.
        var fightCard = loot.Scene.Create("FightCard");
        fightCard.SetActive(false);
        loot.Save.m_FightCard = fightCard;
        // Read before LoadMap, because the rows count gems gained, not a total.
        var gems = loot.Play.Gems.MaxPa;
        var audio = AudioManager.instance!;
        var songBefore = audio.m_song[0].Clip;
        loot.Prefs.SetInt("IndexCarte", stage);

        loot.Save.LoadMap();

        Assert.Equal(gems + extraGems, loot.Play.Gems.MaxPa);
        Assert.Equal(card, fightCard.ActiveSelf);
        // A song of -1 stands for no change, so the clip noted before loading must still be there.
        Assert.Equal(song < 0 ? songBefore : audio.m_audioBetweenLevels[song], audio.m_song[0].Clip);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_r_key_resets_the_saved_run_on_developer_builds_only(bool developer)
    {
        using var loot = new LootOnIsland(developerMode: developer);
        loot.Prefs.SetInt("Continu", 1);
        loot.Prefs.SetString("Relics", "CrabPaw");
        loot.Prefs.SetInt("Tutorial", 1);
        loot.Prefs.SetInt("intro", 1);
        loot.Prefs.SetInt("Gold", 50);

        loot.Host.PressKey(Key.R);

        Assert.Equal(developer ? 0 : 1, loot.Prefs.GetInt("Continu"));
        Assert.Equal(!developer, loot.Prefs.HasKey("Relics") && loot.Prefs.HasKey("Tutorial") && loot.Prefs.HasKey("intro"));
        // The gold stays on both builds: the reset clears chosen keys, not the whole store.
        Assert.Equal(50, loot.Prefs.GetInt("Gold"));
    }
}
