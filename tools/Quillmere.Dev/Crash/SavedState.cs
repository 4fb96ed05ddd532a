using Microsoft.Data.Sqlite;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Storage;

namespace Quillmere.Dev.Crash;

/// <summary>Compares the save a killed game left with the states its run report allows.</summary>
static class SavedState
{
    /// <summary>What is wrong with the save in <paramref name="dataDir"/>, or null when it is one the game may leave.</summary>
    public static string? Problem(string dataDir, string reportFile)
    {
        var report = RunReport.Read(reportFile);
        if (report.LastSaved is null) return "the game reported no save at all";
        string digest;
        try
        {
            // Taking the folder also proves the killed game let go of it.
            using var folder = DataFolder.Open(dataDir);
            using var log = new LogFile(null);
            using var preferences = new Preferences(folder.SaveFile, log);
            if (preferences.SetAsideFile is { } aside)
                return $"the save could not be read and was set aside as {Path.GetFileName(aside)}";
            digest = preferences.Digest();
        }
        catch (Exception error) when (error is DataFolderException or SqliteException or IOException)
        {
            return $"the save could not be opened: {error.Message}";
        }
        SqliteConnection.ClearAllPools();
        return report.Allows(digest) ? null
            : $"the save ({digest}) is neither the last state reported saved ({report.LastSaved}) "
                + $"nor one of the {report.Begun.Count} begun after it";
    }
}
