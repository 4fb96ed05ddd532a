using System.Collections.Immutable;
using System.Globalization;
using System.Text.Json;
using Quillmere.Engine.Assets;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Decoration.Areas;

/// <summary>
/// How one area of the home is laid out: where each restorable position stands (one a row of the area's items,
/// in table order), in what order things are drawn, and who is present. Read from "Home/Area{n}"; the pictures
/// are "Area{n}[Room]" and "Area{n}[P{position}_{state}]" (or "..._{part}_{state}" for a position of several
/// parts), the characters "Home[{name}]".
/// </summary>
public sealed record AreaLayout(
    int AreaId, IReadOnlyList<AreaPosition> Positions, IReadOnlyList<AreaCharacter> Characters,
    IReadOnlyList<string> Sounds)
{
    /// <summary>The names of the characters by their index in the story tables.</summary>
    public static readonly ImmutableArray<string> CharacterNames = ["Mia", "Theo", "Pip"];

    public static string Address(int areaId) => "Home/Area" + areaId.ToString(CultureInfo.InvariantCulture);

    public string Folder => "Area" + AreaId.ToString(CultureInfo.InvariantCulture);

    public string RoomPicture => Folder + "[Room]";

    /// <summary>The picture of one part of a position (1-based) in a state (0 broken, 1 restored).</summary>
    public string PartPicture(int position, int part, int state)
    {
        var p = position.ToString(CultureInfo.InvariantCulture);
        var s = state.ToString(CultureInfo.InvariantCulture);
        return Positions[position - 1].Parts.Count == 1
            ? $"{Folder}[P{p}_{s}]"
            : $"{Folder}[P{p}_{(part + 1).ToString(CultureInfo.InvariantCulture)}_{s}]";
    }

    /// <summary>The character's name; an index out of range names the nearest character.</summary>
    public static string CharacterName(int index) => CharacterNames[Math.Clamp(index, 0, CharacterNames.Length - 1)];

    public static string CharacterPicture(int index) => "Home[" + CharacterName(index) + "]";

    /// <summary>The layout of an area, or null when it has none or it cannot be read (logged).</summary>
    public static AreaLayout? Load(AssetCatalogue assets, int areaId)
    {
        if (!assets.HasText(Address(areaId)) || assets.Text(Address(areaId)) is not { } text) return null;
        try
        {
            var file = JsonSerializer.Deserialize<File>(text, s_Read)
                ?? throw new InvalidDataException("the file is empty");
            var positions = (file.positions ?? []).Select((p, i) => new AreaPosition(
                (p.parts is { Count: > 0 } ? p.parts : throw new InvalidDataException($"position {i + 1} has no part"))
                    .Select(Point).ToArray(),
                p.z ?? i, (DecorationObjectUpgradeEffectType)p.effect, p.button is { } b ? Point(b) : null,
                p.ambient is { } a ? Ambient(a, i) : null)).ToArray();
            var characters = (file.characters ?? []).Select(c => new AreaCharacter(
                c.index, new Vector2(c.x, c.y), c.faceLeft, c.z ?? 100)).ToArray();
            return new AreaLayout(areaId, positions, characters, file.sounds ?? []);
        }
        catch (Exception error) when (error is JsonException or InvalidDataException or IndexOutOfRangeException)
        {
            Log.Error("The layout of area {0} cannot be read: {1}", areaId, error.Message);
            return null;
        }
    }

    static AreaAmbient Ambient(AmbientEntry entry, int index) => !string.IsNullOrEmpty(entry.sound) && entry.every > 0
        ? new AreaAmbient(entry.sound, entry.every)
        : throw new InvalidDataException($"position {index + 1} has an ambient sound without a name or a period");

    static Vector2 Point(float[] xy) => xy.Length == 2
        ? new Vector2(xy[0], xy[1])
        : throw new InvalidDataException("a point has two numbers");

    static readonly JsonSerializerOptions s_Read = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

#pragma warning disable CA1812, CA1819, IDE1006 // read by the serializer, in the file's own names
    sealed class File
    {
        public List<PositionEntry>? positions { get; set; }
        public List<CharacterEntry>? characters { get; set; }
        public List<string>? sounds { get; set; }
    }

    sealed class PositionEntry
    {
        public List<float[]>? parts { get; set; }
        public float? z { get; set; }
        public int effect { get; set; }
        public float[]? button { get; set; }
        public AmbientEntry? ambient { get; set; }
    }

    sealed class AmbientEntry
    {
        public string? sound { get; set; }
        public float every { get; set; }
    }

    sealed class CharacterEntry
    {
        public int index { get; set; }
        public float x { get; set; }
        public float y { get; set; }
        public bool faceLeft { get; set; }
        public float? z { get; set; }
    }
#pragma warning restore CA1812, CA1819, IDE1006
}

/// <summary>One restorable position: the centre of each part, its drawing order, its swap effect, where its
/// unlock button stands (the first part's centre when not given) and the sound its restored look makes, if any.</summary>
public sealed record AreaPosition(
    IReadOnlyList<Vector2> Parts, float Z, DecorationObjectUpgradeEffectType Effect, Vector2? Button,
    AreaAmbient? Ambient = null)
{
    public Vector2 ButtonAt => Button ?? Parts[0];
}

/// <summary>A restored thing's own sound (a clock's tick, a chime), played again every <paramref name="Every"/> seconds.</summary>
public sealed record AreaAmbient(string Sound, float Every);

/// <summary>A character standing in the area, feet at <paramref name="At"/>.</summary>
public sealed record AreaCharacter(int Index, Vector2 At, bool FaceLeft, float Z);
