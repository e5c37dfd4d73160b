/*
 * Checks the game's wording against its typeface and against the boxes of its scenes. For each
 * registered scene, SceneTexts finds the text elements and the fields that refer to them, Samples
 * chooses the strings each one may have to show, and TextFit measures them at the element's scale.
 * The strings come from translation components, from two tables keyed by "Component.field", or
 * from the element's own text. Those keys must follow any rename of a component or field, because
 * an unknown key adds no sample and raises no error. Failures are gathered first and reported
 * together.
 */
using System.Globalization;
using Game;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Wording;

/// <summary>
/// Every text the game can show, in every language, in the box it is shown in: the typeface has its characters,
/// and the text fits its box (wrapped, then shrunk) at a size no smaller than the smallest legible one.
/// </summary>
[Collection(GamePlay.Collection)]
public sealed class TextFitTests
{
    /// <summary>
    /// Loaded once for the class and shared by its tests. It outlives the host that loaded it, so
    /// measuring must need nothing but the face itself.
    /// </summary>
    private static readonly Typeface s_Face = LoadFace();

    [Fact]
    public void The_typeface_has_every_character_of_every_text_of_every_language()
    {
        // Rules out the empty face first, so that a failed load is not reported as a long list of
        // missing characters.
        Assert.NotSame(Typeface.Empty, s_Face);
        // A newline is a line break and needs no glyph. Distinct folds repeats within one text:
        // two missing 'é' in the same string give a single "U+00E9" line.
        var missing = LocaleTexts.All()
            .SelectMany(t => t.Text.Where(c => c != '\n' && !s_Face.Has(c)).Select(c => $"U+{(int)c:X4} '{c}' in {t.File}: \"{t.Text}\""))
            .Distinct()
            .ToList();

        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    [Fact]
    public void Every_text_of_every_language_fits_its_box_at_a_legible_size()
    {
        // One host serves all the scenes, loaded one after the other; each must be collected
        // before the next Load replaces it.
        using var host = new HeadlessHost(SaltwakeGame.RegisterScenes);
        var faults = new List<string>();
        foreach (var scene in host.Engine.Scenes.Names)
        {
            // Read right after building: static texts still carry the key of their wording.
            host.Load(scene);
            foreach (var (text, fields) in SceneTexts.Collect(host.Scene))
            {
                // Languages often share a sample, such as a plain number, so duplicates are
                // dropped before measuring.
                foreach (var sample in Samples(text, fields).Distinct())
                {
                    // The size that counts is the one on screen: a fitted size of 20 under a scale
                    // of 0.5 is drawn at 10. The scale may be negative for a mirrored object,
                    // hence the absolute value below.
                    var scale = text.SceneObject.Transform.LossyScale.Y;
                    var fit = TextFit.Fit(s_Face, sample, text.Weight, text.FontSize, text.Size, text.Wrap, scale);
                    var drawn = fit.Size * MathF.Abs(scale);
                    // The 0.01 margin absorbs float rounding in the product, so a text drawn at
                    // exactly the minimum size is not reported.
                    if (fit.Overflows || drawn < TextFit.MinimumSize - 0.01f)
                    {
                        // Names the scene, the object's path, the box and the sample, enough to
                        // find the element without running the test again.
                        faults.Add($"{scene} {PathOf(text.SceneObject)} ({text.Size.X}x{text.Size.Y}, {text.FontSize} px): " +
                            $"{(fit.Overflows ? "overflows" : "drawn at " + drawn.ToString("0.#", CultureInfo.InvariantCulture) + " px")}: \"{sample}\"");
                    }
                }
            }
        }

        Assert.True(faults.Count == 0, faults.Count + " texts do not fit:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void A_text_shrinks_to_fit_and_overflows_only_at_the_smallest_size()
    {
        // The same sentence at the same requested size of 20 goes through four boxes, so the box
        // alone explains each different result.
        var words = "Une tempête de bernacles s'abat sur le pont";
        var roomy = TextFit.Fit(s_Face, words, FontWeight.Body, 20, new(2000, 40), wrap: true);
        var wrapped = TextFit.Fit(s_Face, words, FontWeight.Body, 20, new(200, 80), wrap: true);
        // Has the width of the wrapped case but half its height, so wrapping is not enough and the
        // size must drop below 20.
        var shrunk = TextFit.Fit(s_Face, words, FontWeight.Body, 20, new(200, 40), wrap: true);
        // No legible size fits 60x20, so the result stops at MinimumSize and reports the overflow
        // instead of shrinking further.
        var crushed = TextFit.Fit(s_Face, words, FontWeight.Body, 20, new(60, 20), wrap: true);
        // The box is ample but the requested size is 8: the minimum applies to the request too,
        // not just to shrinking.
        var tooSmall = TextFit.Fit(s_Face, "12", FontWeight.Display, 8, new(200, 40), wrap: false);

        Assert.Equal((20f, 1, false), (roomy.Size, roomy.Lines.Count, roomy.Overflows));
        Assert.Equal((20f, false), (wrapped.Size, wrapped.Overflows));
        Assert.True(wrapped.Lines.Count > 1);
        // Checks the width of each line as well as the flag, since a smaller size alone would not
        // prove that the lines fit.
        Assert.True(shrunk.Size < 20f && !shrunk.Overflows && shrunk.Lines.All(l => l.Width <= 200f));
        Assert.Equal((TextFit.MinimumSize, true), (crushed.Size, crushed.Overflows));
        Assert.Equal(TextFit.MinimumSize, tooSmall.Size);
    }

    private static Typeface LoadFace()
    {
        // The scenes are registered but none is loaded; the host is needed just for its resources
        // and log.
        using var host = new HeadlessHost(SaltwakeGame.RegisterScenes);
        return Typeface.Load(host.Engine.Resources, host.Engine.Log);
    }

    /// <summary>What a text element can be given to show, in all four languages; its own text when it is fixed.</summary>
    private static IEnumerable<string> Samples(UIText text, List<string> fields)
    {
        // A translation component decides the wording, so the element's fields and current text
        // are ignored. Its m_UiWord, when set, takes precedence over m_Id.
        if (text.SceneObject.GetComponent<TextTranslate>() is { } translate)
        {
            var key = translate.m_UiWord is { } ui ? EnumNames.Name(ui) : EnumNames.Name(translate.m_Id);
            return LocaleTexts.Languages.Select(l => LocaleTexts.Word(l, key));
        }

        // An element referred to by several fields gets the samples of all of them, for instance a
        // label known both to a card and to the page holding it.
        var samples = fields.SelectMany(FieldSamples).Concat(fields.SelectMany(LogbookSamples)).ToList();
        // Tried when no field gave a sample. Two keys may share one English value and still differ
        // in another language, so the translations of every matching key are measured.
        if (samples.Count == 0 && LogbookKeys(text.Text) is { Count: > 0 } keys)
        {
            // A label of the logbook's wording, built in English: the same label in every language.
            return Each(l => keys.Select(k => LocaleTexts.Logbook(l)[k]));
        }

        // With no other source, the text is taken as fixed and measured as it stands on the scene.
        return samples.Count > 0 ? samples : [text.Text];
    }

    /// <summary>
    /// An empty text is turned away first, as it would otherwise match any entry whose value is
    /// empty.
    /// </summary>
    private static List<string> LogbookKeys(string english) =>
        english.Length == 0 ? [] : [.. LocaleTexts.Logbook("EN").Where(e => e.Value == english).Select(e => e.Key)];

    /// <summary>What the logbook, the voyage's summary and the seed's places can be given, at their widest.</summary>
    private static IEnumerable<string> LogbookSamples(string field)
    {
        // Starts with a space because it is appended directly to the "Seed" label.
        const string Seed = " 999999999";
        IEnumerable<string> Results(Dictionary<string, string> w) => [w["Victory"], w["GaveUp"], w["Abandoned"]];
        // The logbook names enemies as the fights do, from the global wording.
        static string Enemy(string language, string kind) => LocaleTexts.Word(language, "Enemy_" + kind);
        // Expects each ".text" key to have the form "enemy.<kind>.text": the range cuts both ends
        // off without checking the prefix, and the rest is looked up as "Enemy_<kind>".
        IEnumerable<string> Enemies(string language) => LocaleTexts.Logbook(language).Keys.Where(k => k.EndsWith(".text", StringComparison.Ordinal))
            .Select(k => Enemy(language, k["enemy.".Length..^".text".Length]));
        string F(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);
        // The pattern "is var w" always matches and serves to name the language's table inside an
        // expression, so the empty branch after it is just there to complete the conditional. The
        // numbers are fixed wide values, such as 16 for a level or "88:59:59" for a duration, and
        // must grow if the game can show longer ones.
        return field switch
        {
            "LogbookPages.m_EnemyDetail" => Each(l => LocaleTexts.Logbook(l) is var w
                ? w.Where(e => e.Key.EndsWith(".text", StringComparison.Ordinal)).Select(e => F(w["Labelled"], Enemy(l, e.Key["enemy.".Length..^".text".Length]), e.Value)).Append(F(w["Labelled"], "???", w["Unmet"])) : []),
            "LogbookPages.m_RelicDetail" => Each(l => LocaleTexts.Items(l).Select(i => F(LocaleTexts.Logbook(l)["Labelled"], i.Name, i.Description))),
            "LogbookPages.m_RunsTitle" => Each(l => [F(LocaleTexts.Logbook(l)["LastRuns"], 50)]),
            "LogbookPages.m_RunsPage" => Each(l => [F(LocaleTexts.Logbook(l)["Page"], 5, 5)]),
            "LogbookPages.m_EnemiesTitle" => Each(l => [LocaleTexts.Logbook(l)["Enemies"] + " (13/13)"]),
            "LogbookPages.m_RelicsTitle" => Each(l => [LocaleTexts.Logbook(l)["RelicsMet"] + " (62/62)"]),
            "LogbookPages.m_DailyBest" or "VoyageMenu.m_DailyBest" => Each(l => LocaleTexts.Logbook(l) is var w
                ? Results(w).Select(r => F(w["DailyBest"], r + ", " + F(w["Level"], 16))).Append(w["DailyNone"]) : []),
            "LogbookPages.m_StatValues" => Each(l => [F(LocaleTexts.Logbook(l)["Level"], 16), LocaleTexts.Logbook(l)["None"], "888:59:59", "88888888"]),
            "LogbookPages.m_RunRows" => Each(l => LocaleTexts.Logbook(l) is var w
                ? Results(w).Select(r => $"2026-12-24 10:00  {r}  {F(w["Level"], 16)}  88:59:59 *") : []),
            "LogbookPages.m_RunTitle" => Each(l => Results(LocaleTexts.Logbook(l))),
            "LogbookPages.m_KillCounts" => ["88888"],
            "VoyageSummary.m_Title" => Each(l => [LocaleTexts.Logbook(l)["SummaryVictory"], LocaleTexts.Logbook(l)["SummaryGaveUp"]]),
            "VoyageSummary.m_OutcomeLabel" => Each(l => [LocaleTexts.Logbook(l)["Outcome"], LocaleTexts.Logbook(l)["KilledBy"]]),
            "VoyageSummary.m_Values" => Each(l => LocaleTexts.Logbook(l) is var w
                ? Results(w).Concat(Enemies(l)).Append(F(w["Level"], 16) + " · " + F(w["Stage"], 4)).Append("88888 / +88888").Append("88:59:59") : []),
            "VoyageSummary.m_Seed" or "SeedPlate.m_Text" => Each(l => [LocaleTexts.Logbook(l)["Seed"] + Seed]),
            _ => [],
        };
    }

    /// <summary>The texts behind a field that receives them, and the widest numbers a counter can show.</summary>
    private static IEnumerable<string> FieldSamples(string field) => field switch
    {
        "RelicCard.Title" or "InventoryUI.m_Title" or "InterfaceShop.m_ItemName" => Each(l =>
            LocaleTexts.ItemField(l, "Name").Concat(LocaleTexts.WordsStartingWith(l, Enum.GetNames<ItemRarity>()))),
        "RelicCard.Description" or "InventoryUI.m_Description" => Each(l => LocaleTexts.ItemField(l, "Description")),
        "InventoryUI.m_Story" => Each(l => LocaleTexts.ItemField(l, "Story")),
        "InterfaceShop.m_ItemDescEffect" => Each(l => LocaleTexts.ItemField(l, "Description").Select(ShopLines)),
        "InterfaceShop.m_ItemDesc" => Each(l => LocaleTexts.ItemField(l, "Story").Select(ShopLines)),
        "RelicCard.Attack" or "RelicCard.Life" or "RelicCard.Special" or "InventoryUI.m_Attack" or "InventoryUI.m_Life"
            or "InventoryUI.m_Special" or "InterfaceShop.m_Attack" or "InterfaceShop.m_Life" or "InterfaceShop.m_Special" =>
            Each(l => new[] { "Attack", "Life", "Special" }.SelectMany(f => LocaleTexts.ItemField(l, f))).Append("888"),
        "InterfaceShop.m_DialogueLuck_T" => Each(l => LocaleTexts.Dialogues(l, "Luck")),
        "InterfaceShop.m_DialoguePopup_T" => Each(l => LocaleTexts.Dialogues(l, "Shop")),
        "BattleFloatingText.Text" => Each(l => [LocaleTexts.Word(l, EnumNames.Name(WordingId.Dodge)), "-888", "+888"]),
        "PrivacyPolicie.m_NoticeText" => Each(l => [LocaleTexts.Word(l, nameof(UiWord.PrivacyMissing)),
            string.Format(CultureInfo.InvariantCulture, LocaleTexts.Word(l, nameof(UiWord.PrivacyNoBrowser)), "/home/captain/Games/Saltwake/content/Privacy/privacy_POR.html")]),
        "PlayerData.m_UILife" => ["888 / 888"],
        "PlayerData.m_UIAttack" or "EnnemyClass.m_UiAttack" => ["88 - 88"],
        "EnnemyClass.m_UiLife" => ["8888"],
        "InterfaceShop.m_Price" or "TreasureManager.m_GoldText" or "InterfaceManager.m_InterfaceGold" => ["88888"],
        "InterfaceShop.m_Promotion" => ["Promotion -88%"],
        "InterfaceShop.m_ItemQuantity" or "InterfaceManager.m_LevelText" or "InterfaceManager.m_LuckText" => ["88"],
        "Timer.m_Text" => ["88:88"],
        "BossIntro.m_Name" => Each(l => LocaleTexts.WordsStartingWith(l, ["Enemy_"])),
        "BossIntro.m_Line" => Each(l => LocaleTexts.WordsStartingWith(l, ["BossLine_", nameof(UiWord.BossArrives)])),
        "FightResult.m_NoticeText" => Each(l => ResultLines(l).Select(r => LocaleTexts.Word(l, nameof(UiWord.BattleWon)) + "\n" + r)),
        "FightResult.m_BannerTexts" => Each(ResultLines),
        _ => [],
    };

    /// <summary>The lines a typing box is given to type each time it is shown, in all four languages.</summary>
    private static List<string> TypedLines(UIText text)
    {
        var typing = text.SceneObject.Parent?.GetComponent<TypeOnShow>() is { m_Popup.m_TextUI: { } box } found && box == text ? found : null;
        if (typing is null)
        {
            return [];
        }

        var keys = typing.m_Lines.Select(id => EnumNames.Name(id)).Concat(typing.m_Words.Select(id => EnumNames.Name(id))).ToList();
        return [.. LocaleTexts.Languages.SelectMany(l => keys.Select(k => LocaleTexts.Word(l, k)))];
    }

    /// <summary>What a won fight can say it brought: the widest gains over each drop.</summary>
    private static IEnumerable<string> ResultLines(string language)
    {
        // Turns the enum value into the key of the global wording, for the language being sampled.
        string Word(UiWord id) => LocaleTexts.Word(language, EnumNames.Name(id));
        // The gains line joins 888 gold and 88 gems with three spaces, so both are measured side
        // by side on one line.
        var gains = string.Format(CultureInfo.InvariantCulture, Word(UiWord.ResultGold), 888) + "   "
            + string.Format(CultureInfo.InvariantCulture, Word(UiWord.ResultGems), 88);
        // Gives four samples per language, one for each drop, with the gains line above it. The
        // notice adds its own "won" line on top, which makes three lines to fit in height.
        return new[] { UiWord.ResultNoChest, UiWord.ResultChest, UiWord.ResultRelicChest, UiWord.ResultBossChest }.Select(d => gains + "\n" + Word(d));
    }

    /// <summary>The shop shows a text one comma-separated piece a line, as its own wording does.</summary>
    private static string ShopLines(string value)
    {
        // Lets the shop's own SetWording break the lines and reads the result back, so a change to
        // its splitting reaches the samples. Neither object belongs to a scene.
        var text = new UIText();
        new InterfaceShop().SetWording(text, value);
        return text.Text;
    }

    /// <summary>
    /// Calls the builder once per language code and flattens the results. Evaluation is lazy, so a
    /// missing key throws when the samples are read, inside the test.
    /// </summary>
    private static IEnumerable<string> Each(Func<string, IEnumerable<string>> texts) => LocaleTexts.Languages.SelectMany(texts);

    /// <summary>
    /// Climbs to the root and joins the names on the way back, as in "Root/Panel/Label".
    /// </summary>
    private static string PathOf(SceneObject o) => o.Parent is null ? o.Name : PathOf(o.Parent) + "/" + o.Name;
}
