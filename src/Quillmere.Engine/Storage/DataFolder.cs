namespace Quillmere.Engine.Storage;

/// <summary>
/// The folder that holds one player's save, log and settings. Only one game at a time may hold it: a second one is
/// refused, so two copies never write over each other's progress.
/// </summary>
public sealed class DataFolder : IDisposable
{
    readonly FileStream _lock;

    DataFolder(string path, FileStream lockFile)
    {
        Path = path;
        _lock = lockFile;
    }

    public string Path { get; }
    public string SaveFile => System.IO.Path.Combine(Path, "save.db");
    public string LogFile => System.IO.Path.Combine(Path, "log.txt");
    public string SettingsFile => System.IO.Path.Combine(Path, "settings.json");

    /// <summary>
    /// Creates the folder if need be and takes it; throws <see cref="DataFolderException"/> with a sentence
    /// for the player.
    /// </summary>
    public static DataFolder Open(string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(full);
            var probe = System.IO.Path.Combine(full, ".write-test");
            File.WriteAllText(probe, "");
            File.Delete(probe);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"The data folder {full} cannot be written: {error.Message}");
        }
        try
        {
            var lockFile = new FileStream(System.IO.Path.Combine(full, ".lock"), FileMode.OpenOrCreate,
                FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
            return new DataFolder(full, lockFile);
        }
        catch (IOException)
        {
            throw new DataFolderException($"Another copy of the game is already using the data folder {full}.");
        }
    }

    public void Dispose() => _lock.Dispose();
}

public sealed class DataFolderException(string message) : Exception(message);
