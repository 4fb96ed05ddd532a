using System.CommandLine;
using System.Globalization;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Storage;

namespace Quillmere.Dev.Saves;

/// <summary><c>./dev pref --data-dir DIR KEY</c>: prints a saved value of a data folder no game is using.</summary>
static class PrefCommand
{
    public static Command Create()
    {
        var folder = new Option<DirectoryInfo>("--data-dir") { Description = "The data folder.", Required = true };
        var key = new Argument<string>("KEY") { Description = "The saved key, as Kit.Coins." };
        var command = new Command("pref", "Prints a saved value of a data folder.") { folder, key };
        command.Hidden = true;
        command.SetAction(result => Print(result.GetRequiredValue(folder).FullName, result.GetRequiredValue(key)));
        return command;
    }

    static int Print(string path, string key)
    {
        if (!File.Exists(Path.Combine(path, "save.db")))
        {
            Console.Error.WriteLine($"There is no save in {path}.");
            return 1;
        }
        try
        {
            // Taking the folder keeps this from reading a save that a running game is still writing.
            using var data = DataFolder.Open(path);
            using var log = new LogFile(null);
            using var preferences = new Preferences(data.SaveFile, log);
            if (!preferences.HasKey(key))
            {
                Console.Error.WriteLine($"The save in {path} has no value for '{key}'.");
                return 1;
            }
            Console.WriteLine(Show(preferences, key));
            return 0;
        }
        catch (DataFolderException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    /// <summary>
    /// A value in the kind it was saved as: a getter given two fallbacks gives one of them otherwise.
    /// </summary>
    static string Show(Preferences preferences, string key)
    {
        if (preferences.GetInt(key, 0) == preferences.GetInt(key, 1))
            return preferences.GetInt(key).ToString(CultureInfo.InvariantCulture);
        if (preferences.GetFloat(key, 0).Equals(preferences.GetFloat(key, 1)))
            return preferences.GetFloat(key).ToString(CultureInfo.InvariantCulture);
        return preferences.GetString(key);
    }
}
