using System.Globalization;
using Quillmere.Game.BlockPuzzle.Levels;

namespace Quillmere.Driver.Levels;

/// <summary>One generated level: its number, the motif it was drawn from and its file's text.</summary>
public sealed record GeneratedLevel(int Number, string Motif, string Json);

/// <summary>
/// Makes levels from the plan, one after another, each from its place on the curve: introductions bring a block
/// alone with its guide, later levels bring it back in new company on another motif, and every fifth level tests.
/// Each level is checked as a shipped one is, differs from every earlier one (mirror images included) and from its
/// neighbour's motif, and the same goals never run more than three levels. The same seed gives the same levels.
/// </summary>
public sealed partial class LevelGenerator
{
    const int Side = LevelPlan.Side;
    const int Attempts = 400;
    const int Placings = 6;
    const int LightPlacings = 40;

    /// <summary>Levels that the generator never writes: the first ones, drawn by hand.</summary>
    public const int FirstGenerated = 31;

    public const int LastLevel = 950;

    readonly LevelPlan m_Plan;
    readonly LevelCheck m_Check;
    readonly int m_Seed;
    readonly HashSet<string> m_Seen = [];
    readonly Dictionary<int, string> m_GoalSets = [];
    readonly Dictionary<string, int> m_LastPrimary = [];
    readonly Dictionary<string, int> m_LastUsed = [];
    readonly Dictionary<(string, string), int> m_LastPair = [];
    readonly Dictionary<string, int> m_MotifUses = [];
    readonly Dictionary<string, int> m_MotifLast = [];
    int m_GemLevels;
    string? m_PreviousMotif;

    /// <summary>The lightening (see <see cref="LighteningOf"/>) the level being drawn is placed with: 1 while its choice is made.</summary>
    double m_Light = 1;

    public LevelGenerator(LevelPlan plan, LevelCheck check, int seed)
    {
        m_Plan = plan;
        m_Check = check;
        m_Seed = seed;
    }

    /// <summary>
    /// Generates levels <see cref="FirstGenerated"/> to <see cref="LastLevel"/> after the hand-drawn ones, whose
    /// file texts <paramref name="drawn"/> holds by number (they count for sameness and runs of goals).
    /// </summary>
    public IReadOnlyList<GeneratedLevel> Generate(IReadOnlyDictionary<int, string> drawn)
    {
        foreach (var (number, text) in drawn.OrderBy(pair => pair.Key))
        {
            var config = LevelReader.Parse(text);
            var goals = GoalSet(config.questList ?? []);
            m_GoalSets[number] = goals;
            m_Seen.UnionWith(Keys(config.placeList ?? "", goals));
        }
        var levels = new List<GeneratedLevel>();
        for (var number = FirstGenerated; number <= LastLevel; number++) levels.Add(Make(number));
        return levels;
    }

    GeneratedLevel Make(int number)
    {
        var reasons = new Dictionary<string, int>();
        // The level as its place on the curve draws it fixes what it is and what the levels after it see; a level
        // lightened after measuring keeps that choice of kinds, motif and first pieces and only places less, so
        // lightening one level never changes another.
        m_Light = 1;
        for (var attempt = 0; attempt < Attempts; attempt++)
            for (var placing = 0; placing < Placings; placing++)
            {
                if (Try(number, attempt, attempt * Placings + placing, reasons) is not var (draft, json, goals, keys)) continue;
                var shipped = json;
                m_Light = LighteningOf(number);
                if (m_Light < 1)
                {
                    shipped = Lightened(number, attempt) ?? json;
                    m_Light = 1;
                }
                Accept(number, draft, goals, keys);
                var light = LevelReader.Parse(shipped);
                m_Seen.UnionWith(Keys(light.placeList ?? "", GoalSet(light.questList ?? [])));
                return new GeneratedLevel(number, draft.Motif, shipped);
            }
        throw new InvalidOperationException($"Level {number} could not be made in {Attempts} attempts; {string.Join(" ", reasons.OrderByDescending(r => r.Value).Take(10).Select(r => $"{r.Value}x {r.Key}"))}");
    }

    /// <summary>The lightened level drawn from the same choice; null if none can be placed.</summary>
    string? Lightened(int number, int attempt)
    {
        var reasons = new Dictionary<string, int>();
        for (var placing = 0; placing < LightPlacings; placing++)
            if (Try(number, attempt, Attempts * Placings + placing, reasons) is var (_, json, _, _)) return json;
        return null;
    }

    /// <summary>One draw of a level: its draft and file, or null (with the reason counted) when it breaks a rule.</summary>
    (LevelDraft Draft, string Json, string Goals, string[] Keys)? Try(int number, int attempt, int placing, Dictionary<string, int> reasons)
    {
        void Count(string reason) => reasons[reason] = reasons.GetValueOrDefault(reason) + 1;
        var draft = Draft(number, new Random(Mix(m_Seed, number, attempt)), new Random(Mix(~m_Seed, number, placing)), attempt);
        if (draft is null)
        {
            Count("no draft");
            return null;
        }
        var json = draft.ToJson();
        var problems = m_Check.Check(json);
        foreach (var problem in problems) Count(problem);
        if (problems.Count > 0) return null;
        var goals = GoalSet(draft.Goals.Select(goal => new LevelQuest { type = (QuestType)goal.Type, count = goal.Count }).ToList());
        var keys = Keys(draft.PlaceList, goals);
        if (keys.Any(m_Seen.Contains))
        {
            Count("seen");
            return null;
        }
        if (draft.Role != Role.Intro && Enumerable.Range(1, 3).All(back => m_GoalSets.GetValueOrDefault(number - back) == goals))
        {
            Count("fourth in a row");
            return null;
        }
        return (draft, json, goals, keys);
    }

    void Accept(int number, LevelDraft draft, string goals, IEnumerable<string> keys)
    {
        m_Seen.UnionWith(keys);
        m_GoalSets[number] = goals;
        m_PreviousMotif = draft.Motif;
        m_MotifUses[draft.Motif] = m_MotifUses.GetValueOrDefault(draft.Motif) + 1;
        m_MotifLast[draft.Motif] = number;
        if (draft.Kinds.Count > 0)
        {
            m_LastPrimary[draft.Kinds[0].Name] = number;
            foreach (var kind in draft.Kinds) m_LastUsed[kind.Name] = number;
            foreach (var kind in draft.Kinds.Skip(1)) m_LastPair[(draft.Kinds[0].Name, kind.Name)] = number;
        }
        if (draft.Kinds.Any(kind => kind.Name == "gem")) m_GemLevels++;
    }

    /// <summary>A seed for one attempt at one level, the same on every machine and run.</summary>
    static int Mix(int seed, int number, int attempt)
    {
        var value = unchecked((ulong)seed * 0x9E3779B97F4A7C15UL ^ (ulong)number * 0xC2B2AE3D27D4EB4FUL ^ (ulong)attempt * 0x165667B19E3779F9UL);
        value ^= value >> 29;
        value *= 0xBF58476D1CE4E5B9UL;
        value ^= value >> 32;
        return (int)(value & int.MaxValue);
    }

    /// <summary>The goal types of a level, in order, as one word: two levels with the same word ask the same things.</summary>
    static string GoalSet(List<LevelQuest> goals) =>
        string.Join(",", goals.Select(goal => (int)goal.type).Order());

    /// <summary>The board and its goals drawn each of the eight ways: a level is the same as any of them.</summary>
    static string[] Keys(string placeList, string goals)
    {
        var cells = placeList.Split(',');
        if (cells.Length != Side * Side) return [placeList + "|" + goals];
        return [.. s_Drawings.Select(way => string.Join(",", Enumerable.Range(0, Side * Side).Select(i =>
        {
            var (r, c) = way(i / Side, i % Side);
            return cells[r * Side + c];
        })) + "|" + goals)];
    }

    /// <summary>What a level is for on the curve.</summary>
    public enum Role
    {
        Intro,
        Rest,
        Score,
        Normal,
        Hard,
        Super,
    }

    /// <summary>The level file's difficulty: 2 on the tenths from level 15, 1 on the other fifths, else 0.</summary>
    public int Difficulty(int number)
    {
        if (number < 15) return 0;
        if (number % m_Plan.Number("super-every") == 0) return 2;
        return number % m_Plan.Number("test-every") == 0 ? 1 : 0;
    }

    public Role RoleOf(int number)
    {
        if (IntroducedAt(number) is not null) return Role.Intro;
        switch (Difficulty(number))
        {
            case 2: return Role.Super;
            case 1: return Role.Hard;
        }
        if (Difficulty(number - 1) > 0) return Role.Rest;
        if (number % m_Plan.Number("score-every") == 0 && IntroducedAt(number - 1) is null) return Role.Score;
        return Role.Normal;
    }

    BlockKind? IntroducedAt(int number) => m_Plan.Kinds.FirstOrDefault(kind => kind.Intro == number);

    /// <summary>How much a level asks for: the curve's figures for its role, straight from level 31 to 950.</summary>
    double Work(int number, Role role)
    {
        var line = role switch
        {
            Role.Intro => "intro",
            Role.Hard => "hard",
            Role.Super => "super",
            _ => "normal",
        };
        var along = Math.Clamp((number - FirstGenerated) / (double)(LastLevel - FirstGenerated), 0, 1);
        var work = role == Role.Intro
            ? m_Plan.Real("work", line)
            : m_Plan.Real("work", line) + along * (m_Plan.Real("work", line, 1) - m_Plan.Real("work", line));
        if (role == Role.Rest) work *= m_Plan.Real("rest");
        return work * m_Light;
    }

    /// <summary>
    /// The figure by which a level that played harder than its place on the curve, measured, is lightened: its
    /// work, and the share of its motif's tiles it keeps. 1 for every other level.
    /// </summary>
    double LighteningOf(int number)
    {
        foreach (var lighter in m_Plan.Curve.GetValueOrDefault("lighten", []))
            if (int.Parse(lighter[0], CultureInfo.InvariantCulture) == number) return double.Parse(lighter[1], CultureInfo.InvariantCulture);
        return 1;
    }

    static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);
}
