using System.Text.Json;

namespace Quillmere.Game.Framework.Utility;

public static class JsonLists
{
    static readonly JsonSerializerOptions s_Options = new() { IncludeFields = true };

    /// <summary>
    /// Reads a JSON array into a new list, each element as a <typeparamref name="T"/> with fields matched by name.
    /// With <paramref name="print"/> set, each element is written to the log.
    /// </summary>
    public static void LoadDataToList<T>(out List<T> list, string jsonFile, bool print)
    {
        list = [];
        using var document = JsonDocument.Parse(jsonFile);
        if (document.RootElement.ValueKind == JsonValueKind.Null) return;
        foreach (var element in document.RootElement.EnumerateArray())
        {
            var item = element.Deserialize<T>(s_Options)!;
            list.Add(item);
            if (print) Runtime.Current.Log.Info(item?.ToString() ?? "");
        }
    }
}
