using System.Text.Json;

namespace Quillmere.Game.Framework.Utility;

/// <summary>
/// JSON documents in the player's data folder, named by a path with ".json" appended. A document there takes the
/// place of the built-in resource of the same path. Paths are kept inside the data folder.
/// </summary>
public static class FileUtils
{
    static readonly JsonSerializerOptions s_Read = new() { IncludeFields = true };
    static readonly JsonSerializerOptions s_Write = new() { IncludeFields = true, WriteIndented = true };

    /// <summary>The document at <paramref name="path"/>, or null when neither file nor resource exists.</summary>
    public static T? Load<T>(string path) where T : class
    {
        var runtime = Runtime.Current;
        string? text = null;
        if (runtime.Options.DataFolder is { } folder)
        {
            var file = InsideDataFolder(folder, path + ".json", path);
            if (File.Exists(file)) text = File.ReadAllText(file);
        }
        if (text is null && runtime.Assets.HasText(path)) text = runtime.Assets.Text(path);
        if (text is null) return null;
        return JsonSerializer.Deserialize<T>(text, s_Read);
    }

    /// <summary>Writes <paramref name="data"/> as indented JSON; a failed write is only logged.</summary>
    public static void Save<T>(T data, string path)
    {
        var json = JsonSerializer.Serialize(data, s_Write);
        var runtime = Runtime.Current;
        if (runtime.Options.DataFolder is not { } folder)
        {
            runtime.Log.Error($"'{path}' cannot be saved: the game has no data folder.");
            return;
        }
        var file = InsideDataFolder(folder, (path + ".json").Replace('\\', '/'), path);
        try
        {
            var slash = file.Replace('\\', '/').LastIndexOf('/');
            if (slash > 0) Directory.CreateDirectory(file[..slash]);
            File.WriteAllText(file, json);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            runtime.Log.Error(error.Message);
        }
    }

    static string InsideDataFolder(string folder, string relative, string path)
    {
        var root = Path.GetFullPath(folder);
        var full = Path.GetFullPath(Path.Combine(root, relative));
        var prefix = Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar;
        if (!full.StartsWith(prefix, StringComparison.Ordinal))
            throw new FrameworkException($"The path '{path}' leaves the data folder.");
        return full;
    }
}
