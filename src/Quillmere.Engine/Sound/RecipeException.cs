namespace Quillmere.Engine.Sound;

/// <summary>A sound recipe that cannot be made; the message begins with the line at fault.</summary>
public sealed class RecipeException(int line, string problem) : FormatException($"line {line}: {problem}")
{
    /// <summary>The line of the recipe at fault, counted from 1.</summary>
    public int Line { get; } = line;
    public string Problem { get; } = problem;
}
