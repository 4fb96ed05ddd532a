namespace Quillmere.Game.Framework.Tasks;

/// <summary>A task that carries only what every task has; no pool in the game is given one.</summary>
public sealed class CompetitionTask : TaskBase;
