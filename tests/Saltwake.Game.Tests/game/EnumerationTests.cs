/*
 * Pins the names and the numbers of the game's enumerations, so that a reordered, renamed,
 * inserted or removed value fails a test. The table Declared gives each type its names as one line
 * of text, and the theory runs once per row, comparing that line with what reflection reports. A
 * second test holds a few numbers as literals. The two complement each other: a change made in
 * both an enumeration and its row still satisfies the theory, but is caught by the literals if it
 * moves one of them.
 */
namespace Game.Tests;

public class EnumerationTests
{
    /// <summary>Every value's name, in value order from 0: names are stored and looked up as text.</summary>
    public static readonly TheoryData<Type, string> Declared = new()
    {
        { typeof(Scene), "Map Fight Shop Treasure Ossel" },
        {
            typeof(GameEvent),
            "Enter StartFight PlayerAttack PlayerPotion MobAttack MobDeath ChestOpen LootItem LootRelic " +
            "GoldReceive UpdateLifeBar ChangeSword Refuse Parrot Sort"
        },
        { typeof(EnemyType), "All Invoker Invocation Boss" },
        { typeof(Skill), "Attack Heal Boost Invoke Vampiric Blindness" },
        { typeof(Effect), "Blind" },
        { typeof(Rarity), "Common Rare Boss Shop Reward" },
        { typeof(DialogueType), "Start Shop Restart Fight Luck" },
        { typeof(Language), "EN FR POR ES" },
        { typeof(ItemType), "Weapon Relic Potion Hat" },
        { typeof(ItemDataType), "Attack Life Special" },
        { typeof(StateRelicInventory), "NotInit Empty Default Select" },
        { typeof(ItemRarity), "Basic Common Rare Epic Legendary" },
        { typeof(WeaponRarity), "Basic Common Rare Epic Legendary" },
        { typeof(AttackType), "Damage Heal Blocked" },
        {
            typeof(MissionType),
            "TuerCrabe TuerPirate QshopLvl QusePotions Qesquive Qcrit Qcracken Qblind QtripleAttq Qparrot " +
            "QesquiveT Qshop Qavent5 Qavent20 Qavent100 Qdmg100 Qdmg2500 Qdmg20000 Qattq100 Qshield100 Qattq " +
            "Qlife200 Qboost150 QkingC Qgold800 Qshield20 QparrotRefuse Qmiss"
        },
        {
            typeof(StatID),
            "crabe pirate grosPirate sendMan chauveSouris araigne mage tiki squelette sirene roiCrabe craken " +
            "totem esquive aveugle criticSubi miss damageSubi attaqueNormal attaqueZone attaqueBuff " +
            "orLorsMort orCollecte potion shieldBreak shieldUse potionUse crit MissAttq"
        },
        {
            typeof(WeaponId),
            "WoodSword Sword BluntSword VampiricSword Chopper CrabScepter woodsword2 normalSword1 " +
            "normalSword2 hachoir bloodSword crabScepter1 crabScepter2 pelle fleuret masterSword executor " +
            "demonEdge woodsword1"
        },
        {
            typeof(ItemName),
            "Debug LifeRelic GoldRelic DiscountCard BerserkerRelic ExecuteRelic SurviveRelic ApothecaryRelic " +
            "IronjawMustache IronjawRugRelic CarribbeanSchnapps SleeperRelic BanishRelic BlindnessRelic " +
            "KrabbyPatty KrabbyPattyPlus CrabPaw SirenFin KrakenTentacle PotionBag ThiefHat DodgeHat Schnapps " +
            "TradeRelic Sword BluntSword Potion VampiricSword WoodSword Chopper CrabScepter PotionLoot " +
            "cacheOeil moustache carteMembre1 carteMembre2 cleShop chapeauBleu dice collierTullo boursePercee " +
            "pendentifTrefle boussole enclume bouleDeCrystal pendentifVengeur chapeauBerserk pendentifCrane " +
            "kitCrochettage bagMoyen bagGrand conserve1 conserve2 conserve3 packPotion aretePoisson bagRandom " +
            "poissonPourri burger chapeauGris bandana woodsword2 normalSword1 normalSword2 hachoir bloodSword " +
            "crabScepter1 crabScepter2 pelle fleuret masterSword executor demonEdge woodsword1 rewardGold300 " +
            "rewardGold150 rewardGold500 rewardLife50 rewardLife100 rewardEsquiv10 rewardCritic10 " +
            "rewardCritic15 rewardParot"
        },
        {
            typeof(DialogueId),
            "Start FirstFight S1 S2 S3 S4 S5 S6 S7 S8 S9 S10 L1 L2 L3 L4 L5 S11 S12 S13 S14 S15 S16 S17 S18 " +
            "S19"
        },
        {
            typeof(WordingId),
            "Skip Chose RelicFindedTitle RelicReplaySubTitle RelicReplayText RelicReplayAds Look " +
            "TutorialTurnEnemy TutorialDragnDrop TutorialActionPoint TutorialActionPointTurn " +
            "EventIslandHealDialogue1 EventIslandHealDialogue2 EventIslandHealDialogue3 " +
            "EventIslandParrotDialogue1 EventIslandParrotDialogue2 EventIslandParrotDialogue3 " +
            "EventIslandParrotDialogue4 Dodge Music Credits Programing Art Composer Sounds Programeur1 " +
            "Programeur2 Musicredit Artist Game FxMusic EventIslandParrotDialogue5 " +
            "EventIslandMaraisParrotDialogue EventIslandJungleParrotDialogue EventIslandParrotDialogue OR300 " +
            "OR500 OR150 Vie50 Vie150 Crit10 Crit15 Esquive10 Esquive15 CacheOeil QuetePirate QshopLvl " +
            "QusePotions Qesquive Qcrit Qcracken Qblind QtripleAttq Qparrot QesquiveT Qshop Qavent5 Qavent20 " +
            "Qavent100 Qdmg100 Qdmg2500 Qattq100 Qshield100 Qattq Qlife200 Qboost150 QkingC Qgold800 " +
            "Qshield20 QparrotRefuse Qmiss QueteCrabe LevelText LuckText EscapeLvl CriticLvl TutoText " +
            "AbordText BackMenuText CloseText GameOverTitle GameOverText1 GameOverText2 RetryText Tuto1 Tuto2 " +
            "Tuto3 Tuto4 QuestComplete BuyText GoToShop NiveauSuivant LuckPlus Niveau Termine GemPlus " +
            "ErrorText Rpotion Rparrot RmiddleBag RgrayHat RCrane RBouledeCristal REnclume RMoustache " +
            "RCleduShop RBurger RConserve1 RConserve3 RPoissonPourri DPotion DCrab DChapeauGris DCrane " +
            "DCristal DEnclume DBrannock DPirate DCorvina Dnovice Daventurier DMaitre DBurger D2500 D20000 " +
            "DShield100 DBoost150 DKingC Dor800 Dshield20 DparrotRefuse Dmiss15 Intro1 Intro2 Intro3 Intro4 " +
            "Intro5 Intro6 Outro1 Outro2 Outro3 Outro4 Outro5 Outro6 Kingcrab Kraken Ghost opt1 opt2 opt3 " +
            "opt4 opt5 opt6 helpBtn restartBonus lastBattle tuAimes commentaire ouPas ok " +
            "MissionBoard MissionHint RewardLabel ClaimReward MissionCompleteHint NextVoyageRewards PlayText QuitText " +
            "MenuSubtitle ScreenShakeText FullScreenText GameSpeedText SpeedNormal SpeedFast SpeedFastest " +
            "LanguageText LoadingText IntroHint PauseTitle ResumeText VictoryTitle VictoryText VictoryLevels " +
            "VictoryGold VictoryKills VictoryTime IntroQueued ContinueText"
        },
    };

    /// <summary>
    /// Each row of Declared becomes its own test case, so a failure names the type at fault. A new
    /// value needs its name added at the same place in the row. The long rows are joined from
    /// pieces, and each piece but the last must end in a space, or two names fuse into one, as
    /// LootRelic and GoldReceive would.
    /// </summary>
    [Theory]
    [MemberData(nameof(Declared))]
    public void Each_enumeration_numbers_its_exact_names_from_zero_without_gaps(Type type, string names)
    {
        // A name's place in this array is the number it must have: "EN FR POR ES" gives EN 0, FR
        // 1, POR 2 and ES 3.
        var expected = names.Split(' ');

        // Checked apart, because Convert.ToInt32 below would accept a byte or short enumeration
        // just as well.
        Assert.Equal(typeof(int), Enum.GetUnderlyingType(type));
        // GetNames sorts by value and not by place in the source, so this compares order as well
        // as spelling, and case counts: woodsword1 is not WoodSword1.
        Assert.Equal(expected, Enum.GetNames(type));
        // Names alone would not show a gap or a shared number. Values 0, 1, 3 or 0, 1, 1 fail
        // against the expected 0, 1, 2.
        Assert.Equal(Enumerable.Range(0, expected.Length), Enum.GetValues(type).Cast<object>().Select(Convert.ToInt32));
    }

    /// <summary>
    /// These numbers are written out rather than derived from Declared, so editing a row to match a
    /// moved value does not make this test pass.
    /// </summary>
    [Fact]
    public void Values_other_parts_rely_on_keep_their_numbers()
    {
        // Names added after ok, from MissionBoard at 160 on, leave it at 159, while one inserted
        // before it would shift it. Mission names do not sit at a constant distance from
        // MissionType: Qdmg2500 is 60 here and 16 there, but Qattq100 is 61 here and 18 there, as
        // Qdmg20000 has no entry here.
        Assert.Equal(159, (int)WordingId.ok);
        // The last of 83 names, so an insertion or removal anywhere before it shows. WeaponId
        // repeats many of these names under other numbers: woodsword1 is 73 here and 18 there.
        Assert.Equal(82, (int)ItemName.rewardParot);
        Assert.Equal(12, (int)StatID.totem);
        Assert.Equal(13, (int)StatID.esquive);
        Assert.Equal(27, (int)MissionType.Qmiss);
        Assert.Equal([0, 1, 2, 3], new[] { Language.EN, Language.FR, Language.POR, Language.ES }.Select(l => (int)l));
    }
}
