using System.Text.Json;

namespace Quillmere.Game.Activities.Ladybug;

/// <summary>When a ladybug comes out in the tile-matching game, read from the text resource "LadybugConfig".</summary>
public sealed class LadybugConfig
{
    public const string ResourceName = "LadybugConfig";

    static readonly JsonSerializerOptions s_Read = new() { IncludeFields = true };

#pragma warning disable CA1051 // the resource's own fields
    /// <summary>The tile positions a ladybug may take: from the first, counted from 1, up to before the second.</summary>
    public int[] showNewBugRange = [5, 7];

    /// <summary>The matches that bring out the next ladybug.</summary>
    public int showNewBugNeedMatch = 2;

    /// <summary>A ladybug comes out only while fewer tiles than this are left.</summary>
    public int showNewBugLeftTile = 4;
#pragma warning restore CA1051

    /// <summary>The game's tuning; null when the game ships none or it cannot be read.</summary>
    public static LadybugConfig? Load()
    {
        var assets = Runtime.Current.Assets;
        if (!assets.HasText(ResourceName) || assets.Text(ResourceName) is not { } text) return null;
        try
        {
            return JsonSerializer.Deserialize<LadybugConfig>(text, s_Read);
        }
        catch (JsonException error)
        {
            Framework.Log.Error("The ladybug tuning {0} could not be read: {1}", ResourceName, error.Message);
            return null;
        }
    }
}
