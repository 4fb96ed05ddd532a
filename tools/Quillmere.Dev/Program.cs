/*
 * Gathers the subcommands under one root, parses the process's arguments against it and returns
 * the invoked command's result as the exit code, so a script that calls the workbench can tell
 * failure from success.
 */
using System.CommandLine;
using Quillmere.Dev;
using Quillmere.Dev.Bench;
using Quillmere.Dev.Crash;
using Quillmere.Dev.Levels;
using Quillmere.Dev.Monkey;
using Quillmere.Dev.Publish;
using Quillmere.Dev.Saves;
using Quillmere.Dev.Screens;

var root = new RootCommand("Quillmere's workbench: checks and pictures of the game, always on throw-away profiles.")
{
    ScreensCommand.Create(),
    MonkeyCommand.Create(),
    CrashCommand.Create(),
    LevelsCommand.Create(),
    PlayCommand.Create(),
    PrefCommand.Create(),
    WhereCommand.Create(),
    BenchCommand.Create(),
    BenchSceneCommand.Create(),
    PublishCommand.Create(),
};
root.HelpName = "./dev";
return root.Parse(args).Invoke();
