/*
 * Starts the real game, reads the tables it has loaded and checks their rows against the rules
 * that game code depends on. The main test waits for the end of the start, builds a Walk from the
 * item table, the assets and the texts, and passes it to one method for each group of tables.
 * Those methods do not assert: they add a line to Walk.Problems for each broken rule and go on,
 * and the test asserts once at the end, so one run shows the whole list. A smaller test checks
 * picture names that no table holds.
 */
using System.Globalization;
using Quillmere.Driver;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Decoration.Areas;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.Framework.ReferencePooling;
using Quillmere.Game.Framework.Tasks;
using Quillmere.Game.Framework.Utility;

namespace Quillmere.Game.Tests.Data;

/// <summary>
/// Walks every shipped table, loaded the way the game loads it, for the rules its readers rely on; each broken
/// rule names its table and row.
/// </summary>
public sealed class TableContentTests
{
    /// <summary>
    /// Ids that TotalItemData.FromInt turns into an item without the table. Item looks up all other
    /// ids in DTTotalItemType, and ItemTable reports a row there that uses one of these.
    /// </summary>
    static readonly int[] s_BuiltInIds = [0, 1, 2, 3, 4, 5, 6, 7, 11, 12, 16, 17];

    /// <summary>
    /// Carries the lookups and the growing list of problems through one run. Its methods report
    /// into Problems and return, so callers have nothing to check except the null that Numbers and
    /// Date give for unreadable text.
    /// </summary>
    sealed class Walk
    {
        public readonly List<string> Problems = [];
        public required DTTotalItemType Items { get; init; }
        public required Engine.Assets.AssetCatalogue Assets { get; init; }
        public required LanguageSourceData Texts { get; init; }

        /// <summary>
        /// The caller builds the text even when the rule holds, so the expressions inside it must
        /// work for good rows too.
        /// </summary>
        public void Rule(bool ok, string where, string what)
        {
            if (!ok) Problems.Add($"{where}: {what}");
        }

        /// <summary>An item id a reward may name: one with an item and an icon under its key and in the item atlas.</summary>
        public void Item(int id, int count, string where)
        {
            // Both are built-in ids, so the lookup below would not turn them away; they have to be
            // refused first.
            if (id is 0 or 11)
            {
                Problems.Add($"{where}: the id {id} is no reward");
                return;
            }
            // The built-in list is asked first because the table must not hold those ids. For
            // other ids a null means that no row has the id, and the icon cannot be worked out
            // without an item.
            var item = Array.IndexOf(s_BuiltInIds, id) >= 0 ? TotalItemData.FromInt(id) : Items.GetData(id);
            if (item is null)
            {
                Problems.Add($"{where}: the id {id} has no item");
                return;
            }
            Rule(count > 0, where, $"the count of {id} is {count}");
            // The icon must exist under two addresses, the bare key and the key in brackets after
            // the atlas name.
            var key = EngineUtility.GetRewardSpriteKey(item, count);
            Rule(Assets.HasArt(key) && Assets.HasArt(EngineUtility.TotalItemAtlas + "[" + key + "]"), where,
                $"the icon \"{key}\" of the id {id} is missing");
        }

        /// <summary>A paired list: ids and counts of equal length, every entry a number, no item twice.</summary>
        public void Pair(string ids, string counts, string where)
        {
            // Both texts are read before either result is judged, so a bad entry in each of them
            // is reported in the same run.
            var idList = Numbers(ids, where, "id");
            var countList = Numbers(counts, where, "count");
            if (idList is null || countList is null) return;
            Rule(idList.Count > 0, where, "the reward list is empty");
            Rule(idList.Count == countList.Count, where,
                $"{idList.Count} ids (\"{ids}\") but {countList.Count} counts (\"{counts}\")");
            Rule(idList.Distinct().Count() == idList.Count, where, $"an item is named twice in \"{ids}\"");
            // Stops at the end of the shorter list. With the ids "1,2,3" and the counts "5,5" the
            // length rule above reports the mismatch, and this loop still checks the first two
            // pairs.
            for (var i = 0; i < idList.Count && i < countList.Count; i++) Item(idList[i], countList[i], where);
        }

        /// <summary>
        /// Gives the whole list or null, never a part of it, because a dropped entry would shift
        /// ids against counts. A null or empty text splits into one empty entry, which is no number
        /// and so is reported.
        /// </summary>
        List<int>? Numbers(string text, string where, string what)
        {
            var values = new List<int>();
            foreach (var entry in (text ?? "").Split(','))
            {
                // Only a leading sign is allowed beside the digits, so "1, 2" fails on its second
                // entry because of the space.
                if (!int.TryParse(entry, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v))
                {
                    Problems.Add($"{where}: the {what} \"{entry}\" of \"{text}\" is no number");
                    return null;
                }
                values.Add(v);
            }
            return values;
        }

        /// <summary>
        /// The text must match the format exactly, whatever the culture of the machine. A null
        /// result tells the caller to leave out the checks that need the date.
        /// </summary>
        public DateTime? Date(string text, string where)
        {
            if (DateTime.TryParseExact(text, TableDates.Format, CultureInfo.InvariantCulture, DateTimeStyles.None,
                    out var date))
                return date;
            Problems.Add($"{where}: the date \"{text}\" is not written {TableDates.Format}");
            return null;
        }

        /// <summary>
        /// The first dot needs text on both sides. In "Shop.Coin" the dot is at 4 and the length is
        /// 9, so 4 &gt; 0 and 4 &lt; 8 both hold; ".Coin" fails the first test and "Shop." the
        /// second.
        /// </summary>
        public void Term(string term, string where) => Rule(term.IndexOf('.') is > 0 and var dot && dot < term.Length - 1, where,
            $"\"{term}\" is no term (a category, a dot and the text)");

        /// <summary>A term the table shows: it must have an English text.</summary>
        public void Text(string term, string where)
            => Rule(Texts.GetTranslation(term, Language.English) is not null, where, $"the term \"{term}\" has no English text");

        public void Art(string address, string where)
            => Rule(Assets.HasArt(address), where, $"the picture \"{address}\" is missing");

        /// <summary>
        /// An empty name means that the row plays no sound, which is allowed.
        /// </summary>
        public void Sound(string name, string where)
            => Rule(name.Length == 0 || Assets.Sounds.Has(name), where, $"the sound \"{name}\" is missing");
    }

    /// <summary>
    /// Asks the game's own table manager, so the rules are checked on what the game itself reads. A
    /// table that did not load throws, because there would be no rows to check. The main test calls
    /// this from inside game.Run, so Run has to accept nested calls.
    /// </summary>
    static T Table<T>(GameDriver game) where T : class
        => game.Run(() => GameManager.DataTable.GetDataTable<T>()?.Data)
            ?? throw new InvalidOperationException($"the table {typeof(T).Name} did not load");

    /// <summary>Pictures that screens ask for by a name they build, not by one a table holds.</summary>
    [Fact]
    public void Every_picture_asked_for_by_a_built_name_is_shipped()
    {
        using var game = GameDriver.Start();
        var assets = game.Runtime.Assets;
        // Each range spells out its names: n from 1 to 4 gives LeaderBoard1[Cup1] to
        // LeaderBoard1[Cup4]. No table leads to these pictures, so a name that a screen newly
        // builds has to be added here by hand.
        string[] named =
        [
            .. Enumerable.Range(1, 9).Select(n => $"HeadPortrait_{n}_{n}"),
            .. Enumerable.Range(1, 9).Select(n => $"HeadPortrait_{n}"),
            "LeaderBoard1[medal]", "LeaderBoard1[personRankBg1]", "LeaderBoard1[personRankBg2]",
            .. Enumerable.Range(1, 4).Select(n => $"LeaderBoard1[Cup{n}]"),
            .. Enumerable.Range(1, 4).Select(n => $"LeaderBoard3[RankCup{n}]"),
            .. Enumerable.Range(1, 11).Select(n => $"MergePropAtlas[Prop_1_{n}]"),
            "MergePropAtlas[Prop_1_11_2]", "MergePropAtlas[Prop_2_1]", "MergePropAtlas[Prop_3_1]",
            "MergePropAtlas[Prop_4_1]",
        ];
        // Collects the missing names first, so that a failure lists them all and not just the
        // first.
        var missing = named.Where(a => !assets.HasArt(a)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_shipped_table_keeps_the_rules_its_readers_rely_on()
    {
        using var game = GameDriver.Start();
        game.Step();
        // The walk reads what the start has loaded, so it waits until the map or a level is the
        // current procedure.
        game.WaitUntil(() => game.Run(() => GameManager.Procedure.CurrentProcedure is ProcedureMap or ProcedureGame), 30, "the end of the start");
        // The objectives read their own two tables during the start.
        game.Step(3);

        var walk = new Walk
        {
            Items = Table<DTTotalItemType>(game),
            Assets = game.Runtime.Assets,
            Texts = game.Run(() => LanguageSourceData.Load(game.Runtime.Assets)),
        };
        game.Run(() =>
        {
            Shop(walk, Table<DTShopPackageData>(game));
            var backgrounds = Table<DTBGID>(game);
            var tiles = Table<DTTileID>(game);
            Appearance(walk, backgrounds, tiles);
            ItemTable(walk, backgrounds, tiles);
            Decoration(walk, Table<DTDecorateArea>(game), Table<DTDecorateItem>(game), Table<DTHelp>(game),
                Table<DTIdleDialogue>(game));
            Levels(walk, Table<DTLevelID>(game), Table<DTLevelTypeID>(game));
            StarIncome(walk, Table<DTDecorateItem>(game), Table<DTLevelTypeID>(game));
            Leagues(walk, Table<DTLeaderBoardTaskData>(game), Table<DTPersonRankTaskData>(game),
                Table<RandomNamesConfig>(game));
            Activities(walk, Table<DTNormalTurntable>(game), Table<DTCalendarChallengeData>(game),
                Table<DTFrogJumpData>(game));
            Scores(walk, Table<DTHotBalloon>(game), Table<DTWeeklyScore2>(game), Table<DTHighScore>(game));
            // No rule reads this table, but the call still throws if it did not load.
            Table<DTGlobalConfig>(game);
            TilePass(walk, Table<DTTilePassData>(game), Table<DTTilePassScheduleData>(game));
            Ladder(walk, Table<DTClimbBeanstalkTaskData>(game), Table<DTClimbBeanstalkScheduleData>(game));
            Objectives(walk, Table<DTAllTimeObjective>(game).ObjectiveDatas, "DTAllTimeObjective", daily: false);
            Objectives(walk, Table<DTDailyObjective>(game).ObjectiveDatas, "DTDailyObjective", daily: true);
        });

        // Joins the problems one to a line, so the failure message is the full report.
        Assert.True(walk.Problems.Count == 0, string.Join("\n", walk.Problems));
    }

    /// <summary>
    /// The templates that a shop row may name in BarName; a new template has to be added here
    /// before a row can use it.
    /// </summary>
    static readonly string[] s_BarNames =
        ["ShopCoinBar", "ShopPropBar", "ShopPackageBarNew", "ShopSpecialOfferBar", "ShopPackageBar", "ShopWatchAdGotCoin"];

    static void Shop(Walk w, DTShopPackageData shop)
    {
        for (var i = 0; i < shop.ShopPackageDatas.Count; i++)
        {
            var row = shop.ShopPackageDatas[i];
            var at = $"DTShopPackageData.ShopPackageDatas[{i}] ({row.ProductName})";
            // TryParse also accepts a number written as text, so the parsed value is turned back
            // into its name and compared with the row. None would pass that comparison and is
            // excluded on its own.
            w.Rule(Enum.TryParse<GoodsID>(row.ProductName, out var id) && id != GoodsID.None
                && id.ToString() == row.ProductName, at, "the name is no goods");
            w.Pair(row.Items, row.Nums, at);
            w.Rule(row.ShowType is ProductPosType.ShopMenu_1 or ProductPosType.ShopMenu_2, at,
                $"listed in layout {(int)row.ShowType}");
            w.Rule(Array.IndexOf(s_BarNames, row.BarName) >= 0, at, $"the row template \"{row.BarName}\" is unknown");
            w.Rule(row.MaxBuyTimes >= 0 && row.DailyMaxBuyTimes >= 0, at, "a negative limit");
            w.Term(row.ProductLanguageName, at);
            // The count includes the row itself, so 1 means that no other row has the same order.
            // The id checks in the other methods work the same way.
            w.Rule(shop.ShopPackageDatas.Count(r => r.Order == row.Order) == 1, at, $"the order {row.Order} repeats");
        }
        var ad = shop.GetShopPackageData(GoodsID.ShopWatchAdGotCoin);
        // The property pattern is false for null as well, so this one rule covers a missing row, a
        // daily limit of 0 and a wrong template.
        w.Rule(ad is { DailyMaxBuyTimes: > 0, BarName: "ShopWatchAdGotCoin" }, "DTShopPackageData",
            "the watch-ad row is missing, has no daily limit or the wrong template");
    }

    static void Appearance(Walk w, DTBGID backgrounds, DTTileID tiles)
    {
        var rows = backgrounds.BGItemDatas;
        // Theme 0 sets the event backgrounds apart from the themed ones. The two groups are split
        // first because each has its own range of ids.
        var themed = rows.Where(r => r.Theme != 0).Select(r => r.ID).ToList();
        var events = rows.Where(r => r.Theme == 0).Select(r => r.ID).ToList();
        // SequenceEqual compares in table order, so the ids must be sorted as well as free of
        // gaps: 1, 3, 2 fails just as 1, 2, 4 does.
        w.Rule(themed.SequenceEqual(Enumerable.Range(1, themed.Count)) && themed.Count <= 100, "DTBGID",
            "the themed ids do not run 1, 2, 3 … up to at most 100");
        w.Rule(events.Count > 0 && events.SequenceEqual(Enumerable.Range(2001, events.Count)) && events.Count <= 100,
            "DTBGID", "the event ids do not run 2001, 2002 … up to at most 2100");
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var at = $"DTBGID.BGItemDatas[{i}] (ID {row.ID})";
            w.Rule(rows.Count(r => r.ID == row.ID) == 1, at, "the id repeats");
            // The ids 1001 to 1020 are kept for story backgrounds, so no row of this table may use
            // them.
            w.Rule(row.ID is < 1001 or > 1020, at, "a story id");
            // Whole-number division puts five ids in each theme: id 5 gives 4 / 5 + 1 = 1 and id 6
            // gives 5 / 5 + 1 = 2. Event rows have no theme to compare.
            if (row.Theme != 0)
                w.Rule(row.Theme == (row.ID - 1) / 5 + 1, at, $"theme {row.Theme}: a theme holds five ids in turn");
            // Equal levels may follow one another; only a fall is an error. The first row has no
            // row before it.
            w.Rule(i == 0 || row.BGUnlockLevel >= rows[i - 1].BGUnlockLevel, at, "the unlock level falls");
            w.Rule(row.PricingUnit is 0 or 1, at, $"the price unit {row.PricingUnit}");
            // An empty start time is allowed, so only a text that is there has to be a date.
            if (row.StartSellTime.Length > 0) w.Date(row.StartSellTime, at);
            w.Rule(row.ThemeName.Length > 0, at, "no theme name");
            // The map and the board show "BG_{id}"; the picker and the unlock cards show the thumbnail of that id.
            w.Art($"BG_{row.ID}", at);
            w.Art($"BGSmall[{row.ID}]", at);
        }
        // A missing row fails the pattern too. A price below zero counts as free here, like 0.
        w.Rule(rows.Find(r => r.ID == 1) is { BGPrice: <= 0, BGUnlockLevel: <= 1 }, "DTBGID",
            "the background 1 is not free at level 1");

        var tileRows = tiles.TileDatas;
        w.Rule(tileRows.Count == 2, "DTTileID", $"{tileRows.Count} tile skins, but the board has two block sets");
        w.Rule(tileRows.Exists(r => r.ID == 1), "DTTileID", "no tile skin 1");
        // Sorted before the comparison, so the rows may stand in any order as long as their
        // positions are 1 to n with no gap or repeat.
        w.Rule(tileRows.Select(r => r.TileSort).Order().SequenceEqual(Enumerable.Range(1, tileRows.Count)),
            "DTTileID", "the display positions do not run 1 … n");
        foreach (var row in tileRows)
            w.Rule(tileRows.Count(r => r.ID == row.ID) == 1, $"DTTileID.TileDatas (ID {row.ID})", "the id repeats");
    }

    static void ItemTable(Walk w, DTBGID backgrounds, DTTileID tiles)
    {
        var rows = w.Items.TotalItemData;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var at = $"DTTotalItemType.TotalItemData[{i}] (ID {row.ID})";
            w.Rule(rows.Count(r => r.ID == row.ID) == 1, at, "the id repeats");
            w.Rule(Array.IndexOf(s_BuiltInIds, row.ID) < 0, at, "a built-in id");
            // The kind of the item decides which table its RefID points into. The last arm refuses
            // all other kinds, so a new kind of table item needs its own arm here.
            w.Rule(row.TotalItemType switch
            {
                TotalItemType.Item_BgID => backgrounds.BGItemDatas.Exists(r => r.ID == row.RefID),
                TotalItemType.Item_TileID => tiles.TileDatas.Exists(r => r.ID == row.RefID),
                _ => false,
            }, at, $"kind {row.TotalItemTypeInt} with the reference {row.RefID}: not a background or tile skin");
        }
    }

    static void Decoration(Walk w, DTDecorateArea areas, DTDecorateItem items, DTHelp help, DTIdleDialogue idle)
    {
        // Later loops count areas from 1 to 20, so the table has to hold just those ids, in that
        // order.
        w.Rule(areas.decorateArea.Select(a => a.ID).SequenceEqual(Enumerable.Range(1, 20)), "DTDecorateArea",
            "the areas are not 1 … 20");
        foreach (var area in areas.decorateArea)
        {
            var at = $"DTDecorateArea.decorateArea (ID {area.ID})";
            w.Rule(area.Reward.Count > 0, at, "no reward");
            w.Text(area.Name, at);
            w.Rule(area.Reward.Select(r => r.itemId).Distinct().Count() == area.Reward.Count, at, "an item twice");
            foreach (var reward in area.Reward) w.Item(reward.itemId, reward.number, at);
        }

        var rows = items.decorateItem;
        // Grouping first keeps a repeated id from making ToDictionary throw; the repeat is then
        // reported in the loop over the rows.
        var byId = rows.GroupBy(r => r.ID).ToDictionary(g => g.Key, g => g.First());
        // The node bar of the decoration screen has eleven nodes.
        for (var area = 1; area <= 20; area++)
            w.Rule(rows.Count(r => r.Belong == area) is >= 1 and <= 11, "DTDecorateItem",
                $"the area {area} has {rows.Count(r => r.Belong == area)} objects, not 1 … 11");
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var at = $"DTDecorateItem.decorateItem[{i}] (ID {row.ID})";
            w.Rule(rows.Count(r => r.ID == row.ID) == 1, at, "the id repeats");
            w.Rule(row.Belong is >= 1 and <= 20, at, $"belongs to the area {row.Belong}");
            w.Rule(row.Cost > 0, at, $"costs {row.Cost} stars");
            w.Rule(row.UnlockIcon.Length > 0, at, "no unlock icon");
            // Skipped for an empty name, which the rule above has already reported, so that one
            // fault gives one line.
            if (row.UnlockIcon.Length > 0) w.Art($"Decoration[{row.UnlockIcon}]", at);
            // Term checks the form, with its dot, and Text checks that there is an English text
            // under it.
            w.Term(row.PlayDialogueTerm, at);
            w.Text(row.PlayDialogueTerm, at);
            w.Rule(row.PlayDialogueCharacterIndex is >= 0 and <= 2, at, "no such character");
            w.Sound(row.PlayAudio, at);
            // An unknown id and an id from another area give the same message, because the second
            // half is only looked at when the lookup succeeds.
            foreach (var need in row.Require)
                w.Rule(byId.TryGetValue(need, out var required) && required.Belong == row.Belong, at,
                    $"requires the object {need}, which is not in its area");
            // Walking the requirements from here never comes back to this object.
            var seen = new HashSet<int>();
            // If object 3 requires 2 and 2 requires 3, the walk from 3 takes 2 off the stack, puts
            // 3 on it and then meets 3 again, which is the circle. The set keeps an object from
            // being opened twice, so the walk also ends when it runs into a circle that does not
            // include this row; that circle is reported at the rows inside it.
            var open = new Stack<int>(row.Require);
            while (open.Count > 0)
            {
                var next = open.Pop();
                if (next == row.ID)
                {
                    w.Problems.Add($"{at}: its requirements run in a circle");
                    break;
                }
                // An id without a row is passed over here, since the walk cannot go on from it.
                if (seen.Add(next) && byId.TryGetValue(next, out var required))
                    foreach (var need in required.Require) open.Push(need);
            }
        }
        // A new player holds two stars: something of the first area must be within reach.
        w.Rule(rows.Exists(r => r.Belong == 1 && r.Require.Length == 0 && r.Cost <= 2), "DTDecorateItem",
            "nothing in the first area costs two stars or less");

        // Every area is drawn: its layout has a position for each of its objects, each part with a broken and a
        // restored look of one size, and the people in it are the story's.
        for (var area = 1; area <= 20; area++)
        {
            var where = AreaLayout.Address(area);
            // All the checks below read the layout, so an area without one is reported and left.
            if (AreaLayout.Load(w.Assets, area) is not { } layout)
            {
                w.Problems.Add($"{where}: the area has no layout");
                continue;
            }
            var count = rows.Count(r => r.Belong == area);
            w.Rule(layout.Positions.Count == count, where, $"{layout.Positions.Count} positions for {count} objects");
            w.Art(layout.RoomPicture, where);
            // PartPicture counts positions from 1 but the list counts from 0, hence the p - 1
            // below. Parts count from 0 in both.
            for (var p = 1; p <= layout.Positions.Count; p++)
            {
                for (var k = 0; k < layout.Positions[p - 1].Parts.Count; k++)
                {
                    // The last argument picks the look: 0 is the broken one and 1 the restored
                    // one.
                    string broken = layout.PartPicture(p, k, 0), restored = layout.PartPicture(p, k, 1);
                    w.Art(broken, where);
                    w.Art(restored, where);
                    // Sizes are compared only when both pictures exist, because Sprite would have
                    // nothing to measure otherwise. Art has already reported a missing one.
                    if (w.Assets.HasArt(broken) && w.Assets.HasArt(restored))
                        w.Rule(w.Assets.Sprite(broken)!.NativeSize == w.Assets.Sprite(restored)!.NativeSize, where,
                            $"\"{broken}\" and \"{restored}\" differ in size");
                }
            }
            foreach (var character in layout.Characters)
                w.Rule(character.Index is >= 0 and <= 2, where, $"no character {character.Index}");
        }

        for (var i = 0; i < help.HelpDatas.Count; i++)
        {
            var row = help.HelpDatas[i];
            var at = $"DTHelp.HelpDatas[{i}] (ID {row.ID})";
            w.Rule(row.Chapter is >= 1 and <= 20, at, $"the chapter {row.Chapter}");
            // BuildSchedule is held against the number of objects in the chapter. In an area of 8
            // objects it may be 0 to 8, where 8 means after the last one.
            var objects = rows.Count(r => r.Belong == row.Chapter);
            w.Rule(row.BuildSchedule >= 0 && row.BuildSchedule <= objects, at,
                $"plays after {row.BuildSchedule} of {objects} objects");
            // The check below puts "Story." in front of the line itself, so a row that carried the
            // prefix would be looked up as "Story.Story." and not be found.
            w.Rule(row.Dialogue.Length > 0 && !row.Dialogue.StartsWith("Story.", StringComparison.Ordinal), at,
                "the line is empty or carries its prefix");
            w.Text("Story." + row.Dialogue, at);
            // A line may have no name, but a name that is given needs its English text.
            if (row.Name.Length > 0) w.Text("Story." + row.Name, at);
            w.Sound(row.SoundEffect, at);
        }

        w.Rule(idle.IdleDialogueData.Count > 0, "DTIdleDialogue", "no default line");
        for (var i = 0; i < idle.IdleDialogueData.Count; i++)
        {
            var row = idle.IdleDialogueData[i];
            var at = $"DTIdleDialogue.IdleDialogueData[{i}] (ID {row.ID})";
            // Equal ends are allowed and give a range of a single step.
            w.Rule(row.BuildScheduleStart <= row.BuildScheduleEnd, at, "the range runs backwards");
            w.Term(row.Dialogue, at);
            w.Text(row.Dialogue, at);
            w.Sound(row.SoundEffect, at);
            // The first row is the fallback for any area; every other row belongs to one area and character.
            if (i == 0) continue;
            // The ids must rise strictly, so this rule also catches a repeated one. It can read
            // the row before because the first row has left the loop already.
            w.Rule(row.ID > idle.IdleDialogueData[i - 1].ID, at, "the ids do not rise");
            w.Rule(row.Chapter is >= 1 and <= 20 && row.Role is >= 0 and <= 2, at,
                $"the area {row.Chapter} or the character {row.Role} does not exist");
        }
        // A tap on a character always has a choice of lines, in every area and after any number of its objects.
        for (var area = 1; area <= 20; area++)
        {
            // The innermost loop runs from 0 up to and including this number, so the untouched and
            // the finished area are both tried. An area of 8 objects gives 9 states for each of
            // the three characters.
            var objects = rows.Count(r => r.Belong == area);
            for (var role = 0; role <= 2; role++)
                for (var done = 0; done <= objects; done++)
                {
                    var lines = idle.GetAllAvailableIdleDialogueData(area, done, role).Count;
                    w.Rule(lines >= 2, "DTIdleDialogue",
                        $"the character {role} has {lines} lines in the area {area} after {done} objects");
                }
        }
    }

    /// <summary>
    /// The home is paid for with the stars the levels grant: a new player's stars and the first twelve wins finish
    /// the first area, and every area is finished a little before the last level, not long before it.
    /// </summary>
    static void StarIncome(Walk w, DTDecorateItem items, DTLevelTypeID types)
    {
        // The levels come from the files beside the test program and not from the running game. A
        // missing file throws and ends the walk.
        var folder = Path.Combine(AppContext.BaseDirectory, "content", "levels", "Levels-1010");
        // Entry n holds the stars a player has after winning the levels 1 to n and spending
        // nothing. Entry 0 is the stock of a new player, which is why the array has one place more
        // than there are levels. With 2 stars at the start and 1 for each win, stars[12] would be
        // 14.
        var stars = new int[Globals.MAX_LEVEL + 1];
        stars[0] = new ItemModelData().ItemDict[TotalItemType.Star];
        for (var level = 1; level <= Globals.MAX_LEVEL; level++)
        {
            var difficulty = LevelReader.Parse(File.ReadAllText(Path.Combine(folder, $"{level}.json"))).difficulty;
            // A difficulty without a row adds no stars, so the line does not throw; Levels reports
            // the missing row for the modes 0 to 2.
            stars[level] = stars[level - 1] + (types.GetLevelTypeData(difficulty)?.StarNum ?? 0);
        }
        var first = items.decorateItem.Where(r => r.Belong == 1).Sum(r => r.Cost);
        var all = items.decorateItem.Sum(r => r.Cost);
        w.Rule(first <= stars[12], "DTDecorateItem", $"the first area costs {first} stars, {stars[12]} by level 12");
        w.Rule(all <= stars[Globals.MAX_LEVEL], "DTDecorateItem",
            $"the home costs {all} stars, more than the {stars[Globals.MAX_LEVEL]} of every level");
        // This and the rule above hold the total cost between two bounds: more than the stars of
        // level 900 and no more than those of the last level. A change to a cost or to StarNum can
        // break either.
        w.Rule(all > stars[900], "DTDecorateItem", $"the home costs {all} stars and is finished before level 900");
    }

    static void Levels(Walk w, DTLevelID levels, DTLevelTypeID types)
    {
        foreach (var row in levels.LevelItemDatas)
            w.Rule(row.LevelID > 0 && levels.LevelItemDatas.Count(r => r.LevelID == row.LevelID) == 1,
                $"DTLevelID.LevelItemDatas (LevelID {row.LevelID})", "no level or a repeated one");
        foreach (var mode in new[] { 0, 1, 2 })
        {
            var row = types.LevelTypes.Find(r => r.ModeID == mode);
            var at = $"DTLevelTypeID (ModeID {mode})";
            w.Rule(row is not null, at, "missing: the level difficulty looks it up");
            if (row is null) continue;
            // The multiplier has to be above 1, because a factor of 1 would make the ad button
            // give nothing extra.
            w.Rule(row.CoinNum > 0 && row.StarNum > 0 && row.ADButton == 1 && row.CoinsTimesNum > 1, at,
                "a win pays nothing, or the ad button has no multiplier");
        }
    }

    static void Leagues(Walk w, DTLeaderBoardTaskData leaderboard, DTPersonRankTaskData weekly, RandomNamesConfig names)
    {
        for (var tier = 0; tier <= 5; tier++)
        {
            var at = $"DTLeaderBoardTaskData (tier {tier})";
            // FindAll shows a repeated row as well as a missing one, where Find would only give
            // the first. The checks after the count read the first row, so each is guarded against
            // an empty list.
            var task = leaderboard.LeaderBoardTaskDatas.FindAll(r => r.LeaderBoardLevel == tier);
            var reward = leaderboard.LeaderBoardRewardDatas.FindAll(r => r.LeaderBoardLevel == tier);
            w.Rule(task.Count == 1 && reward.Count == 1, at, "not one task row and one reward row");
            if (task.Count > 0)
                w.Rule(task[0].RankRandomMin >= 1 && task[0].RankRandomMin < task[0].RankRandomMax
                    && task[0].TotalPlayerNum > 1, at, "the climb range is empty or the group has no one");
            if (task.Count > 0)
                w.Rule(task[0].TotalPlayerNum > 100, at, "the group is no larger than the promotion places");
            if (reward.Count > 0) w.Pair(reward[0].Rewards, reward[0].RewardsNum, at);
        }
        // An empty table passes here with no distinct value, since the loop above has already
        // reported each tier as missing.
        w.Rule(leaderboard.LeaderBoardTaskDatas.Select(r => r.TotalPlayerNum).Distinct().Count() <= 1,
            "DTLeaderBoardTaskData", "tiers differ in places, but the table is built once for all");
        for (var tier = 0; tier <= 3; tier++)
        {
            var task = weekly.PersonRankTaskDatas.FindAll(r => r.PersonRankLevel == tier);
            // The count is tested first, so task[0] is read only when there is a row. A range of 0
            // is allowed and promotes no one.
            w.Rule(task.Count == 1 && task[0].UpRange is >= 0 and <= 50, $"DTPersonRankTaskData (tier {tier})",
                "not one task row promoting 0 to 50 places");
            for (var band = 0; band <= 5; band++)
            {
                var at = $"DTPersonRankTaskData (tier {tier}, band {band})";
                var rows = weekly.PersonRankRewardDatas.FindAll(r => r.PersonRankLevel == tier && r.RewardLevel == band);
                w.Rule(rows.Count == 1, at, $"{rows.Count} reward rows");
                if (rows.Count == 0) continue;
                w.Pair(rows[0].Rewards, rows[0].RewardsNum, at);
                // The text is split so that only the whole id 1 counts, and not the digit 1 inside
                // an id such as 12 or 16.
                if (band >= 4) w.Rule(rows[0].Rewards.Split(',').Contains("1"), at, "the lower bands pay coins");
            }
        }
        // Four tiers with six bands each make 24. The loops look up only those pairs, so this
        // count is what catches an extra row with a tier or band outside them.
        w.Rule(weekly.PersonRankRewardDatas.Count == 24, "DTPersonRankTaskData", "not 24 reward rows");
        // A name made only of spaces counts as empty, because it is trimmed first.
        w.Rule(names.RandomNames.Count > 0 && names.RandomNames.TrueForAll(n => n.Name.Trim().Length > 0),
            "RandomNamesConfig", "no names, or an empty one");
    }

    static void Activities(Walk w, DTNormalTurntable wheel, DTCalendarChallengeData calendar, DTFrogJumpData frog)
    {
        var slots = wheel.turntableRewardData;
        w.Rule(slots.Count == 8, "DTNormalTurntable", $"{slots.Count} slots, not 8");
        for (var i = 0; i < slots.Count; i++)
        {
            var at = $"DTNormalTurntable.turntableRewardData[{i}]";
            // Index counts from 1 while the list counts from 0.
            w.Rule(slots[i].Index == i + 1, at, $"the index {slots[i].Index}");
            // A single slot may have the weight 0, but the rule after the loop asks for a sum
            // above 0, so at least one slot must have some weight.
            w.Rule(slots[i].Probability >= 0, at, "a negative weight");
            w.Pair(slots[i].Rewards, slots[i].RewardsNum, at);
            // Doubling a prize adds its counts to the stock directly, which only counted kinds can take.
            foreach (var item in wheel.GetRewards(i))
                w.Rule(item.TotalItemType is not (TotalItemType.Item_BgID or TotalItemType.Item_TileID
                    or TotalItemType.Item_PortraitID or TotalItemType.RemoveAds), at, $"{item.TotalItemType} is not counted");
        }
        w.Rule(slots.Sum(s => s.Probability) > 0, "DTNormalTurntable", "no slot can be drawn");

        for (var level = 0; level <= 3; level++)
        {
            var rows = calendar.CalendarChallengeRewardDatas.FindAll(r => r.RewardLevel == level);
            var at = $"DTCalendarChallengeData (RewardLevel {level})";
            w.Rule(rows.Count == 1, at, $"{rows.Count} rows");
            if (rows.Count > 0) w.Pair(rows[0].Rewards, rows[0].RewardsNum, at);
        }

        // Compared in table order, so the rungs must be sorted and complete: a missing, repeated
        // or misplaced one breaks the rule.
        w.Rule(frog.FrogJumpRewardDatas.Select(r => r.Level).SequenceEqual(Enumerable.Range(1, 25)), "DTFrogJumpData",
            "the rungs are not 1 … 25");
        foreach (var row in frog.FrogJumpRewardDatas)
            w.Item(row.RewardType, row.RewardNum, $"DTFrogJumpData (Level {row.Level})");
    }

    static void Scores(Walk w, DTHotBalloon balloon, DTWeeklyScore2 weekly, DTHighScore high)
    {
        w.Rule(balloon.Dt.Count > 0, "DTHotBalloon", "no rows");
        for (var i = 0; i < balloon.Dt.Count; i++)
        {
            var row = balloon.Dt[i];
            var at = $"DTHotBalloon.Dt[{i}] (Height {row.Height})";
            // The heights must fall strictly from row to row, the opposite of the conditions
            // checked in Steps.
            w.Rule(row.Height > 0 && (i == 0 || row.Height < balloon.Dt[i - 1].Height), at, "the heights do not fall");
            // The reward is an id and an amount with an underscore between them: "1_50" is 50 of
            // the item 1. Anything that does not split into two numbers is reported and not looked
            // up.
            var parts = row.Reward.Split('_');
            if (parts.Length == 2 && int.TryParse(parts[0], out var id) && int.TryParse(parts[1], out var amount))
                w.Item(id, amount, at);
            else w.Problems.Add($"{at}: \"{row.Reward}\" is no id_amount pair");
        }
        // Serves both score tables. When exactly has a value the number of rows must equal it and
        // atLeast plays no part; when it is null the number only has to reach atLeast.
        void Steps(string table, IReadOnlyList<(int Condition, string Reward)> rows, int? exactly, int atLeast)
        {
            w.Rule(exactly is null ? rows.Count >= atLeast : rows.Count == exactly, table, $"{rows.Count} rows");
            for (var i = 0; i < rows.Count; i++)
            {
                var at = $"{table}.Dt[{i}] (Condition {rows[i].Condition})";
                w.Rule(rows[i].Condition > 0 && (i == 0 || rows[i].Condition > rows[i - 1].Condition), at,
                    "the conditions do not rise");
                // A reward is one or two id:count entries with a comma between them, such as
                // "1:100,2:1". An empty text gives one empty entry, which passes this count but is
                // then reported as no pair.
                var entries = rows[i].Reward.Split(',');
                w.Rule(entries.Length is 1 or 2, at, "not one or two rewards");
                foreach (var entry in entries)
                {
                    var parts = entry.Split(':');
                    if (parts.Length == 2 && int.TryParse(parts[0], out var id) && int.TryParse(parts[1], out var n))
                        w.Item(id, n, at);
                    else w.Problems.Add($"{at}: \"{entry}\" is no id:count pair");
                }
            }
        }
        // This table may grow beyond six rows, while DTHighScore below must have five and no more.
        Steps("DTWeeklyScore2", weekly.Dt.Select(r => (r.Condition, r.Reward)).ToList(), null, 6);
        // Color counts from 1, so it may be as high as the number of backgrounds.
        for (var i = 0; i < weekly.Dt.Count; i++)
            w.Rule(weekly.Dt[i].Color >= 1 && weekly.Dt[i].Color <= Game.Activities.WeeklyScore.WeeklyScoreCell.Backgrounds.Length,
                $"DTWeeklyScore2.Dt[{i}]", "the colour names none of the card backgrounds");
        Steps("DTHighScore", high.Dt.Select(r => (r.Condition, r.Reward)).ToList(), 5, 5);
    }

    static void TilePass(Walk w, DTTilePassData tiers, DTTilePassScheduleData schedule)
    {
        // Each ActivityID is one season. GroupBy keeps the rows in table order, which the check of
        // the tier numbers relies on.
        foreach (var season in tiers.TilePassDatas.GroupBy(r => r.ActivityID))
        {
            var rows = season.ToList();
            w.Rule(rows.Select(r => r.Index).SequenceEqual(Enumerable.Range(0, rows.Count)),
                $"DTTilePassData (ActivityID {season.Key})", "the tiers do not run 0, 1, 2 … in table order");
            foreach (var row in rows)
            {
                var at = $"DTTilePassData (ActivityID {row.ActivityID}, Index {row.Index})";
                // Tier 0 is where a season starts and must cost nothing; each later tier must ask
                // for at least one token.
                w.Rule(row.Index == 0 ? row.TargetNum == 0 : row.TargetNum > 0, at, $"needs {row.TargetNum} tokens");
                w.Pair(row.FreeRewards, row.FreeRewardsNum, at + " free");
                w.Pair(row.VipRewards, row.VipRewardsNum, at + " VIP");
            }
        }
        var periods = new List<(DateTime Start, DateTime End, int Row)>();
        for (var i = 0; i < schedule.TilePassSchedules.Count; i++)
        {
            var row = schedule.TilePassSchedules[i];
            var at = $"DTTilePassScheduleData.TilePassSchedules[{i}] (ID {row.ID})";
            w.Rule(row.ActivityID > 0 && tiers.TilePassDatas.Exists(t => t.ActivityID == row.ActivityID), at,
                $"the season {row.ActivityID} has no tiers");
            w.Rule(schedule.TilePassSchedules.Count(r => r.EndTime == row.EndTime) == 1, at, "the end repeats");
            // The comparisons need both dates. A row with an unreadable one has been reported by
            // Date and stays out of periods, so the days it was meant to cover may be reported as
            // well.
            if (w.Date(row.StartTime, at) is { } start && w.Date(row.EndTime, at) is { } end)
            {
                w.Rule(start < end, at, "it ends before it starts");
                // Two periods are apart only when one ends before the other begins. Both ends
                // belong to the period, so a season that starts in the very second another one
                // ends counts as an overlap.
                foreach (var other in periods)
                    w.Rule(end < other.Start || start > other.End, at, $"overlaps row {other.Row}");
                // Added after the comparison, so a row never meets itself and each pair is judged
                // once.
                periods.Add((start, end, i));
            }
        }
        // Tries each day from 1 December 2026 to the end of 2036. One single season has to hold
        // the day from midnight to 23:59:59, so two seasons that meet at noon leave that day
        // reported.
        for (var day = new DateTime(2026, 12, 1); day.Year <= 2036; day = day.AddDays(1))
        {
            var last = day.AddDays(1).AddSeconds(-1);
            w.Rule(periods.Exists(p => p.Start <= day && last <= p.End), "DTTilePassScheduleData",
                $"no season covers {day:yyyy-MM-dd} whole");
        }
    }

    static void Ladder(Walk w, DTClimbBeanstalkTaskData tasks, DTClimbBeanstalkScheduleData schedule)
    {
        var periods = new List<(DateTime Start, DateTime End, int Row)>();
        for (var i = 0; i < schedule.ClimbBeanstalkScheduleDatas.Count; i++)
        {
            var row = schedule.ClimbBeanstalkScheduleDatas[i];
            var at = $"DTClimbBeanstalkScheduleData.ClimbBeanstalkScheduleDatas[{i}] (ID {row.ID})";
            w.Rule(row.ActivityID > 0 && row.ActivityID is not (240603 or 240604), at, $"the event id {row.ActivityID}");
            // An event id may stand in the schedule only once, so an event cannot run a second
            // time under the same id.
            w.Rule(schedule.ClimbBeanstalkScheduleDatas.Count(r => r.ActivityID == row.ActivityID) == 1, at,
                "the event id reopens");
            w.Rule(tasks.ClimbBeanstalkTaskDatas.Exists(t => t.ActivityID == row.ActivityID), at, "the event has no steps");
            if (w.Date(row.StartTime, at) is { } start && w.Date(row.EndTime, at) is { } end)
            {
                w.Rule(start <= end, at, "it ends before it starts");
                foreach (var other in periods)
                    w.Rule(end < other.Start || start > other.End, at, $"overlaps row {other.Row}");
                periods.Add((start, end, i));
            }
        }
        // Every day from December 2026 to the end of 2036 has a running event.
        periods.Sort();
        // Holds the first moment not yet shown to be covered. The tuples sort by their start, so
        // one pass is enough: an event that ends at 23:59:59 moves this to the next midnight, and
        // the next event must have started by then.
        var covered = new DateTime(2026, 12, 1);
        foreach (var (start, end, row) in periods)
        {
            // An event that ended before this moment adds nothing, and taking it into account
            // would move the mark backwards.
            if (end < covered) continue;
            w.Rule(start <= covered, $"DTClimbBeanstalkScheduleData.ClimbBeanstalkScheduleDatas[{row}]",
                $"no event runs at {covered:yyyy/MM/dd HH:mm:ss}");
            // Moves on even after a gap, so that each gap is reported once and the rest of the
            // schedule is still checked.
            covered = end.AddSeconds(1);
        }
        // The mark stands one second after the last end, so this holds only if the events reach
        // the last second of 2036.
        w.Rule(covered > new DateTime(2036, 12, 31, 23, 59, 59), "DTClimbBeanstalkScheduleData",
            $"the events stop at {covered:yyyy/MM/dd HH:mm:ss}");
        foreach (var activity in tasks.ClimbBeanstalkTaskDatas.GroupBy(r => r.ActivityID))
        {
            // Sorted and without repeats, so only a gap or a wrong first number can break the rule
            // below, and not the order of the rows.
            var phases = activity.Select(r => r.PhaseID).Distinct().Order().ToList();
            w.Rule(phases.SequenceEqual(Enumerable.Range(1, phases.Count)), $"DTClimbBeanstalkTaskData ({activity.Key})",
                "the phases do not run from 1");
            foreach (var phase in activity.GroupBy(r => r.PhaseID))
            {
                // The grouping keeps the rows in table order, so the position in this list is the
                // step that Index is compared with.
                var rows = phase.ToList();
                for (var i = 0; i < rows.Count; i++)
                {
                    var row = rows[i];
                    var at = $"DTClimbBeanstalkTaskData (ID {row.ID})";
                    w.Rule(row.Index == i + 1, at, $"the step {row.Index} is not the {i + 1}th");
                    // The level ladder stands the stage of streak s at rung s: one stage for each win.
                    w.Rule(row.TargetNum == row.Index && row.TargetNum <= 30000, at, $"the streak {row.TargetNum}");
                    w.Rule(row.Target == TaskTarget.LevelPass, at, $"counts {row.Target}");
                    // Pair checks the two texts as they are written, while the next rule checks
                    // the list that the row gives for them.
                    w.Pair(row.Reward, row.RewardNum, at);
                    w.Rule(row.RewardTypeList.Count > 0, at, "the step pays nothing");
                    w.Rule(row.ChestType is >= 0 and <= 3, at, $"the chest {row.ChestType}");
                }
                // A group has at least one row, so there is a last one. The value 0 stands for a
                // step without a chest, which is allowed on any step but the top one.
                w.Rule(rows[^1].ChestType > 0, $"DTClimbBeanstalkTaskData (ID {rows[^1].ID})", "the top step is no chest");
            }
        }
    }

    /// <summary>
    /// Checks either objective table. The daily flag only adds the rule on groups at the end, and
    /// table is the name used in the messages.
    /// </summary>
    static void Objectives(Walk w, List<ObjectiveData> rows, string table, bool daily)
    {
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var at = $"{table}.ObjectiveDatas[{i}] (ID {row.ID})";
            w.Rule(rows.Count(r => r.ID == row.ID) == 1, at, "the id repeats");
            // A number in the table that has no name in ObjectiveType is reported here.
            w.Rule(Enum.IsDefined(row.Type), at, $"the kind {(int)row.Type}");
            w.Rule(row.TargetNum > 0, at, "asks for nothing");
            // The reward kind is used as an item id, so it has to pass the same checks as the
            // rewards of the other tables.
            w.Item((int)row.RewardType, row.RewardNum, at);
            // A PreObjective of 0 means that the objective follows no other one.
            w.Rule(row.PreObjective == 0 || rows.Exists(r => r.ID == row.PreObjective), at,
                $"follows the missing objective {row.PreObjective}");
            // Nothing in the game counts these kinds, so such an objective could never be finished.
            w.Rule(row.Type is not (ObjectiveType.None or ObjectiveType.SyncGameProgress)
                and not (>= ObjectiveType.Pass_Levels and <= ObjectiveType.Use_Shuffle), at,
                $"the kind {row.Type} is never counted");
            // Follows PreObjective back until it is 0 or names no row. The set stops the loop at
            // the first id met twice, so a row that only leads into a circle is reported too, not
            // just the rows inside it.
            var seen = new HashSet<int>();
            for (var link = row; link is { PreObjective: not 0 };
                 link = rows.Find(r => r.ID == link.PreObjective))
                if (!seen.Add(link.ID))
                {
                    w.Problems.Add($"{at}: its chain of earlier objectives runs in a circle");
                    break;
                }
        }
        // The distinct groups are sorted and compared with 1 up to their own number: the groups 1,
        // 2, 4 are three, so they are held against 1, 2, 3 and fail.
        if (daily)
            w.Rule(rows.Select(r => r.TypeId).Distinct().Order().SequenceEqual(
                    Enumerable.Range(1, rows.Select(r => r.TypeId).Distinct().Count())), table,
                "the groups do not run 1 … m without gaps");
    }
}
