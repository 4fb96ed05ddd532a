/*
 * Declares the inputs of the command and hands their parsed values to a ScreenCheck, which is made
 * and run only when the command is invoked.
 */
using System.CommandLine;

namespace Quillmere.Dev.Screens;

/// <summary><c>./dev screens</c>: opens each screen of the catalogue alone, checks it and takes its picture.</summary>
static class ScreensCommand
{
    public static Command Create()
    {
        var names = new Argument<string[]>("NAME")
        {
            Description = "Screens to open, by their catalogue names; all of them when none is given.",
            Arity = ArgumentArity.ZeroOrMore,
        };
        var output = new Option<DirectoryInfo>("--out")
        {
            Description = "Folder for NAME.png of each screen and contact.png of them all.",
            Required = true,
        };
        // The factory supplies the value when the option is left out, so GetRequiredValue below
        // succeeds although the option is not marked Required.
        var language = new Option<string>("--language")
        {
            Description = "Language to show the screens in, by name (Arabic) or code (ar).",
            DefaultValueFactory = _ => Driver.GameDriver.DefaultLanguage,
        };
        // Shared by the option and by the fallback for a null size in the action, so the two
        // cannot drift apart.
        var fullSize = new SKSizeI(1080, 1920);
        var size = Options.Size("--size", fullSize, "Size of each picture in pixels.");
        var command = new Command("screens", "Opens each screen alone with sample data, takes its picture and "
            + "checks it: errors, unknown addresses, missing glyphs, text that leaves its box, words that no term "
            + "gave, screens missing from the catalogue.")
        {
            names, output, language, size,
        };
        // No names means an empty array, never null. FullName makes a relative folder absolute:
        // run in /work, "--out shots" gives /work/shots.
        command.SetAction(result => new ScreenCheck(
            result.GetValue(names) ?? [],
            result.GetRequiredValue(output).FullName,
            result.GetRequiredValue(language),
            result.GetValue(size) ?? fullSize).Run());
        return command;
    }
}
