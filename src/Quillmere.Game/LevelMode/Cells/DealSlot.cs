namespace Quillmere.Game.LevelMode.Cells;

/// <summary>One tray slot as the level dealer fills it: the piece's own operations, handed in by the scene.</summary>
/// <param name="SetIndex">Gives the piece its slot number.</param>
/// <param name="ClearBlock">Empties the piece before it is built again.</param>
/// <param name="DeleteGrids">Takes the piece's tiles away.</param>
/// <param name="Build">Builds the piece: whether it plays its appear animation, and its shape, or null for a random one.</param>
/// <param name="Shape">The shape number the piece has.</param>
/// <param name="Fits">Whether the piece fits somewhere on the board.</param>
/// <param name="SetGray">Shows the piece grey (true) or in colour (false).</param>
/// <param name="SetWeight">Shows a best-fit score on the piece.</param>
public sealed record DealSlot(
    Action<int> SetIndex,
    Action ClearBlock,
    Action DeleteGrids,
    Action<bool, int?> Build,
    Func<int> Shape,
    Func<bool> Fits,
    Action<bool> SetGray,
    Action<int> SetWeight);

/// <summary>What the level dealer asks of the board and the goals.</summary>
/// <param name="GridNum">The occupied squares of the board.</param>
/// <param name="CanPlace">Whether a shape fits somewhere on the board.</param>
/// <param name="BestFit">The given number of best-fit shapes and their scores.</param>
/// <param name="TaskPercent">The level's goal progress in percent.</param>
/// <param name="CanPlaceAndClearLines">The lines a shape's trial placement would clear.</param>
public sealed record DealBoard(
    Func<int> GridNum,
    Func<int, bool> CanPlace,
    Func<int, (List<int> Shapes, List<int> Weights)> BestFit,
    Func<int> TaskPercent,
    Func<int, int> CanPlaceAndClearLines);
