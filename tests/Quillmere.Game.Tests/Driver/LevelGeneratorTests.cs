/*
 * Generates the levels again from the plan's text files under a fixed seed and compares them,
 * character for character, with the shipped JSON. Other tests parse the shipped levels and check
 * rules across the whole set: the replay pools, the introduction of each kind, the goals asked and
 * the absence of repeated boards. The last tests hand small texts straight to LevelPlan.Parse.
 * Lists made by All start at index 0, so level n is at n - 1.
 */
using System.Globalization;
using Quillmere.Driver.Levels;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Levels;

namespace Quillmere.Game.Tests.Driver;

/// <summary>The generated levels: what the plan makes is what ships, and the curve keeps its promises.</summary>
public sealed class LevelGeneratorTests
{
    const int Seed = 1010;
    static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");
    static readonly string Folder = Path.Combine(Content, "levels", "Levels-1010");

    static string Shipped(int level) => File.ReadAllText(Path.Combine(Folder, level.ToString(CultureInfo.InvariantCulture) + ".json"));

    static LevelPlan Plan() => LevelPlan.Load(Path.Combine(Content, "levels", "plan"));

    /// <summary>
    /// Levels below FirstGenerated are not generated: their shipped text is read and handed over,
    /// keyed by number, and the result holds the later levels alone.
    /// </summary>
    static IReadOnlyList<GeneratedLevel> Generate(LevelPlan plan) =>
        new LevelGenerator(plan, LevelCheck.FromContent(Content), Seed)
            .Generate(Enumerable.Range(1, LevelGenerator.FirstGenerated - 1).ToDictionary(level => level, Shipped));

    [Fact]
    public void The_shipped_levels_are_what_the_plan_makes_and_neighbours_differ_in_motif()
    {
        var levels = Generate(Plan());
        // The numbers must run without a gap or a change of order, which lets the motif loop below
        // treat list neighbours as neighbouring levels.
        Assert.Equal(Enumerable.Range(LevelGenerator.FirstGenerated, LevelGenerator.LastLevel - LevelGenerator.FirstGenerated + 1),
            levels.Select(level => level.Number));
        foreach (var level in levels) Assert.True(level.Json == Shipped(level.Number), $"level {level.Number} is not what the plan makes");
        for (var i = 1; i < levels.Count; i++) Assert.NotEqual(levels[i - 1].Motif, levels[i].Motif);
    }

    [Fact]
    public void Lightening_a_level_changes_that_level_alone()
    {
        var folder = Path.Combine(Content, "levels", "plan");
        var lightened = Plan().Curve.GetValueOrDefault("lighten", []);
        // Range(41, 50) covers levels 41 to 90. The first without a lighten line of its own is
        // taken, so the line added below is the only one for that level.
        var level = Enumerable.Range(41, 50).First(number => lightened.All(line => line[0] != $"{number}"));
        // The extra line is added to the text in memory and the plan on disk stays as it is. The
        // leading line break keeps it apart from a last line that has none.
        var plan = LevelPlan.Parse(File.ReadAllText(Path.Combine(folder, "blocks.txt")), File.ReadAllText(Path.Combine(folder, "motifs.txt")),
            File.ReadAllText(Path.Combine(folder, "curve.txt")) + $"\nlighten {level} 0.4\n");
        var levels = Generate(plan);
        var changed = levels.Where(generated => generated.Json != Shipped(generated.Number)).Select(generated => generated.Number).ToList();
        // A change that spilled over into another level would put a second number in this list.
        Assert.Equal([level], changed);
        // Codes above 0 are counted, not cells, so a cell that stacks two codes counts twice.
        Assert.True(Codes(LevelReader.Parse(levels.Single(generated => generated.Number == level).Json)).Count(code => code > 0)
                    < Codes(LevelReader.Parse(Shipped(level))).Count(code => code > 0), $"level {level} holds no less when lightened");
    }

    static List<LevelConfig1010> All() => Enumerable.Range(1, LevelGenerator.LastLevel).Select(level => LevelReader.Parse(Shipped(level))).ToList();

    [Fact]
    public void Replay_pools_get_their_difficulty_and_no_guide()
    {
        var levels = All();
        foreach (var level in Globals.HARDPASSLEVELS)
        {
            Assert.True(levels[level - 1].difficulty > 0, $"hard replay level {level} is normal");
            // A guideType from 0 to 4 passes as no guide here; 5 and above fails.
            Assert.True(levels[level - 1].guideType < 5, $"hard replay level {level} shows a guide");
        }
        foreach (var level in Globals.PASSLEVELS)
        {
            Assert.True(levels[level - 1].difficulty == 0, $"replay level {level} is not normal");
            Assert.True(levels[level - 1].guideType < 5, $"replay level {level} shows a guide");
        }
    }

    [Fact]
    public void Every_kind_is_introduced_alone_with_its_guide_and_comes_back()
    {
        var levels = All();
        var plan = Plan();
        foreach (var kind in plan.Kinds)
        {
            var intro = levels[kind.Intro - 1];
            Assert.Equal(kind.Guide, intro.guideType);
            Assert.Equal(0, intro.difficulty);
            // Codes 0 to 8 are left out, so the checks below look only at the codes above them.
            var codes = Codes(intro).Where(code => code > 8).ToHashSet();
            Assert.Contains(Family(kind.Code), codes.Select(Family));
            // A plane has nothing of its own to collect: it comes with a goal the player already knows.
            var known = kind.Goal == BlockKind.NoGoal ? plan.Kinds.Where(other => other.Intro < kind.Intro).Select(other => Family(other.Code)).ToHashSet() : [];
            Assert.True(codes.All(code => Family(code) == Family(kind.Code) || known.Contains(Family(code))),
                $"level {kind.Intro} brings {kind.Name} with {string.Join(",", codes)}");
            // Skip drops levels 1 to Intro, so the count leaves out the introduction itself: with
            // Intro 12 it starts at level 13.
            var later = levels.Skip(kind.Intro).Count(level => Codes(level).Any(code => Family(code) == Family(kind.Code)));
            Assert.True(later >= 10, $"{kind.Name} comes back in only {later} levels");
        }
    }

    [Fact]
    public void Every_countable_goal_is_asked_and_no_level_repeats_another()
    {
        var levels = All();
        var asked = levels.SelectMany(level => level.questList!).Select(goal => (int)goal.type).ToHashSet();
        // The list must match exactly: 0, then 2 to 20, then 22 and 23. A goal type that is
        // missing fails the test, and so does an unexpected one such as 1 or 21.
        Assert.Equal([0, .. Enumerable.Range(2, 19), 22, 23], asked.Order());
        // A board is the same as itself turned, mirrored or flipped, whatever the counts of the same goals.
        Func<int, int, (int, int)>[] ways =
        [
            (r, c) => (r, c), (r, c) => (r, 7 - c), (r, c) => (7 - r, c), (r, c) => (7 - r, 7 - c),
            (r, c) => (c, r), (r, c) => (7 - c, 7 - r), (r, c) => (c, 7 - r), (r, c) => (7 - c, r),
        ];
        var seen = new Dictionary<string, int>();
        for (var i = 0; i < levels.Count; i++)
        {
            var cells = levels[i].placeList!.Split(',');
            var goals = string.Join(",", levels[i].questList!.Select(goal => (int)goal.type).Order());
            // Each of the eight ways redraws the board by reading a moved square: under (r, 7 - c)
            // the first square drawn is cell 7. The sorted goal types join the key, so the same
            // board with other goal types is no repeat. Distinct matters for a symmetric board,
            // whose equal drawings would otherwise clash with each other in TryAdd.
            var drawings = ways.Select(way => string.Join(",", Enumerable.Range(0, 64).Select(k =>
            {
                var (r, c) = way(k / 8, k % 8);
                return cells[r * 8 + c];
            })) + "|" + goals).Distinct().ToList();
            foreach (var drawing in drawings)
                Assert.True(seen.TryAdd(drawing, i + 1), $"level {i + 1} repeats level {seen.GetValueOrDefault(drawing)}");
        }
    }

    /// <summary>
    /// A cell may stack codes with colons, so "2:9" yields both 2 and 9.
    /// </summary>
    static IEnumerable<int> Codes(LevelConfig1010 level) =>
        level.placeList!.Split(',').SelectMany(cell => cell.Split(':')).Select(code => int.Parse(code, CultureInfo.InvariantCulture));

    /// <summary>Codes of one kind: the gems, the two pearls, the three ices, the three ice makers.</summary>
    static int Family(int code) => code switch
    {
        >= 9 and <= 13 => 9,
        22 => 21,
        24 or 25 => 23,
        34 or 35 => 36,
        37 => 38,
        _ => code,
    };

    [Theory]
    [InlineData("gem cell 9 gem 7 2 1.0 12 nobody", "unknown partner")]
    [InlineData("gem sideways 9 gem 7 2 1.0 12", "places")]
    [InlineData("gem cell 9 gem", "fewer than eight")]
    public void A_broken_plan_is_refused_with_its_line(string block, string said)
    {
        // Only the blocks text is filled, so the error must come from that line. The first case
        // has a ninth field naming a partner that does not exist, the second has eight fields with
        // a bad second one, and the third stops after four.
        var error = Assert.Throws<InvalidDataException>(() => LevelPlan.Parse(block, "", ""));
        Assert.Contains(said, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_motif_row_may_start_with_a_tile_but_must_be_eight_squares()
    {
        var motif = "motif edge pattern\n" + string.Join("\n", Enumerable.Repeat("#......#", 8));
        Assert.Equal("#......#", LevelPlan.Parse("", motif, "").Motifs[0].Rows[0]);
        // Each match also takes the first '#' of the row below, so that row cannot match in its
        // turn: rows 1, 3, 5 and 7 shrink to seven squares and the others keep eight. The error
        // must name the motif.
        var error = Assert.Throws<InvalidDataException>(() => LevelPlan.Parse("", motif.Replace("#......#\n#", "#.....#\n#", StringComparison.Ordinal), ""));
        Assert.Contains("edge", error.Message, StringComparison.Ordinal);
    }
}
