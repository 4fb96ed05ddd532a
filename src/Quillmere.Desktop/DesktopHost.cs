using System.Globalization;
using Quillmere.Desktop.Drawing;
using Quillmere.Desktop.Loop;
using Quillmere.Desktop.Platform;
using Quillmere.Desktop.Reporting;
using Quillmere.Desktop.Settings;
using Quillmere.Desktop.Sound;
using Quillmere.Desktop.Timing;
using Quillmere.Desktop.Window;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Input;
using Quillmere.Engine.Platform;
using Quillmere.Engine.Storage;
using Quillmere.Game.Framework.Startup;
using Quillmere.Game.UI.Screens;
using SDL;
using static SDL.SDL3;

namespace Quillmere.Desktop;

/// <summary>
/// Opens the game in a window on the desktop and runs it until the player closes it. Whatever stops it early (a
/// folder in use, a bad settings file, no display) is told in one line on stderr, with a non-zero exit code, and
/// nothing of the player's is lost. The workbench runs the real window through here, in its own process.
/// </summary>
public static class DesktopHost
{
    public const string Title = "Quillmere";

    public static int Run(DesktopLaunch launch)
    {
        try
        {
            return OpenFolder(launch);
        }
        catch (Exception error)
        {
            return Fail($"Quillmere stopped: {error.Message}");
        }
    }

    /// <summary>The system's per-user data folder, with a folder of the game's own in it.</summary>
    public static string DefaultDataDir()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (string.IsNullOrEmpty(root)) root = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        if (string.IsNullOrEmpty(root))
            throw new DataFolderException("There is no per-user data folder here; name one with --data-dir.");
        return Path.Combine(root, "Quillmere");
    }

    static int OpenFolder(DesktopLaunch launch)
    {
        DataFolder folder;
        try
        {
            folder = DataFolder.Open(launch.DataDir ?? DefaultDataDir());
        }
        catch (DataFolderException error)
        {
            return Fail(error.Message);
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException)
        {
            return Fail($"The data folder {launch.DataDir} is not a usable path: {error.Message}");
        }
        using (folder)
        {
            if (SettingsCheck.Problem(folder.SettingsFile) is { } problem) return Fail(problem);
            using var log = new LogFile(folder.LogFile);
            try
            {
                return OpenDisplay(folder, log, launch);
            }
            catch (Exception error)
            {
                log.Error($"The game stopped: {error}");
                return Fail($"Quillmere stopped: {error.Message} (the log in {folder.Path} has the details)");
            }
        }
    }

    static int OpenDisplay(DataFolder folder, LogFile log, DesktopLaunch launch)
    {
        // Ctrl+C and the request to stop are taken by the game itself, which ends in order and saves.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        // The click that brings the window forward also presses what it lands on, as a tap would.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            return Fail($"The game's window cannot be opened: no display is available ({SDL_GetError()}).", log);
        try
        {
            var size = launch.Size
                ?? (NativeWindow.UsableScreen() is { } usable ? WindowFit.Portrait(usable.W, usable.H) : (540, 960));
            var (window, target) = OpenWindow(size, launch.Software, log);
            if (window is null || target is null)
                return Fail($"The game's window cannot be opened: {SDL_GetError()}", log);
            using (window)
            using (target)
            {
                log.Info($"The window is {size.W}x{size.H}, drawn in {target.Kind}.");
                return Play(folder, log, launch, window, target);
            }
        }
        finally
        {
            SDL_Quit();
        }
    }

    static (NativeWindow?, IFrameTarget?) OpenWindow((int W, int H) size, bool software, LogFile log)
    {
        if (!software)
        {
            GlFrameTarget.RequestBuffers();
            var glWindow = NativeWindow.Open(Title, size, openGl: true, out var problem);
            var gl = glWindow is null ? null : GlFrameTarget.TryCreate(glWindow, out problem);
            if (gl is not null) return (glWindow, gl);
            glWindow?.Dispose();
            log.Info($"Drawing in software, as OpenGL cannot be had: {problem}");
        }
        // Left to itself the system may show a window's pixels through the graphics card after all.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        var window = NativeWindow.Open(Title, size, openGl: false, out _);
        return (window, window is null ? null : new SoftwareFrameTarget(window));
    }

    static int Play(DataFolder folder, LogFile log, DesktopLaunch launch, NativeWindow window, IFrameTarget target)
    {
        var preferences = new Preferences(folder.SaveFile, log);
        // The workbench follows a game it started, and kills, through this report; a player's game writes none.
        using var report = Environment.GetEnvironmentVariable(RunReport.Variable) is { Length: > 0 } reportFile
            ? new RunReport(reportFile) : null;
        if (report is not null) preferences.ReportTo(report);
        Runtime runtime;
        try
        {
            runtime = GameStart.Create(Setup(folder.Path, preferences, log, launch, report));
        }
        catch (ArgumentException error)
        {
            preferences.Dispose();
            return Fail(error.Message, log);
        }

        var result = ExitCodes.Done;
        using var signals = new QuitSignals();
        var sound = new SoundOutput(runtime.Audio, log);
        try
        {
            using var loop = new GameLoop(runtime, window, target, sound, signals, launch.Watch)
            {
                // Drawing the icon takes a good part of a start; the game's first picture need not wait for it.
                AfterFirstPicture = () =>
                {
                    if (!WindowIcon.Apply(window, runtime.Assets)) log.Warning("The window has no icon.");
                },
            };
            loop.Run();
        }
        catch (Exception error)
        {
            log.Error($"The game stopped: {error}");
            result = Fail($"Quillmere stopped: {error.Message} (the log in {folder.Path} has the details)");
        }
        finally
        {
            // Focus lost, pause and quit reach the game in that order, then its last save lands.
            runtime.Quit();
            sound.Dispose();
            runtime.Dispose();
        }
        log.Info("The game ended.");
        return result;
    }

    /// <summary>
    /// The game of a data folder: its saves, its log, and the folder itself, whose settings, analytics file, cloud
    /// documents and replacement levels the game reads and writes there.
    /// </summary>
    internal static GameSetup Setup(string dataFolder, Preferences preferences, LogFile log, DesktopLaunch launch,
        RunReport? report) => new()
        {
            Time = launch.Now is { } now ? new ShiftedClock(now)
                : launch.Screen is { } screen && ScreenCatalogue.Find(screen)?.At is { } at ? new ShiftedClock(at)
                : TimeProvider.System,
            Preferences = preferences,
            Log = log,
            DataFolder = dataFolder,
            Screen = launch.Screen,
            Prepare = r =>
            {
                r.Install<IClipboard>(new SystemClipboard());
                // A window draws every picture it is given, so each is parsed as soon as a screen names it.
                r.Assets.ReadAhead = true;
                r.Install<ILinkOpener>(SystemLinkOpener.ForDesktop(log));
                // The desktop game comes from no store, so it keeps the runtime's review flow that has none
                // and a review falls back to the store page's link.
                WriteSettings(r.Preferences, launch.Settings);
                launch.Prepare?.Invoke(r);
                if (report is not null)
                    using (r.Bind()) r.Root.Add(new Node("PlaceReporter").With(new PlaceReporter(report)));
            },
        };

    /// <summary>Writes preference values as the game reads them: whole numbers and decimals as numbers.</summary>
    internal static void WriteSettings(Preferences preferences, IReadOnlyList<KeyValuePair<string, string>> settings)
    {
        foreach (var (key, value) in settings)
        {
            if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
                preferences.SetInt(key, whole);
            else if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
                preferences.SetFloat(key, number);
            else
                preferences.SetString(key, value);
        }
    }

    /// <summary>Tells what stopped the game in one line, also in the log once there is one.</summary>
    static int Fail(string line, LogFile? log = null)
    {
        log?.Error(line);
        Console.Error.WriteLine(line);
        return ExitCodes.Failed;
    }
}
