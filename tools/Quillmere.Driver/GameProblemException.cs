namespace Quillmere.Driver;

/// <summary>The driven game logged an error or asked for something unknown; the message lists each problem.</summary>
public sealed class GameProblemException(IReadOnlyList<string> problems)
    : Exception(string.Join(Environment.NewLine, problems))
{
    public IReadOnlyList<string> Problems { get; } = problems;
}
